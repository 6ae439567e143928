using SkiaSharp;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>Headgear (an entry of the Armor list with a head sprite per view); tags "ShowEars", "FullHair".</summary>
public sealed record HelmetDef(string Id, string Path, string Style, SKColor Main, SKColor Trim, params string[] Tags);
