/*
 * Checks how a location record becomes a fight: the order of its entries, then each enemy's level,
 * health, look, drops and slot. A timeline is a list of objects in which enemies and lootboxes are
 * LocationEnemy entries and a group is a single EnemyGroup. The functions are called directly,
 * without a scene, on records built in each test and on the flat balance that BattleTest puts in
 * Params. Where chance must give a known result, CRandom.CryptoProvider is replaced before the
 * call.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Tests.Core;

namespace Assets.Quorvale.Scripts.Tests.Battle;

public class BattleTimelineTests : BattleTest
{
    [Fact]
    public void ALocationOfOnlyABossFightsExactlyTheBoss()
    {
        var location = new Location { Id = "Lair", Bosses = { new LocationEnemy("Dragon") } };

        Assert.Equal(new[] { "Dragon" }, Ids(BattleTimeline.CreateTimeline(location)));
    }

    /// <summary>
    /// Four wolves, two of Box, one Bear and one Chest make 8. The last lootbox's Count of 5 is
    /// ignored, and it follows even the boss, so the order of Lootboxes matters.
    /// </summary>
    [Fact]
    public void AllLootboxesButTheLastAreShuffledInAndTheLastComesOnceAtTheEnd()
    {
        var location = new Location
        {
            Id = "Woods",
            EnemyCount = 4,
            Enemies = { new LocationEnemy("Wolf", 1, "") },
            Bosses = { new LocationEnemy("Bear") },
            Lootboxes = { new Lootbox { Id = "Box", Count = 2 }, new Lootbox { Id = "Chest", Count = 5 } },
        };

        var timeline = Ids(BattleTimeline.CreateTimeline(location));

        Assert.Equal(8, timeline.Count);
        Assert.Equal(new[] { "Bear", "Chest" }, timeline.TakeLast(2));
        Assert.Equal(2, timeline.Count(id => id == "Box"));
        Assert.Equal(4, timeline.Count(id => id == "Wolf"));
    }

    /// <summary>
    /// An index of zero or more is the place itself; -1 appends the group after the regular
    /// enemies, and -2 puts it early: place 2 among six, place 0 among one or none.
    /// </summary>
    [Theory]
    [InlineData(6, -2, 2)]
    [InlineData(1, -2, 0)]
    [InlineData(0, -2, 0)]
    [InlineData(6, -1, 6)]
    [InlineData(6, 4, 4)]
    [InlineData(6, 0, 0)]
    public void AFixedGroupGoesToItsPlace(int regular, int index, int position)
    {
        var group = new EnemyGroup { Index = index, Enemies = { "Rat", "Rat" } };
        var location = new Location { Id = "Sewer", EnemyCount = regular, Enemies = { new LocationEnemy("Rat", 1, "") }, EnemyGroups = { group } };

        var timeline = BattleTimeline.CreateTimeline(location);

        // The group comes on top of EnemyCount and counts as one entry, however many rats it
        // holds.
        Assert.Same(group, timeline[position]);
        Assert.Equal(regular + 1, timeline.Count);
    }

    /// <summary>
    /// RandomGroups maps a group size to its chance. Each regular entry turns into a group here,
    /// and its members must differ.
    /// </summary>
    [Fact]
    public void RandomGroupsAreDrawnFromDistinctEnemiesWhenTheirChanceComesUp()
    {
        // Every chance succeeds: pairs are tried first.
        CRandom.CryptoProvider = new ScriptedRandomGenerator();
        var location = new Location
        {
            Id = "Camp",
            EnemyCount = 3,
            Enemies = { new LocationEnemy("Goblin", 1, ""), new LocationEnemy("Archer", 1, ""), new LocationEnemy("Shaman", 1, "") },
            RandomGroups = "{\"2\":20,\"3\":10}",
        };

        var timeline = BattleTimeline.CreateTimeline(location);

        Assert.All(timeline, entry =>
        {
            var group = Assert.IsType<EnemyGroup>(entry);
            Assert.Equal(2, group.Enemies.Distinct().Count());
        });
    }

    /// <summary>
    /// The sack is added to EnemyCount, so two bats make three entries; nothing in the record but
    /// its id asks for it.
    /// </summary>
    [Fact]
    public void TheCaveOfTheJesterOpensWithASack()
    {
        var location = new Location { Id = "Cave.5", EnemyCount = 2, Enemies = { new LocationEnemy("Bat", 1, "") } };

        Assert.Equal(new[] { "Sack", "Bat", "Bat" }, Ids(BattleTimeline.CreateTimeline(location)));
    }

    [Fact]
    public void TheRegularDrawFollowsTheChancesAndNeverPicksAChanceOfZero()
    {
        var location = new Location { Id = "Woods", Enemies = { new LocationEnemy("Wolf", 3, ""), new LocationEnemy("Ghost", 0, ""), new LocationEnemy("Boar", 1, "") } };

        // Chances are relative weights: 3 of 4 gives 3000 wolves expected in 4000 draws. The
        // standard deviation is about 27, so 200 either way leaves a fair draw practically no room
        // to fail.
        var draws = Enumerable.Range(0, 4000).Select(_ => BattleTimeline.GetRandomEnemy(location).Id).ToList();

        Assert.DoesNotContain("Ghost", draws);
        Assert.InRange(draws.Count(id => id == "Wolf"), 2800, 3200);
    }

    /// <summary>
    /// Nine entries split at indexes 3 and 6, so level 5 turns into 4, 5 and 6 in turn; testing
    /// switches the shift off.
    /// </summary>
    [Theory]
    [InlineData(0, 9, false, 4)]
    [InlineData(2, 9, false, 4)]
    [InlineData(3, 9, false, 5)]
    [InlineData(5, 9, false, 5)]
    [InlineData(6, 9, false, 6)]
    [InlineData(8, 9, false, 6)]
    [InlineData(0, 9, true, 5)]
    [InlineData(8, 9, true, 5)]
    public void TheFirstThirdFightsALevelLowerAndTheLastThirdALevelHigher(int index, int length, bool testing, int level) =>
        Assert.Equal(level, BattleTimeline.GetSpawnLevel(5, 0, index, length, testing));

    /// <summary>
    /// The shift for the third and levelFix add up: 0 - 1 - 2 = -3 is raised to 0, and 4 - 1 + 1
    /// stays 4. The data lists index before levelFix, but the call takes levelFix first.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -2, 0)] // a trio early in the fight: never below 0
    [InlineData(4, 4, -2, 2)] // a trio in the middle: two levels lower than a single enemy
    [InlineData(4, 4, -1, 3)]
    [InlineData(4, 0, 1, 4)] // adjustments that cancel keep the level itself
    public void GroupsFightLowerThanSingleEnemies(int enemyLevel, int index, int levelFix, int level) =>
        Assert.Equal(level, BattleTimeline.GetSpawnLevel(enemyLevel, levelFix, index, 9, false));

    [Theory]
    [InlineData(3, -2)]
    [InlineData(2, -1)]
    [InlineData(4, -1)]
    public void OnlyTriosAreTwoLevelsWeaker(int size, int levelFix) => Assert.Equal(levelFix, BattleTimeline.GroupLevelFix(size));

    /// <summary>
    /// Below progress 3 the factor stays 1 whatever the balance says. From 3 on, difficulty 1 gives
    /// HealthFactorMin, and 9, the highest in Params.Locations, gives HealthFactorMax.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1f)]
    [InlineData(3, 1, 1.5f)]
    [InlineData(3, 9, 2f)]
    public void EnemyHealthGrowsWithDifficultyFromTheThirdProgressOn(int progress, int difficulty, float factor)
    {
        Params.EnemyBalance.HealthFactorMin = 1.5f;
        Params.EnemyBalance.HealthFactorMax = 2f;
        Params.Locations = new List<Location> { new() { Id = "Top", Difficulty = 9 } };

        Assert.Equal(factor, BattleTimeline.GetHealthFactor(new Location { Progress = progress, Difficulty = difficulty }), 4);
    }

    /// <summary>
    /// Slots are listed melee first, as Arrange hands them out: with one archer in three, 7 is the
    /// archer's. A trio without archers is left to the next test, since chance decides it.
    /// </summary>
    [Theory]
    [InlineData(2, 0, new[] { 3, 5 })]
    [InlineData(2, 1, new[] { 1, 7 })]
    [InlineData(3, 1, new[] { 0, 2, 7 })]
    [InlineData(3, 2, new[] { 1, 6, 8 })]
    [InlineData(4, 0, new[] { 0, 2, 6, 8 })]
    [InlineData(5, 3, new[] { 0, 2, 4, 6, 8 })]
    public void GroupSlotsFollowSizeAndArchers(int size, int ranged, int[] slots) => Assert.Equal(slots, BattleTimeline.GetGroupSlots(size, ranged));

    /// <summary>
    /// A low draw gives the places of a trio with one archer, a high draw those of a trio with two.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 2, 7 })]
    [InlineData(99, new[] { 1, 6, 8 })]
    public void AMeleeTrioStandsEitherWayByAnEvenChance(int draw, int[] slots)
    {
        CRandom.CryptoProvider = new ScriptedRandomGenerator(draw);
        Assert.Equal(slots, BattleTimeline.GetGroupSlots(3, 0));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void OtherGroupSizesHaveNoFormation(int size) => Assert.Throws<NotImplementedException>(() => BattleTimeline.GetGroupSlots(size, 0));

    [Fact]
    public void AGroupPlacesMeleeFightersFirstUnlessItHasItsOwnPositions()
    {
        var archer = new CreatureState { Id = "Archer", Range = 6 };
        var warrior = new CreatureState { Id = "Warrior" };

        // The archer is passed first to prove the sorting: without positions the warrior, whose
        // Range is unset, moves ahead and takes slot 1. With positions, below, the list order
        // stands.
        var arranged = BattleTimeline.Arrange(new[] { archer, warrior }, s => s, null);
        Assert.Equal(new[] { ("Warrior", 1), ("Archer", 7) }, arranged.Select(a => (a.Fighter.Id, a.Slot)));

        var fixedPlaces = BattleTimeline.Arrange(new[] { archer, warrior }, s => s, new List<int> { 0, 8 });
        Assert.Equal(new[] { ("Archer", 0), ("Warrior", 8) }, fixedPlaces.Select(a => (a.Fighter.Id, a.Slot)));
    }

    /// <summary>
    /// Slot 7 needs both range and a group count of 1; otherwise the enemy takes 4.
    /// </summary>
    [Theory]
    [InlineData(6, 1, 7)]
    [InlineData(6, 2, 4)]
    [InlineData(0, 1, 4)]
    public void ALoneArcherKeepsItsDistance(int range, int groupCount, int slot) =>
        Assert.Equal(slot, BattleTimeline.GetSoloSlot(new CreatureState { Range = range }, groupCount));

    /// <summary>
    /// Each factor counts as a step of 0.9 or 1.1 whatever its size. A product below 1 ends at 0.9
    /// and any other at 1.1, so H2D2 gives 1.1 and not 1.21.
    /// </summary>
    [Theory]
    [InlineData("", 1f)]
    [InlineData(null, 1f)]
    [InlineData("H1.5", 1.1f)]
    [InlineData("H0.5", 0.9f)]
    [InlineData("H0.5D2", 0.9f)] // 0.9 × 1.1 = 0.99
    [InlineData("H2D2", 1.1f)]
    [InlineData("elite", 1.1f)] // no pair at all still enlarges
    public void TheLookScalesByTheMetaFactors(string? meta, float scale) => Assert.Equal(scale, BattleTimeline.GetMetaScale(meta), 4);

    [Fact]
    public void ASpawnedEnemyCarriesTheEntrysDropsAfterItsOwn()
    {
        AddCreature("Wolf").Drop.Add(new ItemReward("Fang", 1));
        var entry = new LocationEnemy("Wolf", 1, "H2") { Drop = { new ItemReward("Gold", 3) } };

        var wolf = BattleTimeline.CreateEnemyData(entry, 2, 1.5f);

        Assert.Equal(new[] { "Fang", "Gold" }, wolf.State!.Drop.Select(d => d.Id));
        // Health is the template's 100 under flat curves, doubled by H2, times the factor 1.5:
        // 300.
        Assert.Equal((2, 1, 300), (wolf.State.Level, wolf.State.Team, wolf.State.HealthMax));
        Assert.Single(Params.Creatures.Single().Drop); // the template keeps its own list
        Assert.Equal("Ghost", Assert.Throws<InvalidOperationException>(() => BattleTimeline.CreateEnemyData(new LocationEnemy("Ghost"), 0, 1)).Message);
    }

    /// <summary>
    /// The text after the colon is the meta; without a colon it is empty, not null.
    /// </summary>
    [Fact]
    public void GroupEntriesReadTheirMeta()
    {
        var enemies = BattleTimeline.ReadGroup(new EnemyGroup { Enemies = { "Rat", "Rat:H2" } });
        Assert.Equal(new[] { ("Rat", ""), ("Rat", "H2") }, enemies.Select(e => (e.Id, e.Meta)));
    }

    [Fact]
    public void AGroupMemberTakesItsSlotAndTheDropsOfTheNearestLocation()
    {
        Params.Locations = new List<Location>
        {
            new() { Id = "Far", Progress = 9, Enemies = { new LocationEnemy("Rat", 1, "") { Drop = { new ItemReward("Rock", 1) } } } },
            new() { Id = "Near", Progress = 4, Enemies = { new LocationEnemy("Rat", 1, "") { Drop = { new ItemReward("Apple", 1) } } } },
        };
        var rat = new CreatureState { Id = "Rat", Drop = { new ItemReward("Gold", 5) } };

        // From progress 3, Near is one step away and Far six. The drops found replace the rat's
        // own, so Gold must be gone.
        BattleTimeline.PlaceInGroup(rat, 6, new Location { Id = "Here", Progress = 3 });

        Assert.Equal(6, rat.Position);
        Assert.Equal("Apple", rat.Drop.Single().Id);
    }

    /// <summary>
    /// The cast throws on an EnemyGroup, so use this only on timelines without groups.
    /// </summary>
    private static List<string> Ids(List<object> timeline) => timeline.Select(e => ((LocationEnemy)e).Id).ToList();
}
