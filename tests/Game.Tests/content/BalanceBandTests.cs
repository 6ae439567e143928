using System.Globalization;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Tests.Battle;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Content;

/// <summary>
/// Pins the shipped content to the balance it was tuned for, by the headless fight estimate: the reference hero of
/// every location spends about the location's target share of lives, a new hero gets through the training and the
/// first forest location, and the cave cannot be won in start clothes.
/// </summary>
public class BalanceBandTests : BattleContentTest
{
    // The estimate moves in whole enemy levels, each worth up to a factor of about two deep in the cave, so the band
    // is wide; it still catches any creature or location that is several times too hard or too easy.
    private const float LowestShare = 0.7f;
    private const float HighestShare = 1.6f;

    public static TheoryData<string> FightingLocations()
    {
        var data = new TheoryData<string>();
        foreach (var location in ContentRecord.Params.Locations.Where(l => !l.IsMine && !l.IsTreeFelling && !BattleTimeline.IsTraining(l))) data.Add(location.Id);
        return data;
    }

    public static TheoryData<string> CaveLocations()
    {
        var data = new TheoryData<string>();
        foreach (var location in ContentRecord.Params.Locations.Where(l => l.ZoneId == "Cave" && !l.IsMine)) data.Add(location.Id);
        return data;
    }

    [Theory]
    [MemberData(nameof(FightingLocations))]
    public void Reference_hero_spends_about_the_target_share_of_lives(string id)
    {
        var location = Location(id);
        var target = EnemyLevel.GetTargetDifficulty(location.Difficulty);
        var lives = ReferenceLives(location);

        var share = lives / target;
        Assert.True(share is >= LowestShare and <= HighestShare,
            string.Format(CultureInfo.InvariantCulture, "{0}: {1:0.00} lives against a target of {2:0.00} ({3:0.00}x)", id, lives, target, share));
    }

    [Fact]
    public void A_new_hero_wins_the_training_and_the_first_forest_location_but_not_the_next_ones()
    {
        // Training puts up one scarecrow at a time at level 1, about a dozen in all.
        var scarecrow = CreatureManager.CreateMonster("Scarecrow", 1, 1, "", 1);
        Assert.InRange(DamageCalculator.EvaluateDifficulty(StartHero(), scarecrow, 12), 0f, 0.5f);

        Assert.InRange(StartLives(Location("Forest.0")), 0.3f, 1.1f);

        // By the middle of the forest a hero who never visited the trader loses.
        foreach (var id in new[] { "Forest.1", "Forest.2", "Forest.Camp.0" }) Assert.True(StartLives(Location(id)) > 1, id);
    }

    [Theory]
    [MemberData(nameof(CaveLocations))]
    public void Cave_locations_need_upgraded_gear(string id) => Assert.True(StartLives(Location(id)) > 2, id);

    [Fact]
    public void The_estimate_draws_nothing_at_random()
    {
        float Total()
        {
            return Record.Locations.Sum(ReferenceLives);
        }

        EngineRandom.ResetShared(1);
        var first = Total();
        EngineRandom.ResetShared(977);
        Assert.Equal(first, Total());
    }

    private Location Location(string id) => Record.Locations.Single(l => l.Id == id);

    private static float ReferenceLives(Location location) =>
        BalanceProbe.EstimateLives(BalanceHelper.EvaluateHeroForLocation(location.Id, 0), location, EnemyLevel.GetEnemyLevel(location));

    /// <summary>Infinite when the hero's blows never pass the enemies' resistances.</summary>
    private float StartLives(Location location) => BalanceProbe.EstimateLives(StartHero(), location, EnemyLevel.GetEnemyLevel(location));

    private Scripts.Data.Humanoid StartHero()
    {
        var hero = Record.StartHeroes[0].JsonClone();
        hero.UpdateState(true, true);
        return hero;
    }
}
