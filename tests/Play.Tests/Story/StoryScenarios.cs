/*
 * Plays the game as a player would in three scripted runs, leaving named values and screenshots in
 * a report for the tests to check. Each Run is an iterator that yields while the game goes on, so
 * the shared steps are passed on with foreach; a wait that is called but not enumerated does
 * nothing. The runs reach the game through static state such as Profile.Instance,
 * StoryDialog.Dialog and SceneManager, which Prepare fills when a run does not begin as a new
 * player. Values are read while the screen they describe is still up, so the order of clicks,
 * waits and reports matters.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Audio;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;
using Tollivar.Play.Tests.Child;

namespace Tollivar.Play.Tests.Story;

/// <summary>What the story scenarios share: finding what a player would click and waiting for scenes.</summary>
internal static class StorySteps
{
    /// <summary>
    /// A null root and a missing name both end in an exception here, so a renamed widget stops the
    /// run at the lookup instead of at some later wait.
    /// </summary>
    public static Graphic Graphic(SceneObject? root, string name)
    {
        var found = root?.FindDescendant(name) ?? throw new InvalidOperationException("Nothing named " + name + " under " + root?.Name + ".");
        return found.GetComponent<Graphic>() ?? throw new InvalidOperationException(name + " has no graphic.");
    }

    /// <summary>
    /// The cast throws when the button's target is some other type than Graphic.
    /// </summary>
    public static IEnumerable<int> Click(Button button) => ScriptSteps.Click((Graphic)button.TargetGraphic!);

    /// <summary>
    /// The deadline is set when enumeration begins, not when the method is called. The condition is
    /// tested before the first yield, so one that already holds costs no yield at all.
    /// </summary>
    public static IEnumerable<int> WaitFor(DesktopHost host, Func<bool> condition, double seconds)
    {
        var end = host.ElapsedSeconds + seconds;
        while (!condition() && host.ElapsedSeconds < end) yield return 0;
        // The condition is asked once more after the loop, so one that comes true just as time
        // runs out still passes. It must therefore bear being evaluated repeatedly.
        if (!condition()) throw new TimeoutException("Waited " + seconds + " s in vain (scene " + SceneManager.ActiveSceneName + ").");
    }

    /// <summary>
    /// Matches the scene's name and nothing else; a caller that needs an object of that scene waits
    /// for it separately, as the dialog scenarios do with StoryDialog.Instance.
    /// </summary>
    public static IEnumerable<int> Scene(DesktopHost host, string scene) => WaitFor(host, () => SceneManager.ActiveSceneName == scene, 20);

    /// <summary>The baked art and the sounds, for a scenario that starts past the boot scene.</summary>
    public static void Bake()
    {
        ArtBaker.LoadForGame();
        SoundLibrary.Initialize();
    }

    /// <summary>A profile as a player has it after the training: one hero, the training won, and what is given.</summary>
    public static Profile Prepared(int gold, params string[] won)
    {
        // The parameters must be in place before StartHeroes is read below; a set that is already
        // loaded is kept.
        Assets.Quorvale.Scripts.GameParams.Instance ??= GameParamsFile.LoadBuiltIn();
        Assets.Quorvale.Scripts.Engine.OverrideItemParams();
        var profile = Profile.Instance = Profile.CreateDefault();
        // The hero is built from a clone, so the profile is not handed the entry that the shared
        // parameters hold.
        profile.CreateHero(Assets.Quorvale.Scripts.GameParams.Instance!.StartHeroes[0].JsonClone());
        profile.Statistics.Locations.Add(new LocationStatistics("Training", true));
        foreach (var id in won) profile.Statistics.Locations.Add(new LocationStatistics(id, true));
        // Progress counts the ids passed in and leaves the training out: "Forest.0" and "Forest.1"
        // give three location entries but a Progress of 2. A repeated id would count twice.
        profile.Progress = won.Length;
        // With zero gold no Gold item is added, so the profile holds no empty stack.
        if (gold > 0) profile.AddItem(new Item("Gold", gold));
        // Saves what has been set so far; a caller that changes the profile afterwards has to save
        // again.
        profile.Save();
        return profile;
    }
}

/// <summary>A new player: the main menu's Play, the comics page by page, the roster, a hero made and off to the training.</summary>
public sealed class StoryIntroScenario : IChildScenario
{
    public string Name => "StoryIntro";

    /// <summary>
    /// Starts at the boot scene with no Prepare, so the profile comes from the game's own start on
    /// the folder it is given.
    /// </summary>
    public string FirstScene => BootScene.Name;

    public IEnumerable<int> Run(DesktopHost host, ChildReport report)
    {
        foreach (var f in StorySteps.WaitFor(host, () => Menu.Exists && Menu.Instance.Opened, 60)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 1.2)) yield return f;
        foreach (var f in ScriptSteps.Click(StorySteps.Graphic(Menu.Instance.Panel, "Play"))) yield return f;
        foreach (var f in StorySteps.Scene(host, StoryComics.SceneName)) yield return f;

        var comics = StoryComics.Instance!;
        // The opening: two seconds before the first caption, then each page lights up under its captions.
        foreach (var f in ScriptSteps.Wait(host, 3.4)) yield return f;
        var next = comics.PageButtons[1];
        // Each pass reports a page at its first caption, then clicks twice. Four pages of two
        // captions take eight clicks, and the eighth goes past the last caption into the ending.
        for (var page = 0; page < 4; page++)
        {
            // One alpha per page, rounded to one decimal and joined by spaces, such as "1 0 0 0".
            // The invariant culture keeps the decimal point on every machine, as the test compares
            // the exact text.
            report.Set("page." + page, string.Join(" ", comics.Pages.Select(p => p.Color.A.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture))));
            report.Set("caption." + page, comics.Comment.Value);
            report.Screenshot("story-comics-page-" + page, host.CaptureFrame());
            // Two captions to a page: the second by the arrow, the next page's first by the arrow too.
            foreach (var f in ScriptSteps.Click(next)) yield return f;
            foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
            foreach (var f in ScriptSteps.Click(next)) yield return f;
            // Longer than the wait between captions, because the next pass reads the alphas and
            // takes its picture right after the page has turned.
            foreach (var f in ScriptSteps.Wait(host, 1.4)) yield return f;
        }

        // Read before the long wait, while the comics are still on screen; the main scene follows.
        report.Set("ending", comics.Ending);
        foreach (var f in ScriptSteps.Wait(host, 7)) yield return f;
        report.Screenshot("story-comics-logo", host.CaptureFrame());
        foreach (var f in StorySteps.Scene(host, MainScene.Name)) yield return f;
        foreach (var f in StorySteps.WaitFor(host, () => HeroSelect.Instance is { Opened: true }, 10)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 1)) yield return f;
        report.Set("roster", HeroSelect.Instance!.Opened);
        report.Screenshot("story-roster", host.CaptureFrame());

        foreach (var f in ScriptSteps.Click(StorySteps.Graphic(HeroSelect.Instance.Panel, "Play"))) yield return f;
        report.Set("heroes", Profile.Instance!.Heroes.Count);
        foreach (var f in StorySteps.Scene(host, BattleScene.Name)) yield return f;
        report.Set("location", Assets.Quorvale.Scripts.BattleRelated.Battle.Location?.Id);
        foreach (var f in ScriptSteps.Wait(host, 1.5)) yield return f;
        report.Screenshot("story-training", host.CaptureFrame());
    }
}

/// <summary>The princess's meeting after the training, read by clicks and taps on the scenery, ending in "Main".</summary>
public sealed class StoryArielScenario : IChildScenario
{
    public string Name => "StoryAriel";

    public string FirstScene => StoryDialog.SceneName;

    /// <summary>
    /// This run opens directly in the dialog scene, so the art, the profile and the dialog to show
    /// have to be supplied here.
    /// </summary>
    public void Prepare(ChildReport report)
    {
        StorySteps.Bake();
        StorySteps.Prepared(0);
        StoryDialog.Dialog = DialogHandOver.MeetingAriel();
    }

    public IEnumerable<int> Run(DesktopHost host, ChildReport report)
    {
        foreach (var f in StorySteps.WaitFor(host, () => StoryDialog.Instance != null, 20)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 2)) yield return f;
        var dialog = StoryDialog.Instance!;
        report.Set("speakers", string.Join(",", dialog.Characters.Keys));
        var rows = StoryDialog.Dialog.Content.Count;
        var tapped = 0;
        // One click or tap per row, the last of which closes the dialog and leads to the main
        // scene. The text is reported before the click, so "row.1" holds the opening line.
        for (var row = 1; row <= rows; row++)
        {
            report.Set("row." + row, dialog.Message.Value);
            if (row is 1 or 4) report.Screenshot("story-dialog-ariel-" + row, host.CaptureFrame());
            // Odd rows by the button, even rows by a tap on the scenery.
            if (row % 2 == 1)
            {
                foreach (var f in StorySteps.Click(dialog.ContinueButton)) yield return f;
            }
            else
            {
                foreach (var f in ScriptSteps.Click(StorySteps.Graphic(Canvas.Of(dialog.Message.SceneObject)!.SceneObject, "TapArea"))) yield return f;
                // Counts the even rows: six or seven rows both give 3.
                tapped++;
            }

            foreach (var f in ScriptSteps.Wait(host, 0.3)) yield return f;
        }

        report.Set("tapped", tapped);
        foreach (var f in StorySteps.Scene(host, MainScene.Name)) yield return f;
        foreach (var f in StorySteps.WaitFor(host, () => Popup.Exists && Popup.Instance.Opened, 10)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
        report.Set("popup", Popup.Instance.Message.Value);
        // Modal screens are passed over, so the name is that of the first opened screen that is
        // not modal, or null when there is none.
        report.Set("hub", BaseInterface.Current.Where(s => s.Opened && !s.Modal).Select(s => s.ScreenName).FirstOrDefault());
        report.Screenshot("story-after-ariel", host.CaptureFrame());
    }
}

/// <summary>The goblin camp's node on the map opens its dialog; five hundred of the player's six hundred gold buy Woody.</summary>
public sealed class StoryForestCampScenario : IChildScenario
{
    public string Name => "StoryForestCamp";

    public string FirstScene => BootScene.Name;

    public void Prepare(ChildReport report)
    {
        var profile = StorySteps.Prepared(600, "Forest.0", "Forest.1");
        // Set after Prepared has already saved, hence the second Save.
        profile.LastLocation = Map.GoblinCamp;
        profile.Save();
        // Opens the map at start, so the run needs no clicks through the menu. The lambda touches
        // Map.Instance when it is invoked, not here.
        Navigator.OnStart = () => Map.Instance.Open();
    }

    public IEnumerable<int> Run(DesktopHost host, ChildReport report)
    {
        foreach (var f in StorySteps.WaitFor(host, () => Map.Exists && Map.Instance.Opened, 60)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 1.2)) yield return f;
        var map = Map.Instance;
        // Nothing has been clicked yet, so this is the node the map selected by itself.
        report.Set("selected", map.Selected?.Id);
        foreach (var f in StorySteps.Click(map.PlayButton)) yield return f;
        foreach (var f in StorySteps.Scene(host, StoryDialog.SceneName)) yield return f;
        foreach (var f in StorySteps.WaitFor(host, () => StoryDialog.Instance != null, 10)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 2)) yield return f;
        var dialog = StoryDialog.Instance!;
        report.Set("dialog", StoryDialog.Dialog.Id);
        report.Screenshot("story-dialog-forest-camp", host.CaptureFrame());
        // Three rows are read before the offer; if the dialog grew or shrank, "question" below
        // would show whether the confirm button is up at this point.
        for (var i = 0; i < 3; i++)
        {
            foreach (var f in StorySteps.Click(dialog.ContinueButton)) yield return f;
            foreach (var f in ScriptSteps.Wait(host, 0.3)) yield return f;
        }

        report.Set("question", dialog.ConfirmButton.SceneObject.ActiveSelf);
        report.Screenshot("story-dialog-forest-camp-question", host.CaptureFrame());
        foreach (var f in StorySteps.Click(dialog.ConfirmButton)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.5)) yield return f;
        var profile = Profile.Instance!;
        // A missing Gold item counts as 0, while two Gold entries would throw. Paying 500 out of
        // 600 leaves 100.
        report.Set("gold", profile.Items.SingleOrDefault(i => i.Id == "Gold")?.Count ?? 0);
        report.Set("woody", profile.Items.Any(i => i.Id == "Woody"));
        // A quest the profile does not have is reported as -1, which keeps it apart from any state
        // stored as 0.
        report.Set("findWoody", profile.Quests.TryGetValue("FindWoody", out var state) ? state : -1);
        report.Set("line", dialog.Message.Value);
        report.Screenshot("story-dialog-forest-camp-paid", host.CaptureFrame());
    }
}
