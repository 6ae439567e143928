using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Audio;

/// <summary>How to make one clip: its library key, the name the clip carries, and the maker.</summary>
public sealed record SoundRecipe(string Key, string ClipName, Func<string, uint, AudioClip> Make)
{
    /// <summary>A seed taken from the key, so each clip's noise is its own and the same on every run.</summary>
    public uint Seed
    {
        get
        {
            var hash = 2166136261u;
            foreach (var ch in Key) hash = (hash ^ ch) * 16777619u;
            return hash;
        }
    }

    public AudioClip Build() => Make(ClipName, Seed);
}
