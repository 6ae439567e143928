/*
 * Plays one long dress-up session and records the outcome under keys that DressUpWindowTests reads
 * back. Prepare sets up the services before the boot, and Run then yields frames to the host
 * between inputs. The input helpers, such as Tab, Cell, Button, SaveAs and Drag, are iterators
 * too: calling one without looping over it does nothing. The order of steps matters, because
 * coins, the worn sword, saved characters and open panels carry over from one step to the next.
 * With the "restart" argument Run only calls Kept.
 */
using System.Globalization;
using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Quorvale.Scripts.Scenes;
using Assets.Vestary.Scripts;
using Assets.Vestary.Scripts.Interface;
using Corvatch.Common;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;
using Tollivar.Play.Tests.Child;
using VProfile = Assets.Vestary.Scripts.Profile;

namespace Tollivar.Play.Tests.DressUp;

/// <summary>
/// The dress-up mode in a real window, started as the executable's switch starts it, driven by pointer and keys:
/// dress, earn coins in a short sponsor break, unlock a sword through the whole constructor, save, load and delete
/// characters, switch the theme and the music, take a photo in each format. With "restart" it only reports what
/// the mode kept.
/// </summary>
public sealed class DressUpScenario : IChildScenario
{
    public string Name => "DressUp";

    public string FirstScene => BootScene.Name;

    public double TimeLimitSeconds => 100;

    public void Prepare(ChildReport report)
    {
        BootScene.Register(VestaryScene.Name);
        // The sponsor break lasts one second here. Run waits 0.4 s for a screenshot in the middle
        // of it and 1.4 s more, 1.8 s together, so the break is over before the coins are counted.
        PlatformServices.Ads = new DesktopRewardedAds { BreakSeconds = 1f };
        // The pictures folder receives the shared picture; no file manager is started from a test.
        PlatformServices.Share = new DesktopShareSheet(() => AppPaths.PicturesPath, (_, _) => { });
    }

    public IEnumerable<int> Run(DesktopHost host, ChildReport report)
    {
        foreach (var f in Reach(host, VestaryScene.Name, 60)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
        var editor = SceneObject.FindFirstOfType<CharacterEditor>()!;
        // The second process leaves here before any input, so whatever Kept reports was stored by
        // the first one and not made by this run.
        if (report.Arguments.Contains("restart"))
        {
            Kept(editor, report);
            report.Screenshot("dressup-restart", host.CaptureFrame());
            yield break;
        }

        report.Screenshot("dressup-start", host.CaptureFrame());

        // Dress: a hair style, an open suit and a helmet.
        foreach (var f in Tab("Hair")) yield return f;
        foreach (var f in Cell(editor, 4)) yield return f;
        foreach (var f in Tab("Armor")) yield return f;
        foreach (var f in Cell(editor, 2)) yield return f;
        // This is the hair saved later under the first name. The test compares it with
        // "loaded.hair" to prove that loading brings it back.
        report.Set("dressed.hair", Entry(editor.Character!.Front.Hair));
        report.Set("dressed.armor", Entry(editor.Character.Front.Armor.FirstOrDefault()));
        report.Screenshot("dressup-dressed", host.CaptureFrame());

        // Coins through a short sponsor break.
        var before = VProfile.Instance.Coins;
        foreach (var f in Button(Toolbar.Instance!, "EarnCoins")) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
        report.Screenshot("dressup-sponsor-break", host.CaptureFrame());
        foreach (var f in ScriptSteps.Wait(host, 1.4)) yield return f;
        // The difference is reported and not the balance, so the starting coins do not matter:
        // going from 10 to 15 gives 5.
        report.Set("coins.earned", VProfile.Instance.Coins - before);

        // Unlock a sword: the first locked one-handed piece.
        foreach (var f in Tab("Melee1H")) yield return f;
        // The index is kept, not the cell, because Cell clicks by position in ShownCells. First
        // throws when no locked sword is shown, which ends the script here and not in a later,
        // less clear step.
        var locked = Enumerable.Range(0, editor.Inventory.ShownCells.Count).First(i => editor.Locked(editor.Inventory.ShownCells[i].Item!) && editor.Inventory.ShownCells[i].Item!.Id.EndsWith("Sword", StringComparison.Ordinal));
        // The full name is taken now because it must outlive this scene: it is compared with the
        // worn weapon and used to find the piece again after the constructor.
        var sword = editor.EntryOf(editor.Inventory.ShownCells[locked].Item!)!.FullName;
        report.Set("unlock.piece", sword);
        foreach (var f in Cell(editor, locked)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
        report.Set("unlock.question", Dialog.Instance!.Message.Value);
        report.Screenshot("dressup-unlock-question", host.CaptureFrame());
        foreach (var f in ScriptSteps.Click(Face(Dialog.Instance.Buttons[1]))) yield return f;
        foreach (var f in Reach(host, ConstructorScene.Name, 10)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.6)) yield return f;
        report.Screenshot("constructor-layout", host.CaptureFrame());
        // ToList fixes the set of active straps before the first click. Without it the filter
        // would run during the loop, while the clicks are changing the straps it tests.
        foreach (var strap in SceneObject.FindAllOfType<Connection>().Where(c => c.SceneObject.ActiveInHierarchy).ToList())
        {
            foreach (var f in ScriptSteps.Click(strap.SceneObject.GetComponent<Image>()!)) yield return f;
        }

        foreach (var f in ScriptSteps.Wait(host, 1.6)) yield return f;
        var constructor = Constructor.Instance!;
        report.Set("constructor.stickers", constructor.StickerPhase);
        report.Screenshot("constructor-sticker", host.CaptureFrame());
        // The number of stickers is not assumed: dragging goes on until the constructor reports
        // that it is finished. The limit of 8 tries keeps a drag that never takes from looping
        // forever; "constructor.finished" is then reported as False and the test fails on it.
        for (var guard = 0; guard < 8 && !constructor.Finished; guard++)
        {
            foreach (var f in Drag(constructor.Sticker)) yield return f;
            foreach (var f in ScriptSteps.Wait(host, 0.5)) yield return f;
        }

        report.Set("constructor.finished", constructor.Finished);
        foreach (var f in ScriptSteps.Wait(host, 1.4)) yield return f;
        report.Screenshot("constructor-dummy", host.CaptureFrame());
        // With the 1.4 s before the dummy's screenshot this makes 3.4 s since the last drag's own
        // wait, the time given for the closing dialog to appear before its text is read.
        foreach (var f in ScriptSteps.Wait(host, 2.0)) yield return f;
        report.Set("constructor.dialog", Dialog.Instance!.Message.Value);
        report.Set("constructor.dummy", constructor.Dummy.SceneObject.ActiveInHierarchy + " " + CharacterSnapshot.Bounds(constructor.Dummy.SceneObject));
        report.Screenshot("constructor-congrats", host.CaptureFrame());
        foreach (var f in ScriptSteps.Click(Face(Dialog.Instance.Buttons[1]))) yield return f;
        foreach (var f in Reach(host, VestaryScene.Name, 10)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
        // The scene was left for the constructor and entered again, so the editor is looked up
        // anew; the earlier reference belongs to the scene that was left.
        editor = SceneObject.FindFirstOfType<CharacterEditor>()!;
        report.Set("unlock.worn", Entry(editor.Character!.Front.PrimaryWeapon));
        // The restarted process must report this same balance as "kept.coins", so a step added
        // later in this run that earns or spends coins would break that comparison.
        report.Set("unlock.coins", VProfile.Instance.Coins);
        foreach (var f in Tab("Melee1H")) yield return f;
        report.Set("unlock.open", editor.Inventory.ShownCells.Where(c => editor.EntryOf(c.Item!)?.FullName == sword).All(c => !editor.Locked(c.Item!)));
        report.Screenshot("dressup-sword-worn", host.CaptureFrame());

        // Save under two names, load the first, delete the second.
        foreach (var f in SaveAs("Sir <b>Blue</b>")) yield return f;
        foreach (var f in Tab("Hair")) yield return f;
        // Another hair is put on between the two saves. If both characters had the same hair,
        // loading the first could not be told from loading nothing.
        foreach (var f in Cell(editor, 6)) yield return f;
        foreach (var f in SaveAs("Second")) yield return f;
        report.Set("saved.names", string.Join("|", DressUpController.SavedHeroes.Keys));
        foreach (var f in Button(Toolbar.Instance!, "Load")) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
        report.Screenshot("dressup-load", host.CaptureFrame());
        var entries = Load.Instance!.Entries();
        report.Set("load.labels", string.Join("|", entries.Select(e => e.SceneObject.GetComponentInChildren<Text>(true)!.Value)));
        foreach (var f in ScriptSteps.Click(Face(entries[0].SceneObject))) yield return f;
        foreach (var f in Button(Load.Instance, "LoadHero")) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
        report.Set("loaded.hair", Entry(editor.Character.Front.Hair));
        foreach (var f in Button(Toolbar.Instance!, "Load")) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
        // The entries are asked for again because the screen was closed and reopened since the
        // first list was taken. Index 1 is "Second", so only the first name may remain after the
        // delete.
        foreach (var f in ScriptSteps.Click(Face(Load.Instance.Entries()[1].SceneObject))) yield return f;
        foreach (var f in Button(Load.Instance, "Delete")) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
        foreach (var f in ScriptSteps.Click(Face(Dialog.Instance!.Buttons[1]))) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.3)) yield return f;
        report.Set("deleted.names", string.Join("|", DressUpController.SavedHeroes.Keys));
        report.Set("deleted.list", Load.Instance.Entries().Count);
        foreach (var f in Button(Load.Instance, "Close")) yield return f;
        // The hero of the restart: the one last loaded, in its hair.
        report.Set("kept.hair", Entry(editor.Character.Front.Hair));

        // The pink theme and the music at 80 %.
        foreach (var f in Button(Toolbar.Instance!, "Options")) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
        var settings = Assets.Vestary.Scripts.Interface.Settings.Instance!;
        foreach (var f in ScriptSteps.Click(Face(settings.ThemeToggles[1].SceneObject))) yield return f;
        // A click at 80 % of the slider's width should set 0.8, which the test reads as "0.80"
        // here and again after the restart.
        foreach (var f in ClickAt((RectTransform)settings.MusicSlider.Transform, 0.8f)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.3)) yield return f;
        report.Set("settings.volume", settings.MusicSlider.Value.ToString("0.00", CultureInfo.InvariantCulture));
        report.Screenshot("dressup-pink-settings", host.CaptureFrame());
        foreach (var f in Button(settings, "Close")) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
        report.Screenshot("dressup-pink", host.CaptureFrame());

        // A photo in each format, shared once and saved once.
        foreach (var f in Button(Toolbar.Instance!, "Photo")) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.7)) yield return f;
        var capture = Capture.Instance!;
        // Each round photographs one format: Next, Shoot, read the picture's size, Return, then
        // Format to move on. The rounds must keep this order, since the test expects 1280x720,
        // 1024x1024, 1024x512 and 1024x1024 under photo.0 to photo.3.
        for (var format = 0; format < 4; format++)
        {
            foreach (var f in ScriptSteps.Wait(host, 0.3)) yield return f;
            report.Screenshot("capture-format-" + format, host.CaptureFrame());
            foreach (var f in Button(capture, "Next")) yield return f;
            foreach (var f in Button(capture, "Shoot")) yield return f;
            foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
            var picture = Preview.Instance!.Texture!;
            report.Set("photo." + format, picture.Width + "x" + picture.Height);
            report.Screenshot("preview-format-" + format, host.CaptureFrame());
            // The last round stops with its preview still open, because the Save button clicked
            // after the loop is on that preview.
            if (format == 3) break;
            foreach (var f in Button(Preview.Instance, "Return")) yield return f;
            foreach (var f in ScriptSteps.Wait(host, 0.6)) yield return f;
            foreach (var f in Button(capture, "Format")) yield return f;
        }

        foreach (var f in Button(Preview.Instance!, "Save")) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
        report.Set("photo.saved", Dialog.Instance!.Message.Value);
        report.Screenshot("preview-saved", host.CaptureFrame());
        foreach (var f in ScriptSteps.Click(Face(Dialog.Instance.Buttons[1]))) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.5)) yield return f;
        // A second photo is taken for sharing. Prepare points the share sheet at the pictures
        // folder, so the saved and the shared picture both land there and the count below is 2.
        foreach (var f in Button(Toolbar.Instance!, "Photo")) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.6)) yield return f;
        foreach (var f in Button(capture, "Shoot")) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
        foreach (var f in Button(Preview.Instance!, "Share")) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.6)) yield return f;
        report.Set("photo.files", Directory.GetFiles(AppPaths.PicturesPath, "Hero_*.png").Length);
        report.Set("panel.back", Assets.Vestary.Scripts.Interface.Inventory.Instance!.Opened);
        report.Screenshot("dressup-end", host.CaptureFrame());
    }

    /// <summary>
    /// Reports the state found at startup under "kept." keys. Numbers are formatted with the
    /// invariant culture, so a volume reads "0.80" and not "0,80" whatever the machine's language.
    /// </summary>
    private static void Kept(CharacterEditor editor, ChildReport report)
    {
        var profile = VProfile.Instance;
        report.Set("kept.coins", profile.Coins);
        report.Set("kept.unlocked", string.Join("|", profile.Unlocked));
        report.Set("kept.theme", profile.Theme);
        report.Set("kept.volume", profile.MusicVolume.ToString("0.00", CultureInfo.InvariantCulture));
        report.Set("kept.weapon", Entry(editor.Character!.Front.PrimaryWeapon));
        report.Set("kept.hair", Entry(editor.Character.Front.Hair));
        report.Set("kept.camera", Camera.Main!.BackgroundColor.ToString());
        report.Set("kept.names", string.Join("|", DressUpController.SavedHeroes.Keys));
    }

    /// <summary>
    /// Names a sprite by its entry in the human collection. Nothing worn gives an empty string, and
    /// a sprite without an entry gives "?", so the two cases stay apart in the report.
    /// </summary>
    private static string Entry(Sprite? sprite) => sprite == null ? "" : SpriteCollection.Instances[SpriteCollection.Human].FindEntryOf(sprite)?.FullName ?? "?";

    /// <summary>
    /// Saves the current character through the toolbar. The name field is clicked first so that it
    /// receives the text, and the 20 frames on each side give the screen time to open and close.
    /// </summary>
    private static IEnumerable<int> SaveAs(string name)
    {
        foreach (var f in Button(Toolbar.Instance!, "Save")) yield return f;
        for (var i = 0; i < 20; i++) yield return 0;
        foreach (var f in ScriptSteps.Click(Face(Save.Instance!.Name.SceneObject))) yield return f;
        foreach (var c in name)
        {
            // One character is sent per frame, as typing would deliver them.
            Input.AddText(c);
            yield return 0;
        }

        foreach (var f in Button(Save.Instance, "Confirm")) yield return f;
        for (var i = 0; i < 20; i++) yield return 0;
    }

    /// <summary>
    /// Looks the inventory up on each call, so it also works after a scene change has replaced the
    /// screen.
    /// </summary>
    private static IEnumerable<int> Tab(string name)
    {
        var tab = Assets.Vestary.Scripts.Interface.Inventory.Instance!.SceneObject.FindDescendant(name)!;
        foreach (var f in ScriptSteps.Click(Face(tab))) yield return f;
    }

    /// <summary>
    /// The index counts the cells shown at the moment, so the right tab has to be selected first:
    /// Cell 4 after the "Hair" tab is a hair style.
    /// </summary>
    private static IEnumerable<int> Cell(CharacterEditor editor, int index)
    {
        foreach (var f in ScriptSteps.Click(editor.Inventory.ShownCells[index].Background!)) yield return f;
    }

    private static IEnumerable<int> Button(Component screen, string name)
    {
        foreach (var f in ScriptSteps.Click(Face(screen.SceneObject.FindDescendant(name)!))) yield return f;
    }

    private static Graphic Face(SceneObject o) => o.GetComponent<Image>()!;

    /// <summary>
    /// Clicks at a share of the width, halfway up. With X = -100, a width of 200 and a share of 0.8
    /// the local point is -100 + 160 = 60. The pointer gets a frame to arrive before the button is
    /// pressed.
    /// </summary>
    private static IEnumerable<int> ClickAt(RectTransform rt, float share)
    {
        var r = rt.Rect;
        Input.SetPointer(rt.LocalToScreen(new Vector2(r.X + r.Width * share, r.Y + r.Height / 2f)));
        yield return 0;
        foreach (var f in ScriptSteps.Press(Key.Mouse0)) yield return f;
    }

    /// <summary>Presses on the sticker, moves to its place in small steps and lets go.</summary>
    private static IEnumerable<int> Drag(Sticker sticker)
    {
        // With no target or destination there is nothing to drag, and the caller goes on without a
        // frame passing.
        if (sticker.Target == null || sticker.Destination == null) yield break;
        var from = Centre((RectTransform)sticker.Transform);
        var offset = Centre(sticker.Target) - from;
        // The sticker's target point must land on the destination, not the sticker's own centre.
        // With the sticker at (100, 100), its target at (110, 90) and the destination at (300,
        // 200), the offset is (10, -10) and the pointer has to end at (290, 210).
        var to = Centre((RectTransform)sticker.Destination.Transform) - offset;
        Input.SetPointer(from);
        yield return 0;
        Input.SetKey(Key.Mouse0, true);
        yield return 0;
        // Twelve steps, a frame apart, make the host see a movement and not a jump. The last one,
        // 12 / 12, is exactly the end point, and the extra frame after the loop lets it settle
        // before the release.
        for (var i = 1; i <= 12; i++)
        {
            Input.SetPointer(Vector2.Lerp(from, to, i / 12f));
            yield return 0;
        }

        yield return 0;
        Input.SetKey(Key.Mouse0, false);
        yield return 0;
        yield return 0;
    }

    /// <summary>
    /// A rectangle need not start at zero, so half the size is added to its origin: X = -50 with a
    /// width of 100 gives 0. The result is in screen pixels, as Input.SetPointer takes it.
    /// </summary>
    private static Vector2 Centre(RectTransform rt)
    {
        var r = rt.Rect;
        return rt.LocalToScreen(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
    }

    /// <summary>
    /// Waits for a scene, counting from the call: at 42 s with a limit of 10 it gives up at 52 s.
    /// Giving up is silent, so a scene that never came shows only in the steps that follow.
    /// </summary>
    private static IEnumerable<int> Reach(DesktopHost host, string scene, double seconds)
    {
        var until = host.ElapsedSeconds + seconds;
        while (SceneManager.ActiveSceneName != scene && host.ElapsedSeconds < until) yield return 0;
    }
}
