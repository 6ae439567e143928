namespace Tollivar.Engine;

/// <summary>
/// Where the mix goes. An output pulls blocks of interleaved stereo at <see cref="AudioMixer.SampleRate"/> from
/// the mixer it is attached to, on its own schedule, and is told about every sound that starts.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Called once when the output becomes the mixer's output.</summary>
    void Attach(AudioMixer mixer);

    /// <summary>Called once when the output is replaced or the audio system is reset; release devices here.</summary>
    void Detach();

    /// <summary>Called on the thread that started the sound, for every play and one-shot.</summary>
    void OnPlayed(in AudioPlayRecord record);
}
