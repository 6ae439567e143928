namespace Tollivar.Engine;

/// <summary>
/// Plays clips into the mix: one main clip (<see cref="Play"/>, may loop) and any number of overlapping one-shots.
/// Volume, pitch and mute are read every mix block, so a fade on <see cref="Volume"/> is heard as it runs. The
/// source falls silent when it is disabled, its object deactivated or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioVoice? _main;
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1; applies to the main clip and to one-shots alike.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Playback rate: 2 plays an octave higher in half the time. Not below 0.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 8f);
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>True while the main clip or any one-shot of this source is sounding (not paused).</summary>
    public bool IsPlaying => AudioSystem.Mixer.IsSounding(this);

    /// <summary>Position of the main clip in seconds; 0 when it is not playing.</summary>
    public float Time
    {
        get => AudioSystem.Mixer.GetSeconds(_main, this);
        set => AudioSystem.Mixer.SetSeconds(_main, this, value);
    }

    /// <summary>Starts <see cref="Clip"/> from the beginning, replacing the main clip if one plays; one-shots go on.</summary>
    public void Play()
    {
        var clip = Clip;
        if (clip == null) return;
        if (!CanSound()) return;
        var mixer = AudioSystem.Mixer;
        mixer.Release(_main, this);
        _main = mixer.Start(this, clip, 1f, oneShot: false);
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once over whatever already plays, at <see cref="Volume"/> × <paramref name="volumeScale"/>
    /// and <see cref="Pitch"/> × <paramref name="pitchScale"/> (the scale stays with this one sound only).
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f, float pitchScale = 1f)
    {
        if (clip == null) return;
        if (!CanSound()) return;
        var scale = Math.Clamp(float.IsNaN(volumeScale) ? 0f : volumeScale, 0f, 4f);
        var pitch = Math.Clamp(float.IsNaN(pitchScale) ? 1f : pitchScale, 0.25f, 4f);
        AudioSystem.Mixer.Start(this, clip, scale, oneShot: true, pitch);
    }

    /// <summary>Stops the main clip and every one-shot of this source (with a few milliseconds of fade).</summary>
    public void Stop()
    {
        AudioSystem.Mixer.ReleaseAll(this);
        _main = null;
    }

    public void Pause() => AudioSystem.Mixer.SetPaused(this, true);

    public void UnPause() => AudioSystem.Mixer.SetPaused(this, false);

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private bool CanSound()
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"Audio source on '{SceneObject?.Name}' cannot play while it is disabled or inactive.");
        return false;
    }
}
