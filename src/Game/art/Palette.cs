/*
 * Holds the shared colours as read-only fields and derives variants from them through small
 * extension methods. A caller takes a field and can pass it through Shade, Lit, Mix or WithA,
 * which return a new value and leave the table untouched; ToEngine turns the byte channels into
 * the engine's float colour. The two lists pair names with fields declared above them. Static
 * initialisers run in textual order, so the lists must stay below the colours they read, or they
 * would capture zeroed values.
 */
using SkiaSharp;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// The one colour table every painter draws from, so heroes, monsters, icons and places stay in one family.
/// Tintable parts (skin, hair, iris, underwear) are painted in near-white greys and coloured by their renderer.
/// </summary>
public static class Palette
{
    /// <summary>
    /// Same red, green and blue as Ink, but with alpha 217 of 255 (about 85 %), so paint under a
    /// line shows through slightly. Change both together to keep them one hue.
    /// </summary>
    public static readonly SKColor Outline = new(0x2B, 0x1D, 0x14, 217);
    public static readonly SKColor Ink = new(0x2B, 0x1D, 0x14);

    // Tintable greys: the renderer multiplies them by the chosen colour.
    public static readonly SKColor TintBase = new(232, 232, 232);

    // Materials.
    public static readonly SKColor Wood = new(0xA8, 0x74, 0x45);
    /// <summary>
    /// The dark and light variants are written out by hand, not computed: Wood.Shade() gives (126,
    /// 87, 51), while this is (110, 72, 42). Changing Wood therefore leaves them as they are.
    /// </summary>
    public static readonly SKColor DarkWood = new(0x6E, 0x48, 0x2A);
    public static readonly SKColor LightWood = new(0xD2, 0xA6, 0x6E);
    public static readonly SKColor Leather = new(0x8A, 0x5A, 0x36);
    public static readonly SKColor DarkLeather = new(0x5A, 0x3A, 0x24);
    public static readonly SKColor Iron = new(0x9C, 0xA6, 0xB0);
    public static readonly SKColor Steel = new(0xC4, 0xCE, 0xD8);
    public static readonly SKColor DarkSteel = new(0x4E, 0x55, 0x66);
    public static readonly SKColor Rust = new(0xA0, 0x5A, 0x32);
    public static readonly SKColor Gold = new(0xF2, 0xC1, 0x3D);
    public static readonly SKColor Copper = new(0xC8, 0x78, 0x4A);
    public static readonly SKColor Bronze = new(0xB0, 0x86, 0x4A);
    public static readonly SKColor Brass = new(0xD8, 0xB0, 0x50);
    public static readonly SKColor Bone = new(0xEE, 0xE4, 0xC8);
    public static readonly SKColor Stone = new(0x9A, 0x94, 0x8A);
    public static readonly SKColor DarkStone = new(0x6A, 0x66, 0x64);
    public static readonly SKColor Cloth = new(0xD8, 0xC8, 0xA4);
    public static readonly SKColor Straw = new(0xE0, 0xC0, 0x5C);
    public static readonly SKColor Parchment = new(0xF1, 0xDF, 0xB6);
    public static readonly SKColor Glass = new(0xCF, 0xEF, 0xF5);

    // Nature.
    public static readonly SKColor Leaf = new(0x5E, 0x9A, 0x3C);
    public static readonly SKColor DarkLeaf = new(0x3A, 0x6A, 0x30);
    public static readonly SKColor Grass = new(0x7C, 0xB0, 0x48);
    public static readonly SKColor Bark = new(0x7A, 0x55, 0x36);
    public static readonly SKColor Apple = new(0xD8, 0x36, 0x2E);
    public static readonly SKColor GreenApple = new(0x8C, 0xC8, 0x3C);
    public static readonly SKColor Meat = new(0xC0, 0x5A, 0x4A);
    public static readonly SKColor Fur = new(0x8A, 0x80, 0x78);
    public static readonly SKColor Slime = new(0x6C, 0xC8, 0x5A);
    public static readonly SKColor GoblinSkin = new(0x8C, 0xB8, 0x54);

    // World moods.
    public static readonly SKColor ForestSky = new(0xCF, 0xE6, 0xD8);
    public static readonly SKColor ForestFar = new(0x8F, 0xB0, 0x8A);
    public static readonly SKColor ForestNear = new(0x5F, 0x8A, 0x55);
    public static readonly SKColor ForestGround = new(0x8C, 0x74, 0x4C);
    /// <summary>
    /// The cave layers get lighter from sky to far to near (red 0x3A, 0x50, 0x62), the reverse of
    /// the forest, whose red falls 0xCF, 0x8F, 0x5F.
    /// </summary>
    public static readonly SKColor CaveSky = new(0x3A, 0x3A, 0x58);
    public static readonly SKColor CaveFar = new(0x50, 0x52, 0x78);
    public static readonly SKColor CaveNear = new(0x62, 0x5C, 0x86);
    public static readonly SKColor CaveGround = new(0x5A, 0x52, 0x60);
    public static readonly SKColor FieldSky = new(0xD6, 0xEA, 0xF4);
    public static readonly SKColor FieldFar = new(0xB2, 0xCC, 0x92);
    public static readonly SKColor FieldNear = new(0x96, 0xBE, 0x6C);
    public static readonly SKColor FieldGround = new(0xB4, 0x9C, 0x64);

    // Rarity (frames and texts).
    public static readonly SKColor RarityBasic = new(0x9A, 0x9A, 0x9A);
    public static readonly SKColor RarityCommon = new(0xF4, 0xF1, 0xEA);
    public static readonly SKColor RarityRare = new(0x3C, 0x8C, 0xE6);
    public static readonly SKColor RarityEpic = new(0xA0, 0x50, 0xDC);
    public static readonly SKColor RarityLegendary = new(0xF0, 0x8C, 0x28);
    public static readonly SKColor RarityLegacy = new(0x5E, 0x9C, 0x96);

    // Elements.
    public static readonly SKColor Physic = new(0xD8, 0xD8, 0xD8);
    public static readonly SKColor Magic = new(0x9C, 0x6C, 0xF0);
    public static readonly SKColor Fire = new(0xF0, 0x5A, 0x28);
    public static readonly SKColor Ice = new(0x9C, 0xEC, 0xF6);
    public static readonly SKColor Lightning = new(0xF8, 0xE0, 0x3C);
    public static readonly SKColor Light = new(0xFF, 0xF0, 0xC0);
    public static readonly SKColor Darkness = new(0x5A, 0x28, 0x78);
    /// <summary>
    /// Pure white, so Lit has no effect on it; only Shade or Mix can vary it.
    /// </summary>
    public static readonly SKColor Explosion = new(0xFF, 0xFF, 0xFF);

    // Interface.
    public static readonly SKColor Health = new(0xD8, 0x40, 0x3A);
    public static readonly SKColor Stamina = new(0xE8, 0xC0, 0x38);
    public static readonly SKColor Experience = new(0x4C, 0x9C, 0xE0);
    public static readonly SKColor Positive = new(0x5C, 0xB8, 0x4C);

    /// <summary>Frame colours by rarity name: Legacy, Basic, Common, Rare, Epic, Legendary.</summary>
    public static readonly IReadOnlyList<(string Name, SKColor Color)> Rarities = new[]
    {
        ("Legacy", RarityLegacy), ("Basic", RarityBasic), ("Common", RarityCommon), ("Rare", RarityRare), ("Epic", RarityEpic), ("Legendary", RarityLegendary),
    };

    /// <summary>Element colours by element name.</summary>
    public static readonly IReadOnlyList<(string Name, SKColor Color)> Elements = new[]
    {
        ("Physic", Physic), ("Magic", Magic), ("Fire", Fire), ("Ice", Ice), ("Lightning", Lightning), ("Light", Light), ("Darkness", Darkness), ("Explosion", Explosion),
    };

    /// <summary>
    /// Darkens by scaling each channel by 1 - amount and keeps alpha. The cast drops the fraction:
    /// Wood (168, 116, 69) at 0.25 becomes (126, 87, 51). Keep amount within 0..1, because the cast
    /// to byte does not clamp.
    /// </summary>
    public static SKColor Shade(this SKColor c, float amount = 0.25f) =>
        new((byte)(c.Red * (1 - amount)), (byte)(c.Green * (1 - amount)), (byte)(c.Blue * (1 - amount)), c.Alpha);

    /// <summary>
    /// Lightens by moving each channel the given share of its distance to 255, so white stays white
    /// and dark channels gain the most: Wood at 0.2 becomes (185, 143, 106). Alpha is kept, and
    /// amount must stay within 0..1.
    /// </summary>
    public static SKColor Lit(this SKColor c, float amount = 0.2f) =>
        new((byte)(c.Red + (255 - c.Red) * amount), (byte)(c.Green + (255 - c.Green) * amount), (byte)(c.Blue + (255 - c.Blue) * amount), c.Alpha);

    /// <summary>
    /// Linear blend in which t = 0 gives a and t = 1 gives b. Alpha is blended too: Ink to Outline
    /// at 0.5 keeps the hue and gives alpha 236. t is not clamped.
    /// </summary>
    public static SKColor Mix(this SKColor a, SKColor b, float t) =>
        new((byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Replaces the alpha rather than scaling it, so Outline.WithA(255) equals Ink.
    /// </summary>
    public static SKColor WithA(this SKColor c, byte alpha) => c.WithAlpha(alpha);

    /// <summary>
    /// Gives an opaque colour. Pass 0..255: in C#'s default unchecked context the cast keeps only
    /// the low eight bits, so 256 turns into 0.
    /// </summary>
    public static SKColor Rgb(int r, int g, int b) => new((byte)r, (byte)g, (byte)b);

    /// <summary>
    /// Dividing by 255f forces float division and maps 0..255 onto 0..1; Outline's alpha of 217
    /// becomes about 0.85.
    /// </summary>
    public static Tollivar.Engine.Color ToEngine(this SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);
}
