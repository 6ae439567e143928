using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;
using SettingsRecord = Assets.Quorvale.Scripts.Data.Settings;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The options screen: difficulty, graphics quality, music and effects volumes, language and the game reset. The
/// handlers change the profile's settings in memory and apply them at once; only the apply button saves. On the
/// desktop the screen also switches full screen and picks the window's size.
/// </summary>
public sealed class Settings : BaseInterface
{
    public Slider Difficulty = null!;
    public Slider GraphicsQuality = null!;
    public Slider MusicVolume = null!;
    public Slider SfxVolume = null!;
    public Text DifficultyText = null!;
    public Text GraphicsQualityText = null!;
    public Toggle? FullscreenMode;
    public Dropdown? ScreenResolution;

    /// <summary>Loads the first scene after a reset; the scene manager's first scene unless a test replaces it.</summary>
    public static Action LoadFirstScene { get; set; } = DefaultLoadFirstScene;

    public static Settings? Instance { get; private set; }

    /// <summary>Set by the battle controller while a battle runs (and cleared when it ends): recomputes its enemy level.</summary>
    public static Action? EnemyLevelUpdate { get; set; }

    private static SettingsRecord Stored => Profile.Required.Settings;

    /// <summary>Puts the window into the stored mode; the start-up calls it once the profile is loaded.</summary>
    public static void ApplyScreenOptions(int resolution, bool fullscreen) =>
        ScreenOptions.Apply(PlatformServices.Window, resolution, fullscreen);

    public static void ResetInstance()
    {
        Instance = null;
        EnemyLevelUpdate = null;
        LoadFirstScene = DefaultLoadFirstScene;
    }

    public void OnDifficultyChanged(float value)
    {
        Stored.Difficulty = DifficultySettings.FromSlider(value);
        UpdateDifficultyText();
        // A running battle recomputes its enemy level, so the enemies that come next follow the new difficulty.
        EnemyLevelUpdate?.Invoke();
        Event("DifficultyChanged", "Difficulty", Stored.Difficulty, EventType.Default);
    }

    public void OnGraphicsQualityChanged(float value)
    {
        Stored.GraphicsQuality = QualitySettings.FromSlider(value);
        QualityManager.Instance?.Refresh();
        UpdateGraphicsQualityText();
        Event("GraphicsQualityChanged", "Quality", Stored.GraphicsQuality, EventType.Default);
    }

    public void OnMusicVolumeChanged(float volume)
    {
        Stored.MusicVolume = volume;
        var music = MusicManager.Instance;
        if (music != null) music.AudioSource.Volume = volume;
    }

    public void OnSfxVolumeChanged(float volume)
    {
        Stored.SfxVolume = volume;
        ItemWorkspace.SfxVolume = volume;
    }

    public void SwitchLanguage(string language)
    {
        LocalizationManager.Language = language;
        Stored.Language = language;
        UpdateDifficultyText();
        UpdateGraphicsQualityText();
    }

    public new void Reset() => Interface.Dialog.Instance.ShowMessage(GameReset.Question, () => { }, () =>
    {
        GameReset.Run();
        LoadFirstScene();
    });

    public void Apply()
    {
        Profile.Required.Save();
        if (ReturnTo != null) ReturnTo.Open();
        else Close();
    }

    public void OnSelectFullscreenMode(bool value)
    {
        Stored.FullscreenMode = value;
        ApplyScreenOptions(Stored.Resolution, value);
    }

    public void OnScreenResolutionChanged(int value)
    {
        Stored.Resolution = value;
        ApplyScreenOptions(value, Stored.FullscreenMode);
    }

    /// <summary>The switch and the size list as the settings hold them (the keys can change the mode too).</summary>
    public void ShowScreenOptions()
    {
        var stored = Stored;
        var sizes = ScreenOptions.Resolutions(PlatformServices.Window);
        if (ScreenResolution != null)
        {
            ScreenResolution.ClearOptions();
            ScreenResolution.AddOptions(sizes.Select(s => s.ToString()));
            ScreenResolution.SetValueWithoutNotify(ScreenOptions.Index(stored.Resolution, sizes.Count));
        }

        FullscreenMode?.SetIsOnWithoutNotify(stored.FullscreenMode);
    }

    public void UpdateDifficultyText() =>
        DifficultyText.Value = LocalizationManager.Localize("Settings.Difficulty") + ": "
                               + LocalizationManager.Localize("Settings.Difficulty." + DifficultySettings.ToSlider(Stored.Difficulty).ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void UpdateGraphicsQualityText() =>
        GraphicsQualityText.Value = LocalizationManager.Localize("Settings.Graphics") + ": "
                                    + LocalizationManager.Localize("Settings.Graphics." + QualitySettings.Names[Stored.GraphicsQuality]);

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
    }

    protected override void Start()
    {
        var stored = Stored;
        Difficulty.SetValueWithoutNotify(DifficultySettings.ToSlider(stored.Difficulty));
        GraphicsQuality.SetValueWithoutNotify(stored.GraphicsQuality);
        MusicVolume.SetValueWithoutNotify(stored.MusicVolume);
        SfxVolume.SetValueWithoutNotify(stored.SfxVolume);
        ItemWorkspace.SfxVolume = stored.SfxVolume;
        UpdateDifficultyText();
        UpdateGraphicsQualityText();
        // A phone has one screen and hides these two; the desktop's window has a mode and a size.
        ShowScreenOptions();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }

    private static void DefaultLoadFirstScene() => SceneManager.Load(0);
}
