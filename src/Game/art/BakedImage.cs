using System.Numerics;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// One painted picture before packing: straight-alpha RGBA rows top to bottom, the pivot (0,0 bottom left),
/// pixels per world unit and the nine-slice border (left, bottom, right, top) in pixels.
/// </summary>
public sealed record BakedImage(string Key, int Width, int Height, byte[] Pixels, Vector2 Pivot, float PixelsPerUnit, Vector4 Border = default);
