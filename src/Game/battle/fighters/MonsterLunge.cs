namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// How far along the way to its target a biting or striking monster is, over the attack clip's normalized time:
/// it crouches, leaps so that it arrives exactly when the clip raises its blow (the damage lands on contact),
/// holds there a moment and springs back to its place before the clip ends. The clip's length and its event
/// time are untouched, so the moveset's waits stay what they were.
/// </summary>
public static class MonsterLunge
{
    /// <summary>The leap starts once the wind-up has begun.</summary>
    public const float Leap = 0.18f;

    /// <summary>The clip's blow event: the monster touches its target here.</summary>
    public const float Contact = 0.5f;

    /// <summary>It lets go of the target and heads home.</summary>
    public const float Leave = 0.62f;

    /// <summary>Highest point of the leap above the road, in world units.</summary>
    public const float HopHeight = 0.35f;

    /// <summary>The gap left between the monster's place at contact and the target's, in world units.</summary>
    public const float ContactGap = 1.5f;

    /// <summary>0 at home, 1 at contact.</summary>
    public static float Reach(float t)
    {
        if (t <= Leap || t >= 1f) return 0f;
        if (t < Contact)
        {
            // Accelerating into the blow: the monster is fastest when it hits.
            var u = (t - Leap) / (Contact - Leap);
            return u * u;
        }

        if (t < Leave) return 1f;
        var back = (t - Leave) / (1f - Leave);
        return 1f - back * back * (3f - 2f * back);
    }

    /// <summary>Height above the road: a hop on the way there and a smaller one on the way back.</summary>
    public static float Hop(float t)
    {
        if (t <= Leap || t >= 1f) return 0f;
        if (t < Contact) return HopHeight * MathF.Sin(MathF.PI * (t - Leap) / (Contact - Leap));
        if (t < Leave) return 0f;
        return HopHeight * 0.5f * MathF.Sin(MathF.PI * (t - Leave) / (1f - Leave));
    }

    /// <summary>The monster's offset from home along x toward a target at <paramref name="targetX"/>.</summary>
    public static float OffsetX(float t, float homeX, float targetX)
    {
        var contactX = targetX + (homeX >= targetX ? ContactGap : -ContactGap);
        var distance = contactX - homeX;
        // Already within reach (or past the target): a blow on the spot, no leap backwards.
        if (MathF.Sign(distance) != MathF.Sign(targetX - homeX)) return 0f;
        return Reach(t) * distance;
    }
}
