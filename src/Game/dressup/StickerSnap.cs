using System.Numerics;

namespace Assets.Vestary.Scripts;

/// <summary>When a dragged sticker sits on its place: closer than 0.2 world units in x and y.</summary>
public static class StickerSnap
{
    public const float Distance = 0.2f;

    /// <summary>Interface units per world unit: the constructor's canvas is laid out as one seen by a camera of size 5.</summary>
    public const float UnitsPerWorld = 100f;

    public static bool Snaps(Vector2 target, Vector2 destination) => Vector2.Distance(target, destination) < Distance;
}
