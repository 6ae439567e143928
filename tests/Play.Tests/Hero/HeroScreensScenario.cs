/*
 * Plays the hero screens through simulated clicks and key presses, recording what each step
 * changed for a test to check later. Prepare writes a saved profile holding the goods that Run
 * will use; Run waits for the main scene, walks from the menu to the inventory and on to the
 * skills, and stores values and screenshots in the report. The steps build on each other, so their
 * order matters. The two sealed classes at the end supply only a name and a window size.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;
using Tollivar.Play.Tests.Child;
using static Tollivar.Play.Tests.HeroScreens.CellSteps;
using InventoryScreen = Assets.Quorvale.Scripts.Interface.Inventory;

namespace Tollivar.Play.Tests.HeroScreens;

/// <summary>
/// The inventory and the skill tree played with the mouse: from the main menu through the roster to the inventory,
/// a backpack put on and taken off by double clicks and again by the buttons, heavy armour refused with its message,
/// a pouch of gold opened, then the skill tree: a skill picked shows the green preview and is learned.
/// </summary>
public abstract class HeroScreensScenario : IChildScenario
{
    public abstract string Name { get; }

    public string FirstScene => BootScene.Name;

    public abstract int Width { get; }

    public abstract int Height { get; }

    /// <summary>
    /// Longer than the 60 seconds Run may spend waiting for the main scene, and shorter than the
    /// 120-second timeout the window test gives the child.
    /// </summary>
    public double TimeLimitSeconds => 80;

    /// <summary>
    /// Ends each screenshot name, for example 1280x720, so pictures of the two sizes keep different
    /// names.
    /// </summary>
    private string Size => Width + "x" + Height;

    /// <summary>A player of an earlier run with a hero and goods to try: the roster's play then leads on rather than into the training.</summary>
    public void Prepare(ChildReport report)
    {
        // The parameters must be loaded first, because the hero below is built from their first
        // start hero.
        GameParams.Instance = GameParamsFile.LoadBuiltIn();
        Assets.Quorvale.Scripts.Engine.OverrideItemParams();
        var profile = Profile.CreateDefault();
        profile.CreateHero(HeroRoster.FromPreset(GameParams.Instance.StartHeroes[0], 3000));
        profile.Items.AddRange(new[] { new Item("RoughBackpack", 1), new Item("IronPlateArmor", 1), new Item("GoldPouch", 2), new Item("RedApple", 5) });
        // Saving comes before the resets: the goods have to be in the saved profile once the
        // static instances are dropped, since Run works with the profile found after booting.
        profile.Save();
        Profile.Reset();
        GameParams.Reset();
    }

    /// <summary>
    /// An iterator that gives control back to its caller at each yield, so the game can react
    /// between steps. Every helper is itself a sequence and must be looped over with its values
    /// passed on; merely calling it would do nothing. The wait for the main scene ends after 60
    /// seconds even if that scene has not come up.
    /// </summary>
    public IEnumerable<int> Run(DesktopHost host, ChildReport report)
    {
        while (SceneManager.ActiveSceneName != MainScene.Name && host.ElapsedSeconds < 60) yield return 0;
        foreach (var f in ScriptSteps.Wait(host, 1.2)) yield return f;
        var profile = Profile.Instance!;

        foreach (var f in ScriptSteps.Click(Named<Button>(Menu.Instance.SceneObject, "Play").TargetGraphic!)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
        report.Set("roster", HeroSelect.Instance!.Opened);
        foreach (var f in ScriptSteps.Click(Named<Button>(HeroSelect.Instance.SceneObject, "Play").TargetGraphic!)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
        var inventory = InventoryScreen.Instance!;
        foreach (var f in ThroughVillage(host, report, inventory.SceneObject, "Inventory", () => inventory.Open(false))) yield return f;
        report.Set("opened", inventory.Opened);
        report.Screenshot("hero-inventory-" + Size, host.CaptureFrame());

        var kit = inventory.InventoryBase;
        var hero = Profile.Hero!;
        // Taken before the backpack goes on, as the baseline for capacityGrew.
        var capacity = hero.Capacity;
        foreach (var f in DoubleClick(Cell(kit.Bag!, "RoughBackpack"))) yield return f;
        report.Set("backpackOnByDoubleClick", hero.Equipped.Any(i => i.Id == "RoughBackpack"));
        // Two things must hold: the hero's capacity rose, and the equipment view's bag size equals
        // the new value, so a stale view also fails.
        report.Set("capacityGrew", hero.Capacity > capacity && kit.Equipment!.BagSize == hero.Capacity);
        report.Screenshot("hero-inventory-backpack-" + Size, host.CaptureFrame());
        // The cell is looked up again, this time in the equipment view, because the backpack has
        // left the bag.
        foreach (var f in DoubleClick(Cell(kit.Equipment!, "RoughBackpack"))) yield return f;
        report.Set("backpackOffByDoubleClick", !hero.Equipped.Any(i => i.Id == "RoughBackpack"));

        // The same round trip by buttons: a single click picks the cell, then the button acts on
        // it.
        foreach (var f in ScriptSteps.Click(Cell(kit.Bag!, "RoughBackpack").Background!)) yield return f;
        foreach (var f in ScriptSteps.Click(kit.EquipButton!.TargetGraphic!)) yield return f;
        report.Set("backpackOnByButton", hero.Equipped.Any(i => i.Id == "RoughBackpack"));
        foreach (var f in ScriptSteps.Click(Cell(kit.Equipment!, "RoughBackpack").Background!)) yield return f;
        foreach (var f in ScriptSteps.Click(kit.RemoveButton!.TargetGraphic!)) yield return f;
        report.Set("backpackOffByButton", !hero.Equipped.Any(i => i.Id == "RoughBackpack"));

        foreach (var f in DoubleClick(Cell(kit.Bag!, "IronPlateArmor"))) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
        // Both halves are needed: armour that stays off without a popup would be a silent refusal.
        // The message is read before Escape closes the popup.
        report.Set("armourRefused", !hero.Equipped.Any(i => i.Id == "IronPlateArmor") && Popup.Instance.Opened);
        report.Set("refusal", Popup.Instance.Message.Value);
        report.Screenshot("hero-inventory-refused-" + Size, host.CaptureFrame());
        foreach (var f in ScriptSteps.Press(Key.Escape)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;

        // Summed over all stacks and giving 0 when there is no gold. The report holds the
        // difference, so 100 before and 135 after gives 35.
        var gold = profile.Items.Where(i => i.Id == "Gold").Sum(i => i.Count);
        foreach (var f in ScriptSteps.Click(Cell(kit.Bag!, "GoldPouch").Background!)) yield return f;
        foreach (var f in ScriptSteps.Click(kit.UseButton!.TargetGraphic!)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
        report.Set("goldFromPouch", profile.Items.Where(i => i.Id == "Gold").Sum(i => i.Count) - gold);
        report.Set("received", Popup.Instance.Message.Value);
        report.Screenshot("hero-inventory-pouch-" + Size, host.CaptureFrame());
        foreach (var f in ScriptSteps.Press(Key.Escape)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;

        foreach (var f in ScriptSteps.Click(Named<Button>(inventory.SceneObject, "SwitchToSkills").TargetGraphic!)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.6)) yield return f;
        var info = SkillInfo.Instance!;
        report.Set("skills", inventory.SwitchToSkills!.Skills && info.SceneObject.ActiveInHierarchy);
        report.Set("nodesShown", info.SkillButtons.Count(b => b.SceneObject.ActiveInHierarchy));
        // A tip may or may not be showing, so Escape is pressed only when one is open.
        if (TipDialog.Instance.Opened)
        {
            foreach (var f in ScriptSteps.Press(Key.Escape)) yield return f;
            foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
        }

        // Single throws if the tree has no such button or more than one, which stops the run here.
        var constitution = info.SkillButtons.Single(b => b.Id == SkillId.Constitution);
        foreach (var f in ScriptSteps.Click(constitution.Toggle!.TargetGraphic!)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.3)) yield return f;
        report.Set("selected", info.Selected);
        // Looks for a greater-than sign followed by the green colour tag, so it proves that a
        // preview is shown but not which numbers it holds.
        report.Set("preview", inventory.HeroState!.UnitStatsValues!.Value.Contains("> <color=#00FF00>", StringComparison.Ordinal));
        report.Screenshot("hero-skills-" + Size, host.CaptureFrame());
        var exp = hero.Exp;
        foreach (var f in ScriptSteps.Click(info.LearnButton!.TargetGraphic!)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
        // Level 0 is what the test expects after the first lesson, so an unlearned skill has to be
        // reported as -1 to be told apart from it.
        report.Set("learned", hero.Skills.TryGetValue(SkillId.Constitution, out var level) ? level : -1);
        report.Set("expSpent", exp - hero.Exp);
        report.Set("badge", constitution.LevelText!.Value);
        report.Screenshot("hero-skills-learned-" + Size, host.CaptureFrame());
    }

    /// <summary>
    /// Compares the name of the scene object carrying the component. The first match wins, and
    /// First throws if there is none.
    /// </summary>
    private static T Named<T>(SceneObject root, string name) where T : Component =>
        root.GetComponentsInChildren<T>(true).First(c => c.SceneObject.Name == name);
}

/// <summary>
/// The name must equal the string in the test's inline data, and the size should match the display
/// given beside it, here 1280x720x24.
/// </summary>
public sealed class HeroScreens720Scenario : HeroScreensScenario
{
    public override string Name => "HeroScreens720";

    public override int Width => 1280;

    public override int Height => 720;
}

public sealed class HeroScreens1080Scenario : HeroScreensScenario
{
    public override string Name => "HeroScreens1080";

    public override int Width => 1920;

    public override int Height => 1080;
}
