using Assets.Orlith;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// Starts the game over: every stored entry goes, and what the player bought comes back in a fresh profile. The
/// store is replaced in one write, so a crash at any moment leaves either the old game or the new one with the
/// purchases; deleting first and saving the purchases after would leave a moment in which they were gone.
/// </summary>
public static class GameReset
{
    public const string Question = "Do you want to reset the game? Your progress will be lost, but all purchases will be restored.";

    /// <summary>Names each finished step ("built", "written", "loaded"); tests stop the reset there, as a kill would.</summary>
    internal static Action<string>? AfterStep;

    /// <summary>Wipes the store and installs a fresh profile carrying the purchases; the caller reloads the first scene.</summary>
    public static Profile Run()
    {
        var purchased = Profile.Instance?.PurchasedItems;
        var entries = new List<KeyValuePair<string, string>>();
        Profile? fresh = null;
        if (purchased != null)
        {
            // As a load of an empty store would make it, and then given the purchases.
            fresh = Profile.CreateDefault();
            ProfileRepair.Repair(fresh);
            fresh.Items = purchased.JsonCopy();
            fresh.PurchasedItems = purchased;
            entries.Add(SecureStorage.StoredEntry(Profile.ProfileKey, fresh.ToJson()));
        }

        AfterStep?.Invoke("built");
        if (!Prefs.ReplaceAll(entries)) Log.Error("The reset could not be written; the fresh game is kept in memory and written with the next save.");
        AfterStep?.Invoke("written");

        // The hero being played belonged to the old profile; nothing of it may reach the new one.
        Profile.Reset();
        Profile profile;
        if (fresh != null) Profile.Instance = profile = fresh;
        else profile = Profile.Load();
        AfterStep?.Invoke("loaded");
        if (LocalizationManager.Dictionary.Count > 0) LocalizationManager.Language = profile.Settings.Language;
        ResetStatics();

        // The next start-up installs the parameters and asks the remote configuration again.
        GameParamsSync.Reset();
        GameParams.Instance = null;
        return profile;
    }

    /// <summary>
    /// Every process-wide value that belongs to one game, back to its start of the run: the one list to extend
    /// whenever a screen or the battle keeps something in a static between scenes.
    /// </summary>
    public static void ResetStatics()
    {
        Map.CharacterUnlocked = null;
        Map.WeaponMasteryMax = false;
        BattleRelated.Battle.AdReward = -1;
        Navigator.OnStart = null;
        BaseInterface.ResetHistory();
        GameShop.DiscountCouponUsed = false;
        BattleRelated.Battle.AdReward = -1;
    }
}
