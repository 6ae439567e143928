using SkiaSharp;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>A place to paint: name, style ("Forest", "Cave", "Field") and its colours from the sky down.</summary>
public sealed record BackgroundDef(string Name, string Style, SKColor SkyTop, SKColor SkyBottom, SKColor Far, SKColor Near, SKColor Ground, int Seed);
