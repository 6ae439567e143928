using System.Numerics;
using Assets.Orlith;
using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

using static Tollivar.Play.Tests.ScriptSteps;

namespace Tollivar.Play.Tests;

/// <summary>
/// The game's screens in the real window, driven like a player: the main menu, a dialog answered with the mouse
/// and with Escape, three queued popups, a tip, a trip to the battle scene through the navigator and back
/// through the pause menu. Frames are captured at each step; what happened is recorded for the tests.
/// </summary>
public sealed class ScreenFlowScript
{
    public static readonly (int Width, int Height)[] ExtraSizes = { (960, 540), (720, 720) };

    private readonly DesktopHost _host;

    public ScreenFlowScript(DesktopHost host) => _host = host;

    /// <summary>Captured frames by name, in the order taken.</summary>
    public List<(string Name, Texture Frame)> Frames { get; } = new();

    public bool MenuOpenedAtStart { get; private set; }
    public double HandOverSeconds { get; private set; }
    public int MenuSteadyFrames { get; private set; }
    public long MenuSteadyBytes { get; private set; }
    public int MapSteadyFrames { get; private set; }
    public long MapSteadyBytes { get; private set; }
    public string? DialogAnswerByMouse { get; private set; }
    public bool DialogClosedByMouse { get; private set; }
    public string? DialogAnswerByEscape { get; private set; }
    public bool DialogClosedByEscape { get; private set; }
    public List<string> PopupsSeen { get; } = new();
    public bool PopupsAllClosed { get; private set; }
    public bool PortraitShown { get; private set; }
    public bool TipShown { get; private set; }
    public bool TipClosedByEscape { get; private set; }
    public bool TipsTurnedOff { get; private set; }
    public bool LootTaken { get; private set; }
    public string LootItemNamed { get; private set; } = "";
    public bool LootboxClosed { get; private set; }
    public bool VeilUpDuringChange { get; private set; }
    public float MusicVolumeBeforeChange { get; private set; } = -1f;
    public float MusicVolumeDuringChange { get; private set; } = -1f;
    public bool MusicMuffledDuringChange { get; private set; }
    public string SceneAfterChange { get; private set; } = "";
    public bool PauseOpenedByClick { get; private set; }
    public float TimeScaleWhilePaused { get; private set; } = -1f;
    public bool LeaveQuestionShown { get; private set; }
    public string SceneAfterReturn { get; private set; } = "";
    public bool MapOpenedAfterReturn { get; private set; }
    public float TimeScaleAfterReturn { get; private set; } = -1f;

    public IEnumerable<int> Run()
    {
        // As the game starts: the boot scene bakes the pictures and makes the sounds, then hands over to "Main".
        GameScenes.Register();
        _host.Resize(1280, 720);
        SceneManager.Load(BootScene.Name);
        var limit = _host.ElapsedSeconds + 60;
        while (SceneManager.ActiveSceneName != MainScene.Name && _host.ElapsedSeconds < limit) yield return 0;
        HandOverSeconds = _host.ElapsedSeconds - (limit - 60);
        foreach (var f in Wait(1.2)) yield return f;
        MenuOpenedAtStart = Menu.Exists && Menu.Instance.Opened;
        Capture("menu");

        // The menu standing still, music playing: what a frame costs the heap on the loop's thread.
        var menu = new Steady(_host);
        foreach (var f in menu.Run()) yield return f;
        (MenuSteadyFrames, MenuSteadyBytes) = (menu.Frames, menu.Bytes);

        // A question answered with the mouse on its confirm button.
        var dialog = Assets.Quorvale.Scripts.Interface.Dialog.Instance;
        dialog.ShowMessage(LocalizationManager.Localize("Dialog.Abort"), () => DialogAnswerByMouse = "cancel", () => DialogAnswerByMouse = "confirm");
        foreach (var f in Wait(0.5)) yield return f;
        Capture("dialog");
        foreach (var f in Click(dialog.ConfirmButton.TargetGraphic!)) yield return f;
        foreach (var f in Wait(0.4)) yield return f;
        DialogClosedByMouse = !dialog.Opened;

        // The same question dismissed with Escape: the back key answers with cancel.
        dialog.ShowMessage(LocalizationManager.Localize("Dialog.Abort"), () => DialogAnswerByEscape = "cancel", () => DialogAnswerByEscape = "confirm");
        foreach (var f in Wait(0.4)) yield return f;
        foreach (var f in Press(Key.Escape)) yield return f;
        foreach (var f in Wait(0.4)) yield return f;
        DialogClosedByEscape = !dialog.Opened;

        // Three popups asked for at once show one after another; a click or Escape moves on.
        var popup = Popup.Instance;
        popup.ShowMessage(LocalizationManager.Localize("Common.NoFunds"));
        popup.ShowMessage(LocalizationManager.Localize("Common.OutOf", "<color=yellow>arrows</color>"), "Gold");
        popup.ShowMessage(LocalizationManager.Localize("Common.NoExp"));
        for (var i = 0; i < 3; i++)
        {
            foreach (var f in Wait(0.4)) yield return f;
            PopupsSeen.Add(popup.Message.Value);
            Capture("popup-" + (i + 1));
            if (i == 1)
            {
                foreach (var f in Press(Key.Escape)) yield return f;
            }
            else
            {
                foreach (var f in Click((Graphic)popup.Message)) yield return f;
            }
        }

        foreach (var f in Wait(0.4)) yield return f;
        PopupsAllClosed = !popup.Opened && popup.Queue.Showing == 0 && popup.Queue.Pending == 0;

        // A hero's message carries the hero's portrait, helmet included.
        var hero = new Assets.Quorvale.Scripts.Data.Humanoid { Race = Assets.Quorvale.Scripts.Enums.Race.Human };
        hero.Equipped.Add(new Assets.Lattimer.Tarnhollow.Scripts.Data.Item("RoughLeatherHelmet", 1));
        popup.ShowMessage(LocalizationManager.Localize("Common.CharacterUnlocked", "<color=yellow>Oak Stump</color>"), hero);
        foreach (var f in Wait(0.4)) yield return f;
        PortraitShown = popup.Avatar is { } avatar && avatar.SceneObject.ActiveSelf && avatar.Head.Sprite != null;
        Capture("popup-hero");
        foreach (var f in Press(Key.Escape)) yield return f;
        foreach (var f in Wait(0.4)) yield return f;

        // A tip on request, closed with Escape.
        TipDialog.Instance.ShowTip("Map", "BookA", false);
        foreach (var f in Wait(0.4)) yield return f;
        TipShown = TipDialog.Instance.Opened;
        Capture("tip");
        foreach (var f in Press(Key.Escape)) yield return f;
        foreach (var f in Wait(0.4)) yield return f;
        TipClosedByEscape = !TipDialog.Instance.Opened;

        // A tip that comes by itself offers the switch; ticking it and closing turns tips off.
        TipDialog.Instance.ShowTip("Village", "Gold");
        foreach (var f in Wait(0.4)) yield return f;
        var toggle = TipDialog.Instance.DisableToggle;
        foreach (var f in Click(toggle.TargetGraphic!)) yield return f;
        Capture("tip-auto");
        var close = TipDialog.Instance.SceneObject.FindDescendant("Close")!.GetComponent<Button>()!;
        foreach (var f in Click(close.TargetGraphic!)) yield return f;
        foreach (var f in Wait(0.4)) yield return f;
        TipsTurnedOff = Assets.Quorvale.Scripts.Data.Profile.Instance!.Settings.DisableTips && !TipDialog.Instance.Opened;

        // An item list: tap an item to have it named, then take them all.
        var box = Assets.Quorvale.Scripts.Interface.Lootbox.Instance;
        var loot = new[] { "Gold", "Gemstone", "RedApple", "GreenApple", "RoastMeat", "VegetableSoup", "ChristmasCandy", "Exp" }
            .Select((id, i) => new Assets.Lattimer.Tarnhollow.Scripts.Data.Item(id, i + 1)).ToList();
        box.Initialize(LocalizationManager.Localize("Common.Stash"), loot, () => LootTaken = true);
        box.Open();
        foreach (var f in Wait(0.5)) yield return f;
        Capture("lootbox");
        var firstCell = box.Inventory.Content.SceneObject.Children[0].GetComponent<Image>()!;
        foreach (var f in Click(firstCell)) yield return f;
        foreach (var f in Wait(0.4)) yield return f;
        LootItemNamed = popup.Opened ? popup.Message.Value : "";
        Capture("lootbox-item");
        foreach (var f in Press(Key.Escape)) yield return f;
        foreach (var f in Wait(0.4)) yield return f;
        foreach (var f in Click(box.TakeButton.TargetGraphic!)) yield return f;
        foreach (var f in Wait(0.4)) yield return f;
        LootboxClosed = !box.Opened;

        // Every screen fits other window sizes.
        foreach (var (width, height) in ExtraSizes)
        {
            _host.Resize(width, height);
            dialog.ShowMessage(LocalizationManager.Localize("Dialog.Abort"), () => { }, () => { });
            foreach (var f in Wait(0.4)) yield return f;
            Capture($"dialog-{width}x{height}");
            dialog.Cancel();
            foreach (var f in Wait(0.4)) yield return f;
            Capture($"menu-{width}x{height}");
        }

        _host.Resize(1280, 720);
        foreach (var f in Wait(0.2)) yield return f;

        // To the battle through the navigator: the veil comes up and the music fades out before the load.
        MusicVolumeBeforeChange = MusicManager.Instance!.AudioSource.Volume;
        Navigator.Instance!.LoadScene(BattleScene.Name);
        foreach (var f in Wait(0.7)) yield return f;
        VeilUpDuringChange = Navigator.Instance.Fade.IsUp && Navigator.Instance.Fade.Image.Color.A > 0.99f;
        MusicMuffledDuringChange = MusicManager.Instance.Muffled;
        MusicVolumeDuringChange = MusicManager.Instance.AudioSource.Volume;
        Capture("scene-veil");
        foreach (var f in Wait(1.5)) yield return f;
        SceneAfterChange = SceneManager.ActiveSceneName;
        Capture("battle");

        // Back through the pause menu: its button, the leave button, the confirmation.
        var pauseButton = PauseMenu.Instance?.SceneObject.Parent?.Parent?.FindDescendant("PauseButton")?.GetComponent<Button>();
        if (pauseButton != null)
        {
            foreach (var f in Click(pauseButton.TargetGraphic!)) yield return f;
        }

        foreach (var f in Wait(0.4)) yield return f;
        var pause = PauseMenu.Instance;
        PauseOpenedByClick = pause is { Opened: true };
        TimeScaleWhilePaused = Time.TimeScale;
        Capture("pause");
        var leave = pause?.SceneObject.GetComponentsInChildren<Button>(true).FirstOrDefault(b => b.Name == "Exit");
        if (leave != null)
        {
            foreach (var f in Click(leave.TargetGraphic!)) yield return f;
        }

        foreach (var f in Wait(0.4)) yield return f;
        var question = Assets.Quorvale.Scripts.Interface.Dialog.Instance;
        LeaveQuestionShown = question.Opened && question.CancelShown && question.ConfirmShown;
        Capture("pause-leave");
        foreach (var f in Click(question.ConfirmButton.TargetGraphic!)) yield return f;
        foreach (var f in Wait(2.2)) yield return f;
        SceneAfterReturn = SceneManager.ActiveSceneName;
        MapOpenedAfterReturn = Assets.Quorvale.Scripts.Interface.Map.Exists && Assets.Quorvale.Scripts.Interface.Map.Instance.Opened;
        TimeScaleAfterReturn = Time.TimeScale;

        // The map standing still after the fight, as the menu before it.
        var map = new Steady(_host);
        foreach (var f in map.Run()) yield return f;
        (MapSteadyFrames, MapSteadyBytes) = (map.Frames, map.Bytes);
        Capture("back-main");
    }

    /// <summary>A second of a still screen: frames drawn and bytes the loop's thread allocated (the wait itself made before counting).</summary>
    private sealed class Steady(DesktopHost host)
    {
        public int Frames { get; private set; }

        public long Bytes { get; private set; }

        public IEnumerable<int> Run()
        {
            using var still = ScriptSteps.Wait(host, 1.0).GetEnumerator();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var frames = host.FramesDrawn;
            while (still.MoveNext()) yield return still.Current;
            Frames = host.FramesDrawn - frames;
            Bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
    }

    private void Capture(string name) => Frames.Add((name, _host.CaptureFrame()));

    private IEnumerable<int> Wait(double seconds) => ScriptSteps.Wait(_host, seconds);
}
