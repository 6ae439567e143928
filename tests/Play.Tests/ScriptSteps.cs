using System.Numerics;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Play.Tests;

/// <summary>The steps window scripts are made of: waiting, key presses and clicks on interface graphics.</summary>
internal static class ScriptSteps
{
    public static IEnumerable<int> Wait(DesktopHost host, double seconds)
    {
        var end = host.ElapsedSeconds + seconds;
        while (host.ElapsedSeconds < end) yield return 0;
    }

    public static IEnumerable<int> Press(Key key)
    {
        Input.SetKey(key, true);
        yield return 0;
        Input.SetKey(key, false);
        yield return 0;
    }

    /// <summary>Moves the pointer onto the middle of <paramref name="graphic"/> and clicks.</summary>
    public static IEnumerable<int> Click(Graphic graphic) => ClickAt(ScreenCentre(graphic));

    /// <summary>Moves the pointer onto a window pixel and clicks there.</summary>
    public static IEnumerable<int> ClickAt(Vector2 point)
    {
        Input.SetPointer(point);
        yield return 0;
        yield return 0;
        Input.SetKey(Key.Mouse0, true);
        yield return 0;
        yield return 0;
        Input.SetKey(Key.Mouse0, false);
        yield return 0;
        yield return 0;
    }

    public static Vector2 ScreenCentre(Graphic graphic) => ScreenPoint(graphic.RectTransform!, 0.5f, 0.5f);

    /// <summary>The window pixel at a share (u, v) of the rectangle, v measured from its bottom.</summary>
    public static Vector2 ScreenPoint(RectTransform rt, float u, float v)
    {
        var rect = rt.Rect;
        var world = rt.TransformPoint(new Vector2(rect.X + rect.Width * u, rect.Y + rect.Height * v));
        var canvas = Canvas.Of(rt.SceneObject)!;
        Matrix3x2.Invert(canvas.Transform.WorldMatrix, out var toCanvas);
        return Vector2.Transform(Vector2.Transform(world, toCanvas), canvas.LocalToScreenMatrix());
    }
}
