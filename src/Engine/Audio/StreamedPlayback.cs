namespace Tollivar.Engine;

/// <summary>
/// One voice's way through a streamed clip: a worker makes the next few parts ahead into a small ring of buffers,
/// the mixer reads them frame by frame and hands back each part it has passed. Frames are counted on from the
/// start without wrapping: at the clip's end the stream starts again, so a looping voice never waits at the seam.
/// When the worker falls behind, the voice holds its place in silence until the part arrives. The worker is a thread
/// of the voice's own, woken through its lock: handing work to the shared pool, or signalling a wait handle, now
/// and then allocates on the mixer's thread, which must not.
/// </summary>
internal sealed class StreamedPlayback
{
    /// <summary>Frames per part: about 46 ms at 44.1 kHz, 93 ms at the music's 22.05 kHz.</summary>
    public const int PartFrames = 2048;

    /// <summary>Parts kept: enough ahead that a worker scheduled late still makes it.</summary>
    public const int Parts = 4;

    private readonly IAudioStream _stream;
    private readonly int _channels;
    private readonly object _gate = new();
    private readonly object _making = new();
    private readonly float[][] _ring = new float[Parts][];
    private readonly long[] _first = new long[Parts];
    private int _head;
    private int _ready;

    /// <summary>The frame the next part made starts at (counted on through the loops).</summary>
    private long _made;
    private long _skipTo;
    private int _generation;
    private bool _working;
    private bool _closed;

    public StreamedPlayback(IAudioStream stream, int channels)
    {
        _stream = stream;
        _channels = channels;
        _skipTo = -1;
        for (var i = 0; i < Parts; i++) _ring[i] = new float[PartFrames * channels];
        // Started with the voice, so it has the first parts ready by the time they are heard.
        _working = true;
        new Thread(Work) { IsBackground = true, Name = "Streamed sound" }.Start();
    }

    /// <summary>
    /// The samples of frame <paramref name="frame"/> (counted on through the loops) when made; false when the part
    /// is not made yet. Asks the worker for more as parts are used up.
    /// </summary>
    public bool TryRead(long frame, out float left, out float right)
    {
        lock (_gate)
        {
            for (var k = 0; k < _ready; k++)
            {
                var slot = (_head + k) % Parts;
                var offset = frame - _first[slot];
                if (offset < 0 || offset >= PartFrames) continue;
                var part = _ring[slot];
                if (_channels == 2)
                {
                    left = part[2 * offset];
                    right = part[2 * offset + 1];
                }
                else
                {
                    left = right = part[offset];
                }

                return true;
            }
        }

        left = right = 0f;
        return false;
    }

    /// <summary>Hands back every part that ends before <paramref name="frame"/> and has the worker refill the ring.</summary>
    public void Passed(long frame)
    {
        lock (_gate)
        {
            while (_ready > 0 && _first[_head] + PartFrames <= frame)
            {
                _head = (_head + 1) % Parts;
                _ready--;
            }

            if (_ready < Parts && !_working && !_closed)
            {
                _working = true;
                Monitor.Pulse(_gate);
            }
        }
    }

    /// <summary>
    /// Makes parts here and now until <paramref name="frame"/> is made, keeping those from <paramref name="keepFrom"/>
    /// on (a mix that must not wait for workers).
    /// </summary>
    public void MakeUntil(long keepFrom, long frame)
    {
        for (var guard = 0; guard < Parts * 4 && !TryRead(frame, out _, out _); guard++)
        {
            Passed(keepFrom);
            if (!MakeOne()) Thread.Yield();
        }
    }

    /// <summary>Starts over at <paramref name="frame"/> of the clip: what was made goes, the stream is made again up to there.</summary>
    public void Seek(long frame)
    {
        lock (_gate)
        {
            _generation++;
            _ready = 0;
            _head = 0;
            _skipTo = frame;
        }
    }

    /// <summary>The voice is done: the worker stops at its next part.</summary>
    public void Close()
    {
        lock (_gate)
        {
            _closed = true;
            Monitor.Pulse(_gate);
        }
    }

    private void Work()
    {
        try
        {
            while (true)
            {
                while (MakeOne())
                {
                }

                lock (_gate)
                {
                    _working = false;
                    // Woken by the mixer once it has used a part up, or by the voice ending.
                    while (!_working && !_closed) Monitor.Wait(_gate);
                    if (_closed) break;
                }
            }
        }
        catch (Exception e)
        {
            Log.Error($"A streamed sound could not be made: {e.Message}");
            lock (_gate) _closed = true;
        }
    }

    /// <summary>Makes the next part into a free slot; false when the ring is full or the voice is done.</summary>
    private bool MakeOne()
    {
        // One maker at a time: the stream carries its state from part to part.
        lock (_making)
        {
            int slot, generation;
            long first, skipTo;
            lock (_gate)
            {
                if (_closed || _ready == Parts) return false;
                slot = (_head + _ready) % Parts;
                generation = _generation;
                skipTo = _skipTo;
                first = _made;
            }

            var part = _ring[slot];
            if (skipTo >= 0 && _stream.Frames > 0)
            {
                // A seek: the stream is made again from its start and what lies before the new place thrown away.
                _stream.Restart();
                for (var skip = skipTo % _stream.Frames; skip > 0;)
                {
                    var take = (int)Math.Min(skip, PartFrames);
                    _stream.Read(part.AsSpan(0, take * _channels));
                    skip -= take;
                }

                first = skipTo;
            }

            var done = 0;
            while (done < PartFrames)
            {
                var read = _stream.Read(part.AsSpan(done * _channels, (PartFrames - done) * _channels));
                done += read;
                if (done >= PartFrames) break;
                if (read == 0)
                {
                    if (_stream.Frames == 0) break;
                    _stream.Restart();
                }
            }

            if (done < PartFrames) part.AsSpan(done * _channels).Clear();
            lock (_gate)
            {
                if (_closed) return false;
                if (generation != _generation) return true;
                _skipTo = -1;
                _first[slot] = first;
                _made = first + PartFrames;
                _ready++;
                return _ready < Parts;
            }
        }
    }
}
