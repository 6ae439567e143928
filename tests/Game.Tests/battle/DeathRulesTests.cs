/*
 * Checks what a death brings: the experience, the dropped items and the analytics report of a
 * fallen hero. RollDrops receives the killed state, the location and a Christmas flag, while the
 * hero's skills are read from the static Profile.Hero, which the constructor sets. Chances come
 * from the balance in Params and from CRandom, whose generator some tests replace with a scripted
 * one. A script must list its draws in the order in which the rules make them, so a change to that
 * order breaks those tests.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Service;
using Assets.Quorvale.Scripts.Tests.Core;
using Humanoid = Assets.Quorvale.Scripts.Data.Humanoid;

namespace Assets.Quorvale.Scripts.Tests.Battle;

public class DeathRulesTests : BattleTest
{
    /// <summary>
    /// The reward starts empty, so the location adds no drops unless a test puts some in.
    /// </summary>
    private readonly Location _woods = new() { Id = "Woods", Reward = new LocationReward() };
    /// <summary>
    /// xUnit builds a new instance for each test case, so skills and boosters given to this hero do
    /// not leak into the next one.
    /// </summary>
    private readonly Humanoid _hero = new() { Nickname = Nickname.StoneHead, State = new CreatureState() };

    /// <summary>
    /// Runs before each case. The hero has to be in the static Profile because the rules take no
    /// hero as an argument.
    /// </summary>
    public DeathRulesTests()
    {
        Params.Items.Add(Material("Pelt", ItemClass.Skin));
        Params.Items.Add(Material("Claw", ItemClass.Claw));
        Assets.Quorvale.Scripts.Data.Profile.Hero = _hero;
    }

    /// <summary>
    /// The factors multiply one after another: 100 × 0.7 = 70, × 1.1 = 77, × 1.2 = 92.4, which ends
    /// as 92. Adding the two bonuses together would give 91.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 100)]
    [InlineData(true, false, false, 70)]
    [InlineData(true, true, false, 77)] // the completed-location share first, then Wisdom's 10 %
    [InlineData(true, true, true, 92)] // then the booster's 20 %: 92.4
    [InlineData(false, false, true, 120)]
    public void ExperienceIsLessForACompletedLocationAndMoreWithWisdomAndABooster(bool completed, bool wisdom, bool booster, int exp)
    {
        // Completed locations are kept per hero nickname, so the key must match that of the hero
        // in the Profile.
        if (completed) Profile.HeroProgressLocations[Nickname.StoneHead] = new List<string> { "Woods" };
        if (wisdom) _hero.Skills[SkillId.Wisdom] = 0;
        if (booster) _hero.Booster = new Item("Booster", 1);

        Assert.Equal(exp, DeathRules.GetExperience(new CreatureState { Exp = 100 }, _woods));
    }

    /// <summary>
    /// Gold is split into stacks of three with the rest as single coins: 7 = 3 + 3 + 1. The sprite
    /// depends on the stack.
    /// </summary>
    [Fact]
    public void SevenGoldFallAsTwoHandfulsAndOneCoinOnOneRoll()
    {
        var drops = DeathRules.RollDrops(Killed("Wolf", new ItemReward("Gold", 7)), _woods, false);

        Assert.Equal(new[] { (3, DeathRules.CoinsSprite), (3, DeathRules.CoinsSprite), (1, DeathRules.CoinSprite) },
            drops.Select(d => (d.Item.Count, d.Sprite!)));
        Assert.All(drops, d => Assert.Equal("Gold", d.Item.Id));
    }

    /// <summary>
    /// One failed roll loses all seven coins, since the chance is not rolled again for each
    /// handful.
    /// </summary>
    [Fact]
    public void AFailedGoldRollDropsNoCoinAtAll()
    {
        // The gemstone roll, the count, then the one chance roll of the gold, which fails.
        CRandom.CryptoProvider = new ScriptedRandomGenerator(0, 0, 9999);

        Assert.Empty(DeathRules.RollDrops(Killed("Wolf", new ItemReward("Gold", 7, 7, 50)), _woods, false));
    }

    /// <summary>
    /// Unlike gold, each hit becomes a drop of its own with a count of 1.
    /// </summary>
    [Fact]
    public void EveryOtherItemRollsOncePerCount()
    {
        // Gemstone roll, count 3 (draw 2 of the range 1-3), then three chance rolls: hit, miss, hit.
        CRandom.CryptoProvider = new ScriptedRandomGenerator(0, 2, 0, 9999, 0);

        var drops = DeathRules.RollDrops(Killed("Wolf", new ItemReward("Apple", 1, 3, 50)), _woods, false);

        Assert.Equal(2, drops.Count(d => d.Item.Id == "Apple" && d.Item.Count == 1));
    }

    /// <summary>
    /// A hunter value of -1 stands for not having the skill at all. Level 0 already yields claws,
    /// and pelts need level 1.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(1, 1, 1)]
    public void HuntingSpoilsNeedTheHunter(int hunter, int claws, int pelts)
    {
        if (hunter >= 0) _hero.Skills[SkillId.Hunter] = hunter;

        var drops = DeathRules.RollDrops(Killed("Wolf", new ItemReward("Claw", 1), new ItemReward("Pelt", 1)), _woods, false);

        Assert.Equal((claws, pelts), (drops.Count(d => d.Item.Id == "Claw"), drops.Count(d => d.Item.Id == "Pelt")));
    }

    /// <summary>
    /// A Dependency of 100 without growth makes the gemstone certain, so only the place can prevent
    /// it. The excepted places are told by their location id.
    /// </summary>
    [Fact]
    public void AGemstoneReplacesTheWholeLootExceptInMinesAndForests()
    {
        Params.EnemyBalance.GemstoneDropChance = new Dependency(100, 0);
        var killed = Killed("Wolf", new ItemReward("Gold", 7));

        Assert.Equal(new[] { "Gemstone" }, DeathRules.RollDrops(killed, _woods, false).Select(d => d.Item.Id));
        Assert.DoesNotContain(DeathRules.RollDrops(killed, new Location { Id = "Hills.Mine" }, false), d => d.Item.Id == "Gemstone");
        Assert.DoesNotContain(DeathRules.RollDrops(killed, new Location { Id = "Woods.TreeFelling" }, false), d => d.Item.Id == "Gemstone");
    }

    /// <summary>
    /// The candy's chance is 100 in both cases, so the flag alone decides whether it can drop.
    /// </summary>
    [Theory]
    [InlineData(true, "ChristmasCandy")]
    [InlineData(false, "Gold")]
    public void TheSeasonalCandyAlsoReplacesTheLoot(bool christmas, string first)
    {
        Params.EnemyBalance.ChristmasCandyDropChance = new Dependency(100, 0);

        Assert.Equal(first, DeathRules.RollDrops(Killed("Wolf", new ItemReward("Gold", 1)), _woods, christmas)[0].Item.Id);
    }

    /// <summary>
    /// The order is part of the check: the creature's own Rock comes before the Apple of the
    /// location.
    /// </summary>
    [Fact]
    public void TheLocationsDropsFollowTheCreaturesOwn()
    {
        _woods.Reward!.DropItems.Add(new ItemReward("Apple", 1));

        Assert.Equal(new[] { "Rock", "Apple" }, DeathRules.RollDrops(Killed("Wolf", new ItemReward("Rock", 1)), _woods, false).Select(d => d.Item.Id));
    }

    /// <summary>
    /// With a chance of 0 each roll fails. Sacks and boxes then give one entry anyway, as a single
    /// drop with its smallest count, here 2 of 2 to 4. A chest may stay empty.
    /// </summary>
    [Theory]
    [InlineData("Sack", 1)]
    [InlineData("WoodenBox", 1)]
    [InlineData("WoodenChest", 0)]
    public void AnEmptyRollFromASackStillGivesOneOfItsEntries(string container, int drops)
    {
        var killed = Killed(container, new ItemReward("Apple", 2, 4, 0));

        var loot = DeathRules.RollDrops(killed, _woods, false);

        Assert.Equal(drops, loot.Count);
        Assert.All(loot, d => Assert.Equal(("Apple", 2), (d.Item.Id, d.Item.Count)));
    }

    /// <summary>
    /// Two rocks fall as two drops and the skill adds a third.
    /// </summary>
    [Fact]
    public void TheLumberjackCutsOneMoreLog()
    {
        _hero.Skills[SkillId.Lumberjack] = 0;
        CRandom.CryptoProvider = new ScriptedRandomGenerator(); // the 5 % comes up
        var tree = Killed("Oak", new ItemReward("Rock", 2));
        // The group is read from the killed state, and Killed leaves it unset, so it must be given
        // here for the tree bonus to apply.
        tree.Group = CreatureGroup.Trees;

        Assert.Equal(3, DeathRules.RollDrops(tree, _woods, false).Count);
    }

    /// <summary>
    /// The total is compared rather than the drops, because gold arrives in several stacks: 10 plus
    /// 10 % is 11.
    /// </summary>
    [Fact]
    public void UnboxingAddsGoldToChests()
    {
        _hero.Skills[SkillId.Unboxing] = 0; // 10 %

        var loot = DeathRules.RollDrops(Killed("WoodenChest", new ItemReward("Gold", 10)), _woods, false);

        Assert.Equal(11, loot.Sum(d => d.Item.Count));
    }

    /// <summary>
    /// A hero may die without a killer. The report is still sent, with an empty id and level 0.
    /// </summary>
    [Fact]
    public void TheHerosDeathReportsItsKiller()
    {
        DeathRules.ReportHeroDied(new CreatureState { Id = "Troll", Level = 7 }, _woods);
        DeathRules.ReportHeroDied(null, _woods);

        // Parameters are joined in the order they were sent, so that order is checked as well as
        // the values.
        var reports = Analytics.Of(Events.EngineAnalytics).Where(e => e.Name == "HeroDied").Select(e => string.Join(";", e.Parameters.Select(p => p.Key + "=" + p.Value))).ToList();
        Assert.Equal(new[] { "KilledBy=Troll;KilledBy[]=Troll[7];Location=Woods", "KilledBy=;KilledBy[]=[0];Location=Woods" }, reports);
    }

    /// <summary>
    /// Makes a dead creature whose drops sit on its state. A template with the same id is
    /// registered only if there is none yet, which avoids duplicates.
    /// </summary>
    private CreatureState Killed(string id, params ItemReward[] drops)
    {
        if (!Params.Creatures.Any(c => c.Id == id)) AddCreature(id);
        var state = new CreatureState { Id = id };
        state.Drop.AddRange(drops);
        return state;
    }

    private static ItemParams Material(string id, ItemClass itemClass) => new() { Id = id, Type = ItemType.Material, Class = itemClass };
}
