using SkiaSharp;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>A look and its equipment by entry names, for drawing a whole figure without the character kit.</summary>
public sealed record FigureSpec(
    string Collection,
    string Hair,
    SKColor HairColor,
    string Eyes,
    SKColor EyesColor,
    string? Armor,
    string? Weapon = null,
    string? Shield = null,
    string? Helmet = null,
    string Ears = "Human",
    string Eyebrows = "Default",
    string Mouth = "Default",
    string Body = "HumanPants",
    string Underwear = "MaleUnderwear",
    SKColor? BodyColor = null,
    SKColor? UnderwearColor = null,
    string Expression = "Default");
