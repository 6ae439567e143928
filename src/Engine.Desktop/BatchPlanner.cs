namespace Tollivar.Engine.Desktop;

/// <summary>
/// Chooses the order a frame's commands are drawn in. Every change of texture costs a draw call, and a screen of
/// labels on buttons alternates between the white texture and the font atlas on every command. A command may move
/// earlier past commands it does not overlap, so commands are grouped by depth (one more than the deepest earlier
/// overlapping command of another batch; the same depth as one of its own batch) and drawn depth by depth, batch by
/// batch, in their own order inside a batch: what overlaps keeps its painting order, what does not shares draw
/// calls. Earlier commands are found through a grid over the frame, so a command is tested only against those that
/// share a cell with it, and a crowded field costs about n log n, not n². Nothing is allocated once the buffers
/// have grown.
/// </summary>
public sealed class BatchPlanner
{
    private readonly record struct BatchKey(object? Texture, bool Clipped, Rect Clip);

    // Regular and bold text come from the atlases of two font systems (one, when bold is drawn thickened).
    private static readonly object TextBatch = new();
    private static readonly object BoldTextBatch = new();

    /// <summary>Longer lists are drawn as they come: the planned order packs a command's index into 20 bits.</summary>
    public const int MaxReordered = (1 << 20) - 1;

    // A pixel of margin: linear filtering paints a little past a quad's edge.
    private const float Margin = 1f;

    // A command covering more cells than this goes to a list every later command looks at instead.
    private const int MaxCellsPerCommand = 32;

    // What the depth search reads of a command, side by side: it visits earlier commands in no useful memory order.
    private struct Node
    {
        public Rect Bounds;
        public int Depth;
        public int Batch;
        public int Seen;
    }

    // A command's place in a cell's chain (newest first). Deepest: the deepest command of this entry and of every
    // older one of the cell, so a walk down the chain stops where nothing older could make a command any deeper.
    private struct Entry
    {
        public int Command;
        public int Next;
        public int Deepest;
    }

    private readonly Dictionary<BatchKey, int> _batchIds = new();
    private Node[] _nodes = Array.Empty<Node>();
    private long[] _order = Array.Empty<long>();
    private int[] _big = Array.Empty<int>();

    // Per big command the deepest of it and of every earlier big one, for the same early stop.
    private int[] _bigDeepest = Array.Empty<int>();
    private int[] _slots = Array.Empty<int>();
    private int _bigCount;

    // The grid: per cell the head of a chain of entries.
    private int[] _cellHead = Array.Empty<int>();
    private Entry[] _entries = Array.Empty<Entry>();
    private int _entryCount;
    private int _columns;
    private int _rows;
    private float _originX;
    private float _originY;
    private float _cellWidth;
    private float _cellHeight;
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

        Grow(n);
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

            ref var node = ref _nodes[i];
            node.Batch = id;
            node.Bounds = c.Bounds;
            node.Seen = -1;
            node.Depth = 0;
        }

        LayGrid(n);
        var deepest = 0;
        for (var i = 0; i < n; i++)
        {
            var depth = Depth(i);
            _nodes[i].Depth = depth;
            deepest = Math.Max(deepest, depth);
            Insert(i);
        }

        Order(n, deepest, _batchIds.Count);
        var batches = 0;
        var last = -1;
        for (var k = 0; k < n; k++)
        {
            var id = _nodes[(int)(_order[k] & 0xFFFFF)].Batch;
            if (id != last) batches++;
            last = id;
        }

        BatchCount = batches;
        return n;
    }

    /// <summary>
    /// Depth by depth, batch by batch, each in its own order. The keys are few (depths times batches), so commands
    /// are counted into their places; a frame of very many keys is sorted instead.
    /// </summary>
    private void Order(int n, int deepest, int batchCount)
    {
        var keys = (long)(deepest + 1) * batchCount;
        if (keys > 4L * n + 1024)
        {
            for (var i = 0; i < n; i++) _order[i] = ((long)_nodes[i].Depth << 40) | ((long)_nodes[i].Batch << 20) | (uint)i;
            Array.Sort(_order, 0, n);
            return;
        }

        var count = (int)keys;
        if (_slots.Length < count + 1) _slots = new int[Math.Max(count + 1, _slots.Length * 2)];
        Array.Clear(_slots, 0, count + 1);
        for (var i = 0; i < n; i++) _slots[_nodes[i].Depth * batchCount + _nodes[i].Batch + 1]++;
        for (var k = 1; k <= count; k++) _slots[k] += _slots[k - 1];
        for (var i = 0; i < n; i++)
        {
            var key = _nodes[i].Depth * batchCount + _nodes[i].Batch;
            _order[_slots[key]++] = ((long)_nodes[i].Depth << 40) | ((long)_nodes[i].Batch << 20) | (uint)i;
        }
    }

    /// <summary>One more than the deepest earlier overlapping command of another batch, as deep as one of its own.</summary>
    private int Depth(int i)
    {
        var depth = 0;
        var id = _nodes[i].Batch;
        var b = _nodes[i].Bounds;
        // The result is a maximum, so the order of the search is free: the cells first, as they hold what lies
        // nearest, then the big commands newest first, both stopping where nothing older could go deeper.
        if (Cells(in b, out var x0, out var y0, out var x1, out var y1))
        {
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    for (var e = _cellHead[y * _columns + x]; e >= 0;)
                    {
                        ref readonly var entry = ref _entries[e];
                        if (entry.Deepest < depth) break;
                        Consider(i, entry.Command, id, in b, ref depth);
                        e = entry.Next;
                    }
                }
            }
        }

        for (var k = _bigCount - 1; k >= 0 && _bigDeepest[k] >= depth; k--) Consider(i, _big[k], id, in b, ref depth);
        return depth;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private void Consider(int i, int j, int id, in Rect b, ref int depth)
    {
        ref var node = ref _nodes[j];
        var d = node.Depth + (node.Batch == id ? 0 : 1);
        if (d <= depth) return;
        // A command spanning several cells is met once per cell; its bounds are tested once.
        if (node.Seen == i) return;
        node.Seen = i;
        ref readonly var o = ref node.Bounds;
        if (b.XMin < o.XMax + Margin && o.XMin < b.XMax + Margin && b.YMin < o.YMax + Margin && o.YMin < b.YMax + Margin) depth = d;
    }

    private void Insert(int i)
    {
        ref readonly var b = ref _nodes[i].Bounds;
        var depth = _nodes[i].Depth;
        if (!Cells(in b, out var x0, out var y0, out var x1, out var y1) || (x1 - x0 + 1) * (y1 - y0 + 1) > MaxCellsPerCommand)
        {
            _bigDeepest[_bigCount] = _bigCount > 0 ? Math.Max(depth, _bigDeepest[_bigCount - 1]) : depth;
            _big[_bigCount++] = i;
            return;
        }

        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                if (_entryCount == _entries.Length) Array.Resize(ref _entries, _entryCount * 2);
                var cell = y * _columns + x;
                var next = _cellHead[cell];
                ref var entry = ref _entries[_entryCount];
                entry.Command = i;
                entry.Next = next;
                entry.Deepest = next >= 0 ? Math.Max(depth, _entries[next].Deepest) : depth;
                _cellHead[cell] = _entryCount++;
            }
        }
    }

    /// <summary>The cells a command's bounds (with the margin) touch; false for bounds that are not finite numbers.</summary>
    private bool Cells(in Rect b, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = y0 = x1 = y1 = 0;
        if (!IsFinite(in b)) return false;
        x0 = Column(b.XMin - Margin);
        x1 = Column(b.XMax + Margin);
        y0 = Row(b.YMin - Margin);
        y1 = Row(b.YMax + Margin);
        return true;
    }

    private int Column(float x) => Math.Clamp((int)MathF.Floor((x - _originX) / _cellWidth), 0, _columns - 1);

    private int Row(float y) => Math.Clamp((int)MathF.Floor((y - _originY) / _cellHeight), 0, _rows - 1);

    /// <summary>
    /// A grid over the frame's finite bounds with cells about as large as a typical command, so a command touches
    /// a few cells and each cell holds about as many commands as pile up at one spot; 64 cells a side at most.
    /// </summary>
    private void LayGrid(int n)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < n; i++)
        {
            ref readonly var b = ref _nodes[i].Bounds;
            if (!IsFinite(in b)) continue;
            minX = Math.Min(minX, b.XMin);
            minY = Math.Min(minY, b.YMin);
            maxX = Math.Max(maxX, b.XMax);
            maxY = Math.Max(maxY, b.YMax);
        }

        if (minX > maxX)
        {
            minX = minY = 0f;
            maxX = maxY = 1f;
        }

        var spanX = maxX - minX + 2 * Margin;
        var spanY = maxY - minY + 2 * Margin;
        // The typical command: backdrops and panels that cover a quarter of the frame or more do not count.
        double sumW = 0, sumH = 0;
        var counted = 0;
        for (var i = 0; i < n; i++)
        {
            ref readonly var b = ref _nodes[i].Bounds;
            if (!IsFinite(in b) || b.Width * b.Height * 4 >= spanX * spanY) continue;
            sumW += b.Width;
            sumH += b.Height;
            counted++;
        }

        const int most = 64;
        var cellW = counted > 0 ? (float)(sumW / counted) + 2 * Margin : spanX;
        var cellH = counted > 0 ? (float)(sumH / counted) + 2 * Margin : spanY;
        _columns = Math.Clamp((int)MathF.Ceiling(spanX / Math.Max(cellW, spanX / most)), 1, most);
        _rows = Math.Clamp((int)MathF.Ceiling(spanY / Math.Max(cellH, spanY / most)), 1, most);
        _originX = minX - Margin;
        _originY = minY - Margin;
        _cellWidth = Math.Max(spanX / _columns, 1e-3f);
        _cellHeight = Math.Max(spanY / _rows, 1e-3f);
        if (_cellHead.Length < most * most) _cellHead = new int[most * most];
        Array.Fill(_cellHead, -1, 0, _columns * _rows);
        _entryCount = 0;
        _bigCount = 0;
    }

    private static bool IsFinite(in Rect b) => float.IsFinite(b.XMin) && float.IsFinite(b.XMax) && float.IsFinite(b.YMin) && float.IsFinite(b.YMax);

    private void Grow(int n)
    {
        if (_order.Length >= n) return;
        var size = Math.Max(n, _order.Length * 2);
        _order = new long[size];
        _nodes = new Node[size];
        _big = new int[size];
        _bigDeepest = new int[size];
        if (_entries.Length < size * 4) _entries = new Entry[size * 4];
    }
}
