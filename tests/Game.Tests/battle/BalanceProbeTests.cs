/*
 * Runs the difficulty estimate over the shipped locations except the training ones, and prints the
 * result as a table. For each location it builds the reference hero, searches the enemy level and
 * passes both to BalanceProbe, then repeats the estimate with the start hero. A second test
 * creates each timeline and spawns its entries through the factory, so that content which cannot
 * be built is noticed.
 */
using System.Globalization;
using System.Text;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Xunit.Abstractions;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>
/// The fight estimate of every location of the shipped content: the enemy level the search finds, and the share of
/// a life the reference hero and the untouched start hero spend on the location's expected timeline.
/// </summary>
public class BalanceProbeTests : BattleContentTest
{
    /// <summary>
    /// The runner hands this in through the constructor. Text written to it appears with the test's
    /// own result.
    /// </summary>
    private readonly ITestOutputHelper _output;

    public BalanceProbeTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void EveryLocationFindsAnEnemyLevelAndAFiniteFightEstimate()
    {
        var table = new StringBuilder();
        table.AppendLine("location | progress | difficulty | target | enemy level | probe per enemy | reference hero lives | start hero lives | largest shares (reference hero)");

        foreach (var location in Record.Locations.Where(l => !BattleTimeline.IsTraining(l)))
        {
            var reference = BalanceHelper.EvaluateHeroForLocation(location.Id, 0);
            var level = EnemyLevel.GetEnemyLevel(location);
            // UpdateState works on a clone, so the preset in the shared record is left alone for
            // the next location.
            var start = Record.StartHeroes[0].JsonClone();
            start.UpdateState(true, true);

            // A new dictionary for each location is required: EstimateLives adds to it and returns
            // the sum of its values, so old entries would count again.
            var shares = new Dictionary<string, float>();
            var referenceLives = BalanceProbe.EstimateLives(reference, location, level, shares);
            var largest = string.Join(", ", shares.OrderByDescending(s => s.Value).Take(3).Select(s => string.Format(CultureInfo.InvariantCulture, "{0} {1:0.00}", s.Key, s.Value)));
            var startLives = BalanceProbe.EstimateLives(start, location, level);

            table.AppendLine(string.Format(CultureInfo.InvariantCulture, "{0} | {1} | {2} | {3:0.00} | {4} | {5:0.00} | {6:0.00} | {7} | {8}",
                location.Id, location.Progress, location.Difficulty, EnemyLevel.GetTargetDifficulty(location.Difficulty), level, BalanceProbe.ProbeShare(reference, level), referenceLives, Lives(startLives), largest));

            // The range includes both ends, so a search that stops at MaxLevel itself fails.
            Assert.InRange(level, 0, EnemyLevel.MaxLevel - 1);
            // Only the reference hero must reach a finite number. The start hero may come out
            // infinite, which the table prints in words.
            Assert.False(float.IsNaN(referenceLives) || float.IsInfinity(referenceLives), location.Id);
        }

        _output.WriteLine(table.ToString());
        var report = Environment.GetEnvironmentVariable("TOLLIVAR_BALANCE_REPORT");
        // The table is written to a file only when the variable names one.
        if (!string.IsNullOrEmpty(report)) File.WriteAllText(report, table.ToString());
    }

    [Fact]
    public void EveryTimelineEntryOfEveryLocationSpawnsThroughTheFactory()
    {
        foreach (var location in Record.Locations.Where(l => !BattleTimeline.IsTraining(l)))
        {
            var timeline = BattleTimeline.CreateTimeline(location);
            Assert.NotEmpty(timeline);

            foreach (var entry in timeline)
            {
                // A timeline mixes groups and single entries. Both become a list here, and the
                // cast fails the test on any other type.
                var enemies = entry is EnemyGroup group ? BattleTimeline.ReadGroup(group) : new List<LocationEnemy> { (LocationEnemy)entry };
                foreach (var enemy in enemies)
                {
                    var data = BattleTimeline.CreateEnemyData(enemy, 3, BattleTimeline.GetHealthFactor(location));
                    Assert.True(data.State!.HealthMax > 0, location.Id + ": " + enemy.Id);
                }
            }
        }
    }

    /// <summary>A hero whose blows never pass the resistances cannot win at all.</summary>
    private static string Lives(float lives) => float.IsInfinity(lives) ? "cannot hurt" : lives.ToString("0.00", CultureInfo.InvariantCulture);
}
