using System.Globalization;
using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;
using Tollivar.Play.Tests.Child;
using Tollivar.Testing;
using Battle = Assets.Quorvale.Scripts.BattleRelated.Battle;

using static Tollivar.Play.Tests.ScriptSteps;

namespace Tollivar.Play.Tests.World;

/// <summary>
/// The road of a fight in the real window, from the map on: the ad button and a finished sponsor break for double
/// gold, Play, the first forest won by the scripted player's clicks, the reward screen, Continue, the map with the
/// next node open, then a second fight left through the pause menu. With "restart" it only opens the map again on
/// the same data folder and reports what it shows. Apart from opening the map once, everything is mouse and keys.
/// </summary>
public sealed class RoadScenario : IChildScenario
{
    public const string First = "Forest.0";
    public const string Second = "Forest.1";

    /// <summary>Shared by the runs of every test process, so the art is baked once.</summary>
    private static readonly string ArtCache = Path.Combine(Path.GetTempPath(), "tollivar-play-art-cache");

    public string Name => "Road";

    public string FirstScene => MainScene.Name;

    public double TimeLimitSeconds => 120;

    private static bool Restart(ChildReport report) => report.Arguments.Contains("restart");

    public void Prepare(ChildReport report)
    {
        // What the boot scene bakes before "Main", from a cache the runs share.
        var art = ArtLibrary.Current = ArtBaker.Bake(ArtCache, out _);
        Corvatch.Common.SpriteCollection.LoadFromArt(art);
        Assets.Lattimer.Tarnhollow.Scripts.IconCollection.LoadFromArt(art);
        PlatformServices.Ads = new DesktopRewardedAds { BreakSeconds = 2f };
        if (!Restart(report))
        {
            // A fresh folder holding a profile whose hero was already made.
            GameParams.Instance = GameParamsFile.LoadBuiltIn();
            Assets.Quorvale.Scripts.Engine.OverrideItemParams();
            var profile = Profile.Instance = Profile.CreateDefault();
            profile.CreateHero(GameParams.Instance.StartHeroes[0].JsonClone());
            profile.Save();
            Profile.Instance = null;
            GameParams.Instance = null;
        }

        // The only step taken by code: the way from the menu to the map comes with the hub.
        Navigator.OnStart = () => Map.Instance.Open();
    }

    public IEnumerable<int> Run(DesktopHost host, ChildReport report)
    {
        foreach (var f in Until(host, () => Map.Exists && Map.Instance.Opened, 20)) yield return f;
        foreach (var f in Wait(host, 1.2)) yield return f;
        var map = Map.Instance;
        report.Set("map.first", State(map, First));
        report.Set("map.second", State(map, Second));
        report.Set("gold", Gold());
        if (Restart(report))
        {
            report.Screenshot("road-restart-map", host.CaptureFrame());
            yield break;
        }

        foreach (var f in Click(Node(map, First).Frame)) yield return f;
        foreach (var f in Wait(host, 0.4)) yield return f;
        report.Screenshot("road-map", host.CaptureFrame());

        // The ad button beside Play, the offer, double gold, the break watched to its end.
        var adButton = map.Panel!.FindDescendant("AdButton")!.GetComponent<Button>()!;
        foreach (var f in Click(adButton.TargetGraphic!)) yield return f;
        foreach (var f in Wait(host, 0.5)) yield return f;
        var offer = AdReward.Instance;
        report.Set("offer.opened", offer.Opened);
        foreach (var f in Click(offer.Toggles[0].TargetGraphic!)) yield return f;
        report.Screenshot("road-ad-offer", host.CaptureFrame());
        var confirm = offer.Panel!.FindDescendant("Confirm")!.GetComponent<Button>()!;
        foreach (var f in Click(confirm.TargetGraphic!)) yield return f;
        foreach (var f in Wait(host, 0.3)) yield return f;
        report.Set("break.shown", PlatformServices.Ads.IsShowing);
        report.Screenshot("road-sponsor-break", host.CaptureFrame());
        foreach (var f in Until(host, () => !PlatformServices.Ads.IsShowing, 10)) yield return f;
        foreach (var f in Wait(host, 0.5)) yield return f;
        report.Set("ad.bonus", Battle.AdReward);
        report.Set("ad.popup", Popup.Exists && Popup.Instance.Opened ? Popup.Instance.Message.Value : "");
        report.Screenshot("road-bonus-ready", host.CaptureFrame());
        foreach (var f in Click(Popup.Instance.Message)) yield return f;
        foreach (var f in Wait(host, 0.5)) yield return f;

        // Play, and the fight won by the scripted player's clicks.
        foreach (var f in Click(map.PlayButton.TargetGraphic!)) yield return f;
        foreach (var f in Until(host, () => SceneManager.ActiveSceneName == BattleScene.Name && Assets.Quorvale.Scripts.BattleRelated.Hero.Instance?.State != null, 10)) yield return f;
        var bot = new BattleBot(3);
        // The fight runs at twice the game speed so the window test stays short; the player's input is unchanged.
        Time.TimeScale = 2f;
        var shot = host.ElapsedSeconds + 5;
        var end = host.ElapsedSeconds + 60;
        while (!(LevelReward.Exists && LevelReward.Instance.Opened) && host.ElapsedSeconds < end)
        {
            bot.Act();
            if (shot > 0 && host.ElapsedSeconds > shot)
            {
                shot = 0;
                report.Screenshot("road-battle", host.CaptureFrame());
            }

            yield return 0;
        }

        bot.Release();
        Time.TimeScale = 1f;
        foreach (var f in Wait(host, 1.0)) yield return f;
        var reward = LevelReward.Instance;
        report.Set("fight.won", Battle.Instance?.Result == true);
        report.Set("fight.taps", bot.Taps);
        report.Set("reward.opened", reward.Opened);
        report.Set("reward.victory", reward.CaptionVictory.ActiveSelf);
        report.Set("reward.badge", reward.AdReward!.ActiveSelf);
        report.Set("reward.badgeText", reward.AdRewardText!.Value);
        report.Set("reward.gold", string.Join(",", reward.RewardItems.Where(i => i.Id == "Gold").Select(i => i.Count.ToString(CultureInfo.InvariantCulture))));
        report.Set("reward.baseGold", (int)GameParams.Instance!.KeyBalanceParams.LocationRewardGold.Evaluate(GameParams.Instance!.Locations.Single(l => l.Id == First).Progress, true));
        report.Screenshot("road-reward", host.CaptureFrame());

        var continueButton = reward.Panel!.FindDescendant("Continue")!.GetComponent<Button>()!;
        foreach (var f in Click(continueButton.TargetGraphic!)) yield return f;
        // The first win at Forest.0 leads to the meeting with the hero it unlocks; read to its end, it leaves for the
        // village, where the hero's message waits and the gate opens the map again.
        foreach (var f in Until(host, () => SceneManager.ActiveSceneName == StoryDialog.SceneName && StoryDialog.Instance != null, 10)) yield return f;
        foreach (var f in Wait(host, 1.0)) yield return f;
        report.Set("meeting", StoryDialog.Dialog.Id);
        while (SceneManager.ActiveSceneName == StoryDialog.SceneName && StoryDialog.Instance is { } meeting && !Navigator.Instance!.LoadPending)
        {
            foreach (var f in Click(meeting.ContinueButton.TargetGraphic!)) yield return f;
            foreach (var f in Wait(host, 0.2)) yield return f;
        }

        foreach (var f in Until(host, () => SceneManager.ActiveSceneName == MainScene.Name && Village.Exists && Village.Instance.Opened, 10)) yield return f;
        foreach (var f in Wait(host, 1.0)) yield return f;
        if (Popup.Exists && Popup.Instance.Opened)
        {
            foreach (var f in Click(Popup.Instance.Message)) yield return f;
            foreach (var f in Wait(host, 0.5)) yield return f;
        }

        foreach (var f in Click(Village.Instance.Panel!.FindDescendant("Map")!.GetComponent<Image>()!)) yield return f;
        foreach (var f in Until(host, () => Map.Exists && Map.Instance.Opened, 10)) yield return f;
        foreach (var f in Wait(host, 1.2)) yield return f;
        map = Map.Instance;
        report.Set("after.first", State(map, First));
        report.Set("after.second", State(map, Second));
        report.Set("after.gold", Gold());
        report.Screenshot("road-map-after-win", host.CaptureFrame());
        // The unlocked hero's message, dismissed with a tap.
        if (Popup.Exists && Popup.Instance.Opened)
        {
            foreach (var f in Click(Popup.Instance.Message)) yield return f;
            foreach (var f in Wait(host, 0.5)) yield return f;
        }

        // A second fight, left through the pause menu.
        foreach (var f in Click(Node(map, Second).Frame)) yield return f;
        foreach (var f in Wait(host, 0.4)) yield return f;
        foreach (var f in Click(map.PlayButton.TargetGraphic!)) yield return f;
        foreach (var f in Until(host, () => SceneManager.ActiveSceneName == BattleScene.Name && PauseMenu.Instance != null, 10)) yield return f;
        foreach (var f in Wait(host, 2.0)) yield return f;
        var pause = PauseMenu.Instance!;
        var pauseButton = pause.SceneObject.Parent!.Parent!.FindDescendant("PauseButton")!.GetComponent<Button>()!;
        foreach (var f in Click(pauseButton.TargetGraphic!)) yield return f;
        foreach (var f in Wait(host, 0.5)) yield return f;
        report.Set("pause.opened", pause.Opened);
        report.Screenshot("road-pause", host.CaptureFrame());
        var leave = pause.SceneObject.GetComponentsInChildren<Button>(true).First(b => b.Name == "Exit");
        foreach (var f in Click(leave.TargetGraphic!)) yield return f;
        foreach (var f in Wait(host, 0.4)) yield return f;
        foreach (var f in Click(Dialog.Instance.ConfirmButton.TargetGraphic!)) yield return f;
        foreach (var f in Until(host, () => SceneManager.ActiveSceneName == MainScene.Name && Map.Exists && Map.Instance.Opened, 10)) yield return f;
        foreach (var f in Wait(host, 1.2)) yield return f;
        report.Set("exit.map", Map.Exists && Map.Instance.Opened);
        report.Set("exit.zone", Map.Instance.Zones[0].ActiveSelf ? "Forest" : "Cave");
        report.Set("exit.gold", Gold());
        report.Screenshot("road-map-after-exit", host.CaptureFrame());
    }

    private static int Gold() => Profile.Instance?.Items.Where(i => i.Id == "Gold").Sum(i => i.Count) ?? -1;

    private static MapLocation Node(Map map, string id) => map.Locations.Single(l => l.Id == id);

    private static MapNodeState State(Map map, string id) => Node(map, id).State;

    private static IEnumerable<int> Until(DesktopHost host, Func<bool> done, double seconds)
    {
        var end = host.ElapsedSeconds + seconds;
        while (!done() && host.ElapsedSeconds < end) yield return 0;
    }
}
