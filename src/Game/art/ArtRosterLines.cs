namespace Assets.Quorvale.Scripts.Art;

/// <summary>Roster lines of the non-character painters, for the cache key.</summary>
internal static class ArtRosterLines
{
    public static IEnumerable<string> Extra()
    {
        yield break;
    }
}
