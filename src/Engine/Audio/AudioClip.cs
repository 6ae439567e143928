namespace Tollivar.Engine;

/// <summary>
/// A sound as interleaved float PCM (mono or stereo). Samples may be made on first use, so that long pieces of
/// music cost nothing until something plays them; the length is known up front either way.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;
    private int _backgroundLoad;

    /// <summary>A clip over samples that already exist. <paramref name="samples"/> is kept, not copied.</summary>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
        : this(name, channels, sampleRate, Frames(samples, channels), new Lazy<float[]>(samples))
    {
    }

    private AudioClip(string name, int channels, int sampleRate, int frames, Lazy<float[]> samples)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = frames;
        _samples = samples;
    }

    /// <summary>
    /// A clip whose samples are made by <paramref name="make"/> the first time anyone reads them (once, even when
    /// several threads ask together). <paramref name="make"/> must return exactly <paramref name="frames"/> frames.
    /// </summary>
    public static AudioClip Deferred(string name, int channels, int sampleRate, int frames, Func<float[]> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        if (frames < 0) throw new ArgumentOutOfRangeException(nameof(frames));
        return new AudioClip(name, channels, sampleRate, frames, new Lazy<float[]>(() =>
        {
            var made = make();
            if (made.Length != frames * channels)
                throw new InvalidOperationException($"Clip '{name}' was made with {made.Length} samples, expected {frames * channels}.");
            return made;
        }, LazyThreadSafetyMode.ExecutionAndPublication));
    }

    public string Name { get; }

    /// <summary>1 (mono) or 2 (stereo, interleaved left then right).</summary>
    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount { get; }

    public float Length => (float)FrameCount / SampleRate;

    /// <summary>True once the samples exist (always, for clips made from samples).</summary>
    public bool IsLoaded => _samples.IsValueCreated;

    /// <summary>The interleaved samples; for a deferred clip, reading this makes them.</summary>
    public float[] Samples => _samples.Value;

    /// <summary>Makes a deferred clip's samples now (on the calling thread); nothing for a loaded clip.</summary>
    public void Load() => _ = _samples.Value;

    /// <summary>
    /// Starts making a deferred clip's samples on a worker thread, once; later calls do nothing. A clip that fails to
    /// make is logged and stays silent.
    /// </summary>
    public void LoadInBackground()
    {
        if (IsLoaded || Interlocked.Exchange(ref _backgroundLoad, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(static clip =>
        {
            try
            {
                clip.Load();
            }
            catch (Exception e)
            {
                Log.Error($"Sound '{clip.Name}' could not be made: {e.Message}");
            }
        }, this, preferLocal: false);
    }

    public override string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Name} ({Length:0.###} s, {Channels} ch, {SampleRate} Hz)");

    private static int Frames(float[] samples, int channels)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is 1 or 2 && samples.Length % channels != 0)
            throw new ArgumentException("A stereo clip needs an even number of samples.", nameof(samples));
        return channels is 1 or 2 ? samples.Length / channels : 0;
    }
}
