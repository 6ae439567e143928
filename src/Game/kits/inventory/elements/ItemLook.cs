using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;

/// <summary>
/// The kit's own pictures: rarity colours of item plates and two rounded shapes (a filled plate and a rim) that
/// nine-slice to any cell size. The shapes are drawn once and shared.
/// </summary>
public static class ItemLook
{
    private const int Size = 32;
    private const int Radius = 9;
    private static Sprite? _plate;
    private static Sprite? _rim;

    public static Color RarityColor(ItemRarity rarity) => rarity switch
    {
        ItemRarity.Legacy => Rgb(0x5E, 0x9C, 0x96),
        ItemRarity.Basic => Rgb(0x9A, 0x9A, 0x9A),
        ItemRarity.Rare => Rgb(0x3C, 0x8C, 0xE6),
        ItemRarity.Epic => Rgb(0xA0, 0x50, 0xDC),
        ItemRarity.Legendary => Rgb(0xF0, 0x8C, 0x28),
        _ => Rgb(0xF4, 0xF1, 0xEA),
    };

    /// <summary>The rarity colour deep enough to read as text on parchment (the plate colours of the plain rarities are too pale).</summary>
    public static Color RarityTextColor(ItemRarity rarity) => rarity switch
    {
        ItemRarity.Basic => Rgb(0x6A, 0x66, 0x60),
        ItemRarity.Common => Rgb(0x3B, 0x29, 0x1C),
        _ => RarityColor(rarity) * new Color(0.8f, 0.8f, 0.8f),
    };

    /// <summary>A white rounded rectangle with a soft darker rim, for tinting.</summary>
    public static Sprite Plate => _plate ??= Make("ItemPlate", false);

    /// <summary>Only the rim of the rounded rectangle: the selection frame.</summary>
    public static Sprite Rim => _rim ??= Make("ItemRim", true);

    public static void Reset()
    {
        _plate = null;
        _rim = null;
    }

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    private static Sprite Make(string name, bool rimOnly)
    {
        var texture = new Texture(Size, Size, name: name);
        var centre = new Vector2(Size / 2f, Size / 2f);
        var half = Size / 2f - Radius;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Distance outside the inner rectangle gives the rounded corners; 1 px of smoothing at the edge.
                var d = Vector2.Abs(new Vector2(x + 0.5f, y + 0.5f) - centre) - new Vector2(half, half);
                var outside = Vector2.Max(d, Vector2.Zero).Length() + Math.Min(Math.Max(d.X, d.Y), 0f) - Radius;
                var alpha = Math.Clamp(0.5f - outside, 0f, 1f);
                var depth = -outside;
                byte shade;
                if (rimOnly)
                {
                    alpha *= Math.Clamp(4.5f - depth, 0f, 1f);
                    shade = 255;
                }
                else
                {
                    shade = depth < 2.5f ? (byte)150 : (byte)255;
                }

                texture.SetPixel(x, y, new Color32(shade, shade, shade, (byte)Math.Round(alpha * 255f)));
            }
        }

        return new Sprite(texture, new RectInt(0, 0, Size, Size), new Vector2(0.5f, 0.5f), 100f, name,
            new Vector4(Radius + 2, Radius + 2, Radius + 2, Radius + 2));
    }
}
