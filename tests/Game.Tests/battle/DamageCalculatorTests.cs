/*
 * Checks the estimates of how long a hero and an enemy last against each other, and the difficulty
 * derived from them. Durability is health divided by the damage per second that gets through
 * resistance; difficulty is the time to kill the enemies as a share of the time they need to kill
 * the hero. The small builders at the end give a hero of 400 health who strikes twice a second,
 * enemies at level 0 and firearms made from property texts. Most expected values are worked out
 * from those figures.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Humanoid = Assets.Quorvale.Scripts.Data.Humanoid;
using Creature = Assets.Quorvale.Scripts.Data.Creature;

namespace Assets.Quorvale.Scripts.Tests.Battle;

public class DamageCalculatorTests : BattleTest
{
    /// <summary>
    /// Resistance is a flat subtraction with a floor of zero: 2 - 5 gives 0, not -3.
    /// </summary>
    [Theory]
    [InlineData(10f, 3f, 7f)]
    [InlineData(3f, 3f, 0f)]
    [InlineData(2f, 5f, 0f)]
    [InlineData(7.5f, 0f, 7.5f)]
    public void ResistanceTakesItsValueOffAndNeverHeals(float damage, float resistance, float expected) =>
        Assert.Equal(expected, DamageCalculator.GetDamage(damage, resistance));

    /// <summary>
    /// The enemy below averages 15 a blow and spends 0.5 s on the action and 0.5 s on the pause, so
    /// a plain attack gives 15 - 5 = 10 a second and 400 / 10 = 40 s. The modifier multiplies
    /// before resistance is taken off: 15 × 2 - 5 = 25. Health above 400 counts three quarters, so
    /// 800 becomes 700. When no damage gets through the result is 0, not infinity.
    /// </summary>
    public static TheoryData<MovesetActionType, float, int, int, int, float> HeroDurabilityCases => new()
    {
        // action, modifier, enemy range, hero health, hero resistance, seconds
        { MovesetActionType.Attack, 1, 0, 400, 5, 40 }, // 10 a second through the resistance
        { MovesetActionType.Attack, 1, 0, 800, 5, 70 }, // health above the base counts three quarters
        { MovesetActionType.Attack, 2, 0, 400, 5, 16 }, // (30 - 5) a second
        { MovesetActionType.Charge, 1.5f, 3, 400, 5, 14 }, // a volley of 3.5 → 4 shots of 25 over 3.5 s
        { MovesetActionType.Charge, 1.5f, 0, 400, 5, 56 }, // one heavy blow of 25 over 3.5 s
        { MovesetActionType.Charge, -2f, 3, 400, 5, 0 }, // no volley at all
        { MovesetActionType.Attack, 1, 0, 400, 15, 0 }, // nothing gets through
        { MovesetActionType.Block, 1, 0, 400, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(HeroDurabilityCases))]
    public void HeroDurabilityIsHealthOverTheMovesetsDamagePerSecond(MovesetActionType type, float modifier, int range, int health, int resistance, float seconds)
    {
        var enemy = State(damage: new Damage(10, 20, ElementId.Physic));
        enemy.Range = range;
        enemy.Moveset = new Moveset(0.5f, new List<MovesetAction> { new(type, 0.5f, modifier) });

        Assert.Equal(seconds, DamageCalculator.GetHeroDurability(State(health, resistance), enemy), 3);
    }

    /// <summary>
    /// Only the physical part loses the 5. That leaves 20 + 10 = 30 a blow, 60 a second, and 600 /
    /// 60 = 10 s.
    /// </summary>
    [Fact]
    public void EnemyDurabilityCountsEveryElementThroughItsOwnResistanceAtTheStaminaPace()
    {
        var hero = Hero(new Damage(20, 30, ElementId.Physic), new Damage(10, 10, ElementId.Fire));
        var enemy = State(600, 5);

        // (25 - 5) + 10 per blow, two blows a second (40 recovery / 20 fatigue).
        Assert.Equal(10f, DamageCalculator.GetEnemyDurability(hero, enemy), 4);
    }

    /// <summary>
    /// The musket's average of 12.5 enters as a whole 12. Its shots are added to the blade's damage
    /// per second, so carrying a firearm does not replace the melee pace.
    /// </summary>
    [Fact]
    public void AFirearmAddsItsAverageShotOverTheMagazineCycle()
    {
        Params.Items.Add(Firearm("Musket", "Damage=10-15", "Accuracy=80", "Magazine=2", "Reloading=3"));
        var hero = Hero(new Damage(20, 30, ElementId.Physic));
        hero.Equipped.Add(new Item("Musket", 1));

        // 50 a second by blade, plus 12 × 2 / (2 + 3) × 80 % = 3.84 by the musket.
        Assert.Equal(638f / 53.84f, DamageCalculator.GetEnemyDurability(hero, State(638)), 3);
    }

    /// <summary>
    /// The estimate divides by the magazine cycle and so insists on a reloading time. Asking for
    /// the damage of a single shot works without one, as the firearm tests further down show.
    /// </summary>
    [Fact]
    public void AFirearmWithoutReloadingIsAnError()
    {
        Params.Items.Add(Firearm("Musket", "Damage=10-15"));
        var hero = Hero(new Damage(20, 30, ElementId.Physic));
        hero.Equipped.Add(new Item("Musket", 1));

        Assert.Throws<InvalidOperationException>(() => DamageCalculator.GetEnemyDurability(hero, State()));
    }

    /// <summary>
    /// One wolf takes 200 / 40 = 5 s to kill, and 5 / 40 = 0.125. The count multiplies that share,
    /// so eight wolves cost the hero one whole life.
    /// </summary>
    [Theory]
    [InlineData(1, 0.125f)]
    [InlineData(2, 0.25f)]
    [InlineData(8, 1f)]
    public void DifficultyIsTheShareOfALifeAndGrowsLinearlyWithTheEnemyCount(int count, float difficulty)
    {
        AddCreature("Wolf", health: 200);

        // 5 s to kill the wolf, 40 s for the wolf to kill the hero.
        Assert.Equal(difficulty, DamageCalculator.EvaluateDifficulty(Hero(new Damage(20, 20, ElementId.Physic)), Spawn("Wolf"), count), 4);
    }

    /// <summary>
    /// Both the meta and the health factor of 2 make the second wolf much tougher, yet the estimate
    /// must equal that of a plain one.
    /// </summary>
    [Fact]
    public void TheEstimateRebuildsTheEnemyWithoutItsTimelineMeta()
    {
        AddCreature("Wolf", health: 100);
        var hero = Hero(new Damage(20, 20, ElementId.Physic));
        var strong = CreatureManager.CreateMonster("Wolf", 0, 1, "H5D5", 2);

        Assert.Equal(DamageCalculator.EvaluateDifficulty(hero, Spawn("Wolf"), 1), DamageCalculator.EvaluateDifficulty(hero, strong, 1));
    }

    /// <summary>
    /// The limit is on the time to kill, 100 / 34 = 2.94 s for the stronger hero. Without it that
    /// case would give about 0.74 instead of 0.
    /// </summary>
    [Theory]
    [InlineData(17, 0)] // dies in 2.94 s: trivial whatever its damage
    [InlineData(16, 0.78125f)] // 3.125 s to kill, 4 s to be killed
    public void AnEnemyKilledInUnderThreeSecondsIsTrivial(int heroDamage, float difficulty)
    {
        AddCreature("Wolf", health: 100, min: 100, max: 100);

        Assert.Equal(difficulty, DamageCalculator.EvaluateDifficulty(Hero(new Damage(heroDamage, heroDamage, ElementId.Physic)), Spawn("Wolf"), 1), 3);
    }

    /// <summary>
    /// A durability of 0 means that the hero takes no damage, so it has to be read as no difficulty
    /// before anything is divided by it.
    /// </summary>
    [Fact]
    public void AnEnemyThatCannotHurtTheHeroIsTrivialAndOneWithoutDamageCannotBeMeasured()
    {
        AddCreature("Wolf", health: 200);
        var armoured = Hero(new Damage(20, 20, ElementId.Physic));
        // The wolf's average blow is 10, so a resistance of 10 stops it completely.
        armoured.State!.Resistance[0].Value = 10;
        Assert.Equal(0, DamageCalculator.EvaluateDifficulty(armoured, Spawn("Wolf"), 3));

        var sack = Spawn("Wolf");
        // Clearing the list on the spawned creature is enough to make the estimate throw, although
        // its template still has damage.
        sack.State!.Damage.Clear();
        Assert.Throws<NotSupportedException>(() => DamageCalculator.EvaluateDifficulty(armoured, sack, 1));
    }

    /// <summary>
    /// This overload works on a bare template, with no level, hero or resistance. The order of the
    /// actions matters: the ranged charge doubles what the attack before it has added, which is why
    /// the second value is exactly twice the first.
    /// </summary>
    [Theory]
    [InlineData(0, 16.857f)]
    [InlineData(3, 33.714f)] // a ranged charge doubles everything counted so far
    public void TemplateDamagePerSecondAddsPoisonAndWeighsCharges(int range, float expected)
    {
        var template = new CreatureBase
        {
            Range = range,
            Damage = { new Damage(10, 20, ElementId.Physic) },
            Effects = { new Effect(EffectId.Poison, 100, 10, 5, 0), new Effect(EffectId.Shock, 100, 10, 5, 0) },
            Moveset = new Moveset(1, new List<MovesetAction>
            {
                new(MovesetActionType.Attack, 0.2f), // counts as half a second
                new(MovesetActionType.Charge, 1, 2),
                new(MovesetActionType.Delay, 1),
            }),
        };

        Assert.Equal(expected, DamageCalculator.GetDamagePerSecond(template), 3);
    }

    /// <summary>
    /// Neither a moveset that only blocks nor a template with nothing set may end in a division of
    /// zero by zero, which would give NaN instead of 0.
    /// </summary>
    [Fact]
    public void ATemplateWithoutDamagingActionsHasNoDamagePerSecond()
    {
        var chest = new CreatureBase { Moveset = new Moveset(0, new List<MovesetAction> { new(MovesetActionType.Block, 1) }), Damage = { new Damage(5, 5, ElementId.Physic) } };
        Assert.Equal(0, DamageCalculator.GetDamagePerSecond(chest));
        Assert.Equal(0, DamageCalculator.GetDamagePerSecond(new CreatureBase()));
    }

    /// <summary>
    /// Passing true asks for the average shot, 12.5 taken as 12, instead of a roll. Both skills are
    /// at level 0, which already counts as learned.
    /// </summary>
    [Theory]
    [InlineData(false, 12, 60)]
    [InlineData(true, 14, 62)] // 12 → 13 → 14, the second raise on the raised damage; accuracy +1 +1
    public void FirearmSkillsRaiseTheAverageShotOneAfterAnother(bool light, int damage, int accuracy)
    {
        Params.Items.Add(Firearm("Musket", light, "Damage=10-15", "Accuracy=60"));
        var hero = new Humanoid { State = new CreatureState() };
        hero.Skills.Add(SkillId.Firearms, 0);
        hero.Skills.Add(SkillId.LightFirearmsMastery, 0);
        // The heavy musket keeps only the light firearms skill, so the unchanged 12 and 60 show
        // that this skill does nothing for a weapon without the Light tag.
        if (!light) hero.Skills.Remove(SkillId.Firearms);

        Assert.Equal(damage, FirearmDamage.GetFirearmDamage(new Item("Musket", 1), hero, out var hit, true));
        Assert.Equal(accuracy, hit);
    }

    /// <summary>
    /// Both ends of 10-15 can be rolled, which makes six values. With 400 rolls the chance of
    /// missing one of them is negligible if the rolls are even.
    /// </summary>
    [Fact]
    public void ARolledShotStaysInTheRange()
    {
        Params.Items.Add(Firearm("Musket", "Damage=10-15"));
        var hero = new Humanoid { State = new CreatureState() };
        var seen = new HashSet<int>();
        for (var i = 0; i < 400; i++) seen.Add(FirearmDamage.GetFirearmDamage(new Item("Musket", 1), hero, out _, false));

        Assert.Equal(Enumerable.Range(10, 6), seen.Order());
    }

    /// <summary>
    /// Recovery of 40 over a fatigue of 20 gives the two blows a second that the expected values
    /// are built on.
    /// </summary>
    private static Humanoid Hero(params Damage[] damage)
    {
        var state = State(400, 0, damage);
        state.StaminaRecovery = 40;
        state.Fatigue = 20;
        return new Humanoid { Id = "Hero", State = state };
    }

    private static Creature Spawn(string id) => CreatureManager.CreateMonster(id, 0, 1, "", 1);

    /// <summary>
    /// Lets a test leave out the light flag; a string as second argument selects this overload.
    /// </summary>
    private static ItemParams Firearm(string id, params string[] properties) => Firearm(id, false, properties);

    /// <summary>
    /// Each property is a text of the form Name=value read by Property.Parse, so a property that is
    /// not listed is missing from the item rather than zero.
    /// </summary>
    private static ItemParams Firearm(string id, bool light, params string[] properties) => new()
    {
        Id = id,
        Type = ItemType.Weapon,
        Class = ItemClass.Firearm,
        Tags = light ? new List<ItemTag> { ItemTag.Light } : new List<ItemTag>(),
        Properties = properties.Select(Property.Parse).ToList(),
    };
}
