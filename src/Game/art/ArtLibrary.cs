using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// Everything the painters made: the atlas pages, every sprite by key, and the collections built over them
/// (character parts, monsters, icons, backgrounds, interface skin). <see cref="Current"/> is the one the game
/// loaded at start-up.
/// </summary>
public sealed class ArtLibrary
{
    public ArtLibrary(IReadOnlyList<Texture> pages, IReadOnlyDictionary<string, Sprite> sprites)
    {
        Pages = pages;
        Sprites = sprites;
        Characters = CharacterArt.Build(sprites);
        Monsters = MonsterArt.Build(sprites);
        Icons = IconArt.Build(sprites);
        Backgrounds = BackgroundArt.Build(sprites);
        Interface = InterfaceArt.Build(sprites);
        Effects = EffectArt.Build(sprites);
    }

    /// <summary>By creature id.</summary>
    public IReadOnlyDictionary<string, MonsterSprites> Monsters { get; }

    /// <summary>The icon collection "Pellwyn".</summary>
    public IconSet Icons { get; }

    /// <summary>By background name ("Forest", "Cave", "Field").</summary>
    public IReadOnlyDictionary<string, BackgroundSprites> Backgrounds { get; }

    public InterfaceSkin Interface { get; }

    /// <summary>Particle and trail pictures and the fighters' shadow, by name (see <see cref="EffectArt"/>).</summary>
    public IReadOnlyDictionary<string, Sprite> Effects { get; }

    public static ArtLibrary? Current { get; set; }

    public IReadOnlyList<Texture> Pages { get; }

    public IReadOnlyDictionary<string, Sprite> Sprites { get; }

    /// <summary>"Pellwyn" and "Goblins".</summary>
    public IReadOnlyDictionary<string, PartCollection> Characters { get; }

    public Sprite? Find(string key) => Sprites.GetValueOrDefault(key);

    public Sprite Get(string key) => Find(key) ?? throw new KeyNotFoundException($"No sprite '{key}' was baked.");

    public static void Reset() => Current = null;
}
