using SkiaSharp;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>Draws baked sprites with Skia (previews, contact sheets, portraits): one image per atlas page, made on first use.</summary>
public sealed class SpriteImages : IDisposable
{
    private readonly Dictionary<Texture, SKImage> _images = new();
    private readonly SKPaint _paint = new() { IsAntialias = true };

    public SKImage For(Texture texture)
    {
        if (_images.TryGetValue(texture, out var image)) return image;
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Straight into Skia's memory: a page read back from disk makes no managed copy of itself on the way.
        using (var bitmap = new SKBitmap(info))
        {
            texture.CopyRows(0, texture.Height, bitmap.GetPixelSpan());
            bitmap.SetImmutable();
            image = SKImage.FromBitmap(bitmap) ?? throw new InvalidOperationException($"Could not read page '{texture.Name}'.");
        }

        _images[texture] = image;
        return image;
    }

    /// <summary>Draws the sprite with its pivot at (x, y) pixels, <paramref name="scale"/> pixels per world unit.</summary>
    public void Draw(SKCanvas canvas, Sprite sprite, float x, float y, float scale, float rotationDeg = 0, bool flipX = false, SKColor? tint = null, float scaleX = 1f, float scaleY = 1f)
    {
        var w = sprite.Rect.Width / sprite.PixelsPerUnit * scale;
        var h = sprite.Rect.Height / sprite.PixelsPerUnit * scale;
        var px = sprite.Pivot.X * w;
        var py = (1 - sprite.Pivot.Y) * h;
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(-rotationDeg);
        canvas.Scale(flipX ? -scaleX : scaleX, scaleY);
        using var filter = tint is { } t ? SKColorFilter.CreateBlendMode(t, SKBlendMode.Modulate) : null;
        _paint.ColorFilter = filter;
        var src = new SKRect(sprite.Rect.X, sprite.Rect.Y, sprite.Rect.Right, sprite.Rect.Bottom);
        canvas.DrawImage(For(sprite.Texture), src, new SKRect(-px, -py, w - px, h - py), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), _paint);
        _paint.ColorFilter = null;
        canvas.Restore();
    }

    public void Dispose()
    {
        foreach (var image in _images.Values) image.Dispose();
        _images.Clear();
        _paint.Dispose();
    }
}
