using SkiaSharp;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>A shield: the style ("Round", "Buckler", "Kite") picks the shape; main and rim colours; a size factor.</summary>
public sealed record ShieldDef(string Id, string Path, string Style, SKColor Main, SKColor Rim, float Size = 1f);
