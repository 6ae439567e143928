using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// What a pose does to one bone, relative to the bone's rest: an offset added to its local position, degrees
/// added to its rotation, a factor on its scale, a tint multiplied into its renderer's colour and an optional
/// sprite swap. Unset channels leave the rest value.
/// </summary>
public struct BonePose
{
    public Vector2 Offset;
    public float Rotation;
    public Vector2 Scale;
    public Color Tint;
    public Sprite? Sprite;
    public bool SwapSprite;
    public bool Moves;
    public bool Rotates;
    public bool Scales;
    public bool Tints;

    public static BonePose Identity => new() { Scale = Vector2.One, Tint = Color.White };

    /// <summary>Blends from <paramref name="a"/> to <paramref name="b"/>; a sprite swap flips over at the half-way point.</summary>
    public static BonePose Lerp(in BonePose a, in BonePose b, float t)
    {
        var result = Identity;
        result.Moves = a.Moves || b.Moves;
        result.Rotates = a.Rotates || b.Rotates;
        result.Scales = a.Scales || b.Scales;
        result.Tints = a.Tints || b.Tints;
        result.Offset = Vector2.Lerp(a.Moves ? a.Offset : Vector2.Zero, b.Moves ? b.Offset : Vector2.Zero, t);
        result.Rotation = (a.Rotates ? a.Rotation : 0) + ((b.Rotates ? b.Rotation : 0) - (a.Rotates ? a.Rotation : 0)) * t;
        result.Scale = Vector2.Lerp(a.Scales ? a.Scale : Vector2.One, b.Scales ? b.Scale : Vector2.One, t);
        result.Tint = Color.Lerp(a.Tints ? a.Tint : Color.White, b.Tints ? b.Tint : Color.White, t);
        var useB = t >= 0.5f ? b.SwapSprite : !a.SwapSprite && b.SwapSprite;
        if (useB)
        {
            result.SwapSprite = true;
            result.Sprite = b.Sprite;
        }
        else if (a.SwapSprite)
        {
            result.SwapSprite = true;
            result.Sprite = a.Sprite;
        }

        return result;
    }
}
