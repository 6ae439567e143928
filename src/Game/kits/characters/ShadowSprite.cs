/*
 * Builds a black ellipse that fades out towards its rim on the first Get and returns that same
 * cached sprite until Reset drops it.
 */
using System.Numerics;
using Tollivar.Engine;

namespace Assets.Lattimer.Common.CharacterScripts;

/// <summary>The soft ground shadow under a character, made once per process.</summary>
public static class ShadowSprite
{
    private const int Width = 96;
    private const int Height = 28;
    private static Sprite? _sprite;

    public static Sprite Get()
    {
        if (_sprite != null) return _sprite;
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // Pixel centres are scaled so the rim lies at distance 1: x = 0 gives (0.5 - 48) /
                // 48, about -0.99.
                var dx = (x + 0.5f - Width / 2f) / (Width / 2f);
                var dy = (y + 0.5f - Height / 2f) / (Height / 2f);
                var d = MathF.Sqrt(dx * dx + dy * dy);
                // Halfway out, 0.75 * 0.35 is about 0.26, stored as 67; the corners beyond the rim
                // stay clear.
                var alpha = d >= 1 ? 0 : (1 - d * d) * 0.35f;
                pixels[(y * Width + x) * 4 + 3] = (byte)MathF.Round(alpha * 255);
            }
        }

        var texture = new Texture(Width, Height, pixels, "CharacterShadow");
        _sprite = new Sprite(texture, new RectInt(0, 0, Width, Height), new Vector2(0.5f, 0.5f), 120f, "CharacterShadow");
        return _sprite;
    }

    public static void Reset() => _sprite = null;
}
