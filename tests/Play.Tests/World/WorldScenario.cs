using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts;
using Battle = Assets.Quorvale.Scripts.BattleRelated.Battle;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

using static Tollivar.Play.Tests.ScriptSteps;

namespace Tollivar.Play.Tests.World;

/// <summary>
/// The world loop in the real window, driven like a player after the screen flow: the map opened by the start
/// action at two window sizes, a node tapped, the cave shown, Play pressed and the battle loaded with the location.
/// The fight itself and its reward are played by mouse in the road scenario, a process of its own.
/// </summary>
public sealed class WorldScenario
{
    public static readonly (int Width, int Height) SmallSize = (960, 540);

    private DesktopHost _host = null!;

    public List<(string Name, Texture Frame)> Frames { get; } = new();
    public bool MapOpened { get; private set; }
    public string? SelectedAtStart { get; private set; }
    public string? SelectedByClick { get; private set; }
    public bool PlayEnabledOnReady { get; private set; }
    public bool PlayDisabledOnLocked { get; private set; }
    public bool CaveShown { get; private set; }
    public string SceneAfterPlay { get; private set; } = "";
    public string? BattleLocation { get; private set; }

    public const string Played = "Forest.0";
    public const string Unlocked = "Forest.1";

    public IEnumerable<int> Run(DesktopHost host)
    {
        _host = host;
        _host.Resize(1280, 720);
        // A campaign that lost its first fight once; the cave's button shows (progress 10) though its nodes stay locked.
        var profile = Profile.Instance!;
        if (profile.Heroes.Count == 0) profile.CreateHero(new Assets.Quorvale.Scripts.Data.Humanoid { Nickname = Nickname.StoneHead });
        else Profile.Hero ??= profile.Heroes[0];
        profile.Statistics.Locations.Add(new LocationStatistics(Played, false));

        profile.Progress = 10;
        profile.LastLocation = "Forest.1";

        Navigator.OnStart = () => Map.Instance.Open();
        Navigator.Instance!.LoadScene(MainScene.Name);
        foreach (var f in Wait(2.6)) yield return f;
        var map = Map.Instance;
        MapOpened = map.Opened;
        SelectedAtStart = map.Selected?.Id;
        Capture("map");

        var locked = Node(map, "Forest.2");
        foreach (var f in Click(locked.Frame)) yield return f;
        foreach (var f in Wait(0.5)) yield return f;
        PlayDisabledOnLocked = map.Selected == locked && !map.PlayButton.Interactable;
        Capture("map-locked");

        var ready = Node(map, Played);
        foreach (var f in Click(ready.Frame)) yield return f;
        foreach (var f in Wait(0.5)) yield return f;
        SelectedByClick = map.Selected?.Id;
        PlayEnabledOnReady = map.PlayButton.Interactable;
        Capture("map-selected");

        _host.Resize(SmallSize.Width, SmallSize.Height);
        foreach (var f in Wait(0.5)) yield return f;
        Capture($"map-{SmallSize.Width}x{SmallSize.Height}");
        _host.Resize(1280, 720);
        foreach (var f in Wait(0.4)) yield return f;

        foreach (var f in Click((Graphic)map.NextZone!.TargetGraphic!)) yield return f;
        foreach (var f in Wait(0.6)) yield return f;
        CaveShown = map.Zones[1].ActiveSelf && !map.Zones[0].ActiveSelf;
        Capture("map-cave");
        foreach (var f in Click((Graphic)map.PrevZone!.TargetGraphic!)) yield return f;
        foreach (var f in Wait(0.6)) yield return f;

        // Play: the battle scene loads with the location handed over.
        foreach (var f in Click((Graphic)map.PlayButton.TargetGraphic!)) yield return f;
        foreach (var f in Wait(2.6)) yield return f;
        SceneAfterPlay = SceneManager.ActiveSceneName;
        BattleLocation = Battle.Location?.Id;
    }

    private static MapLocation Node(Map map, string id) => map.Locations.Single(l => l.Id == id);

    private void Capture(string name) => Frames.Add((name, _host.CaptureFrame()));

    private IEnumerable<int> Wait(double seconds) => ScriptSteps.Wait(_host, seconds);
}
