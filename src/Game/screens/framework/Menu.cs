using Assets.Orlith;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts;

/// <summary>The main menu: play starts the game (the hero roster, or the intro comics for a new player), quit ends it.</summary>
public sealed class Menu : BaseInterface
{
    public const string ComicsScene = "StoryComics";

    public SceneObject? Window;
    public SceneObject? QuitButton;

    /// <summary>The hero roster of the scene; the menu opens it for a player who has heroes.</summary>
    public BaseInterface? HeroRoster;

    /// <summary>Replaces the default ending (the engine's quit request, which the host answers by closing the window).</summary>
    public static Action? QuitHandler { get; set; }

    private static Menu? _instance;

    public static Menu Instance => _instance ?? throw new InvalidOperationException("Menu.Instance missed: the scene has no main menu.");

    public static bool Exists => _instance != null;

    public void Play()
    {
        Event("Play", EventType.FirstLaunch);
        if (GameParamsSync.NeedUpdate)
        {
            var message = LocalizationManager.Localize("Dialog.NeedUpdate", "<color=yellow>Tollivar</color>",
                "<color=yellow>" + PlatformServices.Device.AppVersion + "</color>", "<color=yellow>" + GameParamsSync.LastVersion + "</color>");
            Interface.Dialog.Instance.ShowMessage(message, null, () => OpenURL(GameLinks.StorePage));
            return;
        }

        if (Profile.Required.Heroes.Count > 0)
        {
            if (HeroRoster != null) HeroRoster.Open();
            else Log.Warning("The hero roster is not part of this scene yet.");
            return;
        }

        Navigator.Instance!.LoadScene(ComicsScene);
    }

    public void Quit()
    {
        if (QuitHandler != null) QuitHandler();
        else Application.Quit();
    }

    public static void ResetInstance()
    {
        _instance = null;
        QuitHandler = null;
    }

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_instance == this) _instance = null;
    }
}
