/*
 * Supplies the skill definitions that stat tests run against, built in code so that those tests
 * need not load the shipped content. Each row starts from a Skill constructor and chains AddMeta
 * and UnlockBy calls, so every link has to hand back the Skill for the next one. The result is a
 * plain array with nothing kept between calls.
 */
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Tests.Data;

/// <summary>The skill rows the stat tests need, with the game's own effects and meta values.</summary>
internal static class TestSkills
{
    /// <summary>
    /// Both ends are included: Span(4, 10) asks for 10 - 4 + 1 = 7 values, 4 to 10. With from two
    /// or more above to, the count turns negative and Enumerable.Range throws.
    /// </summary>
    private static int[] Span(int from, int to) => Enumerable.Range(from, to - from + 1).ToArray();

    /// <summary>
    /// Each call builds new Skill objects, so a test that alters a row cannot disturb another.
    /// Where a row has two meta lists they are equally long and are read side by side: LightArmor
    /// pairs Grade 4 to 10 with Stamina 1 to 7, so its third entries are 6 and 3. Change the length
    /// of one and the other must follow.
    /// </summary>
    public static Skill[] All() => new[]
    {
        new Skill(SkillId.Armorer, 10, 2).AddMeta("Grade", Span(1, 3)).AddMeta("Stamina", new[] { 5, 10, 10 }),
        new Skill(SkillId.LightArmor, 10, 6).AddMeta("Grade", Span(4, 10)).AddMeta("Stamina", Span(1, 7)).UnlockBy(SkillId.Armorer, 2, true),
        new Skill(SkillId.HeavyArmor, 10, 6).AddMeta("Grade", Span(4, 10)).AddMeta("Weight", new[] { 2, 4, 6, 8, 10, 12, 14 }).UnlockBy(SkillId.Armorer, 2, true),
        new Skill(SkillId.OneHandedMelee, 10, 4).AddMeta("Grade", Span(1, 5)),
        new Skill(SkillId.TwoHandedMelee, 10, 4).AddMeta("Grade", Span(1, 5)),
        new Skill(SkillId.SwordMastery, 10, 4).AddMeta("Grade", Span(6, 10)),
        new Skill(SkillId.AxeMastery, 10, 4).AddMeta("Grade", Span(6, 10)),
        new Skill(SkillId.DaggerMastery, 10, 4).AddMeta("Grade", Span(6, 10)),
        new Skill(SkillId.Archery, 10, 2).AddMeta("Grade", Span(1, 3)).AddMeta("Accuracy", new[] { 5, 10, 10 }),
        new Skill(SkillId.ShortBowMastery, 10, 6).AddMeta("Grade", Span(4, 10)).AddMeta("Accuracy", new[] { 5, 5, 10, 10, 15, 15, 20 }),
        new Skill(SkillId.LongBowMastery, 10, 6).AddMeta("Grade", Span(4, 10)).AddMeta("Accuracy", new[] { 5, 5, 10, 10, 15, 15, 20 }),
        new Skill(SkillId.Fencing, 1, 9),
        new Skill(SkillId.Blocking, 10, 9).AddMeta("Stamina", new[] { 10, 10, 15, 15, 20, 20, 25, 25, 30, 30 }).AddMeta("Grade", Span(1, 10)),
        new Skill(SkillId.Evasion, new[] { 34, 33, 32, 31, 30, 29, 28, 27, 26, 25, 24 }),
        new Skill(SkillId.Constitution, 20, 9),
        new Skill(SkillId.Speed, 5, 9),
        new Skill(SkillId.FocusUp, 1, 4),
        new Skill(SkillId.CriticalUp, 10, 4),
        new Skill(SkillId.RavenSpirit, 4, 4),
        new Skill(SkillId.WolfSpirit, 2, 4),
        new Skill(SkillId.HeavyLoadUp, 0, 4).AddMeta("Weight", new[] { 4, 8, 12, 16, 20 }),
        new Skill(SkillId.Rage, new[] { 30, 35, 40, 45, 50 }).AddMeta("Duration", new[] { 6, 7, 8, 9, 10 }),
        new Skill(SkillId.ChargedSlash, 5, 9).AddMeta("SpeedUp", new[] { 1, 5, 5, 10, 10, 15, 15, 20, 20, 25 }),
        new Skill(SkillId.ChargedShot, 5, 9).AddMeta("SpeedUp", new[] { 1, 5, 5, 10, 10, 15, 15, 20, 20, 25 }),
        new Skill(SkillId.ChargedShield, 10, 9).UnlockBy(SkillId.Blocking, 3, true),
        new Skill(SkillId.Wisdom, 10, 9) { PriceFactor = 200 },
    };
}
