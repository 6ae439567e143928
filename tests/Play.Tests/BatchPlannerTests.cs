using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Play.Tests;

/// <summary>The renderer's draw order: fewer texture changes, never a change in what covers what.</summary>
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
    public void A_very_long_list_is_drawn_as_it_comes()
    {
        var commands = Commands(string.Join(" ", Enumerable.Range(0, BatchPlanner.MaxReordered + 1).Select(i => (i % 2 == 0 ? "W@" : "I@") + (i * 20))));
        var planner = new BatchPlanner();
        planner.Plan(commands, false);
        Assert.Equal(7, planner.CommandAt(7));
    }
}
