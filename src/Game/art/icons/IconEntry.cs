using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>An icon of the collection: its name (the item id or the icon's own name), the item path ("" for named-only icons) and the picture.</summary>
public sealed record IconEntry(string Name, string Path, Sprite Sprite);
