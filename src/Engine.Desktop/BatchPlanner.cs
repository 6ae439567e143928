namespace Tollivar.Engine.Desktop;

/// <summary>
/// Chooses the order a frame's commands are drawn in. Every change of texture costs a draw call, and a screen of
/// labels on buttons alternates between the white texture and the font atlas on every command. A command may move
/// earlier past commands it does not overlap, so commands are grouped by depth (one more than the deepest earlier
/// overlapping command of another batch; the same depth as one of its own batch) and drawn depth by depth, batch by
/// batch, in their own order inside a batch: what overlaps keeps its painting order, what does not shares draw
/// calls. Very long lists are drawn as they come. Nothing is allocated once the buffers have grown.
/// </summary>
public sealed class BatchPlanner
{
    private readonly record struct BatchKey(object? Texture, bool Clipped, Rect Clip);

    // Regular and bold text come from the atlases of two font systems (one, when bold is drawn thickened).
    private static readonly object TextBatch = new();
    private static readonly object BoldTextBatch = new();

    /// <summary>Longer lists are not reordered: the overlap test is quadratic.</summary>
    public const int MaxReordered = 1024;

    private readonly Dictionary<BatchKey, int> _batchIds = new();
    private int[] _batchOf = Array.Empty<int>();
    private int[] _depth = Array.Empty<int>();
    private long[] _order = Array.Empty<long>();
    private Rect[] _bounds = Array.Empty<Rect>();
    private bool _reordered;

    /// <summary>Batches (texture or clip changes) in the planned order.</summary>
    public int BatchCount { get; private set; }

    /// <summary>The index of the command to draw <paramref name="k"/>-th.</summary>
    public int CommandAt(int k) => _reordered ? (int)(_order[k] & 0xFFFFF) : k;

    /// <summary>Plans <paramref name="commands"/>; returns how many there are to draw.</summary>
    public int Plan(List<DrawCommand> commands, bool separateBoldText)
    {
        var n = commands.Count;
        _reordered = n > 1 && n <= MaxReordered;
        if (!_reordered)
        {
            BatchCount = n;
            return n;
        }

        if (_order.Length < n)
        {
            var size = Math.Max(n, _order.Length * 2);
            _order = new long[size];
            _depth = new int[size];
            _batchOf = new int[size];
            _bounds = new Rect[size];
        }

        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(commands);
        _batchIds.Clear();
        for (var i = 0; i < n; i++)
        {
            ref readonly var c = ref span[i];
            var texture = c.Kind != DrawCommandKind.Text ? c.Texture : c.Bold && separateBoldText ? BoldTextBatch : TextBatch;
            var key = new BatchKey(texture, c.Clipped, c.Clipped ? c.Clip : default);
            if (!_batchIds.TryGetValue(key, out var id))
            {
                id = _batchIds.Count;
                _batchIds[key] = id;
            }

            _batchOf[i] = id;
            _bounds[i] = c.Bounds;
            var depth = 0;
            var b = c.Bounds;
            for (var j = 0; j < i; j++)
            {
                var d = _depth[j] + (_batchOf[j] == id ? 0 : 1);
                if (d <= depth) continue;
                ref readonly var o = ref _bounds[j];
                // A pixel of margin: linear filtering paints a little past a quad's edge.
                if (b.XMin < o.XMax + 1f && o.XMin < b.XMax + 1f && b.YMin < o.YMax + 1f && o.YMin < b.YMax + 1f) depth = d;
            }

            _depth[i] = depth;
            _order[i] = ((long)depth << 40) | ((long)id << 20) | (uint)i;
        }

        Array.Sort(_order, 0, n);
        var batches = 0;
        var last = -1;
        for (var k = 0; k < n; k++)
        {
            var id = _batchOf[(int)(_order[k] & 0xFFFFF)];
            if (id != last) batches++;
            last = id;
        }

        BatchCount = batches;
        return n;
    }
}
