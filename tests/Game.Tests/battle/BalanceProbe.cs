using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>
/// The expected sum of the difficulty estimate over a location's timeline, as the battle draws and spawns it: the
/// regular entries (single, or as random pairs and trios a level or two lower) spread over the shuffled places with
/// the lootboxes, the fixed groups at their places, then the bosses; every entry at the level of its place (a level
/// lower in the first third, higher in the last). Each enemy counts alone, as the estimate does.
/// </summary>
internal static class BalanceProbe
{
    public static float EstimateLives(Scripts.Data.Humanoid hero, Location location, int level) => EstimateLives(hero, location, level, new Dictionary<string, float>());

    /// <summary>As above; <paramref name="shares"/> receives each creature's part of the total.</summary>
    public static float EstimateLives(Scripts.Data.Humanoid hero, Location location, int level, Dictionary<string, float> shares)
    {
        var cache = new Dictionary<(string, int), float>();
        float D(string id, int at) => cache.TryGetValue((id, at), out var d) ? d : cache[(id, at)] = Difficulty(hero, id, at);

        // An entry that never comes up adds nothing, even one the hero cannot hurt at all.
        void Add(string id, float weight, Func<float> lives)
        {
            if (weight > 0) shares[id] = shares.GetValueOrDefault(id) + weight * lives();
        }

        var front = location.Id == "Cave.5" ? 1 : 0;
        var shuffled = location.EnemyCount + Math.Max(0, location.Lootboxes.Sum(l => l.Count) - (location.Lootboxes.Count > 0 ? location.Lootboxes[^1].Count : 0));
        var length = front + shuffled + location.EnemyGroups.Count + location.Bosses.Count + (location.Lootboxes.Count > 0 ? 1 : 0);

        var groups = location.RandomGroupsDict;
        var pair = groups.TryGetValue(2, out var c2) ? c2 / 100f : 0;
        var trio = (1 - pair) * (groups.TryGetValue(3, out var c3) ? c3 / 100f : 0);
        var single = 1 - pair - trio;

        var weights = location.Enemies.Sum(e => e.Chance);
        var kinds = location.Enemies.Count;

        for (var place = 0; place < shuffled && location.EnemyCount > 0; place++)
        {
            var index = front + place;
            var share = (float)location.EnemyCount / shuffled;

            foreach (var enemy in location.Enemies)
            {
                Add(enemy.Id, share * single * enemy.Chance / weights, () => D(enemy.Id, BattleTimeline.GetSpawnLevel(level, 0, index, length, false)));

                // A random group takes the first two or three of the shuffled kinds: each kind is in it as likely as any other.
                var pairSize = Math.Min(2, kinds);
                var trioSize = Math.Min(3, kinds);
                Add(enemy.Id, share * pair * pairSize / kinds, () => D(enemy.Id, BattleTimeline.GetSpawnLevel(level, BattleTimeline.GroupLevelFix(pairSize), index, length, false)));
                Add(enemy.Id, share * trio * trioSize / kinds, () => D(enemy.Id, BattleTimeline.GetSpawnLevel(level, BattleTimeline.GroupLevelFix(trioSize), index, length, false)));
            }
        }

        var count = front + shuffled;
        foreach (var group in location.EnemyGroups)
        {
            var index = group.Index switch { -2 => (count - 1) / 2, -1 => count, _ => group.Index };
            count++;
            foreach (var entry in BattleTimeline.ReadGroup(group))
            {
                Add(entry.Id, 1, () => D(entry.Id, BattleTimeline.GetSpawnLevel(level, BattleTimeline.GroupLevelFix(group.Enemies.Count), index, length, false)));
            }
        }

        foreach (var boss in location.Bosses)
        {
            var at = count;
            Add(boss.Id + " (boss)", 1, () => D(boss.Id, BattleTimeline.GetSpawnLevel(level, 0, at, length, false)));
            count++;
        }

        return shares.Values.Sum();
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
