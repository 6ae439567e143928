namespace Tollivar.Engine;

/// <summary>
/// The process's one mixer and the master volume over everything. The desktop host attaches a device output;
/// tests attach a <see cref="RecordingAudioOutput"/>.
/// </summary>
public static class AudioSystem
{
    public static AudioMixer Mixer { get; } = new();

    public static float MasterVolume
    {
        get => Mixer.MasterVolume;
        set => Mixer.MasterVolume = value;
    }

    public static IAudioOutput? Output => Mixer.Output;

    public static void SetOutput(IAudioOutput? output) => Mixer.SetOutput(output);

    /// <summary>Silences everything, detaches the output and restores full master volume.</summary>
    public static void Reset()
    {
        Mixer.StopAll();
        Mixer.SetOutput(null);
        Mixer.MasterVolume = 1f;
    }
}
