using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>Starts the game over: every stored entry goes, and what the player bought comes back in a fresh profile.</summary>
public static class GameReset
{
    public const string Question = "Do you want to reset the game? Your progress will be lost, but all purchases will be restored.";

    /// <summary>Wipes the store and installs a fresh profile carrying the purchases; the caller reloads the first scene.</summary>
    public static Profile Run()
    {
        var purchased = Profile.Instance?.PurchasedItems;
        Prefs.DeleteAll();
        // The hero being played belonged to the old profile; nothing of it may reach the new one.
        Profile.Reset();
        var profile = Profile.Load();
        if (purchased != null)
        {
            profile.Items = purchased.JsonCopy();
            profile.PurchasedItems = purchased;
            profile.Save();
        }

        // The next start-up installs the parameters and asks the remote configuration again.
        GameParamsSync.Reset();
        GameParams.Instance = null;
        return profile;
    }
}
