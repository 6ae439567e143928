using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Service;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts;

/// <summary>
/// The start-up component, one in every scene. What must happen once per run (first-launch report, game
/// parameters, profile, text tables) is guarded; the item-definition resolver is reinstalled and its cache emptied
/// at every scene start, so a newer parameter record is picked up after the next scene change. The profile is saved
/// whenever the game is paused, loses focus or closes.
/// </summary>
public class Engine : Component
{
    public const int FrameRate = 30;
    public const string BattleScene = "Battle";

    /// <summary>Set in the scene; the start-up needs it.</summary>
    public GameParamsSync? GameParamsSync;

    /// <summary>Set once per run when the game started without a stored profile.</summary>
    public static bool FirstLaunch { get; private set; }

    /// <summary>Resolved definitions by stacking hash; each a private copy that items of that hash share.</summary>
    public static readonly Dictionary<int, ItemParams> Cache = new();

    /// <summary>Empties the cache and makes <see cref="Item.Params"/> resolve through it.</summary>
    public static void OverrideItemParams()
    {
        Cache.Clear();
        Item.GetParams = GetItemParams;
    }

    /// <summary>The definition of an owned item with its modifier applied, resolved once per stacking identity.</summary>
    public static ItemParams GetItemParams(Item item)
    {
        var key = item.Hash;
        if (Cache.TryGetValue(key, out var cached)) return cached;

        ItemParams? found = null;
        foreach (var definition in GameParams.Required.Items)
        {
            if (!string.Equals(definition.Id, item.Id, StringComparison.Ordinal)) continue;
            if (found != null) throw new InvalidOperationException("Item params duplicated: " + item.Id + ".");
            found = definition;
        }

        if (found == null) throw new KeyNotFoundException("Item params missed: " + item.Id + ".");

        var copy = found.JsonCopy();

        if (item.IsModified)
        {
            var modifier = item.Modifier!;
            ApplyModifier(copy, modifier.Id, modifier.Level);

            if (modifier.Id is ItemModifier.LevelUp or ItemModifier.LevelDown)
            {
                copy.Level += modifier.Id == ItemModifier.LevelUp ? 1 : -1;
                ItemsSync.UpdateEquipmentProps(copy);
            }
        }

        Cache[key] = copy;
        return copy;
    }

    /// <summary>Weight changed by a whole percentage, rounded halves to even.</summary>
    public static void ChangeWeight(ItemParams item, int bonus) => item.Weight = (int)Math.Round(ItemsSync.Inc(item.Weight, bonus));

    public static void Reset()
    {
        FirstLaunch = false;
        Cache.Clear();
    }

    protected override void Awake()
    {
        Time.TargetFrameRate = FrameRate;

        if (!FirstLaunch && !Profile.Exists)
        {
            FirstLaunch = true;
            Events.Event("FirstLaunch");
        }

        var sync = GameParamsSync ?? throw new InvalidOperationException("Engine.GameParamsSync missed: the scene must set it.");
        sync.Initialize();
        OverrideItemParams();
        // The battle and the reward screen ask the story quest chain through the quest book; a book a test filled stays.
        if (QuestBook.All.Count == 0) QuestBook.Source = () => Interface.Quests.QuestList;
        // Humanoid enemies take their looks from it: without it the first bandit of the map's fights cannot spawn.
        if (HumanoidAppearanceTable.Instance == null) HumanoidAppearanceTable.Initialize();

        if (Profile.Instance == null)
        {
            var settings = Profile.Load().Settings;
            Interface.Settings.ApplyScreenOptions(settings.Resolution, settings.FullscreenMode);
        }

        // A booster lasts one battle: it is bought before the fight and must survive the battle scene's start.
        if (Profile.Hero != null && SceneManager.ActiveSceneName != BattleScene) Profile.Hero.Booster = null;

        if (LocalizationManager.Dictionary.Count == 0)
        {
            LocalizationManager.Read(LocalizationManager.DefaultFolder);
            LocalizationManager.Language = Profile.Required.Settings.Language;
        }

        // Told in the storage dialog rather than the error report: a damaged store is the disk's doing, not a bug.
        foreach (var kept in Prefs.Store.KeptAside) PlayerNotices.Tell("Store:" + kept, Data.Profile.KeptAsideKey, kept);

        if (AppPaths.UnusableFolder != null)
        {
            PlayerNotices.Tell(TemporaryFolderKey, TemporaryFolderKey, AppPaths.UnusableFolder, AppPaths.UnusableReason?.TrimEnd('.'), AppPaths.FallbackRoot);
        }
    }

    public const string TemporaryFolderKey = "Storage.TemporaryFolder";

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Profile.Instance?.Save();
    }

    protected override void OnApplicationQuit()
    {
        Profile.Instance?.Save();
        // The art cache of a first start may still be writing; without it the next start bakes everything again.
        if (!Art.ArtCache.WaitForSaves(TimeSpan.FromSeconds(10))) Log.Warning("The art cache was still being written as the game closed; the next start bakes the art again.");
    }

    private static void ApplyModifier(ItemParams copy, ItemModifier modifier, int level)
    {
        switch (copy.Type, modifier)
        {
            case (ItemType.Armor or ItemType.Helmet, ItemModifier.Lightweight):
                Percent(copy, PropertyId.Resistance, -2 * level);
                ChangeWeight(copy, -7 * level);
                break;
            case (ItemType.Armor or ItemType.Helmet, ItemModifier.Reinforced):
                Percent(copy, PropertyId.Resistance, 3 * level);
                ChangeWeight(copy, 3 * level);
                break;
            case (ItemType.Shield, ItemModifier.Lightweight):
                Percent(copy, PropertyId.Blocking, -2 * level);
                ChangeWeight(copy, -7 * level);
                break;
            case (ItemType.Shield, ItemModifier.Reinforced):
                Percent(copy, PropertyId.Blocking, 3 * level);
                ChangeWeight(copy, 3 * level);
                break;
            case (ItemType.Weapon, ItemModifier.Reinforced):
                Percent(copy, PropertyId.Damage, 6 * level);
                Percent(copy, PropertyId.Speed, -4 * level);
                ChangeWeight(copy, 7 * level);
                break;
            case (ItemType.Weapon, ItemModifier.Refined):
                var critical = copy.FindProperty(PropertyId.CriticalChance);
                if (critical != null) critical.Add(2 * level);
                else copy.Properties.Add(new Property(PropertyId.CriticalChance, 2 * level));
                break;
            case (ItemType.Weapon, ItemModifier.Sharpened):
                Percent(copy, PropertyId.Damage, 3 * level);
                break;
            case (ItemType.Weapon, ItemModifier.Lightweight):
                Percent(copy, PropertyId.Damage, -2 * level);
                Percent(copy, PropertyId.Speed, 3 * level);
                ChangeWeight(copy, -6 * level);
                break;
        }
    }

    // Content always carries the property an upgrade changes; a definition without it keeps its other changes
    // rather than making the owned item unresolvable (which would drop it from the stash on the next load).
    private static void Percent(ItemParams copy, PropertyId id, int percent)
    {
        var property = copy.FindProperty(id);
        if (property == null) Log.Warning("Modifier skipped: " + copy.Id + " has no " + id + " property.");
        else property.AddInPercentage(percent);
    }
}
