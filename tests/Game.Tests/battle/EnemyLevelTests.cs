/*
 * Checks the search for an enemy level on small hand-made numbers, so that each expected level can
 * be worked out on paper. The constructor sets the health growth and three locations, a test adds
 * the probe creature it needs, and GetEnemyLevel raises the probe's level until it is hard enough
 * for the hero.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Humanoid = Assets.Quorvale.Scripts.Data.Humanoid;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>
/// A hero with the test sword deals 62 a second and survives 40 s against a probe of 10 a second; the probe's
/// health grows 10 % a level, so ten probes reach a share of 0.6 lives (and 3 s to kill) first at level 7.
/// </summary>
public class EnemyLevelTests : BattleTest
{
    public EnemyLevelTests()
    {
        Params.EnemyBalance.Health = new Dependency(100, 10);
        Params.Locations = new List<Location>
        {
            new() { Id = "Meadow", Progress = 3, Difficulty = 1, EnemyCount = 10 },
            new() { Id = "Gate", Progress = 1, Difficulty = 1, EnemyCount = 10 },
            new() { Id = "Keep", Progress = 9, Difficulty = 9, EnemyCount = 10 },
        };
    }

    /// <summary>
    /// Difficulties run from 1 to 9 here, and values below 1 are held at 0. The curve is not
    /// linear: 5 lies halfway, at 0.5, yet gives 0.5946, which equals 0.5 to the power of 0.75.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(5f, 0.5946f)]
    [InlineData(9f, 1f)]
    public void DifficultyIsNormalizedOverTheGamesLocations(float difficulty, float normalized) =>
        Assert.Equal(normalized, EnemyLevel.NormalizeDifficulty(difficulty), 4);

    [Theory]
    [InlineData(1f, 0.6f)]
    [InlineData(9f, 5f)]
    public void TheTargetRunsFromTheMinimumToTheMaximumShare(float difficulty, float target) =>
        Assert.Equal(target, EnemyLevel.GetTargetDifficulty(difficulty), 4);

    /// <summary>
    /// At level 6 the probe has about 177 health and falls to 62 a second in 2.86 s; at level 7 it
    /// has 195 and lasts 3.14 s, the first time above 3 s. The setting is added to that 7, and the
    /// result stops at 0.
    /// </summary>
    [Theory]
    [InlineData("Meadow", 0, 7)]
    [InlineData("Gate", 0, 6)] // the first location is a level gentler
    [InlineData("Meadow", -1, 6)]
    [InlineData("Meadow", 2, 9)]
    [InlineData("Meadow", -10, 0)]
    public void TheLevelIsTheFirstThatReachesTheTargetShiftedByTheSetting(string location, int setting, int level)
    {
        AddCreature(EnemyLevel.Probe, health: 100);
        Profile.Settings.Difficulty = setting;

        Assert.Equal(level, EnemyLevel.GetEnemyLevel(Location(location), Hero(), 1));
    }

    [Fact]
    public void WithoutAProfileTheSettingDoesNotApply()
    {
        AddCreature(EnemyLevel.Probe, health: 100);
        Assets.Quorvale.Scripts.Data.Profile.Instance = null;

        Assert.Equal(7, EnemyLevel.GetEnemyLevel(Location("Meadow"), Hero(), 1));
    }

    /// <summary>
    /// With 1000 health the probe lasts about 16 s at level 0, so the search ends at once. Gate's
    /// one level less must not push the result below 0.
    /// </summary>
    [Theory]
    [InlineData("Meadow", 0)]
    [InlineData("Gate", 0)]
    public void AProbeHardEnoughAtLevelZeroGivesZero(string location, int level)
    {
        AddCreature(EnemyLevel.Probe, health: 1000);

        Assert.Equal(level, EnemyLevel.GetEnemyLevel(Location(location), Hero(), 1));
    }

    /// <summary>
    /// A result of 0 can only come from the fallback with its 1000 health, since the probe of 100
    /// health would need level 7.
    /// </summary>
    [Fact]
    public void AProbeWithoutDamageIsReplacedByTheFallback()
    {
        AddCreature(EnemyLevel.Probe, health: 100).Damage.Clear();
        AddCreature(EnemyLevel.FallbackProbe, health: 1000);

        Assert.Equal(0, EnemyLevel.GetEnemyLevel(Location("Meadow"), Hero(), 1));
    }

    /// <summary>
    /// Here the damage entry exists but is zero, so the probe is kept and no fallback is needed.
    /// The hero never loses health to it, and the search stops at its upper bound.
    /// </summary>
    [Fact]
    public void AProbeThatNeverReachesTheTargetGivesTheTopLevel()
    {
        AddCreature(EnemyLevel.Probe, health: 100, min: 0, max: 0); // never hurts
        Assert.Equal(EnemyLevel.MaxLevel, EnemyLevel.GetEnemyLevel(Location("Meadow"), Hero(), 1));
    }

    /// <summary>
    /// No creature is added, and the exception has to name the missing probe.
    /// </summary>
    [Fact]
    public void TheProbeMustExist()
    {
        var error = Assert.Throws<InvalidOperationException>(() => EnemyLevel.GetEnemyLevel(Location("Meadow"), Hero(), 1));
        Assert.Equal("Dummy", error.Message);
    }

    [Fact]
    public void TheSearchLeavesTheHeroWithItsBoosterState()
    {
        AddCreature(EnemyLevel.Probe, health: 100);
        var hero = Hero();
        hero.Booster = new Item("Booster", 1);

        EnemyLevel.GetEnemyLevel(Location("Meadow"), hero, 1);

        Assert.Equal(500, hero.State!.HealthMax); // the booster's +100 is back
    }

    private Location Location(string id) => Params.Locations.Single(l => l.Id == id);

    private static Humanoid Hero() => new() { Id = "Hero", Nickname = Nickname.StoneHead, Equipped = { new Item("Sword", 1) } };
}
