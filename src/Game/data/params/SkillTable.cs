/*
 * Builds the skill definitions and, separately, the equipment tests that some of those skills
 * need, both keyed by SkillId. In Build a skill is constructed, then wrapped by the small helpers
 * below and chained through AddMeta and UnlockBy; the helpers change the skill they are given and
 * hand the same object back, so wrapping and chaining mix freely. Requirements repeats no skill
 * data, so a skill whose weapon rule changes is edited there, while its numbers, key and unlocks
 * are edited in Build. Neither method caches, so a call gives the caller objects of its own.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts;

/// <summary>The game's skills and their equipment conditions, defined in code so every parameter record carries them.</summary>
internal static class SkillTable
{
    /// <summary>
    /// Constructs every skill anew on each call, which matters because skills are mutable: changing
    /// one in a returned table leaves the tables of other calls alone.
    /// </summary>
    public static OrderedDictionary<SkillId, Skill> Build()
    {
        // Arrays given per level must stay in step with the skill's level range. The constructor's
        // last number is one less than their length: Blocking ends in 9 and its Stamina and Grade
        // arrays hold ten entries, Armorer ends in 2 and holds three. Where the constructor takes
        // an array, its length plays that part, as with Farmer's five values and five Timeout
        // entries. Some arrays are not per level: PowerSlash has a single Stamina entry, and
        // ChargedSlash has five StageBonus entries for the stages 1 to 5 that its ten-entry Stage
        // array names.
        var list = new List<Skill>
        {
            Hero(new Skill(SkillId.BullSpirit, 20, 4), Nickname.StoneHead),
            Hero(new Skill(SkillId.WolfSpirit, 2, 4), Nickname.OakStump),
            Hero(new Skill(SkillId.RavenSpirit, 4, 4), Nickname.HawkEye, Nickname.Thief),
            Hero(new Skill(SkillId.ConstitutionUp, 25, 4), Nickname.StoneHead, Nickname.OakStump),
            Hero(new Skill(SkillId.BlockingUp, 2, 4), Nickname.StoneHead),
            Hero(new Skill(SkillId.HeavyLoadUp, 0, 4), Nickname.StoneHead, Nickname.OakStump).AddMeta("Weight", new[] { 4, 8, 12, 16, 20 }),
            Hero(new Skill(SkillId.AxeLover, 50, 0), Nickname.OakStump),
            Hero(new Skill(SkillId.FocusUp, 1, 4), Nickname.HawkEye),
            Hero(new Skill(SkillId.AppleLover, 30, 0), Nickname.HawkEye),
            Key(Hero(new Skill(SkillId.FlareShot, 0, 0), Nickname.HawkEye), Tollivar.Engine.Key.F).AddMeta("Timeout", new[] { 60 }),
            Hero(new Skill(SkillId.CriticalUp, 10, 4), Nickname.Thief),
            Hero(new Skill(SkillId.Bomber, 15, 4), Nickname.Thief),
            Key(Hero(new Skill(SkillId.Escape, 0, 0), Nickname.Thief), Tollivar.Engine.Key.S).AddMeta("Timeout", new[] { 3 }),
            Hero(new Skill(SkillId.HammerLover, 50, 0), Nickname.Gravedigger),
            Hero(new Skill(SkillId.Drunkard, 30, 0), Nickname.Beggar),
            Hero(new Skill(SkillId.GuardianAngel, 10, 0), Nickname.Nun),
            new Skill(SkillId.Constitution, 20, 9),
            new Skill(SkillId.Stamina, 20, 9),
            new Skill(SkillId.StaminaRecovery, 10, 9),
            new Skill(SkillId.Speed, 5, 9),
            new Skill(SkillId.HeavyLoad, 10, 9),
            new Skill(SkillId.Blocking, 10, 9).AddMeta("Stamina", new[] { 10, 10, 15, 15, 20, 20, 25, 25, 30, 30 }).AddMeta("Grade", Span(1, 10)),
            new Skill(SkillId.ChargedShield, 10, 9).UnlockBy(SkillId.Blocking, 3, true),
            Price(new Skill(SkillId.Wisdom, 10, 9), 200),
            Price(new Skill(SkillId.Farmer, new[] { 3, 5, 7, 9, 9 }), 200).AddMeta("Timeout", new[] { 60, 55, 50, 45, 30 }),
            new Skill(SkillId.Armorer, 10, 2).AddMeta("Grade", Span(1, 3)).AddMeta("Stamina", new[] { 5, 10, 10 }),
            Price(new Skill(SkillId.LightArmor, 10, 6), 125).UnlockBy(SkillId.Armorer, 2, true).AddMeta("Grade", Span(4, 10)).AddMeta("Stamina", Span(1, 7)),
            Price(new Skill(SkillId.HeavyArmor, 10, 6), 125).UnlockBy(SkillId.Armorer, 2, true).AddMeta("Grade", Span(4, 10)).AddMeta("Weight", new[] { 2, 4, 6, 8, 10, 12, 14 }),
            new Skill(SkillId.OneHandedMelee, 10, 4).AddMeta("Grade", Span(1, 5)),
            new Skill(SkillId.TwoHandedMelee, 10, 4).AddMeta("Grade", Span(1, 5)),
            Mastery(SkillId.SwordMastery, true),
            Mastery(SkillId.AxeMastery, true),
            Mastery(SkillId.BluntMastery, true),
            Mastery(SkillId.WandMastery, true),
            Mastery(SkillId.DaggerMastery, false),
            new Skill(SkillId.Archery, 10, 2).AddMeta("Grade", Span(1, 3)).AddMeta("Accuracy", new[] { 5, 10, 10 }),
            new Skill(SkillId.ShortBowMastery, 10, 6).UnlockBy(SkillId.Archery, 2, true).AddMeta("Grade", Span(4, 10)).AddMeta("Accuracy", new[] { 5, 5, 10, 10, 15, 15, 20 }),
            new Skill(SkillId.LongBowMastery, 10, 6).UnlockBy(SkillId.Archery, 2, true).AddMeta("Grade", Span(4, 10)).AddMeta("Accuracy", new[] { 5, 5, 10, 10, 15, 15, 20 }),
            Price(new Skill(SkillId.Firearms, 10, 4), 130).AddMeta("Grade", Span(0, 4)).AddMeta("Accuracy", Span(1, 5)),
            Price(new Skill(SkillId.LightFirearmsMastery, 10, 4), 150).UnlockBy(SkillId.Firearms, 4, true).AddMeta("Grade", Span(5, 9)).AddMeta("Accuracy", Span(1, 5)),
            Price(new Skill(SkillId.HeavyFirearmsMastery, 10, 4), 160).UnlockBy(SkillId.Firearms, 4, true).AddMeta("Grade", Span(5, 9)).AddMeta("Accuracy", Span(1, 5)),
            new Skill(SkillId.Fencing, 1, 9),
            Key(new Skill(SkillId.PowerSlash, new[] { 300, 300, 300, 300, 300, 310, 320, 330, 340, 350 }), Tollivar.Engine.Key.Mouse1)
                .AddMeta("Stamina", new[] { 30 }).AddMeta("Timeout", new[] { 12, 11, 10, 9, 8, 8, 7, 7, 6, 6 }).AddMeta("Bonus", new[] { 2 }),
            Key(new Skill(SkillId.HeavySmash, new[] { 200, 200, 200, 200, 200, 210, 220, 230, 240, 250 }), Tollivar.Engine.Key.H)
                .UnlockBy(SkillId.PowerSlash, 2, false)
                .AddMeta("Stamina", new[] { 30 }).AddMeta("Timeout", new[] { 12, 12, 11, 11, 10, 10, 9, 9, 8, 8 }).AddMeta("Bonus", new[] { 2 })
                .AddMeta("Chance", new[] { 25, 25, 30, 30, 35, 35, 45, 45, 50, 55 }).AddMeta("Duration", new[] { 4, 4, 4, 4, 4, 5, 5, 5, 5, 5 }),
            Key(new Skill(SkillId.MortalStab, new[] { 400, 410, 420, 430, 440, 450, 460, 470, 480, 500 }), Tollivar.Engine.Key.Mouse1)
                .AddMeta("Stamina", new[] { 30 }).AddMeta("Timeout", new[] { 8, 8, 7, 7, 6, 6, 5, 5, 4, 4 })
                .AddMeta("Chance", new[] { 60, 70, 55, 65, 55, 65, 50, 60, 50, 60 }),
            Key(new Skill(SkillId.ChargedSlash, 5, 9), Tollivar.Engine.Key.Mouse1)
                .AddMeta("StageBonus", new[] { 100, 120, 140, 160, 180 }).AddMeta("SpeedUp", new[] { 1, 5, 5, 10, 10, 15, 15, 20, 20, 25 })
                .AddMeta("Blocking", new[] { 35, 40, 45, 50, 55, 60, 65, 70, 75, 80 }).AddMeta("Stage", new[] { 1, 1, 2, 2, 3, 3, 4, 4, 5, 5 }),
            Key(new Skill(SkillId.ChargedShot, 5, 9), Tollivar.Engine.Key.Mouse1)
                .AddMeta("StageBonus", new[] { 130, 70, 65, 55, 50 }).AddMeta("SpeedUp", new[] { 1, 5, 5, 10, 10, 15, 15, 20, 20, 25 })
                .AddMeta("Stage", new[] { 1, 2, 3, 4, 5, 5, 5, 5, 5, 5 }),
            Key(new Skill(SkillId.ShieldBuster, new[] { 300, 320, 340, 360, 380 }), Tollivar.Engine.Key.G)
                .UnlockBy(SkillId.Archery, 2, true)
                .AddMeta("Stamina", new[] { 120, 140, 160, 180, 200 }).AddMeta("Timeout", new[] { 18, 16, 14, 12, 10 }),
            Key(new Skill(SkillId.Evasion, new[] { 34, 33, 32, 31, 30, 29, 28, 27, 26, 25, 24 }), Tollivar.Engine.Key.E),
            Key(new Skill(SkillId.Parry, new[] { 160, 180, 200, 220, 240 }), Tollivar.Engine.Key.P)
                .UnlockBy(SkillId.OneHandedMelee, 2, true)
                .AddMeta("Stamina", new[] { 20 }).AddMeta("Timeout", new[] { 6, 5, 5, 4, 4 }).AddMeta("Chance", new[] { 40, 50, 60, 70, 80 }),
            new Skill(SkillId.Reflector, new[] { 50, 75, 100 }).UnlockBy(SkillId.OneHandedMelee, 2, true).UnlockBy(SkillId.TwoHandedMelee, 2, true),
            Key(Hero(new Skill(SkillId.DefenseAura, new[] { 30, 40, 50, 60, 70 }), Nickname.StoneHead), Tollivar.Engine.Key.D)
                .AddMeta("Duration", new[] { 8, 9, 10, 11, 12 }).AddMeta("Timeout", new[] { 140, 130, 120, 110, 100 }),
            Key(Hero(new Skill(SkillId.Rage, new[] { 30, 35, 40, 45, 50 }), Nickname.OakStump), Tollivar.Engine.Key.R)
                .AddMeta("Duration", new[] { 6, 7, 8, 9, 10 }).AddMeta("Timeout", new[] { 120, 110, 100, 90, 80 }),
            Key(Hero(new Skill(SkillId.Camouflage, 0, 4), Nickname.HawkEye), Tollivar.Engine.Key.C)
                .AddMeta("Duration", new[] { 8, 10, 12, 14, 20 }).AddMeta("Timeout", new[] { 80, 70, 60, 50, 40 }),
            Key(Hero(new Skill(SkillId.Theft, 0, 4), Nickname.Thief), Tollivar.Engine.Key.T)
                .AddMeta("Duration", new[] { 5, 6, 7, 8, 9 }).AddMeta("Timeout", new[] { 100, 90, 80, 70, 60 }),
            Price(new Skill(SkillId.Lumberjack, 25, 4), 120).AddMeta("Chance", new[] { 5, 10, 15, 20, 25 }),
            Price(new Skill(SkillId.Miner, 25, 4), 120).AddMeta("Chance", new[] { 5, 10, 15, 20, 25 }),
            Price(new Skill(SkillId.Hunter, 0, 4), 120).AddMeta("Chance", new[] { 10, 20, 30, 40, 50 }),
            Price(new Skill(SkillId.Blacksmith, 1, 5), 200).AddMeta("Grade", Span(1, 6)),
            new Skill(SkillId.Gluttony, 10, 9),
            new Skill(SkillId.Unboxing, 10, 9),
        };

        var skills = new OrderedDictionary<SkillId, Skill>();
        // Add, unlike assignment through the indexer, throws on a key already present, so a skill
        // listed twice stops the build instead of silently replacing the earlier definition.
        // Entries keep the order of the list above.
        foreach (var skill in list) skills.Add(skill.Id, skill);
        return skills;
    }

    /// <summary>
    /// Tests run against the hero's equipment at the moment they are called, not when the
    /// dictionary is built. A skill without an entry, such as Rage or Escape, has no equipment
    /// condition here, so look keys up with that in mind. The property patterns fail on a null
    /// weapon: an unarmed hero fails PowerSlash, yet passes Evasion, where empty slots are skipped
    /// and only heavy pieces count. PowerSlash rules out daggers, so it never accepts the same
    /// weapon as MortalStab, which shares its Mouse1 key. Parry reads Equipped, which must hold no
    /// null entries; ProfileRepair removes them from loaded heroes.
    /// </summary>
    public static IReadOnlyDictionary<SkillId, Func<Humanoid, bool>> Requirements() => new Dictionary<SkillId, Func<Humanoid, bool>>
    {
        [SkillId.Evasion] = hero => !new[] { hero.Armor, hero.Helmet, hero.Shield }.Any(i => i != null && i.Params.Class == ItemClass.Heavy),
        [SkillId.PowerSlash] = hero => hero.Weapon is { IsMelee: true, IsOneHanded: true, IsDagger: false },
        [SkillId.HeavySmash] = hero => hero.Weapon is { IsBlunt: true },
        [SkillId.MortalStab] = hero => hero.Weapon is { IsDagger: true },
        [SkillId.Parry] = hero => hero.Weapon is { IsOneHanded: true, IsBlunt: false } && !hero.Equipped.Any(i => i.IsShield || i.IsFirearm),
        [SkillId.ChargedSlash] = hero => hero.Weapon is { IsMelee: true, IsTwoHanded: true },
        [SkillId.ChargedShot] = hero => hero.Weapon is { IsBow: true },
        [SkillId.FlareShot] = hero => hero.Weapon is { IsBow: true },
        [SkillId.ShieldBuster] = hero => hero.Weapon is { IsBow: true },
    };

    /// <summary>
    /// Replaces the skill's hero filter with the names given, so all heroes go into one call:
    /// RavenSpirit lists HawkEye and Thief together, and a second wrap would drop the first names.
    /// </summary>
    private static Skill Hero(Skill skill, params Nickname[] heroes)
    {
        skill.HeroFilter = heroes.ToList();
        return skill;
    }

    /// <summary>
    /// Sets the active flag and the key together, so a skill bound here cannot have one without the
    /// other. Because this method is itself called Key, callers in this class must write the enum's
    /// full name, Tollivar.Engine.Key.F, for its values; a bare Key.F would resolve to the method.
    /// </summary>
    private static Skill Key(Skill skill, Key key)
    {
        skill.Active = true;
        skill.KeyCode = key;
        return skill;
    }

    /// <summary>
    /// Overwrites the price factor; skills not wrapped in this keep the one their constructor left.
    /// </summary>
    private static Skill Price(Skill skill, int factor)
    {
        skill.PriceFactor = factor;
        return skill;
    }

    /// <summary>
    /// Shared shape of the melee masteries: five levels, price factor 120, and an unlock at 4 of
    /// OneHandedMelee, which is the last level number that skill is built with.
    /// </summary>
    private static Skill Mastery(SkillId id, bool twoHanded)
    {
        var skill = Price(new Skill(id, 10, 4), 120).UnlockBy(SkillId.OneHandedMelee, 4, true);
        // The returned skill is dropped here, which works only because UnlockBy changes the skill
        // in place. DaggerMastery passes false and so skips this second unlock.
        if (twoHanded) skill.UnlockBy(SkillId.TwoHandedMelee, 4, true);
        // Grades 6 to 10 give one entry per level and carry on where the 1 to 5 of the two melee
        // skills end.
        return skill.AddMeta("Grade", Span(6, 10));
    }

    /// <summary>
    /// Both ends are included, hence the plus 1: Span(4, 10) asks for 7 numbers and gives 4 to 10,
    /// fitting a skill built with 6. Equal ends give one number; an end more than one below the
    /// start makes Enumerable.Range throw.
    /// </summary>
    private static int[] Span(int from, int to) => Enumerable.Range(from, to - from + 1).ToArray();
}
