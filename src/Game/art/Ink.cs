using SkiaSharp;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// The house style on a canvas whose units are world units (y up): flat fills in three tones lit from the top
/// left, a dark warm 2-pixel outline with round joins, and a two-stop gradient for metal. One per bake job.
/// </summary>
public sealed class Ink : IDisposable
{
    private readonly SKPaint _fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly SKPaint _stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };

    public Ink(SKCanvas canvas, float pixelsPerUnit)
    {
        Canvas = canvas;
        PixelsPerUnit = pixelsPerUnit;
    }

    public SKCanvas Canvas { get; }

    public float PixelsPerUnit { get; }

    /// <summary>One bake pixel in world units.</summary>
    public float Px => 1f / PixelsPerUnit;

    public float OutlineWidth => 2f * Px;

    /// <summary>Base fill, shadow to the lower right, small highlight to the upper left, outline.</summary>
    public void Shape(SKPath path, SKColor color, bool outline = true, float shading = 1f)
    {
        Flat(path, color);
        if (shading > 0) Tones(path, color, shading);
        if (outline) Outline(path);
    }

    /// <summary>Tones without a base fill: for parts whose base was painted already.</summary>
    public void Tones(SKPath path, SKColor color, float shading = 1f)
    {
        var b = path.Bounds;
        var size = MathF.Min(b.Width, b.Height);
        var d = MathF.Max(3 * Px, size * 0.2f) * shading;
        using (var lowerRight = path.Op(Shifted(path, -d, d), SKPathOp.Difference))
        {
            if (lowerRight != null) Flat(lowerRight, color.Shade());
        }

        var h = MathF.Max(2 * Px, size * 0.09f) * shading;
        using var upperLeft = path.Op(Shifted(path, h, -h), SKPathOp.Difference);
        if (upperLeft != null)
        {
            // Keep the highlight small: only the upper-left third of the shape.
            using var corner = new SKPathBuilder();
            corner.AddOval(new SKRect(b.Left - b.Width * 0.2f, b.Bottom - b.Height * 0.75f, b.Left + b.Width * 0.75f, b.Bottom + b.Height * 0.3f));
            using var cornerPath = corner.Detach();
            using var small = upperLeft.Op(cornerPath, SKPathOp.Intersect);
            if (small != null) Flat(small, color.Lit());
        }
    }

    public void Line(SKPathBuilder pen, float widthPx = 2f, SKColor? color = null)
    {
        using var path = pen.Snapshot();
        Line(path, widthPx, color);
    }

    public void Flat(SKPathBuilder pen, SKColor color)
    {
        using var path = pen.Snapshot();
        Flat(path, color);
    }

    public void Outline(SKPathBuilder pen, float widthPx = 2f)
    {
        using var path = pen.Snapshot();
        Outline(path, widthPx);
    }

    public void Flat(SKPath path, SKColor color)
    {
        _fill.Shader = null;
        _fill.Color = color;
        Canvas.DrawPath(path, _fill);
    }

    public void Outline(SKPath path, float widthPx = 2f)
    {
        _stroke.Color = Palette.Outline;
        _stroke.StrokeWidth = widthPx * Px;
        _stroke.Shader = null;
        Canvas.DrawPath(path, _stroke);
    }

    /// <summary>A stroke line in the outline colour (creases, seams, stitches).</summary>
    public void Line(SKPath path, float widthPx = 2f, SKColor? color = null)
    {
        _stroke.Color = color ?? Palette.Outline;
        _stroke.StrokeWidth = widthPx * Px;
        _stroke.Shader = null;
        Canvas.DrawPath(path, _stroke);
    }

    public void Line(float x1, float y1, float x2, float y2, float widthPx = 2f, SKColor? color = null)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(x1, y1);
        p.LineTo(x2, y2);
        using var path = p.Detach();
        Line(path, widthPx, color);
    }

    /// <summary>Metal: a two-stop gradient from the lit upper left to the shaded lower right, a glint, an outline.</summary>
    public void Metal(SKPath path, SKColor color, bool outline = true)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Bottom), new SKPoint(b.Right, b.Top),
            new[] { color.Lit(0.35f), color.Shade(0.3f) }, SKShaderTileMode.Clamp);
        _fill.Shader = shader;
        Canvas.DrawPath(path, _fill);
        _fill.Shader = null;
        if (outline) Outline(path);
    }

    /// <summary>Glass (potions, gems): a soft shine stripe on the upper left over a base fill.</summary>
    public void Glass(SKPath path, SKColor color)
    {
        Shape(path, color);
        var b = path.Bounds;
        using var shine = new SKPathBuilder();
        shine.AddOval(new SKRect(b.Left + b.Width * 0.18f, b.Top + b.Height * 0.45f, b.Left + b.Width * 0.36f, b.Top + b.Height * 0.82f));
        using var shinePath = shine.Detach();
        using var inside = shinePath.Op(path, SKPathOp.Intersect);
        if (inside != null) Flat(inside, SKColors.White.WithAlpha(170));
    }

    public void Dispose()
    {
        _fill.Dispose();
        _stroke.Dispose();
    }

    private static SKPath Shifted(SKPath path, float dx, float dy)
    {
        var p = new SKPath(path);
        p.Transform(SKMatrix.CreateTranslation(dx, dy));
        return p;
    }
}
