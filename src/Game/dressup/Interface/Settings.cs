using Tollivar.Engine;

namespace Assets.Vestary.Scripts.Interface;

/// <summary>
/// The music volume and the interface theme. Both take effect as the controls move and are written into the
/// dress-up profile at once, so they are kept by the next save (pause, quit, closing this screen).
/// </summary>
public sealed class Settings : BaseInterface
{
    public Slider MusicSlider = null!;

    /// <summary>0 the blue theme, 1 the pink one, in one toggle group.</summary>
    public List<Toggle> ThemeToggles = new();

    public Themes Themes = null!;
    public AudioSource? AudioSource;

    public static Settings? Instance { get; private set; }

    public static void ResetInstance() => Instance = null;

    public void OnMusicVolume(float value)
    {
        if (AudioSource != null) AudioSource.Volume = value * 0.5f;
        Profile.Instance.MusicVolume = value;
    }

    public void OnBlueThemeSelected(bool selected) => Select(0);

    public void OnPinkThemeSelected(bool selected) => Select(1);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        var profile = Profile.Instance;
        MusicSlider.SetValueWithoutNotify(profile.MusicVolume);
        ThemeToggles[0].SetIsOnWithoutNotify(profile.Theme == 0);
        ThemeToggles[1].SetIsOnWithoutNotify(profile.Theme == 1);
        if (AudioSource != null)
        {
            AudioSource.Volume = profile.MusicVolume * 0.5f;
            if (AudioSource.Clip != null && !AudioSource.IsPlaying) AudioSource.Play();
        }

        Themes.SetTheme(profile.Theme);
    }

    protected override void OnClose()
    {
        var profile = Profile.Instance;
        profile.MusicVolume = MusicSlider.Value;
        profile.Theme = ThemeToggles[0].IsOn ? 0 : 1;
        profile.Save();
    }

    private void Select(int theme)
    {
        Themes.SetTheme(theme);
        Profile.Instance.Theme = theme;
    }
}
