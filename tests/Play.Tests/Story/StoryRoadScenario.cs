/*
 * Plays the story through the real interface in four phases, one for each child process, and
 * reports what the player would see and what the profile holds. Prepare picks the phase from the
 * first argument, and Run hands over to the matching iterator, which yields whenever the host
 * should go on. The phases share the small helpers at the end for reaching the menu or the
 * village, clearing popups and finding controls, and Village and Kill share Fight. Later phases
 * rely on the profile saved in the same folder, so "restart" and "kill" make sense only after
 * "village".
 */
using System.Globalization;
using System.Numerics;
using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;
using Tollivar.Play.Tests.Child;
using Tollivar.Testing;
using InventoryScreen = Assets.Quorvale.Scripts.Interface.Inventory;
using Lootbox = Assets.Quorvale.Scripts.Interface.Lootbox;
using BattleController = Assets.Quorvale.Scripts.BattleRelated.Battle;
using SettingsScreen = Assets.Quorvale.Scripts.Interface.Settings;

namespace Tollivar.Play.Tests.Story;

/// <summary>
/// The road a player travels, by mouse and keys. "start" (a fresh folder): menu, comics, roster, a hero, into
/// the training. "village" (the profile as the training leaves it): the princess's meeting, the village and its
/// stash, the gate, the map, Forest.0 won by the scripted player, the reward, the meeting it leads to, the
/// quests, the settings with a volume changed. "restart": the same folder again, roster to village, reporting
/// what was kept. "kill": back to the map and into Forest.1, reporting once the reward screen is up, to be
/// killed there.
/// </summary>
public sealed class StoryRoadScenario : IChildScenario
{
    /// <summary>
    /// The share of the music track's width at which Village clicks: on a track 200 units wide, 150
    /// units from its left edge.
    /// </summary>
    public const float Volume = 0.75f;

    public string Name => "StoryRoad";

    /// <summary>
    /// Depends on _phase, so it gives the right scene only once Prepare has run; before that it
    /// answers as for "start".
    /// </summary>
    public string FirstScene => _phase == "village" ? StoryDialog.SceneName : BootScene.Name;

    public double TimeLimitSeconds => 110;

    private string _phase = "start";

    public void Prepare(ChildReport report)
    {
        // With no argument the phase is "start". A word that is not known here ends up in Kill,
        // the default arm of the switch in Run.
        _phase = report.Arguments.FirstOrDefault() ?? "start";
        // The other phases take the folder as they find it; writing a prepared profile for them
        // would wipe out the progress they are meant to read.
        if (_phase != "village") return;
        StorySteps.Bake();
        // The training is won and paid its experience; the hero has learned nothing yet.
        var profile = StorySteps.Prepared(0);
        profile.Heroes[0].Exp = 3000;
        profile.Save();
        // The dialog scene is the first one in this phase, so no earlier scene can choose the
        // conversation; it has to be in place before the run begins.
        StoryDialog.Dialog = DialogHandOver.MeetingAriel();
    }

    public IEnumerable<int> Run(DesktopHost host, ChildReport report)
    {
        // The methods are iterators, so choosing one runs none of its steps yet; they start with
        // the loop below.
        var steps = _phase switch
        {
            "start" => Start(host, report),
            "village" => Village(host, report),
            "restart" => Restart(host, report),
            _ => Kill(host, report),
        };
        foreach (var f in steps) yield return f;
    }

    /// <summary>
    /// Goes from the menu of an empty profile to the village, by way of the comics, the roster, the
    /// training battle and the conversation after it.
    /// </summary>
    private static IEnumerable<int> Start(DesktopHost host, ChildReport report)
    {
        foreach (var f in ToMenu(host)) yield return f;
        report.Screenshot("storyroad-menu", host.CaptureFrame());
        foreach (var f in ScriptSteps.Click(StorySteps.Graphic(Menu.Instance.Panel, "Play"))) yield return f;
        foreach (var f in StorySteps.Scene(host, StoryComics.SceneName)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 3.5)) yield return f;
        report.Screenshot("storyroad-comics", host.CaptureFrame());
        foreach (var f in StorySteps.Click(Button("Skip"))) yield return f;
        foreach (var f in StorySteps.Scene(host, MainScene.Name)) yield return f;
        // The pattern is false for a null Instance as well, so the wait also covers the time
        // before the roster exists.
        foreach (var f in StorySteps.WaitFor(host, () => HeroSelect.Instance is { Opened: true }, 10)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
        report.Screenshot("storyroad-roster", host.CaptureFrame());
        foreach (var f in ScriptSteps.Click(StorySteps.Graphic(HeroSelect.Instance!.Panel, "Play"))) yield return f;
        report.Set("heroes", Profile.Instance!.Heroes.Count);
        foreach (var f in StorySteps.Scene(host, BattleScene.Name)) yield return f;
        report.Set("training", BattleController.Location?.Id);
        foreach (var f in StorySteps.WaitFor(host, () => Training.Instance != null, 10)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 2.5)) yield return f;
        report.Screenshot("storyroad-training", host.CaptureFrame());

        // The lessons won by the tutorial's scripted player, at twice the game speed to keep the window short.
        var training = Training.Instance!;
        var bot = new TrainingBot(2);
        // A limit of 80 seconds from here. Running into it does not throw: the loop ends and
        // "trainingWon" is reported as False.
        var until = host.ElapsedSeconds + 80;
        while (!training.Steps.Won && host.ElapsedSeconds < until)
        {
            // Set again on each pass, so a time scale the game writes between two frames does not
            // last.
            Time.TimeScale = 2f;
            bot.Act();
            yield return 0;
        }

        // The player lets go of its input and the speed returns to normal before the reward screen
        // is waited for and clicked.
        bot.Release();
        Time.TimeScale = 1f;
        report.Set("trainingWon", training.Steps.Won);
        // Exists is asked first, so Instance is not touched while there is no reward screen.
        foreach (var f in StorySteps.WaitFor(host, () => LevelReward.Exists && LevelReward.Instance.Opened, 10)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 1.0)) yield return f;
        report.Screenshot("storyroad-training-reward", host.CaptureFrame());
        foreach (var f in StorySteps.Click(RewardButton("Continue"))) yield return f;
        foreach (var f in StorySteps.Scene(host, StoryDialog.SceneName)) yield return f;
        foreach (var f in StorySteps.WaitFor(host, () => StoryDialog.Instance != null, 10)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 1.5)) yield return f;
        report.Set("afterTraining", StoryDialog.Dialog.Id);
        report.Screenshot("storyroad-after-training", host.CaptureFrame());
        // Clicks through the conversation until the scene is left, the dialog is gone or a load is
        // pending. The last condition matters because the scene stays active for a while after the
        // next one has been asked for, and further clicks would hit a dialog that is already
        // finished. The instance is fetched anew on each pass.
        while (SceneManager.ActiveSceneName == StoryDialog.SceneName && StoryDialog.Instance is { } dialog && !Navigator.Instance!.LoadPending)
        {
            foreach (var f in StorySteps.Click(dialog.ContinueButton)) yield return f;
            foreach (var f in ScriptSteps.Wait(host, 0.2)) yield return f;
        }

        foreach (var f in AtVillage(host)) yield return f;
        // AtVillage has waited for the village, so the name of its screen is expected; a different
        // name shows that something else is lying on top.
        report.Set("startEndsAt", OpenScreen());
        report.Set("trainingPaid", string.Join(",", Profile.Instance!.Items.Select(i => i.Id)));
    }

    /// <summary>
    /// Follows the prepared profile through a first visit: a refused gate, a learned skill, the
    /// stash, a won battle, the quests and a changed volume. It ends with Report, whose values the
    /// "restart" phase produces again under another prefix.
    /// </summary>
    private static IEnumerable<int> Village(DesktopHost host, ChildReport report)
    {
        // The princess's meeting, read to its end by the continue button.
        foreach (var f in StorySteps.WaitFor(host, () => StoryDialog.Instance != null, 20)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 1.5)) yield return f;
        report.Screenshot("storyroad-dialog-ariel", host.CaptureFrame());
        while (SceneManager.ActiveSceneName == StoryDialog.SceneName && StoryDialog.Instance is { } dialog && !Navigator.Instance!.LoadPending)
        {
            foreach (var f in StorySteps.Click(dialog.ContinueButton)) yield return f;
            foreach (var f in ScriptSteps.Wait(host, 0.2)) yield return f;
        }

        foreach (var f in AtVillage(host)) yield return f;
        report.Set("arrivedAt", OpenScreen());
        report.Screenshot("storyroad-village", host.CaptureFrame());
        // A waiting message lies over the village and would take the click meant for the gate.
        foreach (var f in ClosePopups(host)) yield return f;

        // The gate keeps a hero who has learned nothing; one skill level from the inventory's tree opens it.
        var village = Assets.Quorvale.Scripts.Interface.Village.Instance;
        foreach (var f in ClickDoor("Map")) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.6)) yield return f;
        // An empty value means that no message appeared, which tells an open gate from a refused
        // one.
        report.Set("gate", Popup.Exists && Popup.Instance.Opened ? Popup.Instance.Message.Value : "");
        report.Screenshot("storyroad-gate-shut", host.CaptureFrame());
        foreach (var f in ClosePopups(host)) yield return f;
        foreach (var f in ClickDoor("Inventory")) yield return f;
        var inventory = InventoryScreen.Instance!;
        foreach (var f in StorySteps.WaitFor(host, () => inventory.Opened, 5)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.6)) yield return f;
        foreach (var f in ScriptSteps.Click(Named<Button>(inventory.SceneObject, "SwitchToSkills").TargetGraphic!)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.6)) yield return f;
        // A tip may come up over the skill tree. It is closed with Escape when present, or the
        // click on the skill would land on the tip.
        if (TipDialog.Instance.Opened)
        {
            foreach (var f in ScriptSteps.Press(Key.Escape)) yield return f;
            foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
        }

        var info = SkillInfo.Instance!;
        // Single throws if the tree has no button for this skill or more than one, so the click
        // cannot go to the wrong one unnoticed.
        foreach (var f in ScriptSteps.Click(info.SkillButtons.Single(b => b.Id == SkillId.Constitution).Toggle!.TargetGraphic!)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.3)) yield return f;
        foreach (var f in ScriptSteps.Click(info.LearnButton!.TargetGraphic!)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
        // -1 stands for a skill missing from the dictionary, which keeps it apart from one that is
        // present at level 0.
        report.Set("learned", Profile.Hero!.Skills.TryGetValue(SkillId.Constitution, out var level) ? level : -1);
        report.Screenshot("storyroad-skill-learned", host.CaptureFrame());
        foreach (var f in ClosePopups(host)) yield return f;
        foreach (var f in ScriptSteps.Click(Named<Button>(inventory.SceneObject, "Close").TargetGraphic!)) yield return f;
        foreach (var f in AtVillage(host)) yield return f;

        // The stash is full on the first visit: take what it holds.
        foreach (var f in ClickDoor("Stash")) yield return f;
        foreach (var f in StorySteps.WaitFor(host, () => Lootbox.Instance.Opened, 5)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
        // Read before the take button is clicked, while the box still shows its contents. An item
        // appears as its id, an x and its count.
        report.Set("stashGave", string.Join(",", Lootbox.Instance.Inventory.Items.Select(i => i.Id + "x" + i.Count)));
        report.Screenshot("storyroad-stash", host.CaptureFrame());
        foreach (var f in StorySteps.Click(Lootbox.Instance.TakeButton)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.5)) yield return f;
        // Shows whether the stash has begun its countdown after being emptied; "restart" reads the
        // same flag from a new process.
        report.Set("stashTimer", village.StashTimer.SceneObject.ActiveSelf);

        // Through the gate to the map, and into the first forest.
        foreach (var f in ClickDoor("Map")) yield return f;
        foreach (var f in StorySteps.WaitFor(host, () => Map.Instance.Opened, 5)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.6)) yield return f;
        report.Screenshot("storyroad-map", host.CaptureFrame());
        // No place is clicked first: the map is expected to have the next location selected
        // already, and Fight reports which one it was.
        foreach (var f in Fight(host, report, "Forest.0")) yield return f;

        // A first win of Forest.0 leads to the meeting with its hero; skipping it still ends in the village.
        foreach (var f in StorySteps.Click(RewardButton("Continue"))) yield return f;
        // The win has to lead to a dialog scene and not straight home, so this wait comes before
        // the one for the village.
        foreach (var f in StorySteps.Scene(host, StoryDialog.SceneName)) yield return f;
        foreach (var f in StorySteps.WaitFor(host, () => StoryDialog.Instance != null, 10)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 1.5)) yield return f;
        report.Set("meeting", StoryDialog.Dialog.Id);
        report.Screenshot("storyroad-dialog-oakstump", host.CaptureFrame());
        while (SceneManager.ActiveSceneName == StoryDialog.SceneName && StoryDialog.Instance is { } meeting && !Navigator.Instance!.LoadPending)
        {
            foreach (var f in StorySteps.Click(meeting.ContinueButton)) yield return f;
            foreach (var f in ScriptSteps.Wait(host, 0.2)) yield return f;
        }

        foreach (var f in AtVillage(host)) yield return f;
        // Taken before ClosePopups, which would remove the message.
        report.Set("unlockedPopup", Popup.Exists && Popup.Instance.Opened ? Popup.Instance.Message.Value : "");
        foreach (var f in ClosePopups(host)) yield return f;

        // The quest board lists the first quests.
        foreach (var f in ClickDoor("Quests")) yield return f;
        foreach (var f in StorySteps.WaitFor(host, () => Quests.Instance.Opened, 5)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.5)) yield return f;
        var quests = Quests.Instance;
        report.Set("quests", string.Join(",", quests.Entries.Select(e => e.Caption.Value)));
        // Opens the entry at the bottom of the board, so the picture shows the details of a quest.
        // Last throws on an empty board.
        foreach (var f in ScriptSteps.Click((Graphic)quests.Entries.Last().Toggle.TargetGraphic!)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
        report.Screenshot("storyroad-quests", host.CaptureFrame());
        foreach (var f in ScriptSteps.Click(StorySteps.Graphic(quests.Panel, "Close"))) yield return f;
        foreach (var f in AtVillage(host)) yield return f;

        // The settings from the village's gear: the music three quarters up, then back to the village.
        foreach (var f in ScriptSteps.Click(StorySteps.Graphic(Assets.Quorvale.Scripts.Interface.Village.Instance.Panel, "Settings"))) yield return f;
        var settings = SettingsScreen.Instance!;
        foreach (var f in StorySteps.WaitFor(host, () => settings.Opened, 5)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.5)) yield return f;
        // The transform of the slider is a RectTransform, whose rectangle ScreenPoint needs to
        // turn a share of the width into a pixel.
        var track = (RectTransform)settings.MusicVolume.Transform;
        foreach (var f in ScriptSteps.ClickAt(ScriptSteps.ScreenPoint(track, Volume, 0.5f))) yield return f;
        // Two decimals in invariant culture, so the text is "0.75" and not "0,75" on a machine
        // with other settings.
        report.Set("volume", Profile.Instance!.Settings.MusicVolume.ToString("0.00", CultureInfo.InvariantCulture));
        report.Screenshot("storyroad-settings", host.CaptureFrame());
        foreach (var f in ScriptSteps.Click(StorySteps.Graphic(settings.Panel, "Apply"))) yield return f;
        foreach (var f in AtVillage(host)) yield return f;
        report.Set("backAt", OpenScreen());
        // Comes after Apply and the return to the village, so it records the state the next
        // process should find in the folder.
        Report(report, "left");
    }

    /// <summary>
    /// Changes nothing on purpose: it opens the saved profile through the roster, looks at the
    /// village and the map, and reports what was kept.
    /// </summary>
    private static IEnumerable<int> Restart(DesktopHost host, ChildReport report)
    {
        foreach (var f in ToMenu(host)) yield return f;
        foreach (var f in ScriptSteps.Click(StorySteps.Graphic(Menu.Instance.Panel, "Play"))) yield return f;
        foreach (var f in StorySteps.WaitFor(host, () => HeroSelect.Instance is { Opened: true }, 10)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
        report.Screenshot("storyroad-restart-roster", host.CaptureFrame());
        foreach (var f in ScriptSteps.Click(StorySteps.Graphic(HeroSelect.Instance!.Panel, "Play"))) yield return f;
        foreach (var f in AtVillage(host)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.5)) yield return f;
        foreach (var f in ClosePopups(host)) yield return f;
        report.Screenshot("storyroad-restart-village", host.CaptureFrame());
        // Must be read from the Village of this process; a countdown that runs here came from the
        // saved profile.
        report.Set("stashTimer", Assets.Quorvale.Scripts.Interface.Village.Instance.StashTimer.SceneObject.ActiveSelf);
        foreach (var f in ClickDoor("Map")) yield return f;
        foreach (var f in StorySteps.WaitFor(host, () => Map.Instance.Opened, 5)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.5)) yield return f;
        // Pairs such as "Forest.0=" followed by the state, in the order the map holds its
        // locations, not the order of the names in the pattern.
        report.Set("nodes", string.Join(",", Map.Instance.Locations.Where(l => l.Id is "Forest.0" or "Forest.1" or "Forest.2").Select(l => l.Id + "=" + l.State)));
        report.Screenshot("storyroad-restart-map", host.CaptureFrame());
        Report(report, "restarted");
    }

    /// <summary>
    /// Wins a battle and then stays on the reward screen without pressing Continue. The iterator
    /// has no end, so the process has to be stopped from outside.
    /// </summary>
    private static IEnumerable<int> Kill(DesktopHost host, ChildReport report)
    {
        foreach (var f in ToMenu(host)) yield return f;
        foreach (var f in ScriptSteps.Click(StorySteps.Graphic(Menu.Instance.Panel, "Play"))) yield return f;
        foreach (var f in StorySteps.WaitFor(host, () => HeroSelect.Instance is { Opened: true }, 10)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
        foreach (var f in ScriptSteps.Click(StorySteps.Graphic(HeroSelect.Instance!.Panel, "Play"))) yield return f;
        foreach (var f in AtVillage(host)) yield return f;
        foreach (var f in ClosePopups(host)) yield return f;
        foreach (var f in ClickDoor("Map")) yield return f;
        foreach (var f in StorySteps.WaitFor(host, () => Map.Instance.Opened, 5)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.5)) yield return f;
        // The first forest once more: a win the scripted player is sure of, paid and saved before the kill.
        foreach (var f in ScriptSteps.Click(Map.Instance.Locations.Single(l => l.Id == "Forest.0").Frame)) yield return f;
        foreach (var f in Fight(host, report, "Forest.0")) yield return f;
        // The saved state is reported before "rewardOpen" is set, so whoever waits for that key
        // finds these values already there.
        Report(report, "killed");
        report.Set("rewardOpen", true);
        // The test kills the process here, with the reward paid and saved and the window still up.
        while (true) yield return 0;
    }

    /// <summary>
    /// Expects the map to be open with a location selected, and leaves the reward screen open for
    /// the caller to deal with. The location argument only labels the report and the pictures; the
    /// battle itself is decided by the map's selection.
    /// </summary>
    private static IEnumerable<int> Fight(DesktopHost host, ChildReport report, string location)
    {
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
        // Reported next to the battle's own location below, so a wrong selection can be told from
        // a wrong battle.
        report.Set("selected." + location, Map.Instance.Selected?.Id);
        foreach (var f in StorySteps.Click(Map.Instance.PlayButton)) yield return f;
        foreach (var f in StorySteps.Scene(host, BattleScene.Name)) yield return f;
        report.Set("battle." + location, BattleController.Location?.Id);
        var bot = new BattleBot(7);
        // Twice the game speed keeps the window test short; the player's input is unchanged.
        Time.TimeScale = 2f;
        // The fight gets 60 seconds on the host's clock, after which the loop ends even without a
        // reward screen.
        var end = host.ElapsedSeconds + 60;
        while (!(LevelReward.Exists && LevelReward.Instance.Opened) && host.ElapsedSeconds < end)
        {
            bot.Act();
            // True between 3.0 and 3.1 seconds into the fight: starting at 20, end is 80 and the
            // picture is taken between 23.0 and 23.1. Frames that fall in that span use the same
            // name.
            if (host.ElapsedSeconds > end - 57 && host.ElapsedSeconds < end - 56.9) report.Screenshot("storyroad-battle-" + location, host.CaptureFrame());
            yield return 0;
        }

        // Input and speed are put back before the wait, so the reward screen is pictured and
        // clicked at normal speed.
        bot.Release();
        Time.TimeScale = 1f;
        foreach (var f in ScriptSteps.Wait(host, 1.2)) yield return f;
        report.Set("won." + location, LevelReward.Instance.Success);
        report.Screenshot("storyroad-reward-" + location, host.CaptureFrame());
    }

    /// <summary>
    /// The same facts under a different prefix, so two runs can be compared key by key,
    /// "left.items" with "restarted.items" for example.
    /// </summary>
    private static void Report(ChildReport report, string when)
    {
        var profile = Profile.Instance!;
        report.Set(when + ".heroes", profile.Heroes.Count);
        report.Set(when + ".won", string.Join(",", profile.Statistics.Locations.Where(l => l.Completed).Select(l => l.Id)));
        // Tells whether a stash timer is stored in the profile, not how much of it is left.
        report.Set(when + ".stash", profile.Timers.ContainsKey("Stash"));
        report.Set(when + ".items", string.Join(",", profile.Items.Select(i => i.Id + "x" + i.Count)));
        report.Set(when + ".volume", profile.Settings.MusicVolume.ToString("0.00", CultureInfo.InvariantCulture));
    }

    private static IEnumerable<int> ToMenu(DesktopHost host)
    {
        foreach (var f in StorySteps.WaitFor(host, () => Menu.Exists && Menu.Instance.Opened, 60)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 1.2)) yield return f;
    }

    /// <summary>
    /// Waits for the scene first and then for the village screen in it. It also serves after
    /// closing a screen inside the same scene, where the second wait is the one that counts.
    /// </summary>
    private static IEnumerable<int> AtVillage(DesktopHost host)
    {
        foreach (var f in StorySteps.Scene(host, MainScene.Name)) yield return f;
        foreach (var f in StorySteps.WaitFor(host, () => Assets.Quorvale.Scripts.Interface.Village.Exists && Assets.Quorvale.Scripts.Interface.Village.Instance.Opened, 10)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
    }

    /// <summary>Messages waiting over the village go with a click on them.</summary>
    private static IEnumerable<int> ClosePopups(DesktopHost host)
    {
        // Messages can queue up, so closing one may reveal the next. Four rounds at most keep a
        // message that will not close from holding the scenario forever.
        for (var i = 0; i < 4 && Popup.Exists && Popup.Instance.Opened; i++)
        {
            foreach (var f in ScriptSteps.Click(Popup.Instance.Panel!.GetComponent<Image>()!)) yield return f;
            // Gives the message time to go before the condition looks again; otherwise the one
            // just clicked could be counted as the next.
            foreach (var f in ScriptSteps.Wait(host, 0.6)) yield return f;
        }
    }

    /// <summary>
    /// Not an iterator itself: the door and its position are worked out at the call, before the
    /// first yield, so the village must already be open.
    /// </summary>
    private static IEnumerable<int> ClickDoor(string door) =>
        ScriptSteps.Click(StorySteps.Graphic(Assets.Quorvale.Scripts.Interface.Village.Instance.Panel, door));

    /// <summary>
    /// Takes the first component of the wanted type whose object bears the name, and throws if
    /// there is none.
    /// </summary>
    private static T Named<T>(SceneObject root, string name) where T : Component =>
        root.GetComponentsInChildren<T>(true).First(c => c.SceneObject.Name == name);

    /// <summary>
    /// Modal screens are skipped, so a message over the village does not hide its name. The result
    /// is null when no other screen is open.
    /// </summary>
    private static string? OpenScreen() => BaseInterface.Current.Where(s => s.Opened && !s.Modal).Select(s => s.ScreenName).FirstOrDefault();

    /// <summary>
    /// Starts from the comment, climbs to its canvas and searches everything below it, because the
    /// button need not lie under the comment. It needs a living StoryComics, so it can be called
    /// only in the comics scene.
    /// </summary>
    private static Button Button(string name) =>
        Canvas.Of(StoryComics.Instance!.Comment.SceneObject)!.SceneObject.FindDescendant(name)?.GetComponent<Button>() ?? throw new InvalidOperationException("No button " + name + ".");

    /// <summary>
    /// The name is looked up as a graphic and the button taken from the same object, so the two
    /// components have to sit together.
    /// </summary>
    private static Button RewardButton(string name) => StorySteps.Graphic(LevelReward.Instance.Panel, name).GetComponent<Button>()!;


}
