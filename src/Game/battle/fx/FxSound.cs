using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>A flash's own sound: one of its clips, picked at random, played once when the flash appears.</summary>
public class FxSound : Component
{
    public AudioClip[] Clips = Array.Empty<AudioClip>();
    public AudioSource? AudioSource;
    public float MinPitch = 0.9f;
    public float MaxPitch = 1.1f;

    protected override void Start()
    {
        if (AudioSource == null || Clips.Length == 0) return;
        AudioSource.Pitch = EngineRandom.Shared.Range(MinPitch, MaxPitch);
        AudioSource.Volume = Profile.Instance?.Settings.SfxVolume ?? 1;
        AudioSource.PlayOneShot(Clips[EngineRandom.Shared.Range(0, Clips.Length)]);
    }
}
