using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// Stands a kit figure (world sprites, drawn under the interface) on a rectangle of the interface: its feet at a
/// share of the rectangle's height, its height another share of it, whatever the window's size.
/// </summary>
public static class FigurePlacement
{
    /// <summary>A kit figure's height in world units, head to feet.</summary>
    public const float FigureHeight = 2.3f;

    public static void Place(Character4D figure, RectTransform area, float feetAt, float heightShare)
    {
        var canvas = Canvas.Of(area.SceneObject);
        var camera = Camera.Main;
        if (canvas == null || camera == null) return;
        var rect = area.Rect;
        var feet = area.TransformPoint(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height * feetAt));
        var top = area.TransformPoint(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height * (feetAt + heightShare)));
        Matrix3x2.Invert(canvas.Transform.WorldMatrix, out var toCanvas);
        var toScreen = toCanvas * canvas.LocalToScreenMatrix();
        var feetScreen = Vector2.Transform(feet, toScreen);
        var topScreen = Vector2.Transform(top, toScreen);
        var world = camera.ScreenToWorldPoint(feetScreen);
        var scale = MathF.Abs(feetScreen.Y - topScreen.Y) / camera.PixelsPerUnit / FigureHeight;
        var parentScale = figure.Transform.Parent?.LossyScale ?? Vector3.One;
        figure.Transform.Position = new Vector3(world.X, world.Y, 0f);
        figure.Transform.LocalScale = new Vector3(scale / NonZero(parentScale.X), scale / NonZero(parentScale.Y), 1f);
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1f : v;
}
