/*
 * Covers the debug console and the frame rate display, each at two levels. ConsoleLog and FpsMeter
 * are fed by hand, without a scene, to pin down text, colours and rounding. DebugConsole and
 * FpsMonitor then run as components on scene objects, where Frames moves time on and the real Log
 * supplies the messages. The console window is assembled in code by the Console helper.
 */
using Assets.Quorvale.Scripts.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.DevTools;

public class ConsoleAndMonitorTests : GameTest
{
    /// <summary>
    /// A plain log entry drops its trace, while the other types add it after the message. The trace
    /// is trimmed as a whole and not line by line, so its first line loses the indent and "  at
    /// Button.Click()" keeps it. An empty trace still yields one coloured, empty line.
    /// </summary>
    public static TheoryData<string, string, LogType, string[]> Entries => new()
    {
        { "Loaded", "", LogType.Log, new[] { "<color=#FFFFFF>Loaded</color>" } },
        { "two\nlines", "ignored\n", LogType.Log, new[] { "<color=#FFFFFF>two</color>", "<color=#FFFFFF>lines</color>" } },
        { "Low gold", "", LogType.Warning, new[] { "<color=#FF5500>Low gold</color>", "<color=#FF5500></color>" } },
        { "Bad id", "\n  at Map.Play()\r\n  at Button.Click()  \n", LogType.Error,
            new[] { "<color=#FF5500>Bad id</color>", "<color=#FF5500>at Map.Play()</color>", "<color=#FF5500>  at Button.Click()</color>" } },
        { "NullReferenceException: gone", "  at Battle.Update()", LogType.Exception,
            new[] { "<color=#FF5500>NullReferenceException: gone</color>", "<color=#FF5500>at Battle.Update()</color>" } },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Each_log_type_is_shown_in_its_colour_with_the_trimmed_trace(string message, string trace, LogType type, string[] lines)
    {
        var log = new ConsoleLog();
        log.Append(message, trace, type);

        Assert.Equal(lines, Enumerable.Range(0, log.LineCount).Select(log.LineText));
        // The whole entry as one text reads the same lines as the display.
        var entry = ConsoleLog.FormatEntry(message, trace, type);
        Assert.StartsWith("<color=" + (type == LogType.Log ? "#FFFFFF" : "#FF5500") + ">" + message + "</color>", entry);
        // The joined entry can keep the "\r" of a "\r\n" trace, which the display lines do not
        // have, so it is cut off before comparing.
        Assert.Equal(Enumerable.Range(0, log.LineCount).Select(log.PlainLine), Untagged(entry).Split('\n').Select(l => l.TrimEnd('\r')));
    }

    [Fact]
    public void The_console_hears_the_log_and_shows_only_the_lines_in_view()
    {
        var console = Console(rows: 5);
        // These messages arrive while the window is still inactive, so the count below also shows
        // that a closed console listens. A thousand messages take one line each and the warning
        // takes two, which makes 1002.
        for (var i = 0; i < 1000; i++) Log.Info("line " + i);
        Log.Warning("last");
        console.Open();
        Frames(3);

        Assert.Equal(1002, console.LineCount);
        var shown = Shown(console);
        // Followed to the newest lines: the warning and its (empty) trace at the bottom.
        Assert.Contains("<color=#FF5500>last</color>", shown);
        Assert.DoesNotContain("<color=#FFFFFF>line 0</color>", shown);

        // A normalized position of 1 is the top of the scroll range, so the oldest line must come
        // into view.
        console.ScrollRect!.VerticalNormalizedPosition = 1f;
        Frames(1);
        Assert.Equal(0, console.FirstVisibleLine);
        Assert.Contains("<color=#FFFFFF>line 0</color>", Shown(console));
        Assert.All(console.Lines, l => Assert.DoesNotContain('\n', l.Value));

        // A destroyed console has to let go of the log and of its static Instance. The count
        // staying at 1002 after another message proves the first.
        console.SceneObject.Destroy();
        Frames(1);
        Log.Info("after");
        Assert.Null(DebugConsole.Instance);
        Assert.Equal(1002, console.LineCount);
    }

    /// <summary>
    /// Label and level may seem to disagree, because only the label is rounded: 9.9 reads "10 FPS "
    /// yet is Critical, while exactly 10 is already Warning. In the last row two frames of 0.25 s
    /// add up to exactly 0.5 s, so reaching the interval is enough to close it.
    /// </summary>
    public static TheoryData<float[], float, string, FpsLevel> Rates => new()
    {
        // Thirty frames that each ran at 29.6 per second: rounds up, coloured by the unrounded rate.
        { Enumerable.Repeat(1 / 29.6f, 16).ToArray(), 29.6f, "30 FPS ", FpsLevel.Warning },
        { Enumerable.Repeat(0.1f, 6).ToArray(), 10f, "10 FPS ", FpsLevel.Warning },
        { Enumerable.Repeat(1 / 9.9f, 6).ToArray(), 9.9f, "10 FPS ", FpsLevel.Critical },
        { Enumerable.Repeat(1 / 60f, 31).ToArray(), 60f, "60 FPS ", FpsLevel.Normal },
        { new[] { 0.25f, 0.25f }, 4f, "4 FPS ", FpsLevel.Critical },
    };

    [Theory]
    [MemberData(nameof(Rates))]
    public void The_meter_averages_per_frame_rates_over_its_interval(float[] frames, float rate, string label, FpsLevel level)
    {
        var meter = new FpsMeter(0.5f);
        var measured = frames.Select(meter.Tick).ToList();

        // One interval closed, at its last frame or the one after, as the sum of float frame times falls.
        Assert.Single(measured, m => m);
        Assert.Equal(rate, meter.Rate, 2);
        Assert.Equal(label, FpsMeter.Label(meter.Rate));
        // Label has to round just as the invariant "F0" format does, however it builds its text.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:F0} FPS ", meter.Rate), FpsMeter.Label(meter.Rate));
        Assert.Equal(level, FpsMeter.LevelOf(meter.Rate));
    }

    [Fact]
    public void The_monitor_reads_real_time_while_the_game_is_paused()
    {
        var label = new SceneObject("Label").AddComponent<Text>();
        var monitor = new SceneObject("Monitor").AddComponent<FpsMonitor>();
        monitor.Text = label;
        // By the end of its first frame the monitor has switched its own object off, so the test
        // must switch it on before measuring.
        Frames(1, 0.05f);
        Assert.False(monitor.SceneObject.ActiveSelf);

        monitor.SceneObject.SetActive(true);
        // With a time scale of 0, scaled time stands still and a meter fed by it would never close
        // an interval. Twelve frames of 0.05 s are 0.6 s of real time, at 1 / 0.05 = 20 frames per
        // second.
        Time.TimeScale = 0f;
        Frames(12, 0.05f);

        Assert.Equal("20 FPS ", label.Value);
        Assert.Equal(monitor.ColorWarning, label.Color);
        Assert.Equal(20f, FpsMonitor.Fps, 2);
    }

    /// <summary>
    /// Builds the window at 30 units of height per row, with two more Text lines than fit into it.
    /// The console comes back inactive, and a test opens it when needed.
    /// </summary>
    private static DebugConsole Console(int rows)
    {
        var canvas = Canvas.Create("Canvas");
        var window = RectTransform.Create("Console", canvas.SceneObject);
        window.SetAnchor(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(800f, rows * 30f));
        var scroll = window.SceneObject.AddComponent<ScrollRect>();
        var content = RectTransform.Create("Content", window.SceneObject);
        // The content hangs from the top edge and stretches across the width. With its pivot at
        // the top too, added height extends it downwards.
        content.AnchorMin = new System.Numerics.Vector2(0f, 1f);
        content.AnchorMax = System.Numerics.Vector2.One;
        content.Pivot = new System.Numerics.Vector2(0.5f, 1f);
        content.SizeDelta = System.Numerics.Vector2.Zero;
        scroll.Content = content;
        var console = window.SceneObject.AddComponent<DebugConsole>();
        console.ScrollRect = scroll;
        for (var i = 0; i < rows + 2; i++) console.Lines.Add(RectTransform.Create("Line", content.SceneObject).SceneObject.AddComponent<Text>());
        window.SceneObject.SetActive(false);
        return console;
    }

    private static string Untagged(string text) => System.Text.RegularExpressions.Regex.Replace(text, "</?color[^>]*>", "");

    private static List<string> Shown(DebugConsole console) => console.Lines.Select(l => l.Value).ToList();
}
