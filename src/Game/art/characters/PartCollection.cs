namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// A sprite collection of the character kit: one list of entries per part or equipment slot, in the kit's list
/// order, plus the "Underwear" list and the "Expressions" list (faces other than the default, each with
/// eyebrow, eye and mouth pictures per view).
/// </summary>
public sealed class PartCollection
{
    public static readonly IReadOnlyList<string> ListNames = new[]
    {
        "Body", "Ears", "Hair", "Beard", "Eyebrows", "Eyes", "Mouth", "Armor", "Cape", "Back", "MeleeWeapon1H", "MeleeWeapon2H",
        "Bow", "Crossbow", "Firearm1H", "Shield", "Supplies", "Makeup", "Mask", "Earrings", "Underwear", "Expressions",
    };

    private readonly Dictionary<string, List<PartEntry>> _lists;

    public PartCollection(string name, Dictionary<string, List<PartEntry>> lists)
    {
        Name = name;
        _lists = lists;
        foreach (var list in ListNames) _lists.TryAdd(list, new List<PartEntry>());
    }

    public string Name { get; }

    public IReadOnlyList<PartEntry> List(string list) =>
        _lists.TryGetValue(list, out var entries) ? entries : throw new ArgumentException($"Collection '{Name}' has no list '{list}'.", nameof(list));

    /// <summary>The single entry of that name, or null when there is none (or, wrongly, more than one).</summary>
    public PartEntry? Find(string list, string name) => Single(List(list), e => e.Name == name);

    /// <summary>The single entry whose item path is <paramref name="path"/>, or null.</summary>
    public PartEntry? FindByPath(string list, string path) => Single(List(list), e => e.Path == path);

    private static PartEntry? Single(IReadOnlyList<PartEntry> entries, Func<PartEntry, bool> match)
    {
        PartEntry? found = null;
        foreach (var e in entries)
        {
            if (!match(e)) continue;
            if (found != null) return null;
            found = e;
        }

        return found;
    }
}
