namespace Tollivar.Engine;

/// <summary>
/// A sound as interleaved float PCM (mono or stereo). Samples may be made on first use, so that long pieces of
/// music cost nothing until something plays them; the length is known up front either way.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]>? _samples;
    private readonly Lazy<Func<IAudioStream>>? _streams;
    private int _backgroundLoad;

    /// <summary>A clip over samples that already exist. <paramref name="samples"/> is kept, not copied.</summary>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
        : this(name, channels, sampleRate, Frames(samples, channels), new Lazy<float[]>(samples))
    {
    }

    private AudioClip(string name, int channels, int sampleRate, int frames, Lazy<float[]>? samples, Lazy<Func<IAudioStream>>? streams = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = frames;
        _samples = samples;
        _streams = streams;
    }

    /// <summary>
    /// A clip never held whole: each voice that plays it reads its own stream, made a part at a time as it plays.
    /// <paramref name="prepare"/> runs once, the first time anyone needs the clip (as a deferred clip is made), and
    /// returns how to open a stream of it from its first frame; every stream gives exactly <paramref name="frames"/> frames.
    /// </summary>
    public static AudioClip Streamed(string name, int channels, int sampleRate, int frames, Func<Func<IAudioStream>> prepare)
    {
        ArgumentNullException.ThrowIfNull(prepare);
        if (frames < 0) throw new ArgumentOutOfRangeException(nameof(frames));
        return new AudioClip(name, channels, sampleRate, frames, null, new Lazy<Func<IAudioStream>>(prepare, LazyThreadSafetyMode.ExecutionAndPublication));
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

    /// <summary>True once the samples exist (always, for clips made from samples), or a streamed clip is prepared.</summary>
    public bool IsLoaded => _streams?.IsValueCreated ?? _samples!.IsValueCreated;

    /// <summary>True for a clip played from streams (<see cref="Streamed"/>).</summary>
    public bool IsStreamed => _streams != null;

    /// <summary>
    /// The interleaved samples; for a deferred clip, reading this makes them. A streamed clip makes the whole of
    /// itself into a new array on every read (for tools and tests: the mixer streams it).
    /// </summary>
    public float[] Samples
    {
        get
        {
            if (_samples != null) return _samples.Value;
            var whole = new float[FrameCount * Channels];
            var stream = OpenStream();
            var made = stream.Read(whole);
            if (made != FrameCount) throw new InvalidOperationException($"Clip '{Name}' streamed {made} frames, expected {FrameCount}.");
            return whole;
        }
    }

    /// <summary>A stream of a streamed clip from its first frame (preparing the clip first if it is not yet).</summary>
    public IAudioStream OpenStream()
    {
        var streams = _streams ?? throw new InvalidOperationException($"Clip '{Name}' is not streamed.");
        var stream = streams.Value();
        if (stream.Frames != FrameCount) throw new InvalidOperationException($"Clip '{Name}' streams {stream.Frames} frames, expected {FrameCount}.");
        return stream;
    }

    /// <summary>Makes a deferred clip's samples (or prepares a streamed one) now, on the calling thread; nothing for a loaded clip.</summary>
    public void Load()
    {
        if (_streams != null) _ = _streams.Value;
        else _ = _samples!.Value;
    }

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
