/*
 * Builds the outlines that painters fill and stroke, either from numbers through an SKPathBuilder
 * or by combining and flipping existing paths. Circle goes through Oval and Star through Poly, so
 * a change to either base shape reaches both. The combining methods and Mirrored leave their
 * inputs alone and return a new path. Because y points up, the Top of an SKRect here is the lowest
 * y, and growing angles turn anticlockwise on the picture.
 */
using SkiaSharp;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>Path makers in world units with y up.</summary>
public static class Shapes
{
    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPathBuilder();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p.Detach();
    }

    /// <summary>Starts a free-hand path; finish it with <see cref="SKPathBuilder.Detach"/> or pass it to the ink as it is.</summary>
    public static SKPathBuilder Pen() => new();

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    public static SKPath Rect(float left, float bottom, float right, float top, float radius = 0)
    {
        var p = new SKPathBuilder();
        // Sorting the sides lets callers pass them in either order: Rect(2, 5, 1, 3) still spans x
        // 1..2 and y 3..5.
        var r = new SKRect(MathF.Min(left, right), MathF.Min(bottom, top), MathF.Max(left, right), MathF.Max(bottom, top));
        if (radius > 0) p.AddRoundRect(r, radius, radius);
        else p.AddRect(r);
        return p.Detach();
    }

    /// <summary>A closed polygon through the points (x0, y0, x1, y1, …).</summary>
    public static SKPath Poly(params float[] xy)
    {
        // Needs at least one x, y pair, or the first MoveTo throws. A leftover odd value at the
        // end is ignored by the loop condition.
        var p = new SKPathBuilder();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i + 1 < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p.Detach();
    }

    /// <summary>A closed shape through the points with rounded corners (a smooth blob).</summary>
    public static SKPath Blob(float roundness, params float[] xy)
    {
        var n = xy.Length / 2;
        var p = new SKPathBuilder();
        // Indices wrap, so P(n) is the first point again and the loop below can look one past the
        // end.
        SKPoint P(int i) => new(xy[(i % n) * 2], xy[(i % n) * 2 + 1]);
        SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);
        // The outline runs between edge midpoints and bends around each corner. The last pass, i =
        // n, rounds P(0) and ends on this same midpoint, so the shape closes without a seam.
        p.MoveTo(Mid(P(0), P(1)));
        for (var i = 1; i <= n; i++)
        {
            var corner = P(i);
            var next = Mid(P(i), P(i + 1));
            var a = Mid(P(i - 1), P(i));
            // Control points slide from the edge midpoints towards the corner. Roundness 0 gives
            // straight cuts between midpoints; 0.5 gives a factor of 0.665, close to a quadratic
            // curve pulled by the corner; about 0.75 puts both controls on the corner.
            var c1 = new SKPoint(a.X + (corner.X - a.X) * roundness * 1.33f, a.Y + (corner.Y - a.Y) * roundness * 1.33f);
            var c2 = new SKPoint(next.X + (corner.X - next.X) * roundness * 1.33f, next.Y + (corner.Y - next.Y) * roundness * 1.33f);
            p.CubicTo(c1, c2, next);
        }

        p.Close();
        return p.Detach();
    }

    /// <summary>A limb: a round-ended band from (x1, y1) to (x2, y2), width w1 at the start and w2 at the end.</summary>
    public static SKPath Limb(float x1, float y1, float x2, float y2, float w1, float w2)
    {
        var dx = x2 - x1;
        var dy = y2 - y1;
        // The floor avoids dividing by zero when both ends coincide; the normal is then zero
        // instead of NaN.
        var len = MathF.Max(1e-5f, MathF.Sqrt(dx * dx + dy * dy));
        var nx = -dy / len;
        var ny = dx / len;
        var p = new SKPathBuilder();
        p.MoveTo(x1 + nx * w1 / 2, y1 + ny * w1 / 2);
        p.LineTo(x2 + nx * w2 / 2, y2 + ny * w2 / 2);
        // The cap starts at the normal's angle and sweeps -180 degrees so that it bulges away from
        // the limb. For a limb pointing right the normal is (0, 1): the arc runs from 90 through 0
        // to -90 degrees, past the far end.
        p.ArcTo(new SKRect(x2 - w2 / 2, y2 - w2 / 2, x2 + w2 / 2, y2 + w2 / 2), Deg(MathF.Atan2(ny, nx)), -180, false);
        p.LineTo(x1 - nx * w1 / 2, y1 - ny * w1 / 2);
        p.ArcTo(new SKRect(x1 - w1 / 2, y1 - w1 / 2, x1 + w1 / 2, y1 + w1 / 2), Deg(MathF.Atan2(-ny, -nx)), -180, false);
        p.Close();
        return p.Detach();
    }

    /// <summary>
    /// Alternates outer and inner corners 180 / points degrees apart: 5 points give 10 corners, 36
    /// degrees apart. The default rotation of 90 puts the first tip straight up. Needs at least one
    /// point, since Poly rejects an empty array.
    /// </summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotationDeg = 90)
    {
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            xy[i * 2] = cx + MathF.Cos(a) * r;
            xy[i * 2 + 1] = cy + MathF.Sin(a) * r;
        }

        return Poly(xy);
    }

    /// <summary>
    /// Op gives null when the operation fails; the fallback is then a copy of a alone, without b.
    /// </summary>
    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? new SKPath(a);

    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    /// <summary>
    /// Unlike Union and Minus, a failed operation gives an empty path, so a clipped detail vanishes
    /// instead of spilling over the whole of a.
    /// </summary>
    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    /// <summary>
    /// Flips about x = 0, not about the shape's own middle: an oval centred at x = 3 ends up at x =
    /// -3. The copy is needed because Transform changes the path it is called on.
    /// </summary>
    public static SKPath Mirrored(SKPath path)
    {
        var p = new SKPath(path);
        p.Transform(SKMatrix.CreateScale(-1, 1));
        return p;
    }

    private static float Deg(float radians) => radians * 180f / MathF.PI;
}
