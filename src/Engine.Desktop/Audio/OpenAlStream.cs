using System.Runtime.InteropServices;

namespace Tollivar.Engine.Desktop;

/// <summary>
/// A stream of 16-bit stereo blocks to the sound device through the sound library the framework opened, on a
/// source of its own whose buffers are recycled in place: the framework's own streaming instance makes a little
/// garbage with every block it takes and every check of what has played, several times a frame.
/// </summary>
internal sealed unsafe class OpenAlStream : IDisposable
{
    private const int FormatStereo16 = 0x1103;
    private const int SourceState = 0x1010;
    private const int Playing = 0x1012;
    private const int BuffersQueued = 0x1015;
    private const int BuffersProcessed = 0x1016;
    private const int MaxBuffers = 16;

    private readonly delegate* unmanaged[Cdecl]<int, uint*, void> _genBuffers;
    private readonly delegate* unmanaged[Cdecl]<int, uint*, void> _deleteBuffers;
    private readonly delegate* unmanaged[Cdecl]<uint, int, void*, int, int, void> _bufferData;
    private readonly delegate* unmanaged[Cdecl]<uint, int, uint*, void> _queue;
    private readonly delegate* unmanaged[Cdecl]<uint, int, uint*, void> _unqueue;
    private readonly delegate* unmanaged[Cdecl]<uint, int, int*, void> _getSource;
    private readonly delegate* unmanaged[Cdecl]<uint, void> _play;
    private readonly delegate* unmanaged[Cdecl]<uint, void> _stop;
    private readonly delegate* unmanaged[Cdecl]<int> _getError;
    private readonly uint _source;
    private readonly uint[] _buffers = new uint[MaxBuffers];
    private readonly uint[] _free = new uint[MaxBuffers];
    private readonly int _rate;
    private int _made;
    private int _freeCount;
    private bool _disposed;

    private readonly Action<int> _recycle;

    private OpenAlStream(IntPtr[] f, int rate, int source, Action<int> recycle)
    {
        _genBuffers = (delegate* unmanaged[Cdecl]<int, uint*, void>)f[0];
        _deleteBuffers = (delegate* unmanaged[Cdecl]<int, uint*, void>)f[1];
        _bufferData = (delegate* unmanaged[Cdecl]<uint, int, void*, int, int, void>)f[2];
        _queue = (delegate* unmanaged[Cdecl]<uint, int, uint*, void>)f[3];
        _unqueue = (delegate* unmanaged[Cdecl]<uint, int, uint*, void>)f[4];
        _getSource = (delegate* unmanaged[Cdecl]<uint, int, int*, void>)f[5];
        _play = (delegate* unmanaged[Cdecl]<uint, void>)f[6];
        _stop = (delegate* unmanaged[Cdecl]<uint, void>)f[7];
        _getError = (delegate* unmanaged[Cdecl]<int>)f[8];
        _rate = rate;
        _source = (uint)source;
        _recycle = recycle;
        _getError();
    }

    /// <summary>
    /// A stream on the framework's open device, or null when its sound library cannot be reached (the caller then
    /// streams through the framework). The framework must have opened the device first.
    /// </summary>
    public static OpenAlStream? TryOpen(int rate)
    {
        try
        {
            // Through the framework's own resolver: the library it loaded, whose context is the current one.
            var handle = NativeLibrary.Load("openal", typeof(Microsoft.Xna.Framework.Game).Assembly, null);
            string[] names =
            {
                "alGenBuffers", "alDeleteBuffers", "alBufferData", "alSourceQueueBuffers",
                "alSourceUnqueueBuffers", "alGetSourcei", "alSourcePlay", "alSourceStop", "alGetError",
            };
            var f = new IntPtr[names.Length];
            for (var i = 0; i < names.Length; i++)
            {
                if (!NativeLibrary.TryGetExport(handle, names[i], out f[i])) return null;
            }

            // The framework hands every source of the device out from its own pool: ours comes from there and goes back.
            var controller = typeof(Microsoft.Xna.Framework.Audio.SoundEffect).Assembly.GetType("Microsoft.Xna.Framework.Audio.OpenALSoundController");
            const System.Reflection.BindingFlags Any = System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
            var instance = controller?.GetProperty("Instance", Any | System.Reflection.BindingFlags.Static)?.GetValue(null);
            var reserve = controller?.GetMethod("ReserveSource", Any | System.Reflection.BindingFlags.Instance, Type.EmptyTypes);
            var recycle = controller?.GetMethod("RecycleSource", Any | System.Reflection.BindingFlags.Instance, new[] { typeof(int) });
            if (instance == null || reserve == null || recycle == null) return null;
            var source = (int)reserve.Invoke(instance, null)!;
            return new OpenAlStream(f, rate, source, id => recycle.Invoke(instance, new object[] { id }));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // No reachable library, a framework without the pool we know, or no free source: the framework streams.
            return null;
        }
    }

    /// <summary>Blocks handed over and not yet played, once <see cref="Reclaim"/> took the played ones back.</summary>
    public int Queued
    {
        get
        {
            int queued;
            _getSource(_source, BuffersQueued, &queued);
            return queued;
        }
    }

    public bool IsPlaying
    {
        get
        {
            int state;
            _getSource(_source, SourceState, &state);
            return state == Playing;
        }
    }

    public void Submit(ReadOnlySpan<byte> pcm)
    {
        uint buffer;
        if (_freeCount > 0) buffer = _free[--_freeCount];
        else if (_made < MaxBuffers)
        {
            _genBuffers(1, &buffer);
            if (_getError() != 0) throw new InvalidOperationException("The sound library gave no buffer.");
            _buffers[_made++] = buffer;
        }
        else
        {
            throw new InvalidOperationException("Every sound buffer is still queued.");
        }

        fixed (byte* data = pcm) _bufferData(buffer, FormatStereo16, data, pcm.Length, _rate);
        _queue(_source, 1, &buffer);
    }

    public void Play() => _play(_source);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _stop(_source);
        Reclaim();
        fixed (uint* buffers = _buffers) _deleteBuffers(_made, buffers);
        _getError();
        _recycle((int)_source);
    }

    /// <summary>
    /// Buffers the device has played come back to be filled again. Once per top-up, before queueing: a source that ran
    /// dry counts everything queued on it as played, the blocks just handed over too.
    /// </summary>
    public void Reclaim()
    {
        int processed;
        _getSource(_source, BuffersProcessed, &processed);
        while (processed-- > 0 && _freeCount < MaxBuffers)
        {
            uint buffer;
            _unqueue(_source, 1, &buffer);
            _free[_freeCount++] = buffer;
        }
    }
}
