/*
 * Compares the renderer's planner with a quadratic baseline on one synthetic frame. Setup fills
 * the command list from a fixed seed for each sprite count, so both benchmarks read the same
 * scene. The baseline yields only the deepest layer; the planner's result also takes in its batch
 * count.
 */
using BenchmarkDotNet.Attributes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Bench;

/// <summary>
/// The renderer's batch planner over a battle-like frame: fighters of a few atlas pages standing about the road,
/// each with its shadow, status bar and a label, over the full-window scenery.
/// </summary>
[MemoryDiagnoser]
public class BatchPlannerBench
{
    private readonly BatchPlanner _planner = new();
    private List<DrawCommand> _commands = new();

    [Params(50, 200, 2000)]
    public int Sprites;

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(1);
        var pages = Enumerable.Range(0, 4).Select(i => new Texture(1, 1, name: "Page" + i)).ToArray();
        var white = new Texture(1, 1, name: "White");
        _commands = new List<DrawCommand>(Sprites);
        for (var i = 0; i < 3; i++) _commands.Add(new DrawCommand { Kind = DrawCommandKind.Quad, Texture = pages[0], Bounds = new Rect(0, 0, 1280, 720) });
        // Each pass adds a fighter of 6 to 13 parts, then its bar and label. The count is checked
        // before each add, so the list ends at exactly Sprites commands, perhaps mid-fighter.
        while (_commands.Count < Sprites)
        {
            var x = random.Next(0, 1200);
            var y = random.Next(300, 650);
            var parts = random.Next(6, 14);
            for (var p = 0; p < parts && _commands.Count < Sprites; p++)
                _commands.Add(new DrawCommand { Kind = DrawCommandKind.Quad, Texture = pages[random.Next(1, 4)], Bounds = new Rect(x + random.Next(-20, 40), y - random.Next(0, 120), 40, 40) });
            if (_commands.Count < Sprites) _commands.Add(new DrawCommand { Kind = DrawCommandKind.Quad, Texture = white, Bounds = new Rect(x, y - 140, 80, 10) });
            if (_commands.Count < Sprites) _commands.Add(new DrawCommand { Kind = DrawCommandKind.Text, Bounds = new Rect(x + 10, y - 142, 60, 14) });
        }
    }

    private int[] _depth = Array.Empty<int>();

    [Benchmark]
    public int Plan() => _planner.Plan(_commands, true) + _planner.BatchCount;

    /// <summary>What the planner did before the grid: every command against every earlier one (depths only).</summary>
    [Benchmark(Baseline = true)]
    public int EveryPair()
    {
        var n = _commands.Count;
        // Kept between calls and only grown; old entries don't matter, since each slot is written
        // before it is read.
        if (_depth.Length < n) _depth = new int[n];
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_commands);
        var deepest = 0;
        for (var i = 0; i < n; i++)
        {
            var depth = 0;
            var b = span[i].Bounds;
            for (var j = 0; j < i; j++)
            {
                // Over a different texture a command goes one layer higher; over the same one it
                // can share the layer. Scenery stays at 0, a part over it gets 1, a bar over that
                // part 2.
                var d = _depth[j] + (span[j].Texture == span[i].Texture ? 0 : 1);
                if (d <= depth) continue;
                var o = span[j].Bounds;
                // The margin counts near neighbours as overlapping: an edge at 40 meets one at
                // 40.5, but not one at 41.
                if (b.XMin < o.XMax + 1f && o.XMin < b.XMax + 1f && b.YMin < o.YMax + 1f && o.YMin < b.YMax + 1f) depth = d;
            }

            _depth[i] = depth;
            deepest = Math.Max(deepest, depth);
        }

        return deepest;
    }
}
