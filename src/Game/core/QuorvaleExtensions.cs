/*
 * Resolves an item's display name from the entries in its own definition; a recipe instead
 * combines a word from the shared text tables with the name of the item it crafts.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts;

/// <summary>Names of item definitions in the player's language.</summary>
public static class Extensions
{
    public const string TranslationMissed = "Translation missed";

    /// <summary>The name in the profile's language, else English; a recipe reads as "Recipe: " and what it crafts.</summary>
    public static string GetLocalizedName(this ItemParams item)
    {
        var language = Profile.Instance?.Settings.Language ?? LocalizationManager.AutoLanguage;

        if (item.Type == ItemType.Recipe)
        {
            var craft = item.FindProperty(PropertyId.Craft) ?? throw new InvalidOperationException("Craft missed: " + item.Id + ".");
            var crafted = new Item(craft.Value, 1).Params;
            // The prefix follows LocalizationManager's current language, while the crafted name is
            // asked for in the profile's.
            return LocalizationManager.Localize("Common.Recipe") + ": " + crafted.GetLocalizedName(language);
        }

        var entries = item.Localization;
        // Each language may have at most one entry, since SingleOrDefault throws on a second
        // match; English is searched only when the first search finds nothing.
        var entry = entries?.SingleOrDefault(e => e.Language == language) ?? entries?.SingleOrDefault(e => e.Language == LocalizationManager.AutoLanguage);
        if (entry != null) return entry.Value;

        Log.Error("Translation missed: " + item.Id + ".");
        return TranslationMissed;
    }
}
