using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// The icon collection "Pellwyn": item icons by path and by name, rarity frames, item backgrounds (index 0 rare and
/// gemstone, 1 everything else, 2 experience and quest goods, 5 gold), skill and status icons, status frames and
/// the element colours. Icons carry no frame: screens draw the rarity frame, then the icon.
/// </summary>
public sealed class IconSet
{
    private readonly Dictionary<string, IconEntry> _byPath;
    private readonly Dictionary<string, IconEntry> _byName;

    public IconSet(IReadOnlyList<IconEntry> icons, Sprite defaultIcon, IReadOnlyDictionary<string, Sprite> frames, IReadOnlyList<Sprite> backgrounds,
        IReadOnlyDictionary<string, Sprite> skills, IReadOnlyDictionary<string, Sprite> effects, IReadOnlyDictionary<string, Sprite> effectFrames,
        IReadOnlyDictionary<string, Sprite>? marks = null)
    {
        Marks = marks ?? new Dictionary<string, Sprite>();
        Icons = icons;
        DefaultIcon = defaultIcon;
        Frames = frames;
        Backgrounds = backgrounds;
        Skills = skills;
        Effects = effects;
        EffectFrames = effectFrames;
        _byPath = icons.Where(i => i.Path.Length > 0).GroupBy(i => i.Path).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
        _byName = icons.GroupBy(i => i.Name).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
    }

    public const string Name = "Pellwyn";

    public IReadOnlyList<IconEntry> Icons { get; }

    public Sprite DefaultIcon { get; }

    /// <summary>Rarity frames by rarity name: Legacy, Basic, Common, Rare, Epic, Legendary.</summary>
    public IReadOnlyDictionary<string, Sprite> Frames { get; }

    public IReadOnlyList<Sprite> Backgrounds { get; }

    /// <summary>By skill id.</summary>
    public IReadOnlyDictionary<string, Sprite> Skills { get; }

    /// <summary>By status-effect id.</summary>
    public IReadOnlyDictionary<string, Sprite> Effects { get; }

    /// <summary>The skill tree's marks: "Unique" (a skill for some heroes only) and "Bonus" (levels granted by gear).</summary>
    public IReadOnlyDictionary<string, Sprite> Marks { get; }

    /// <summary>Status frames by name ("Gold", "Green", …).</summary>
    public IReadOnlyDictionary<string, Sprite> EffectFrames { get; }

    /// <summary>The icon of the item path; a missing one is logged and drawn as the default icon.</summary>
    public Sprite GetIcon(string path)
    {
        if (_byPath.TryGetValue(path, out var entry)) return entry.Sprite;
        Log.Warning("Icon not found: " + path);
        return DefaultIcon;
    }

    public Sprite? FindByPath(string path) => _byPath.GetValueOrDefault(path)?.Sprite;

    /// <summary>The icon of that name ("Exp", "Coins", "GunpowderA", an item id), or null.</summary>
    public Sprite? FindByName(string name) => _byName.GetValueOrDefault(name)?.Sprite;

    /// <summary>The element's colour ("Physic", "Magic", "Fire", "Ice", "Lightning", "Light", "Darkness", "Explosion"); white for any other.</summary>
    public static Color ElementColor(string element)
    {
        foreach (var (name, color) in Palette.Elements)
        {
            if (name == element) return color.ToEngine();
        }

        return Color.White;
    }

    public static Color RarityColor(string rarity)
    {
        foreach (var (name, color) in Palette.Rarities)
        {
            if (name == rarity) return color.ToEngine();
        }

        return Color.White;
    }
}
