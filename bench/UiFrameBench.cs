/*
 * Times a static UI screen in two ways: collecting draw commands alone, and stepping the engine
 * before collecting, so the gap between the results is the cost of the step. Setup clears the
 * engine and event system, builds the canvases once and runs five frames, which keeps first-frame
 * work out of the figures.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tollivar.Engine;

namespace Tollivar.Bench;

/// <summary>
/// A full screen of UI, 200 images and 50 labels on two canvases, laid out and collected into draw commands as the
/// host does once per frame (and the pointer routing once more), with nothing changing between frames.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBench
{
    private readonly RenderQueue _queue = new();

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        UiEventSystem.Reset();
        Screen.SetSize(1280, 720);
        var back = Canvas.Create("Back");
        var front = Canvas.Create("Front", 1);
        for (var i = 0; i < 200; i++)
        {
            var parent = i < 100 ? back.SceneObject : front.SceneObject;
            var rt = RectTransform.Create("Image" + i, parent);
            // Twenty columns by ten rows: image 137 gets column 17 and row 6, so its anchor is
            // (0.85, 0.6). Images 0 to 99 fill rows 0 to 4 on the back canvas, the others rows 5
            // to 9 on the front.
            rt.SetAnchor(new Vector2((i % 20) / 20f, (i / 20 % 10) / 10f), new Vector2(10f, 10f), new Vector2(60f, 60f));
            var image = rt.SceneObject.AddComponent<Image>();
            image.Color = new Color(i / 200f, 0.5f, 0.3f);
            if (i % 4 == 0)
            {
                image.Type = ImageType.Filled;
                image.FillAmount = 0.5f;
            }
        }

        for (var i = 0; i < 50; i++)
        {
            var rt = RectTransform.Create("Label" + i, front.SceneObject);
            // Integer division picks the row: label 7 sits at (0.4, 0.1).
            rt.SetAnchor(new Vector2((i % 5) / 5f, (i / 5) / 10f), new Vector2(100f, 20f), new Vector2(240f, 60f));
            var text = rt.SceneObject.AddComponent<Text>();
            text.Value = "<color=yellow>" + i + "</color> gold, <b>level</b> " + (i * 3);
            text.FontSize = 28f;
        }

        UiEventSystem.Install();
        for (var i = 0; i < 5; i++)
        {
            EngineLoop.Step(1f / 60f);
            _queue.Collect();
        }
    }

    [Benchmark]
    public int LayoutAndCollect()
    {
        _queue.Collect();
        return _queue.Commands.Count;
    }

    [Benchmark]
    public int FrameWithPointerRouting()
    {
        EngineLoop.Step(1f / 60f);
        _queue.Collect();
        return _queue.Commands.Count;
    }
}
