using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>
/// Fits a loaded profile to the current game parameters. Each bad entry is dropped or mended on its own; one
/// broken item, hero or quest never costs the rest of the profile.
/// </summary>
internal static class ProfileRepair
{
    public static void Repair(Profile profile)
    {
        FillMissingLists(profile);
        RepairStash(profile.Items);
        RepairLegacyRecipes(profile);

        if (profile.StartTime == 0) profile.StartTime = Clock.UtcNow.Ticks;

        profile.Heroes.RemoveAll(h => h == null);
        foreach (var hero in profile.Heroes) RepairHero(hero);

        RepairRecipes(profile);
        RepairDailyQuests(profile);
    }

    // A hand-edited document may hold null where a list belongs; an empty list holds the same nothing.
    private static void FillMissingLists(Profile profile)
    {
        profile.Heroes ??= new();
        profile.Items ??= new();
        profile.PurchasedItems ??= new();
        profile.Receipts ??= new();
        profile.Recipes ??= new();
        profile.Settings ??= new();
        profile.HeroProgress ??= new();
        profile.HeroProgressLocations ??= new();
        profile.Quests ??= new();
        profile.Timers ??= new();
        profile.DailyQuests ??= new();
        profile.Tips ??= new();
        profile.Statistics ??= new();
        profile.Statistics.Locations ??= new();
        profile.Recipes.RemoveAll(r => r == null);
        profile.Tips.RemoveAll(t => t == null);
        profile.PurchasedItems.RemoveAll(i => i == null);
        profile.Statistics.Locations.RemoveAll(l => l == null);
        foreach (var item in profile.PurchasedItems) ClearNoneModifier(item);
    }

    /// <summary>Unknown items go; stacks of one identity become one stack holding all of their count.</summary>
    private static void RepairStash(List<Item> stash)
    {
        foreach (var item in stash.ToList())
        {
            if (item == null)
            {
                stash.Remove(item!);
                continue;
            }

            ClearNoneModifier(item);

            try
            {
                _ = item.Params;
            }
            catch (Exception)
            {
                stash.Remove(item);
                Log.Info("Unknown item removed: " + item.Id + ".");
                continue;
            }

            var hash = item.Hash;
            var earlier = stash.FirstOrDefault(other => !ReferenceEquals(other, item) && other != null && other.Hash == hash);
            if (earlier == null || stash.IndexOf(earlier) > stash.IndexOf(item)) continue;

            earlier.Count += item.Count;
            stash.Remove(item);
            Log.Info("Duplicated item merged: " + item.Id + ".");
        }
    }

    private static void RepairLegacyRecipes(Profile profile)
    {
        if (profile.Receipts.Count == 0 || profile.Recipes.Count > 0) return;

        profile.Recipes = profile.Receipts;
        profile.Receipts = new List<string>();
    }

    private static void RepairHero(Humanoid hero)
    {
        hero.Equipped ??= new();
        hero.Skills ??= new();
        hero.WeaponMastery ??= new();

        var items = GameParams.Required.Items;

        foreach (var item in hero.Equipped.ToList())
        {
            if (item == null)
            {
                hero.Equipped.Remove(item!);
                continue;
            }

            ClearNoneModifier(item);
            if (items.Any(p => p.Id == item.Id)) continue;

            hero.Equipped.Remove(item);
            Log.Warning("Unknown item removed: " + item.Id + ".");
        }
    }

    private static void RepairRecipes(Profile profile)
    {
        var items = GameParams.Required.Items;

        foreach (var recipe in profile.Recipes.ToList())
        {
            if (items.Any(p => p.Id == recipe)) continue;

            profile.Recipes.Remove(recipe);
            Log.Warning("Unknown recipe removed: " + recipe + ".");
        }
    }

    private static void RepairDailyQuests(Profile profile)
    {
        profile.DailyQuests.RemoveAll(state =>
        {
            if (state == null) return true;

            try
            {
                return state.Quest == null;
            }
            catch (InvalidOperationException)
            {
                // Two templates of one id: neither can be told to be this quest's.
                return true;
            }
        });
    }

    private static void ClearNoneModifier(Item item)
    {
        if (item.Modifier is { Id: ItemModifier.None }) item.Modifier = null;
    }
}
