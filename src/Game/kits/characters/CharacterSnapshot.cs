using System.Numerics;
using Assets.Lattimer.Common.CommonScripts;
using Assets.Quorvale.Scripts.Art;
using SkiaSharp;
using Tollivar.Engine;

namespace Assets.Lattimer.Common.CharacterScripts;

/// <summary>
/// Draws the sprite renderers below a scene object into an RGBA picture without a window: each renderer's sprite at
/// its world transform, with its colour and flips, in drawing order (sorting layer, then the character view it
/// belongs to, then sorting order, then hierarchy order). Transparent where nothing is drawn. For tests, previews
/// and portraits.
/// </summary>
public static class CharacterSnapshot
{
    /// <summary>The world rectangle (left, bottom, right, top) that holds every visible sprite, or null.</summary>
    public static (float Left, float Bottom, float Right, float Top)? Bounds(SceneObject root)
    {
        float l = float.MaxValue, b = float.MaxValue, r = float.MinValue, t = float.MinValue;
        foreach (var (renderer, _) in Visible(root))
        {
            var m = SpriteToWorld(renderer);
            var s = renderer.Sprite!;
            foreach (var corner in new[] { new Vector2(0, 0), new Vector2(s.Rect.Width, 0), new Vector2(0, s.Rect.Height), new Vector2(s.Rect.Width, s.Rect.Height) })
            {
                var p = Vector2.Transform(corner, m);
                l = MathF.Min(l, p.X);
                r = MathF.Max(r, p.X);
                b = MathF.Min(b, p.Y);
                t = MathF.Max(t, p.Y);
            }
        }

        return l > r ? null : (l, b, r, t);
    }

    /// <summary>
    /// Renders the world rectangle (left, bottom, right, top) at <paramref name="pixelsPerUnit"/>; the caller owns
    /// the bitmap (unpremultiplied RGBA).
    /// </summary>
    public static SKBitmap Render(SceneObject root, (float Left, float Bottom, float Right, float Top) area, float pixelsPerUnit)
    {
        var width = Math.Max(1, (int)MathF.Ceiling((area.Right - area.Left) * pixelsPerUnit));
        var height = Math.Max(1, (int)MathF.Ceiling((area.Top - area.Bottom) * pixelsPerUnit));
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        Draw(canvas, root, area, pixelsPerUnit);
        return bitmap;
    }

    /// <summary>Renders everything visible with a margin of <paramref name="margin"/> world units around it.</summary>
    public static SKBitmap Render(SceneObject root, float pixelsPerUnit, float margin = 0.1f)
    {
        var b = Bounds(root) ?? (0, 0, 0.01f, 0.01f);
        return Render(root, (b.Left - margin, b.Bottom - margin, b.Right + margin, b.Top + margin), pixelsPerUnit);
    }

    /// <summary>Draws onto a canvas whose pixel (0, 0) shows the area's top left corner.</summary>
    public static void Draw(SKCanvas canvas, SceneObject root, (float Left, float Bottom, float Right, float Top) area, float pixelsPerUnit)
    {
        var toPixels = Matrix3x2.CreateTranslation(-area.Left, -area.Top) * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit);
        using var images = new SpriteImages();
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var (renderer, _) in Ordered(root))
        {
            var sprite = renderer.Sprite!;
            SpriteQuad.Draw(canvas, images, paint, sprite.Texture, sprite.Rect, SpriteToWorld(renderer) * toPixels, renderer.Color);
        }
    }

    /// <summary>The picture's bytes: width × height × 4, red, green, blue, alpha, rows top to bottom.</summary>
    public static byte[] ToRgba(SKBitmap bitmap)
    {
        if (bitmap.ColorType == SKColorType.Rgba8888 && bitmap.AlphaType == SKAlphaType.Unpremul) return bitmap.Bytes;
        using var copy = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.CopyTo(copy);
        return copy.Bytes;
    }

    /// <summary>Source pixels of the sprite (y down from its top left) to world units, as the renderer places them.</summary>
    public static Matrix3x2 SpriteToWorld(SpriteRenderer r)
    {
        var sprite = r.Sprite!;
        var w = sprite.Rect.Width;
        var h = sprite.Rect.Height;
        var ppu = sprite.PixelsPerUnit;
        var local = Matrix3x2.CreateScale(1f / ppu, -1f / ppu)
                    * Matrix3x2.CreateTranslation(-sprite.Pivot.X * w / ppu, (1f - sprite.Pivot.Y) * h / ppu);
        if (r.FlipX) local *= Matrix3x2.CreateScale(-1f, 1f);
        if (r.FlipY) local *= Matrix3x2.CreateScale(1f, -1f);
        return local * r.Transform.WorldMatrix;
    }

    private static IEnumerable<(SpriteRenderer Renderer, int Index)> Visible(SceneObject root)
    {
        var all = root.GetComponentsInChildren<SpriteRenderer>();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Enabled && all[i].Sprite != null) yield return (all[i], i);
        }
    }

    private static IEnumerable<(SpriteRenderer Renderer, int Index)> Ordered(SceneObject root)
    {
        var groups = new Dictionary<LayerManager, int>();
        int Group(SpriteRenderer r)
        {
            var layer = r.SceneObject.GetComponentInParent<LayerManager>();
            if (layer == null) return -1;
            if (!groups.TryGetValue(layer, out var g)) groups[layer] = g = groups.Count;
            return g;
        }

        return Visible(root)
            .Select(v => (v.Renderer, v.Index, Layer: SortingLayers.ValueOf(v.Renderer.SortingLayer), Group: Group(v.Renderer)))
            .OrderBy(v => v.Layer).ThenBy(v => v.Group).ThenBy(v => v.Renderer.SortingOrder).ThenBy(v => v.Index)
            .Select(v => (v.Renderer, v.Index));
    }
}
