using SkiaSharp;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// An item drawn by the supply painter: id, item path (empty for icons looked up by name only), drawing style,
/// two colours and a grade (pips on gunpowder). <see cref="Ground"/> entries also get a sprite in the "Supplies"
/// list for loot lying on the ground.
/// </summary>
public sealed record ItemIconDef(string Id, string Path, string Style, SKColor Main, SKColor Accent, int Grade = 0, bool Ground = true);
