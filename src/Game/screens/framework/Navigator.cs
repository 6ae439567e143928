using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Interface.Elements;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts;

/// <summary>
/// One per scene that is left through it: changes scenes behind its veil with the music muffled, starts "Main"
/// on the main menu or on the one-shot start action the previous scene left, and answers the back key.
/// </summary>
public sealed class Navigator : Component
{
    public const string MainScene = "Main";
    public const float LoadDelay = 1f;

    public Fade Fade = null!;

    public static Navigator? Instance { get; private set; }

    /// <summary>Run once by the next start of "Main" instead of opening the main menu.</summary>
    public static Action? OnStart { get; set; }

    /// <summary>The running battle, registered by the battle controller while it lives; null elsewhere.</summary>
    public static IBattleState? Battle { get; set; }

    // The next scene starts behind an opaque veil and lets it clear, so a change never pops.
    private static bool _arriving;
    private bool _loading;

    /// <summary>A scene change is on its way: the back key waits.</summary>
    public bool LoadPending => _loading || SceneManager.IsLoadPending;

    /// <summary>Veil up, music muffled, and the scene loaded a second later. A second call meanwhile is ignored.</summary>
    public void LoadScene(string sceneName)
    {
        // A double click on a button that changes scene must not build the next scene twice.
        if (_loading)
        {
            Log.Warning("Scene change to " + sceneName + " ignored: another one is on its way.");
            return;
        }

        Fade.Show();
        MusicManager.Instance?.Muffle();
        _loading = true;
        _arriving = true;
        this.ExecuteIn(() => SceneManager.Load(sceneName), LoadDelay);
    }

    /// <summary>Bound to a background tap area; does nothing.</summary>
    public void OnBackgroundTap()
    {
    }

    public void Back()
    {
        var current = BaseInterface.Current;
        var screens = new BackKeyScreen[current.Count];
        for (var i = 0; i < current.Count; i++)
        {
            var s = current[i];
            var dialog = s as Interface.Dialog;
            screens[i] = new BackKeyScreen(s.Modal, s.Opened, dialog != null, dialog?.CancelShown ?? false, dialog?.ConfirmShown ?? false,
                s is PauseMenu, s.ReturnTo != null);
        }

        var battle = Battle;
        var pause = PauseMenu.Instance;
        var (action, index) = BackKeyRule.Decide(LoadPending, battle != null, battle?.Completed ?? false, pause != null && pause.Opened, screens);
        switch (action)
        {
            case BackAction.OpenPauseMenu:
                pause?.Open();
                break;
            case BackAction.ClosePauseMenu:
                pause?.Close();
                break;
            case BackAction.CancelDialog:
                Interface.Dialog.Instance.Cancel();
                break;
            case BackAction.ConfirmDialog:
                Interface.Dialog.Instance.Confirm();
                break;
            case BackAction.CloseModal:
                current[index].Close();
                break;
            case BackAction.OpenReturnTo:
                current[index].ReturnTo!.Open();
                break;
        }
    }

    public static void Reset()
    {
        Instance = null;
        OnStart = null;
        Battle = null;
        _arriving = false;
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        if (_arriving)
        {
            _arriving = false;
            Fade.ShowInstant();
            Fade.Hide();
        }

        if (SceneManager.ActiveSceneName != MainScene) return;
        var start = OnStart;
        if (start != null)
        {
            OnStart = null;
            start();
        }
        else
        {
            Menu.Instance.Open();
        }
    }

    protected override void Update()
    {
        // While a sponsor break covers the window, the back key is the break's own skip.
        if (Input.BackPressed && !PlatformServices.Ads.IsShowing) Back();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
