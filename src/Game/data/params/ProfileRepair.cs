using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>
/// Fits a loaded profile to the current game parameters. Each bad entry is dropped or mended on its own; one
/// broken item, hero or quest never costs the rest of the profile.
/// </summary>
internal static class ProfileRepair
{
    public const string ItemsWaitingKey = "Storage.ItemsWaiting";

    public static void Repair(Profile profile)
    {
        FillMissingLists(profile);
        profile.Heroes.RemoveAll(h => h == null);
        Restore(profile);
        RepairStash(profile.Items, profile.SetAside);
        RepairLegacyRecipes(profile);

        if (profile.StartTime == 0) profile.StartTime = Clock.UtcNow.Ticks;

        for (var i = 0; i < profile.Heroes.Count; i++) RepairHero(profile.Heroes[i], i, profile.SetAside);

        RepairRecipes(profile);
        RepairDailyQuests(profile);
        TellOnce(profile.SetAside);
    }

    /// <summary>
    /// Items set aside by an earlier run come back once the installed parameters know them again: into the stash,
    /// where a worn piece is safe whatever the hero wears now. The rest stay aside as they were.
    /// </summary>
    private static void Restore(Profile profile)
    {
        foreach (var entry in profile.SetAside.ToList())
        {
            var item = Known(entry?.Item);
            if (entry == null || entry.Item == null)
            {
                profile.SetAside.Remove(entry!);
                continue;
            }

            if (item == null) continue;
            profile.SetAside.Remove(entry);
            var stack = profile.Items.FirstOrDefault(i => i != null && i.Hash == item.Hash);
            if (stack != null) stack.Count += item.Count;
            else profile.Items.Add(item);
            Log.Info("Item given back after an update: " + item.Id + ".");
        }
    }

    private static Item? Known(Newtonsoft.Json.Linq.JToken? stored)
    {
        if (stored == null) return null;
        try
        {
            var item = stored.ToObject<Item>();
            if (item == null) return null;
            ClearNoneModifier(item);
            _ = item.Params;
            return GameParams.Required.Items.Any(p => p?.Id == item.Id) ? item : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    // Never deleted: an item this record cannot resolve may well be known to the next one.
    private static void SetAside(List<SetAsideItem> aside, Item item, int hero)
    {
        aside.Add(new SetAsideItem { Hero = hero, Item = Newtonsoft.Json.Linq.JToken.FromObject(item) });
        Log.Warning("Unknown item set aside until an update knows it: " + item.Id + ".");
    }

    private static void TellOnce(List<SetAsideItem> aside)
    {
        if (aside.All(a => a.Told)) return;
        PlayerNotices.Tell(ItemsWaitingKey, ItemsWaitingKey, aside.Count);
        foreach (var a in aside) a.Told = true;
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
        profile.SetAside ??= new();
        profile.Recipes.RemoveAll(r => r == null);
        profile.Tips.RemoveAll(t => t == null);
        profile.PurchasedItems.RemoveAll(i => i == null);
        profile.Statistics.Locations.RemoveAll(l => l == null);
        foreach (var item in profile.PurchasedItems) ClearNoneModifier(item);
    }

    /// <summary>Unknown items are set aside; stacks of one identity become one stack holding all of their count.</summary>
    private static void RepairStash(List<Item> stash, List<SetAsideItem> aside)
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
                SetAside(aside, item, -1);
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

    private static void RepairHero(Humanoid hero, int index, List<SetAsideItem> aside)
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
            if (items.Any(p => p?.Id == item.Id)) continue;

            hero.Equipped.Remove(item);
            SetAside(aside, item, index);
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
