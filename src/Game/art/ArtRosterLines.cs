/*
 * Turns each roster entry into text with its own ToString, so only a change which that text shows
 * can reach the cache key.
 */
namespace Assets.Quorvale.Scripts.Art;

/// <summary>Roster lines of the non-character painters, for the cache key.</summary>
internal static class ArtRosterLines
{
    public static IEnumerable<string> Extra()
    {
        foreach (var r in MonsterRoster.All) yield return r.ToString();
        foreach (var r in IconRoster.Items) yield return r.ToString();
        foreach (var r in IconRoster.Named) yield return r.ToString();
        foreach (var r in SkillGlyphs.Skills) yield return r.ToString();
        foreach (var r in SkillGlyphs.Effects) yield return r.ToString();
        // Lazy like the loops above: rosters are read while the caller enumerates, in this fixed
        // order.
        foreach (var r in BackgroundArt.Places) yield return r.ToString();
    }
}
