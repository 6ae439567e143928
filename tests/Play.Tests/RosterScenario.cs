/*
 * Plays through the roster, settings and customization screens and into the first battle,
 * recording what it sees for tests to check later. Run is an iterator: each yield hands control
 * back to the caller, which must let the host advance before asking for the next step, since Wait
 * watches the host's clock. The steps share one live game, so each starts from the state the last
 * one left, and their order matters. The result properties are complete only once Run has been
 * enumerated to its end.
 */
using System.Numerics;
using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;
using SettingsScreen = Assets.Quorvale.Scripts.Interface.Settings;

namespace Tollivar.Play.Tests;

/// <summary>
/// The hero roster and the settings screen in the real window, after the screen flow has left the game on "Main":
/// the roster with its figures at several window sizes, a card picked with the mouse, the settings screen with a
/// volume slider clicked, and the roster's play button taking a new player into the training battle.
/// </summary>
public sealed class RosterScenario
{
    /// <summary>
    /// Run starts at the first size by itself and loops over the rest, so the first entry must stay
    /// 1280×720.
    /// </summary>
    public static readonly (int Width, int Height)[] Sizes = { (1280, 720), (960, 540), (720, 720) };

    /// <summary>
    /// Set by the first step of Run; Capture and Wait depend on it.
    /// </summary>
    private DesktopHost _host = null!;

    public List<(string Name, Texture Frame)> Frames { get; } = new();

    public bool RosterOpened { get; private set; }
    public int FiguresShown { get; private set; }
    public int Silhouettes { get; private set; }
    public string NicknameAfterClick { get; private set; } = "";
    /// <summary>
    /// Starts at -1, which is no slot, so a step that was never reached cannot pass for a pick. The
    /// volumes and the selector count start at -1 for the same reason.
    /// </summary>
    public int IndexAfterClick { get; private set; } = -1;
    public bool LockedClickIgnored { get; private set; }
    public int SelectorsShownAfterClick { get; private set; } = -1;
    public bool SettingsOpened { get; private set; }
    public string DifficultyCaption { get; private set; } = "";
    public float MusicVolumeAfterClick { get; private set; } = -1f;
    public float MusicSourceAfterClick { get; private set; } = -1f;
    public string SceneAfterPlay { get; private set; } = "";
    public bool CustomizeOpened { get; private set; }
    public bool HairChanged { get; private set; }
    public string StoredHair { get; private set; } = "";
    /// <summary>
    /// Starts different from StoredHair: if the editor never opens, comparing the two fails instead
    /// of matching two untouched values.
    /// </summary>
    public string AppliedHair { get; private set; } = "-";
    public bool RosterBackAfterApply { get; private set; }
    public string HandOverLocation { get; private set; } = "";

    /// <summary>Screen rectangles (x, y, width, height) of each shown figure and its card at 1280×720.</summary>
    public List<(Vector2 Figure, Vector2 CardMin, Vector2 CardMax)> Placements { get; } = new();

    public IEnumerable<int> Run(DesktopHost host)
    {
        _host = host;
        _host.Resize(1280, 720);
        var profile = Assets.Quorvale.Scripts.Data.Profile.Instance!;
        // Set before the roster opens; the clicks below count on slot 2 being open and slot 5
        // locked.
        profile.Progress = 3;
        var roster = HeroSelect.Instance!;
        roster.Open();
        // Passes every step of the inner wait on to the caller. Wait is lazy too, so calling it
        // without this loop would wait for nothing.
        foreach (var f in Wait(1.0)) yield return f;
        RosterOpened = roster.Opened;
        FiguresShown = roster.Heroes.Count(h => h.Instance != null && h.Instance.SceneObject.ActiveInHierarchy);
        // Every sprite layer must be pure black; a single coloured layer keeps a figure out of the
        // count.
        Silhouettes = roster.Heroes.Count(h => h.Instance != null && HeroToggle.ShownView(h.Instance).LayerManager.Sprites.All(r => r.Color == Color.Black));
        var camera = Camera.Main!;
        foreach (var h in roster.Heroes)
        {
            if (h.Instance == null) continue;
            var rt = (RectTransform)h.Transform;
            // The figure's position and two opposite card corners, all in screen coordinates.
            // Screen y grows downwards, so CardMin has the larger y. This must run before the
            // window is resized, as the points hold for one size only.
            Placements.Add((camera.WorldToScreenPoint(h.Instance.Transform.Position), ScriptSteps.ScreenPoint(rt, 0f, 0f), ScriptSteps.ScreenPoint(rt, 1f, 1f)));
        }

        Capture("roster-1280x720");

        // A locked card does not take the click; an open one does.
        foreach (var f in Click(roster.Heroes[5].Toggle.TargetGraphic!)) yield return f;
        // Slot 0 is the selection before any click, so still finding 0 means the click on slot 5
        // changed nothing.
        LockedClickIgnored = roster.Index == 0;
        foreach (var f in Click(roster.Heroes[2].Toggle.TargetGraphic!)) yield return f;
        foreach (var f in Wait(0.3)) yield return f;
        IndexAfterClick = roster.Index;
        NicknameAfterClick = roster.Nickname.Value;
        // Counted over all heroes, so a marker left on the earlier card would show up as 2.
        SelectorsShownAfterClick = roster.Heroes.Count(h => h.Selector!.ActiveSelf);
        Capture("roster-picked");

        foreach (var (width, height) in Sizes.Skip(1))
        {
            _host.Resize(width, height);
            foreach (var f in Wait(0.4)) yield return f;
            Capture($"roster-{width}x{height}");
        }

        // The slider click and the later steps run at the full size again, after the small
        // windows.
        _host.Resize(1280, 720);
        var settings = SettingsScreen.Instance!;
        settings.Open();
        foreach (var f in Wait(0.8)) yield return f;
        SettingsOpened = settings.Opened;
        DifficultyCaption = settings.DifficultyText.Value;
        Capture("settings");
        // A click three quarters along the music track sets the volume there and the music follows at once.
        var track = (RectTransform)settings.MusicVolume.Transform;
        foreach (var f in ScriptSteps.ClickAt(ScriptSteps.ScreenPoint(track, 0.75f, 0.5f))) yield return f;
        // The stored setting and the playing source are read one after the other with no wait
        // between, so music that only caught up in a later frame would be noticed.
        MusicVolumeAfterClick = profile.Settings.MusicVolume;
        MusicSourceAfterClick = MusicManager.Instance!.AudioSource.Volume;
        Capture("settings-music");
        _host.Resize(720, 720);
        foreach (var f in Wait(0.4)) yield return f;
        Capture("settings-720x720");
        _host.Resize(1280, 720);

        // The picked hero's look: one step of the hair with the mouse, applied, back on the roster.
        roster.Open();
        foreach (var f in Wait(0.6)) yield return f;
        var customizeButton = roster.SceneObject.FindDescendant("Customize")!.GetComponent<Button>()!;
        foreach (var f in Click(customizeButton.TargetGraphic!)) yield return f;
        foreach (var f in Wait(0.8)) yield return f;
        // Read only after the click and the wait. If there is no editor, the whole block is
        // skipped and its results keep their starting values.
        var editor = HeroCustomize.Instance;
        CustomizeOpened = editor is { Opened: true };
        Capture("customize");
        if (editor != null)
        {
            // Taken before either click, while the comparison comes after both the style and the
            // colour step; HairChanged does not tell which of them made the difference.
            var hairBefore = editor.Appearance.Hair;
            var next = editor.SceneObject.FindDescendant("Customize.Hair.Next")!.GetComponent<Button>()!;
            foreach (var f in Click(next.TargetGraphic!)) yield return f;
            var colour = editor.SceneObject.FindDescendant("Customize.HairColor.Next")!.GetComponent<Button>()!;
            foreach (var f in Click(colour.TargetGraphic!)) yield return f;
            foreach (var f in Wait(0.3)) yield return f;
            HairChanged = editor.Appearance.Hair != hairBefore;
            Capture("customize-changed");
            var apply = editor.SceneObject.FindDescendant("Apply")!.GetComponent<Button>()!;
            foreach (var f in Click(apply.TargetGraphic!)) yield return f;
            foreach (var f in Wait(0.8)) yield return f;
            // Read back from the profile's hero, not from the editor, so it shows whether apply
            // reached the stored data. Without a hero it stays empty.
            StoredHair = Assets.Quorvale.Scripts.Data.Profile.Hero?.Appearance.Hair ?? "";
            AppliedHair = editor.Appearance.Hair;
            RosterBackAfterApply = roster.Opened;
            Capture("roster-after-customize");
        }

        // Into the training, as a new player's first play.
        var play = roster.SceneObject.FindDescendant("Play")!.GetComponent<Button>()!;
        foreach (var f in Click(play.TargetGraphic!)) yield return f;
        // Longer than the other waits because a whole scene has to change, not just a panel.
        foreach (var f in Wait(2.0)) yield return f;
        SceneAfterPlay = SceneManager.ActiveSceneName;
        HandOverLocation = Assets.Quorvale.Scripts.BattleRelated.Battle.Location?.Id ?? "";
        Capture("training");
    }

    private void Capture(string name) => Frames.Add((name, _host.CaptureFrame()));

    /// <summary>
    /// The end time is fixed when the first step is asked for, not when the method is called. Time
    /// is checked once a step, so a wait may run slightly over but not short.
    /// </summary>
    private IEnumerable<int> Wait(double seconds)
    {
        var end = _host.ElapsedSeconds + seconds;
        while (_host.ElapsedSeconds < end) yield return 0;
    }

    private static IEnumerable<int> Click(Graphic graphic) => ScriptSteps.Click(graphic);


}
