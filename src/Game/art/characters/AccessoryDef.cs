using SkiaSharp;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// A worn extra of the figure: a beard, a cape, makeup, a mask or earrings. <see cref="List"/> is the kit list it
/// joins, <see cref="Style"/> its shape, and two colours (the main one and a trim).
/// </summary>
public sealed record AccessoryDef(string List, string Id, string Style, SKColor Main, SKColor Trim);
