using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;

namespace Tollivar.Engine.Desktop;

/// <summary>
/// Streams the engine's mix to the sound device: 44.1 kHz stereo 16-bit through a dynamic sound instance, kept
/// a few blocks ahead of the speaker. Pumped once per frame on the main thread.
/// </summary>
public sealed class MonoGameAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>Frames per submitted block: about 23 ms.</summary>
    public const int BlockFrames = 1024;

    /// <summary>Blocks kept queued: enough to ride out a slow frame, few enough that effects feel immediate.</summary>
    public const int QueuedBlocks = 4;

    private readonly DynamicSoundEffectInstance? _instance;

    // Our own stream on the framework's device when its sound library is reachable: nothing made per block.
    private readonly OpenAlStream? _stream;
    private readonly float[] _mix = new float[BlockFrames * AudioMixer.Channels];
    private readonly byte[] _pcm = new byte[BlockFrames * AudioMixer.Channels * sizeof(short)];
    private AudioMixer? _mixer;
    private bool _disposed;

    /// <summary>Opens the device; throws when there is none (the caller decides to run silent).</summary>
    public MonoGameAudioOutput()
    {
        // The framework's instance opens the device (and throws without one) even when our own stream then carries the sound.
        var instance = new DynamicSoundEffectInstance(AudioMixer.SampleRate, AudioChannels.Stereo);
        _stream = OpenAlStream.TryOpen(AudioMixer.SampleRate);
        if (_stream == null) _instance = instance;
        else instance.Dispose();
    }

    /// <summary>True when blocks go through our own stream rather than the framework's streaming instance.</summary>
    public bool OwnStream => _stream != null;

    /// <summary>Blocks handed to the device so far.</summary>
    public long SubmittedBlocks { get; private set; }

    public void Attach(AudioMixer mixer)
    {
        _mixer = mixer;
        Pump();
    }

    public void Detach()
    {
        _mixer = null;
        Dispose();
    }

    public void OnPlayed(in AudioPlayRecord record)
    {
    }

    /// <summary>Tops the device's queue up with fresh mix.</summary>
    public void Pump()
    {
        var mixer = _mixer;
        if (mixer == null || _disposed) return;

        if (_stream != null)
        {
            _stream.Reclaim();
            while (_stream.Queued < QueuedBlocks) Submit(mixer, _stream);
            if (!_stream.IsPlaying) _stream.Play();
            return;
        }

        // The instance learns which blocks have finished playing only here; the game host also calls this each tick.
        FrameworkDispatcher.Update();
        while (_instance!.PendingBufferCount < QueuedBlocks)
        {
            mixer.Mix(_mix);
            ToPcm16(_mix, _pcm);
            _instance.SubmitBuffer(_pcm);
            SubmittedBlocks++;
        }
        if (_instance.State != SoundState.Playing) _instance.Play();
    }

    private void Submit(AudioMixer mixer, OpenAlStream stream)
    {
        mixer.Mix(_mix);
        ToPcm16(_mix, _pcm);
        stream.Submit(_pcm);
        SubmittedBlocks++;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_stream != null)
        {
            _stream.Dispose();
            return;
        }

        try
        {
            _instance!.Stop();
        }
        finally
        {
            _instance!.Dispose();
        }
    }

    internal static void ToPcm16(ReadOnlySpan<float> mix, Span<byte> pcm)
    {
        for (var i = 0; i < mix.Length; i++)
        {
            var s = Math.Clamp(mix[i], -1f, 1f);
            var value = (short)Math.Round(s * short.MaxValue);
            pcm[2 * i] = (byte)value;
            pcm[2 * i + 1] = (byte)(value >> 8);
        }
    }
}
