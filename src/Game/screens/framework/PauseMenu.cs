using Assets.Orlith;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts;

/// <summary>Stops game time during a battle; leads back to the map of "Main" after a confirmation.</summary>
public sealed class PauseMenu : BaseInterface
{
    private static PauseMenu? _instance;

    public static PauseMenu? Instance => _instance;

    /// <summary>What "Main" runs when the battle is left: the map screen, once the map joins the scene.</summary>
    public static Action? OpenMap { get; set; }

    public void Continue() => Close();

    public const string LeaveBattleKey = "Dialog.LeaveBattle";

    /// <summary>The question names what is being left: the training warns about its reward text, a fight is a fight.</summary>
    public static string LeaveQuestionKey => Navigator.Battle?.IsTraining == true ? "Dialog.Abort" : LeaveBattleKey;

    public void TryExit() => Interface.Dialog.Instance.ShowMessage(LocalizationManager.Localize(LeaveQuestionKey), () => { }, Exit);

    public void Exit()
    {
        Time.TimeScale = 1f;
        var openMap = OpenMap;
        Navigator.OnStart = () =>
        {
            if (openMap != null) openMap();
            else Menu.Instance.Open();
        };
        Navigator.Instance!.LoadScene(Navigator.MainScene);
        // Hidden without closing: closing would run the time and veil steps again on a scene that is going away.
        ResolvedPanel.SetActive(false);
    }

    public static void ResetInstance()
    {
        _instance = null;
        OpenMap = null;
    }

    protected override void OnOpen() => Time.TimeScale = 0f;

    protected override void OnClose() => Time.TimeScale = 1f;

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
