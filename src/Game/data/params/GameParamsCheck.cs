/*
 * Collects content faults as text lines instead of stopping at the first one. Problems first
 * builds the sets of item and creature ids, then walks creatures, locations, daily quests,
 * containers and start heroes, looking each reference up in those sets. The helpers share the one
 * problems list and append to it. GameParamsSync.Reject refuses a record when a line is returned,
 * and also when an exception escapes from here.
 */
using System.Globalization;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Service;

namespace Assets.Quorvale.Scripts;

/// <summary>
/// Whether a parameter record can be played with: every id unique and every reference resolvable, every enemy's
/// meta text and every location's group table readable. A downloaded record is installed only when this finds
/// nothing, so a server mistake can never make the profile repair throw away the player's things; the content
/// tests hold the built-in record to the same rules. (Item properties are read when the record is parsed.)
/// </summary>
public static class GameParamsCheck
{
    /// <summary>What is wrong with the record, one line per fault; empty when it is sound.</summary>
    public static List<string> Problems(GameParams record)
    {
        var problems = new List<string>();
        // These id sets must be complete before the loops below, which resolve references against
        // them. A null entry gives a null id and is reported here, so those loops can skip it
        // silently.
        var items = UniqueIds(record.Items, i => i?.Id, "item", problems);
        var creatures = UniqueIds(record.Creatures, c => c?.Id, "creature", problems);
        if (items.Count == 0) problems.Add("The record holds no items.");

        foreach (var creature in record.Creatures)
        {
            if (creature == null) continue;
            // Equal ends pass: 5 to 5 is accepted, 8 to 3 is reported.
            if (creature.Damage == null || creature.Damage.Any(d => d == null || d.Min > d.Max)) problems.Add($"Creature {creature.Id}: a damage range is missing or reversed.");
        }

        // Called only for its missing-id and duplicate reports; no later check looks a location
        // up, so the set is dropped.
        UniqueIds(record.Locations, l => l?.Id, "location", problems);
        foreach (var location in record.Locations)
        {
            if (location == null) continue;
            var where = "Location " + location.Id;
            foreach (var enemy in (location.Enemies ?? new()).Concat(location.Bosses ?? new()))
            {
                if (enemy == null)
                {
                    problems.Add(where + ": an empty enemy entry.");
                    continue;
                }

                Enemy(enemy.Id, enemy.Meta, where, creatures, problems);
                foreach (var drop in enemy.Drop ?? new()) Item(drop?.Id, where + " drop", items, problems);
            }

            foreach (var group in location.EnemyGroups ?? new())
            {
                foreach (var entry in group?.Enemies ?? new())
                {
                    var enemy = LocationsSync.ReadEnemy(entry ?? "");
                    Enemy(enemy.Id, enemy.Meta, where + " group", creatures, problems);
                }
            }

            foreach (var box in location.Lootboxes ?? new())
            {
                // Lootbox ids are resolved among the creatures, not the items.
                if (box == null || !creatures.Contains(box.Id)) problems.Add($"{where}: unknown lootbox {box?.Id}.");
            }

            var reward = location.Reward;
            if (reward != null)
            {
                foreach (var r in (reward.RegularItems ?? new()).Concat(reward.OneTimeItems ?? new()).Concat(reward.DropItems ?? new())) Item(r?.Id, where + " reward", items, problems);
            }

            try
            {
                // The property is read only to make it parse; its value is discarded. Exceptions
                // other than the kinds caught below leave Problems.
                _ = location.RandomGroupsDict;
            }
            catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or ArgumentException)
            {
                problems.Add($"{where}: the random groups cannot be read ({e.Message}).");
            }
        }

        foreach (var quest in record.DailyQuests ?? new())
        {
            if (quest == null)
            {
                problems.Add("An empty daily quest.");
                continue;
            }

            var where = "Daily quest " + quest.Id;
            foreach (var entry in (quest.Delivery ?? new()).Concat(quest.Reward ?? new())) Item(entry?.Id, where, items, problems);
            foreach (var hunt in quest.Hunting ?? new())
            {
                if (hunt == null || !creatures.Contains(hunt.Target)) problems.Add($"{where}: unknown hunting target {hunt?.Target}.");
            }

            // Only a meta text containing the random option is checked. It must split at '=' into
            // exactly two parts, the second an integer: "a=3" fits, while "a=x" and "a=3=4" do
            // not.
            if (quest.Meta != null && quest.Meta.Contains(DailyQuestState.RandomOption, StringComparison.Ordinal)
                && !(quest.Meta.Split('=') is [_, var n] && int.TryParse(n, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)))
            {
                problems.Add($"{where}: the meta text '{quest.Meta}' cannot be read.");
            }
        }

        try
        {
            // The check reports by throwing, so containers add at most one line per run.
            ContainerContents.Check(record);
        }
        catch (Exception e) when (e is InvalidDataException or NullReferenceException)
        {
            problems.Add("Containers: " + e.Message);
        }

        // Start heroes come from code and not from the record's text, so this catches a downloaded
        // record that lacks an item they wear.
        foreach (var hero in record.StartHeroes)
        {
            foreach (var item in hero.Equipped) Item(item?.Id, "Start hero " + hero.Nickname, items, problems);
        }

        return problems;
    }

    /// <summary>
    /// Ids are compared ordinally, so case matters. Each repeat after the first adds a line: three
    /// equal ids give two. A missing list yields an empty set, which makes later references to that
    /// kind count as unknown.
    /// </summary>
    private static HashSet<string> UniqueIds<T>(List<T>? list, Func<T, string?> id, string kind, List<string> problems)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        if (list == null)
        {
            problems.Add($"The {kind} list is missing.");
            return seen;
        }

        foreach (var entry in list)
        {
            var value = id(entry);
            if (string.IsNullOrEmpty(value)) problems.Add($"A {kind} without an id.");
            else if (!seen.Add(value)) problems.Add($"The {kind} id {value} is defined twice.");
        }

        return seen;
    }

    /// <summary>
    /// Callers pass a null entry on as a null id, so an empty entry is reported as an unknown item.
    /// </summary>
    private static void Item(string? id, string where, HashSet<string> items, List<string> problems)
    {
        if (id == null || !items.Contains(id)) problems.Add($"{where}: unknown item {id}.");
    }

    /// <summary>
    /// The id and the meta text are judged separately, so one enemy can add two lines; an empty
    /// meta text is valid.
    /// </summary>
    private static void Enemy(string? id, string? meta, string where, HashSet<string> creatures, List<string> problems)
    {
        if (id == null || !creatures.Contains(id)) problems.Add($"{where}: unknown creature {id}.");
        if (string.IsNullOrEmpty(meta)) return;
        // Readable pieces are replaced by nothing and unreadable matches are put back, so whatever
        // is left besides white space is a fault. The finite test is needed because float parsing
        // also accepts "NaN" and "Infinity".
        var rest = CreatureManager.MetaPattern().Replace(meta, m =>
            m.Groups[1].Value is "H" or "R" or "D" && float.TryParse(m.Groups[2].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? "" : m.Value);
        if (rest.Trim().Length > 0) problems.Add($"{where}: the meta text '{meta}' of {id} cannot be read.");
    }
}
