using System.Numerics;

namespace Tollivar.Engine.Tests;

/// <summary>A clean engine plus the rendering and UI statics, with helpers to build canvases and press the pointer.</summary>
public abstract class UiTest : EngineTest
{
    protected UiTest()
    {
        ResetStatics();
        UiEventSystem.Install();
    }

    protected static Canvas NewCanvas(string name = "Canvas", int order = 0) => Canvas.Create(name, order);

    protected static RectTransform NewRect(string name, SceneObject parent, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SetAnchor(new Vector2(0.5f, 0.5f), position, size);
        return rt;
    }

    /// <summary>The rectangle an element covers on screen (pixels, top left origin), from the last layout pass.</summary>
    protected static Rect ScreenRect(Graphic g)
    {
        var r = g.RectTransform!.Rect;
        var a = Vector2.Transform(new Vector2(r.XMin, r.YMax), g.ScreenMatrix);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMin), g.ScreenMatrix);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    protected static void PointerAt(float x, float y, bool pressed)
    {
        Input.SetPointer(new Vector2(x, y));
        Input.SetKey(Key.Mouse0, pressed);
        EngineLoop.Step(0.016f);
    }

    protected static void Click(float x, float y)
    {
        PointerAt(x, y, false);
        PointerAt(x, y, true);
        PointerAt(x, y, false);
    }

    protected static void ResetStatics()
    {
        Screen.Reset();
        TextMeasurer.Reset();
        UiEventSystem.Reset();
        Camera.Reset();
        SortingLayers.Reset();
    }
}
