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
/// action at two window sizes, a node tapped, the cave shown, Play pressed, the battle won by script and the
/// reward taken, back on the map, then a lost battle and its reward.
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
    public bool VictoryCaption { get; private set; }
    public bool DefeatCaption { get; private set; }
    public string VictoryExpText { get; private set; } = "";
    public int GoldBefore { get; private set; }
    public int GoldAfterVictory { get; private set; }
    public int GoldAfterDefeat { get; private set; }
    public bool WonAfterVictory { get; private set; }
    public int VisitsAfterDefeat { get; private set; }
    public bool MapAfterContinue { get; private set; }
    public MapNodeState NextNodeAfterVictory { get; private set; }
    public bool StoredMatches { get; private set; }
    public bool HeroPopupShown { get; private set; }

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
        GoldBefore = Gold(profile);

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

        // The battle, scripted: the field holds still while enemies worth 120 experience fall, some loot is
        // picked up and the last group dies.
        Freeze();
        var reward = LevelReward.Instance;
        reward.Exp += 120;
        reward.AddItem(new Item("RedApple", 2));
        reward.AddItem(new Item("Gemstone", 1));
        reward.Open();
        reward.Initialize(true, Battle.Location!);
        foreach (var f in Wait(0.8)) yield return f;
        VictoryCaption = reward.CaptionVictory.ActiveSelf && !reward.CaptionDefeat.ActiveSelf;
        VictoryExpText = reward.ExpText.Value;
        GoldAfterVictory = Gold(profile);
        WonAfterVictory = Location.IsCompleted(Played);
        var stored = Profile.Load();
        Profile.Instance = profile;
        StoredMatches = Gold(stored) == GoldAfterVictory && stored.Statistics.Locations.Any(l => l.Id == Played && l.Completed);
        Capture("reward-victory");

        var continueButton = reward.SceneObject.GetComponentsInChildren<Button>(true).First(b => b.Name == "Continue");
        foreach (var f in Click((Graphic)continueButton.TargetGraphic!)) yield return f;
        foreach (var f in Wait(2.6)) yield return f;
        MapAfterContinue = SceneManager.ActiveSceneName == MainScene.Name && Map.Exists && Map.Instance.Opened;
        NextNodeAfterVictory = Node(Map.Instance, Unlocked).State;
        // The first win of the first fight leaves the unlocked hero's message on the map.
        HeroPopupShown = Popup.Exists && Popup.Instance.Opened;
        Capture("map-after-victory");
        foreach (var f in Press(Key.Escape)) yield return f;
        foreach (var f in Wait(0.5)) yield return f;

        // A second try that ends with the hero's death.
        foreach (var f in Click((Graphic)Map.Instance.PlayButton.TargetGraphic!)) yield return f;
        foreach (var f in Wait(2.6)) yield return f;
        Freeze();
        reward = LevelReward.Instance;
        reward.Exp += 30;
        reward.AddItem(new Item("RedApple", 1));
        reward.Open();
        reward.Initialize(false, Battle.Location!);
        foreach (var f in Wait(0.8)) yield return f;
        DefeatCaption = reward.CaptionDefeat.ActiveSelf && !reward.CaptionVictory.ActiveSelf;
        GoldAfterDefeat = Gold(profile);
        VisitsAfterDefeat = profile.Statistics.Locations.Single(l => l.Id == Played).Visits;
        Capture("reward-defeat");
        continueButton = reward.SceneObject.GetComponentsInChildren<Button>(true).First(b => b.Name == "Continue");
        foreach (var f in Click((Graphic)continueButton.TargetGraphic!)) yield return f;
        foreach (var f in Wait(2.6)) yield return f;
    }

    private static void Freeze()
    {
        if (Battle.Instance != null) Battle.Instance.Enabled = false;
        foreach (var enemy in Assets.Quorvale.Scripts.BattleRelated.Creature.Instances.Values.ToList()) enemy.Enabled = false;
    }

    private static int Gold(Profile profile) => profile.Items.Where(i => i.Id == "Gold").Sum(i => i.Count);

    private static MapLocation Node(Map map, string id) => map.Locations.Single(l => l.Id == id);

    private void Capture(string name) => Frames.Add((name, _host.CaptureFrame()));

    private IEnumerable<int> Wait(double seconds) => ScriptSteps.Wait(_host, seconds);
}
