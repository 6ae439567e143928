using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// A sprite (or a plain colour when there is none) in a rectangle. Even a fully transparent image stops the pointer
/// while <see cref="Graphic.RaycastTarget"/> is set, which is how invisible click blockers are made.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private Sprite? _sprite;
    private ImageType _type;

    /// <summary>The picture; its pixel size is what layouts and fitters ask of an image, so a new one lays out again.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value)) return;
            _sprite = value;
            UiLayout.Touch(this);
        }
    }

    public ImageType Type
    {
        get => _type;
        set
        {
            if (_type == value) return;
            _type = value;
            UiLayout.Touch(this);
        }
    }

    public FillMethod FillMethod { get; set; }

    /// <summary>0 fills from the left (horizontal) or bottom (vertical), 1 from the right or top.</summary>
    public int FillOrigin { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Shows the sprite in shades of grey (a locked or unaffordable item), keeping its alpha.</summary>
    public bool Greyscale { get; set; }

    /// <summary>Fits the sprite inside the rectangle without stretching it (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The part of the rectangle that shows the whole sprite (after preserving its aspect).</summary>
    public Rect DrawRect
    {
        get
        {
            var r = RectTransform?.Rect ?? default;
            if (!PreserveAspect || Sprite == null || Type == ImageType.Sliced || r.Width <= 0 || r.Height <= 0) return r;
            var aspect = Sprite.Rect.Width / (float)Math.Max(1, Sprite.Rect.Height);
            var w = r.Width;
            var h = w / aspect;
            if (h > r.Height)
            {
                h = r.Height;
                w = h * aspect;
            }

            return new Rect(r.X + (r.Width - w) * 0.5f, r.Y + (r.Height - h) * 0.5f, w, h);
        }
    }

    internal override void Collect(RenderQueue queue)
    {
        var color = DrawColor;
        if (color.A <= 0f) return;
        var texture = Sprite?.Texture ?? Texture.White;
        var source = Sprite?.Rect ?? new RectInt(0, 0, 1, 1);
        if (Greyscale && Sprite != null) texture = GreyscaleTextures.Of(texture, ref source);
        var rect = DrawRect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        switch (Type)
        {
            case ImageType.Sliced when Sprite != null && Sprite.Border != Vector4.Zero:
                CollectSliced(queue, texture, source, rect, color);
                break;
            case ImageType.Filled:
                CollectFilled(queue, texture, source, rect, color);
                break;
            default:
                queue.AddQuad(texture, source, rect, ScreenMatrix, color, this);
                break;
        }
    }

    private void CollectFilled(RenderQueue queue, Texture texture, RectInt source, Rect rect, Color color)
    {
        var f = _fillAmount;
        if (f <= 0f) return;
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = Math.Max(1, (int)MathF.Ceiling(source.Width * f));
            var fromRight = FillOrigin == 1;
            var src = new RectInt(fromRight ? source.Right - w : source.X, source.Y, w, source.Height);
            var dw = rect.Width * f;
            var dst = new Rect(fromRight ? rect.XMax - dw : rect.X, rect.Y, dw, rect.Height);
            queue.AddQuad(texture, src, dst, ScreenMatrix, color, this);
        }
        else
        {
            var h = Math.Max(1, (int)MathF.Ceiling(source.Height * f));
            var fromTop = FillOrigin == 1;
            // Texture rows run top to bottom, so the bottom of the sprite is the end of its rows.
            var src = new RectInt(source.X, fromTop ? source.Y : source.Bottom - h, source.Width, h);
            var dh = rect.Height * f;
            var dst = new Rect(rect.X, fromTop ? rect.YMax - dh : rect.Y, rect.Width, dh);
            queue.AddQuad(texture, src, dst, ScreenMatrix, color, this);
        }
    }

    private void CollectSliced(RenderQueue queue, Texture texture, RectInt source, Rect rect, Color color)
    {
        var sprite = Sprite!;
        var border = sprite.Border; // left, bottom, right, top in pixels
        var unitsPerPixel = Canvas.ReferencePixelsPerUnit / sprite.PixelsPerUnit;
        float l = border.X * unitsPerPixel, b = border.Y * unitsPerPixel, r = border.Z * unitsPerPixel, t = border.W * unitsPerPixel;
        // A rectangle smaller than its borders squeezes them in proportion instead of overlapping.
        if (l + r > rect.Width && l + r > 0)
        {
            var k = rect.Width / (l + r);
            l *= k;
            r *= k;
        }

        if (b + t > rect.Height && b + t > 0)
        {
            var k = rect.Height / (b + t);
            b *= k;
            t *= k;
        }

        Span<float> dx = stackalloc float[] { rect.X, rect.X + l, rect.XMax - r, rect.XMax };
        Span<float> dy = stackalloc float[] { rect.YMax, rect.YMax - t, rect.Y + b, rect.Y };
        Span<int> sx = stackalloc int[] { source.X, source.X + (int)border.X, source.Right - (int)border.Z, source.Right };
        Span<int> sy = stackalloc int[] { source.Y, source.Y + (int)border.W, source.Bottom - (int)border.Y, source.Bottom };
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var sw = sx[col + 1] - sx[col];
                var sh = sy[row + 1] - sy[row];
                var dw = dx[col + 1] - dx[col];
                var dh = dy[row] - dy[row + 1];
                if (sw <= 0 || sh <= 0 || dw <= 0 || dh <= 0) continue;
                queue.AddQuad(texture, new RectInt(sx[col], sy[row], sw, sh), new Rect(dx[col], dy[row + 1], dw, dh), ScreenMatrix, color, this);
            }
        }
    }
}
