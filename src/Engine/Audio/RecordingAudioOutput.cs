namespace Tollivar.Engine;

/// <summary>
/// A headless output: remembers every sound that started and renders the mix on request, so that tests hear
/// exactly what a player would, sample for sample, without a device.
/// </summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<AudioPlayRecord> _played = new();
    private readonly object _gate = new();
    private AudioMixer? _mixer;

    /// <summary>Every start since attaching (or <see cref="Clear"/>), in order.</summary>
    public IReadOnlyList<AudioPlayRecord> Played
    {
        get
        {
            lock (_gate) return _played.ToArray();
        }
    }

    public void Attach(AudioMixer mixer) => _mixer = mixer;

    public void Detach() => _mixer = null;

    public void OnPlayed(in AudioPlayRecord record)
    {
        lock (_gate) _played.Add(record);
    }

    public void Clear()
    {
        lock (_gate) _played.Clear();
    }

    /// <summary>The next <paramref name="seconds"/> of the mix as interleaved stereo at 44.1 kHz.</summary>
    public float[] Render(float seconds) => RenderFrames((int)Math.Round(seconds * AudioMixer.SampleRate));

    public float[] RenderFrames(int frames)
    {
        var mixer = _mixer ?? throw new InvalidOperationException("The recording output is not attached to a mixer.");
        var result = new float[frames * AudioMixer.Channels];
        // Mixed in blocks the size a device would ask for, so volume ramps behave as they would in the game.
        const int block = 1024 * AudioMixer.Channels;
        for (var offset = 0; offset < result.Length; offset += block)
            mixer.Mix(result.AsSpan(offset, Math.Min(block, result.Length - offset)), waitForClips: true);
        return result;
    }

    /// <summary>Lets <paramref name="seconds"/> of sound play out unheard.</summary>
    public void Advance(float seconds) => _ = Render(seconds);
}
