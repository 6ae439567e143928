using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>The scene's effect icons and their frames, two parallel lists; an icon is found by the effect's name.</summary>
public sealed class EffectIconTable : IEffectIcons
{
    public List<Sprite> Icons { get; } = new();

    /// <summary>The frame name of each icon, at the same index.</summary>
    public List<string> Frames { get; } = new();

    public bool TryFind(EffectId id, out Sprite? sprite, out string? frame)
    {
        var name = id.ToString();
        for (var i = 0; i < Icons.Count; i++)
        {
            if (Icons[i].Name != name) continue;
            sprite = Icons[i];
            frame = i < Frames.Count ? Frames[i] : null;
            return true;
        }

        sprite = null;
        frame = null;
        return false;
    }
}
