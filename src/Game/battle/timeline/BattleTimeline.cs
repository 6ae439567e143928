using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Service;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// The list of entries a fight goes through, and the rules that put one entry on the field: its level, its health,
/// its data and its formation. The battle controller owns the fighters; this class only decides.
/// </summary>
public static class BattleTimeline
{
    public const string TrainingLocation = "Training";

    /// <summary>Slots of a lone enemy: archers keep their distance, everyone else stands in the middle.</summary>
    public const int RangedSoloSlot = 7;
    public const int SoloSlot = 4;

    public static bool IsTraining(Location location) => location.Id == TrainingLocation;

    /// <summary>
    /// Regular entries (some drawn as random groups) and all lootboxes but the last, shuffled; then the fixed groups
    /// at their places, the bosses, and the last lootbox at the very end.
    /// </summary>
    public static List<object> CreateTimeline(Location location)
    {
        var timeline = new List<object>();
        var groups = location.RandomGroupsDict;

        for (var i = 0; i < location.EnemyCount; i++)
        {
            if (groups.TryGetValue(2, out var pair) && CRandom.Chance(pair)) timeline.Add(RandomGroup(location, 2));
            else if (groups.TryGetValue(3, out var trio) && CRandom.Chance(trio)) timeline.Add(RandomGroup(location, 3));
            else timeline.Add(GetRandomEnemy(location));
        }

        for (var i = 0; i < location.Lootboxes.Count - 1; i++)
        {
            var lootbox = location.Lootboxes[i];
            for (var j = 0; j < lootbox.Count; j++) timeline.Add(new LocationEnemy(lootbox.Id));
        }

        timeline.Shuffle(0);

        foreach (var group in location.EnemyGroups)
        {
            switch (group.Index)
            {
                case -2:
                    timeline.Insert((timeline.Count - 1) / 2, group);
                    break;
                case -1:
                    timeline.Add(group);
                    break;
                default:
                    timeline.Insert(group.Index, group);
                    break;
            }
        }

        timeline.AddRange(location.Bosses);

        if (location.Lootboxes.Count > 0) timeline.Add(new LocationEnemy(location.Lootboxes[^1].Id));

        if (location.Id == "Cave.5") timeline.Insert(0, new LocationEnemy("Sack"));

        return timeline;
    }

    /// <summary>A regular enemy, each entered as often as its chance says; a chance of 0 never comes up.</summary>
    public static LocationEnemy GetRandomEnemy(Location location)
    {
        var pool = new List<LocationEnemy>();
        foreach (var enemy in location.Enemies)
        {
            for (var i = 0; i < enemy.Chance; i++) pool.Add(enemy);
        }

        if (pool.Count == 0) throw new InvalidOperationException("No enemy of " + location.Id + " can be drawn.");

        return pool.Random();
    }

    /// <summary>
    /// The level of the entry at <paramref name="index"/> of <paramref name="length"/>: the first third fights a
    /// level lower, the last third a level higher (not in a test fight), never below 0.
    /// </summary>
    public static int GetSpawnLevel(int enemyLevel, int levelFix, int index, int length, bool testing)
    {
        if (!testing)
        {
            if (length * 0.33f > index) levelFix -= 1;
            else if (length * 0.66f < index) levelFix += 1;
        }

        return levelFix != 0 ? Math.Max(0, enemyLevel + levelFix) : enemyLevel;
    }

    /// <summary>Groups of three are two levels weaker, other groups one; single entries keep the level.</summary>
    public static int GroupLevelFix(int size) => size == 3 ? -2 : -1;

    /// <summary>Enemies of the first locations keep their health; later ones grow with the location's difficulty.</summary>
    public static float GetHealthFactor(Location location)
    {
        if (location.Progress <= 2) return 1;

        var balance = GameParams.Required.EnemyBalance;
        return balance.HealthFactorMin + EnemyLevel.NormalizeDifficulty(location.Difficulty) * (balance.HealthFactorMax - balance.HealthFactorMin);
    }

    /// <summary>The data of a spawned enemy (team 1) with the entry's own drops added to the template's.</summary>
    public static Data.Creature CreateEnemyData(LocationEnemy entry, int level, float healthFactor)
    {
        var template = GameParams.Required.Creatures.FirstOrDefault(c => c.Id == entry.Id) ?? throw new InvalidOperationException(entry.Id);

        Data.Creature data = template.Type == CreatureType.Humanoid
            ? CreatureManager.CreateHumanoid(entry.Id, level, 1, entry.Meta, healthFactor, false)
            : CreatureManager.CreateMonster(entry.Id, level, 1, entry.Meta, healthFactor);

        data.State!.Drop.AddRange(entry.Drop);
        return data;
    }

    /// <summary>The enemies of a group entry as location entries.</summary>
    public static List<LocationEnemy> ReadGroup(EnemyGroup group) => group.Enemies.Select(LocationsSync.ReadEnemy).ToList();

    public static int GetSoloSlot(CreatureState state, int groupCount) => state.Range >= 1 && groupCount == 1 ? RangedSoloSlot : SoloSlot;

    /// <summary>
    /// The formation of a spawned group: the fighters in placing order and the slot of each. A group with its own
    /// positions keeps its order; otherwise melee fighters go first and the slots follow the group's size and the
    /// number of ranged fighters.
    /// </summary>
    public static List<(T Fighter, int Slot)> Arrange<T>(IReadOnlyList<T> fighters, Func<T, CreatureState> state, List<int>? positions)
    {
        if (positions != null) return fighters.Select((f, i) => (f, positions[i])).ToList();

        var ordered = fighters.OrderBy(f => state(f).Range).ToList();
        var ranged = ordered.Count(f => state(f).Range > 0);
        var slots = GetGroupSlots(ordered.Count, ranged);
        return ordered.Select((f, i) => (f, slots[i])).ToList();
    }

    public static int[] GetGroupSlots(int size, int ranged)
    {
        switch (size)
        {
            case 2:
                return ranged == 0 ? new[] { 3, 5 } : new[] { 1, 7 };
            case 3:
                var front = ranged == 0 ? CRandom.Chance(50) : ranged == 1;
                return front ? new[] { 0, 2, 7 } : new[] { 1, 6, 8 };
            case 4:
                return new[] { 0, 2, 6, 8 };
            case 5:
                return new[] { 0, 2, 4, 6, 8 };
            default:
                throw new NotImplementedException("Group of " + size + " has no formation.");
        }
    }

    /// <summary>
    /// A group member takes its slot and the drops its kind has at the location nearest in progress, in place of
    /// the drops it spawned with.
    /// </summary>
    public static void PlaceInGroup(CreatureState state, int slot, Location location)
    {
        state.Position = slot;
        state.Drop = LocationsSync.ResolveDrop(location, state.Id);
    }

    /// <summary>
    /// How much a meta text scales a fighter's look: larger when its factors are mostly strengthening. Only the
    /// numbers count; a meta without any letter-number pair enlarges too.
    /// </summary>
    public static float GetMetaScale(string? meta)
    {
        if (string.IsNullOrEmpty(meta)) return 1;

        var product = 1f;
        foreach (System.Text.RegularExpressions.Match match in CreatureManager.MetaPattern().Matches(meta))
        {
            var factor = float.Parse(match.Groups[2].Value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture);
            product *= factor >= 1 ? 1.1f : 0.9f;
        }

        return product >= 1 ? 1.1f : 0.9f;
    }

    private static EnemyGroup RandomGroup(Location location, int size) => new()
    {
        Enemies = location.Enemies.ToList().Shuffle(0).Take(size).Select(e => e.Id).ToList(),
    };
}
