namespace Tollivar.Engine;

/// <summary>
/// Mixes every playing voice into interleaved stereo floats at 44.1 kHz: pitch by linear resampling, volume ramped
/// across each block so fades never step, looping without a seam. A fixed pool of voices keeps mixing free of
/// allocations; when the pool is full the oldest one-shot gives way. Safe to mix on one thread while another
/// starts and stops sounds.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;
    public const int MaxVoices = 64;

    /// <summary>Stopped sounds fade out over this many frames (about 5 ms) instead of cutting with a click.</summary>
    internal const int ReleaseFrames = 220;

    private readonly AudioVoice[] _voices = new AudioVoice[MaxVoices];
    private readonly object _gate = new();
    private long _order;
    private float _masterVolume = 1f;

    public AudioMixer()
    {
        for (var i = 0; i < _voices.Length; i++) _voices[i] = new AudioVoice();
    }

    /// <summary>Scales everything that plays; 0..1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>The output being fed, or none (sounds then start and are counted but nothing pulls them).</summary>
    public IAudioOutput? Output { get; private set; }

    /// <summary>Voices that are sounding or fading out now.</summary>
    public int ActiveVoiceCount
    {
        get
        {
            lock (_gate)
            {
                var count = 0;
                foreach (var voice in _voices)
                    if (voice.Active) count++;
                return count;
            }
        }
    }

    /// <summary>Detaches the previous output (if any) and attaches <paramref name="output"/>.</summary>
    public void SetOutput(IAudioOutput? output)
    {
        IAudioOutput? previous;
        lock (_gate)
        {
            previous = Output;
            if (ReferenceEquals(previous, output)) return;
            Output = output;
        }
        previous?.Detach();
        output?.Attach(this);
    }

    /// <summary>Silences every voice at once (no fade) and forgets their sources.</summary>
    public void StopAll()
    {
        lock (_gate)
            foreach (var voice in _voices)
                voice.Clear();
    }

    /// <summary>
    /// Adds the next <c>buffer.Length / 2</c> frames of the mix to nothing and writes them into
    /// <paramref name="buffer"/> (interleaved left, right). A deferred clip that is not made yet is made on a worker
    /// thread and stays silent meanwhile, unless <paramref name="waitForClips"/> asks to make it here.
    /// </summary>
    public void Mix(Span<float> buffer, bool waitForClips = false)
    {
        buffer.Clear();
        var frames = buffer.Length / Channels;
        if (frames == 0) return;
        lock (_gate)
        {
            var master = _masterVolume;
            foreach (var voice in _voices)
            {
                if (!voice.Active) continue;
                var clip = voice.Clip!;
                if (!clip.IsLoaded && !waitForClips)
                {
                    clip.LoadInBackground();
                    continue;
                }
                MixVoice(voice, clip, buffer, frames, master, waitForClips);
            }
        }
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, float scale, bool oneShot, float pitchScale = 1f)
    {
        AudioVoice voice;
        lock (_gate)
        {
            voice = TakeVoice();
            voice.State = AudioVoice.VoiceState.Playing;
            voice.Source = source;
            voice.Clip = clip;
            voice.Scale = scale;
            voice.PitchScale = pitchScale;
            voice.OneShot = oneShot;
            voice.Order = ++_order;
        }
        var record = new AudioPlayRecord(clip.Name, source.SceneObject?.Name ?? string.Empty, source.Volume * scale,
            source.Pitch * pitchScale, !oneShot && source.Loop, oneShot, Time.UnscaledTime);
        Output?.OnPlayed(record);
        return voice;
    }

    /// <summary>Fades the voice out if it still belongs to <paramref name="owner"/>; it no longer counts as playing.</summary>
    internal void Release(AudioVoice? voice, AudioSource owner)
    {
        if (voice == null) return;
        lock (_gate)
        {
            if (!ReferenceEquals(voice.Source, owner) || voice.State == AudioVoice.VoiceState.Free) return;
            if (voice.State == AudioVoice.VoiceState.Paused)
            {
                voice.Clear();
                return;
            }
            voice.State = AudioVoice.VoiceState.Releasing;
            voice.ReleaseLeft = ReleaseFrames;
            voice.Source = null;
        }
    }

    /// <summary>Fades out every voice of <paramref name="owner"/>.</summary>
    internal void ReleaseAll(AudioSource owner)
    {
        lock (_gate)
            foreach (var voice in _voices)
                if (ReferenceEquals(voice.Source, owner))
                    Release(voice, owner);
    }

    internal void SetPaused(AudioSource owner, bool paused)
    {
        lock (_gate)
            foreach (var voice in _voices)
            {
                if (!ReferenceEquals(voice.Source, owner)) continue;
                if (paused && voice.State == AudioVoice.VoiceState.Playing) voice.State = AudioVoice.VoiceState.Paused;
                else if (!paused && voice.State == AudioVoice.VoiceState.Paused) voice.State = AudioVoice.VoiceState.Playing;
            }
    }

    internal bool IsSounding(AudioSource owner)
    {
        lock (_gate)
            foreach (var voice in _voices)
                if (ReferenceEquals(voice.Source, owner) && voice.State == AudioVoice.VoiceState.Playing)
                    return true;
        return false;
    }

    /// <summary>Seconds into its clip of a voice that still belongs to <paramref name="owner"/>; 0 otherwise.</summary>
    internal float GetSeconds(AudioVoice? voice, AudioSource owner)
    {
        if (voice == null) return 0f;
        lock (_gate)
            return ReferenceEquals(voice.Source, owner) && voice.Clip != null ? (float)(voice.Position / voice.Clip.SampleRate) : 0f;
    }

    internal void SetSeconds(AudioVoice? voice, AudioSource owner, float seconds)
    {
        if (voice == null) return;
        lock (_gate)
        {
            if (!ReferenceEquals(voice.Source, owner) || voice.Clip == null) return;
            var frames = (double)seconds * voice.Clip.SampleRate;
            voice.Position = Math.Clamp(double.IsNaN(frames) ? 0 : frames, 0, Math.Max(0, voice.Clip.FrameCount - 1));
            voice.StreamFrame = voice.Position;
            voice.PassStart = 0;
            voice.Stream?.Seek((long)voice.Position);
        }
    }

    private AudioVoice TakeVoice()
    {
        AudioVoice? oldestReleasing = null, oldestOneShot = null, oldest = null;
        foreach (var voice in _voices)
        {
            if (voice.State == AudioVoice.VoiceState.Free) return voice;
            if (voice.State == AudioVoice.VoiceState.Releasing && (oldestReleasing == null || voice.Order < oldestReleasing.Order))
                oldestReleasing = voice;
            if (voice.OneShot && (oldestOneShot == null || voice.Order < oldestOneShot.Order)) oldestOneShot = voice;
            if (oldest == null || voice.Order < oldest.Order) oldest = voice;
        }
        var taken = oldestReleasing ?? oldestOneShot ?? oldest!;
        taken.Clear();
        return taken;
    }

    private static void MixVoice(AudioVoice voice, AudioClip clip, Span<float> buffer, int frames, float master, bool waitForClips)
    {
        var source = voice.Source;
        var releasing = voice.State == AudioVoice.VoiceState.Releasing;
        var clipFrames = clip.FrameCount;
        if (clipFrames == 0)
        {
            voice.Clear();
            return;
        }

        // A releasing voice keeps the pitch and loop it had; its source may already play something else.
        if (source != null)
        {
            voice.Pitch = Math.Max(0f, source.Pitch * voice.PitchScale);
            voice.Loop = !voice.OneShot && source.Loop;
        }
        var pitch = voice.Pitch;
        var loop = voice.Loop;
        var target = source == null ? 0f : master * source.Volume * voice.Scale * (source.Mute ? 0f : 1f);
        if (!voice.GainSet)
        {
            voice.Gain = target;
            voice.GainSet = true;
        }

        var gain = voice.Gain;
        float gainStep;
        var count = frames;
        if (releasing)
        {
            count = Math.Min(frames, voice.ReleaseLeft);
            gainStep = voice.ReleaseLeft > 0 ? -gain / voice.ReleaseLeft : -gain;
        }
        else
        {
            gainStep = (target - gain) / frames;
        }

        var step = (double)pitch * clip.SampleRate / SampleRate;
        bool ended;
        var written = clip.IsStreamed
            ? MixStreamed(voice, clip, buffer, count, step, loop, ref gain, gainStep, waitForClips, out ended)
            : MixSamples(voice, clip, buffer, count, step, loop, ref gain, gainStep, out ended);

        voice.Gain = releasing ? Math.Max(0f, gain) : target;
        if (releasing)
        {
            voice.ReleaseLeft -= written;
            if (voice.ReleaseLeft <= 0 || ended) voice.Clear();
        }
        else if (ended)
        {
            voice.Clear();
        }
    }

    /// <summary>
    /// Reads a streamed clip's parts: frames are counted on through the loops, so the next frame after the last is
    /// the stream's first again. A part not made yet ends the block early: the voice waits there in silence.
    /// </summary>
    private static int MixStreamed(AudioVoice voice, AudioClip clip, Span<float> buffer, int count, double step, bool loop, ref float gain,
        float gainStep, bool waitForClips, out bool ended)
    {
        ended = false;
        var clipFrames = clip.FrameCount;
        var frame = voice.StreamFrame;
        if (voice.Stream == null)
        {
            voice.Stream = new StreamedPlayback(clip.OpenStream(), clip.Channels);
            if (frame > 0) voice.Stream.Seek((long)frame);
        }

        var stream = voice.Stream;
        var passStart = voice.PassStart;
        var written = 0;
        for (var i = 0; i < count; i++)
        {
            if (frame >= passStart + clipFrames)
            {
                if (!loop)
                {
                    ended = true;
                    break;
                }
                passStart += clipFrames;
            }
            var i0 = (long)frame;
            var frac = (float)(frame - i0);
            var i1 = i0 + 1;
            var last = !loop && i1 >= passStart + clipFrames;
            if (waitForClips) stream.MakeUntil(i0, last ? i0 : i1);
            if (!stream.TryRead(i0, out var l0, out var r0)) break;
            float l1 = 0f, r1 = 0f;
            if (!last && !stream.TryRead(i1, out l1, out r1)) break;
            buffer[2 * i] += (l0 + (l1 - l0) * frac) * gain;
            buffer[2 * i + 1] += (r0 + (r1 - r0) * frac) * gain;
            gain += gainStep;
            frame += step;
            written++;
        }

        stream.Passed((long)frame);
        voice.StreamFrame = frame;
        voice.PassStart = passStart;
        voice.Position = frame - passStart;
        return written;
    }

    private static int MixSamples(AudioVoice voice, AudioClip clip, Span<float> buffer, int count, double step, bool loop, ref float gain,
        float gainStep, out bool ended)
    {
        ended = false;
        var clipFrames = clip.FrameCount;
        var samples = clip.Samples;
        var stereo = clip.Channels == 2;
        var position = voice.Position;
        var written = 0;
        for (var i = 0; i < count; i++)
        {
            if (position >= clipFrames)
            {
                if (!loop)
                {
                    ended = true;
                    break;
                }
                position %= clipFrames;
            }
            var i0 = (int)position;
            var frac = (float)(position - i0);
            var i1 = i0 + 1;
            if (i1 >= clipFrames) i1 = loop ? 0 : -1;
            float left, right;
            if (stereo)
            {
                var l0 = samples[2 * i0];
                var r0 = samples[2 * i0 + 1];
                var l1 = i1 < 0 ? 0f : samples[2 * i1];
                var r1 = i1 < 0 ? 0f : samples[2 * i1 + 1];
                left = l0 + (l1 - l0) * frac;
                right = r0 + (r1 - r0) * frac;
            }
            else
            {
                var s0 = samples[i0];
                var s1 = i1 < 0 ? 0f : samples[i1];
                left = right = s0 + (s1 - s0) * frac;
            }
            buffer[2 * i] += left * gain;
            buffer[2 * i + 1] += right * gain;
            gain += gainStep;
            position += step;
            written++;
        }

        voice.Position = position;
        return written;
    }
}
