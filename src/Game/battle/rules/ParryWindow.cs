using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// The timing defence: a stance taken just before (or just after) a hit evades it when the gap is inside the skill's
/// window in milliseconds; a parried hit is answered with the counter-attack.
/// </summary>
public static class ParryWindow
{
    public enum Outcome
    {
        None,
        Evaded,
        Countered,
    }

    /// <summary>
    /// The outcome of a hit arriving at <paramref name="now"/> for a fighter whose last stance began at
    /// <paramref name="stanceTime"/>. <paramref name="windowMs"/> is the skill's effect at the fighter's level, or
    /// null when the fighter lacks the skill of its last stance.
    /// </summary>
    public static Outcome Judge(SkillId? lastSkill, int? windowMs, float now, float stanceTime)
    {
        if (lastSkill is not (SkillId.Evasion or SkillId.Parry) || windowMs == null) return Outcome.None;
        if (Math.Abs(now - stanceTime) * 1000 >= windowMs.Value) return Outcome.None;
        return lastSkill == SkillId.Parry ? Outcome.Countered : Outcome.Evaded;
    }

    /// <summary>The tuning line of a hit within 2 s of the stance, in whole milliseconds; null further away.</summary>
    public static string? LogLine(float now, float stanceTime)
    {
        var offset = Math.Abs(now - stanceTime);
        if (offset >= 2) return null;
        return ((int)(offset * 1000)).ToString(System.Globalization.CultureInfo.InvariantCulture) + " ms";
    }
}
