using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>
/// Sums the difficulty estimate over a location's expected timeline: the regular entries by their draw weights,
/// the fixed groups, and the bosses, which come in the last third and so fight a level higher.
/// </summary>
internal static class BalanceProbe
{
    public static float EstimateLives(Scripts.Data.Humanoid hero, Location location, int level) => EstimateLives(hero, location, level, new List<(string, float)>());

    /// <summary>As above; <paramref name="shares"/> receives each creature's part of the total, in timeline order.</summary>
    public static float EstimateLives(Scripts.Data.Humanoid hero, Location location, int level, List<(string Id, float Lives)> shares)
    {
        var total = 0f;
        var weights = location.Enemies.Sum(e => e.Chance);

        foreach (var enemy in location.Enemies)
        {
            if (enemy.Chance <= 0) continue;
            var share = Difficulty(hero, enemy.Id, level) * enemy.Chance / weights * location.EnemyCount;
            shares.Add((enemy.Id, share));
            total += share;
        }

        foreach (var group in location.EnemyGroups)
        {
            foreach (var entry in BattleTimeline.ReadGroup(group))
            {
                var share = Difficulty(hero, entry.Id, Math.Max(0, level + BattleTimeline.GroupLevelFix(group.Enemies.Count)));
                shares.Add((entry.Id, share));
                total += share;
            }
        }

        foreach (var boss in location.Bosses)
        {
            var share = Difficulty(hero, boss.Id, level + 1);
            shares.Add((boss.Id + " (boss)", share));
            total += share;
        }

        return total;
    }

    /// <summary>The share of a life one level-search probe costs the hero at that level.</summary>
    public static float ProbeShare(Scripts.Data.Humanoid hero, int level) => Difficulty(hero, EnemyLevel.Probe, level);

    private static float Difficulty(Scripts.Data.Humanoid hero, string id, int level)
    {
        var template = GameParams.Instance!.Creatures.Single(c => c.Id == id);
        if (template.Damage.Count == 0) return 0;

        Scripts.Data.Creature enemy = template.Type == CreatureType.Humanoid
            ? CreatureManager.CreateHumanoid(id, level, 1, "", 1, false)
            : CreatureManager.CreateMonster(id, level, 1, "", 1);

        return DamageCalculator.EvaluateDifficulty(hero, enemy, 1);
    }
}
