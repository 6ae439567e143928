using Tollivar.Engine;

namespace Assets.Vestary.Scripts;

/// <summary>
/// The dress-up scene's two colour themes (0 blue, 1 pink): swaps the sprites and colours of the registered
/// elements and the background colour of every camera. Links follow through <see cref="ThemeChanged"/>, which is
/// raised before anything changes and never found empty.
/// </summary>
public sealed class Themes : Component
{
    public List<ThemeElement> Elements = new();
    public Color[] CameraBackgrounds = Array.Empty<Color>();

    private static readonly Action<int> Nothing = _ => { };

    public static Themes? Instance { get; private set; }

    public static event Action<int> ThemeChanged = Nothing;

    public int Theme { get; set; }

    public void SetTheme(int theme)
    {
        if (theme != Theme) ThemeChanged(theme);
        Theme = theme;
        foreach (var element in Elements)
        {
            foreach (var image in element.Images) element.Apply(image, theme);
        }

        foreach (var camera in SceneObject.FindAllOfType<Camera>()) camera.BackgroundColor = CameraBackgrounds[theme];
    }

    /// <summary>The element of that name, or null (a link in a scene without it).</summary>
    public ThemeElement? Find(string name) => Elements.SingleOrDefault(e => e.Name == name);

    /// <summary>Forgets the scene's manager and every link's subscription (tests, and a fresh run).</summary>
    public static void Reset()
    {
        Instance = null;
        ThemeChanged = Nothing;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
