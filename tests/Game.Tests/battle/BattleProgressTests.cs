/*
 * Tests the rules of a fight's progress without a scene. Begin hands BattleProgress a list of
 * entries, NextSpawn returns the order for the current one, and OnUnitDied reports a death by
 * team, where 0 is the hero's side and 1 the enemy's. Its outcome tells whether the timeline
 * advanced and which music follows. The remaining tests cover the static helpers for grind
 * locations, weapon names and the jester's blow.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Humanoid = Assets.Quorvale.Scripts.Data.Humanoid;

namespace Assets.Quorvale.Scripts.Tests.Battle;

public class BattleProgressTests : BattleTest
{
    [Fact]
    public void AGroupOfThreeMovesOnOnlyAtTheThirdDeath()
    {
        var progress = Begin(new EnemyGroup { Enemies = { "Rat", "Rat", "Rat" } }, new LocationEnemy("Boss"));

        var order = progress.NextSpawn();
        // Three enemies at once are paid for with two levels less.
        Assert.Equal((3, -2), (progress.GroupCount, order.LevelFix));

        Assert.False(progress.OnUnitDied(1).Advanced);
        Assert.False(progress.OnUnitDied(1).Advanced);
        var third = progress.OnUnitDied(1);

        Assert.True(third.Advanced);
        Assert.Equal(1, progress.TimelineIndex);
        // One of two entries is cleared, so the progress is 1 / 2.
        Assert.Equal(0.5f, third.Progress);
    }

    [Fact]
    public void TheHerosDeathCountsButNeverAdvances()
    {
        var progress = Begin(new LocationEnemy("Wolf"), new LocationEnemy("Wolf"));
        progress.NextSpawn();

        Assert.Equal(DeathOutcome.None, progress.OnUnitDied(0));
        Assert.Equal((0, 0), (progress.TimelineIndex, progress.GroupCount));
    }

    [Theory]
    [InlineData(0, BattleMusic.Unchanged)]
    [InlineData(1, BattleMusic.Unchanged)]
    [InlineData(2, BattleMusic.Boss)]
    [InlineData(3, BattleMusic.Box)]
    [InlineData(4, BattleMusic.Unchanged)]
    public void TheMusicFollowsTheEntriesThatRemain(int cleared, BattleMusic music)
    {
        // Five equal entries, so only the number left can decide the music, not the kind of enemy.
        var progress = Begin(Enumerable.Range(0, 5).Select(_ => (object)new LocationEnemy("Wolf")).ToArray());

        DeathOutcome outcome = DeathOutcome.None;
        // The end is included, so the parameter is the index of the last entry beaten. With 2,
        // three fall and two remain, which gives the boss music. With 3, one remains, and with 4
        // none.
        for (var i = 0; i <= cleared; i++)
        {
            progress.NextSpawn();
            outcome = progress.OnUnitDied(1);
        }

        Assert.Equal(music, outcome.Music);
    }

    [Fact]
    public void PastTheLastEntryTheFightIsWonAndAReplacedEntryIsFoughtAgain()
    {
        var wolf = new LocationEnemy("Wolf");
        var progress = Begin(wolf);

        Assert.Same(wolf, progress.NextSpawn().Enemy);
        progress.OnUnitDied(1);
        // Victory is reported by the next spawn order, not by the last death.
        Assert.True(progress.NextSpawn().IsVictory);

        progress.OnReplaceEnemy();
        Assert.Same(wolf, progress.NextSpawn().Enemy);
    }

    [Fact]
    public void AnUnknownEntryStopsTheFight()
    {
        var error = Assert.Throws<NotSupportedException>(() => Begin("Wolf").NextSpawn());
        // The message is the type name of the entry that was not understood.
        Assert.Equal("String", error.Message);
    }

    [Theory]
    [InlineData("Forest.TreeFelling", true)]
    [InlineData("Cave.Mine", true)]
    [InlineData("Forest.2", false)]
    public void GrindLocationsHaveTheirOwnMusic(string id, bool grind) => Assert.Equal(grind, BattleProgress.IsGrind(new Location { Id = id }));

    /// <summary>
    /// The expected text names a kind and not an item id, as the poleaxe shows. A firearm is added
    /// after a plus sign, and empty hands have a name of their own.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "BareHands")]
    [InlineData(new[] { "Sword" }, "Sword")]
    [InlineData(new[] { "Poleaxe" }, "TwoHandedAxe")]
    [InlineData(new[] { "Dagger", "Pistol" }, "Dagger+Firearm")]
    [InlineData(new[] { "ShortBow" }, "Bow")] // a bow is no melee weapon
    public void TheWeaponUsageNamesTheKindOfWeapon(string[] items, string type)
    {
        var hero = new Humanoid { Equipped = items.Select(i => new Item(i, 1)).ToList() };
        Assert.Equal(type, BattleProgress.GetWeaponUsageType(hero));
    }

    /// <summary>
    /// The two rows together fix the rounding: 51.5 also goes to the even 52, while cutting off
    /// would give 51 and rounding halves up would turn 50.5 into 51.
    /// </summary>
    [Theory]
    [InlineData(101f, 50)] // 50.5 goes to even
    [InlineData(103f, 52)]
    public void TheJesterTakesHalfTheHerosHealth(float health, int damage)
    {
        var blow = BattleProgress.CreateJesterBlow(4, new CreatureState { Health = health });

        // Source and target are the same id, so the blow counts as the hero's own.
        Assert.Equal((4, 4), (blow.Source, blow.Target));
        Assert.Equal((damage, ElementId.Physic), (blow.Damage.Single().Value, blow.Damage.Single().Element));
    }

    private static BattleProgress Begin(params object[] entries)
    {
        var progress = new BattleProgress();
        progress.Begin(entries.ToList());
        return progress;
    }
}
