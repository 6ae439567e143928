using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Play.Tests;

/// <summary>The renderer's draw order: fewer texture changes, never a change in what covers what.</summary>
[Collection(InProcess.Name)]
public sealed class BatchPlannerTests
{
    private static readonly Texture White = new(1, 1, name: "W");
    private static readonly Texture Icon = new(1, 1, name: "I");

    /// <summary>
    /// Each command "kind@x": W/I a quad of that texture, T text, B bold text, C a white quad clipped; x the left
    /// edge of a 10-pixel square (commands at the same x overlap).
    /// </summary>
    private static List<DrawCommand> Commands(string spec)
    {
        var list = new List<DrawCommand>();
        foreach (var item in spec.Split(' '))
        {
            var x = float.Parse(item[2..], System.Globalization.CultureInfo.InvariantCulture);
            var c = new DrawCommand { Bounds = new Rect(x, 0f, 10f, 10f), Text = item };
            switch (item[0])
            {
                case 'W': c.Kind = DrawCommandKind.Quad; c.Texture = White; break;
                case 'I': c.Kind = DrawCommandKind.Quad; c.Texture = Icon; break;
                case 'C': c.Kind = DrawCommandKind.Quad; c.Texture = White; c.Clipped = true; c.Clip = new Rect(0, 0, 50, 50); break;
                case 'T': c.Kind = DrawCommandKind.Text; break;
                case 'B': c.Kind = DrawCommandKind.Text; c.Bold = true; break;
            }

            list.Add(c);
        }

        return list;
    }

    [Theory]
    // Labels on separate buttons: all buttons first, then all labels.
    [InlineData("W@0 T@0 W@20 T@20 W@40 T@40", "W@0 W@20 W@40 T@0 T@20 T@40", 2)]
    // A button over a label over a button, all at one place: nothing may move.
    [InlineData("W@0 T@0 W@0", "W@0 T@0 W@0", 3)]
    // Touching squares (edge to edge) count as overlapping: filtering bleeds a pixel.
    [InlineData("W@0 I@10 W@10", "W@0 I@10 W@10", 3)]
    [InlineData("W@0 I@30 W@60 I@90", "W@0 W@60 I@30 I@90", 2)]
    // Same texture over itself keeps its order without a new batch.
    [InlineData("W@0 W@0 I@40 W@0", "W@0 W@0 W@0 I@40", 2)]
    // Clipped quads and bold text are batches of their own.
    [InlineData("W@0 C@20 W@40 C@60", "W@0 W@40 C@20 C@60", 2)]
    [InlineData("T@0 B@20 T@40 B@60", "T@0 T@40 B@20 B@60", 2)]
    public void Commands_that_do_not_overlap_share_batches_and_overlapping_ones_keep_their_order(string input, string drawn, int batches)
    {
        var commands = Commands(input);
        var planner = new BatchPlanner();
        var n = planner.Plan(commands, separateBoldText: true);
        var order = Enumerable.Range(0, n).Select(k => commands[planner.CommandAt(k)].Text);
        Assert.Equal(drawn, string.Join(" ", order));
        Assert.Equal(batches, planner.BatchCount);
    }

    [Fact]
    public void A_long_list_is_grouped_as_a_short_one()
    {
        // Past a thousand draws (a crowded field) the alternating textures still come down to two batches.
        var commands = Commands(string.Join(" ", Enumerable.Range(0, 2001).Select(i => (i % 2 == 0 ? "W@" : "I@") + (i * 20))));
        var planner = new BatchPlanner();
        planner.Plan(commands, false);
        Assert.Equal(2, planner.BatchCount);
        Assert.Equal(2, planner.CommandAt(1));
    }

    /// <summary>
    /// Random frames of overlapping quads, labels and clipped pictures, big and small (full-window backdrops, cells
    /// crossed by their edges, not-a-number bounds) are drawn in exactly the order of the plain rule: each command
    /// one deeper than the deepest earlier overlapping one of another batch.
    /// </summary>
    [Theory]
    [InlineData(50, 1)]
    [InlineData(200, 2)]
    [InlineData(1000, 3)]
    [InlineData(2000, 4)]
    [InlineData(5000, 5)]
    public void Any_frame_is_drawn_in_the_order_of_the_overlap_rule(int count, int seed)
    {
        var random = new Random(seed);
        var textures = Enumerable.Range(0, 6).Select(i => new Texture(1, 1, name: "T" + i)).ToArray();
        var commands = new List<DrawCommand>();
        for (var i = 0; i < count; i++)
        {
            var big = random.Next(40) == 0;
            var w = big ? 1280f : random.Next(2, 120);
            var h = big ? 720f : random.Next(2, 120);
            var c = new DrawCommand { Bounds = new Rect(big ? 0 : random.Next(-50, 1280), big ? 0 : random.Next(-50, 720), w, h) };
            switch (random.Next(5))
            {
                case 0: c.Kind = DrawCommandKind.Text; c.Bold = random.Next(3) == 0; break;
                case 1: c.Kind = DrawCommandKind.Quad; c.Texture = textures[0]; c.Clipped = true; c.Clip = new Rect(0, 0, 300 * random.Next(1, 3), 400); break;
                default: c.Kind = DrawCommandKind.Quad; c.Texture = textures[random.Next(textures.Length)]; break;
            }

            if (random.Next(500) == 0) c.Bounds = new Rect(float.NaN, 0, 10, 10);
            commands.Add(c);
        }

        var planner = new BatchPlanner();
        var n = planner.Plan(commands, separateBoldText: true);
        var (order, batches) = Reference(commands, true);

        Assert.Equal(order, Enumerable.Range(0, n).Select(planner.CommandAt));
        Assert.Equal(batches, planner.BatchCount);
    }

    /// <summary>The rule as first written: every command against every earlier one.</summary>
    private static (List<int> Order, int Batches) Reference(List<DrawCommand> commands, bool separateBold)
    {
        var ids = new Dictionary<(object?, bool, Rect), int>();
        var text = new object();
        var bold = new object();
        var n = commands.Count;
        var batch = new int[n];
        var depth = new int[n];
        var keys = new List<long>();
        for (var i = 0; i < n; i++)
        {
            var c = commands[i];
            var texture = c.Kind != DrawCommandKind.Text ? c.Texture : c.Bold && separateBold ? bold : text;
            var key = (texture, c.Clipped, c.Clipped ? c.Clip : default);
            if (!ids.TryGetValue(key, out var id)) ids[key] = id = ids.Count;
            batch[i] = id;
            var b = c.Bounds;
            for (var j = 0; j < i; j++)
            {
                var o = commands[j].Bounds;
                if (b.XMin < o.XMax + 1f && o.XMin < b.XMax + 1f && b.YMin < o.YMax + 1f && o.YMin < b.YMax + 1f)
                    depth[i] = Math.Max(depth[i], depth[j] + (batch[j] == id ? 0 : 1));
            }

            keys.Add(((long)depth[i] << 40) | ((long)id << 20) | (uint)i);
        }

        keys.Sort();
        var order = keys.Select(k => (int)(k & 0xFFFFF)).ToList();
        var batches = 0;
        var last = -1;
        foreach (var i in order)
        {
            if (batch[i] != last) batches++;
            last = batch[i];
        }

        return (order, batches);
    }
}
