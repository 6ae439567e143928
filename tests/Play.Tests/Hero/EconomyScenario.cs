/*
 * Plays the village economy by mouse and keyboard and reports what each trade changed. Prepare
 * saves a profile with known goods, then Run enters the game through its menus and visits the
 * trader, the kitchen, the forge and the game shop in turn. Most results are differences between a
 * count taken before a click and one taken after it, so the "before" lines must stay ahead of
 * their clicks. The steps share one profile and one hero, and each screen's tip or popup is closed
 * before the next is used.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;
using Tollivar.Play.Tests.Child;
using static Tollivar.Play.Tests.HeroScreens.CellSteps;

namespace Tollivar.Play.Tests.HeroScreens;

/// <summary>
/// The economy played with the mouse: goods bought by double click and sold by the amount field, a sword bought and
/// put on through the question, a roast cooked in the kitchen, a sword sharpened at the forge, and the game shop's
/// starter pack looked into and taken, which leads on to the royal arsenal.
/// </summary>
public sealed class EconomyScenario : IChildScenario
{
    public string Name => "Economy";

    public string FirstScene => BootScene.Name;

    public double TimeLimitSeconds => 80;

    public void Prepare(ChildReport report)
    {
        GameParams.Instance = GameParamsFile.LoadBuiltIn();
        Assets.Quorvale.Scripts.Engine.OverrideItemParams();
        var profile = Profile.CreateDefault();
        profile.CreateHero(HeroRoster.FromPreset(GameParams.Instance.StartHeroes[0], 5000));
        // Later steps rely on these goods: the six pieces of meat are the base of "soldByAmount",
        // and the rough sword is the one sharpened at the forge.
        profile.Items.AddRange(new[] { new Item("Gold", 3000), new Item("RawMeat", 6), new Item("RoughSword", 1), new Item("Whetstone", 2), new Item("Copper", 2) });
        // Without the recipe the kitchen step would find no cell of that name and throw.
        profile.Recipes.Add("RoastMeatRecipe");
        profile.Save();
        // The resets come after Save, so the game starts from the stored profile and not from the
        // objects built here.
        Profile.Reset();
        GameParams.Reset();
    }

    public IEnumerable<int> Run(DesktopHost host, ChildReport report)
    {
        while (SceneManager.ActiveSceneName != MainScene.Name && host.ElapsedSeconds < 60) yield return 0;
        foreach (var f in ScriptSteps.Wait(host, 1.2)) yield return f;
        // Into the game as a player comes back: the menu's play, the roster's play.
        foreach (var f in ScriptSteps.Click(Button(Menu.Instance.SceneObject, "Play"))) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
        foreach (var f in ScriptSteps.Click(Button(HeroSelect.Instance!.SceneObject, "Play"))) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
        // Taken only after the roster's play button, when a hero has been chosen; the counts below
        // all read this profile.
        var profile = Profile.Instance!;
        var hero = Profile.Hero!;

        var trader = Trader.Instance!;
        foreach (var f in ThroughVillage(host, report, trader.SceneObject, "Trader", () => trader.Open("Trader"))) yield return f;
        report.Set("traderOpened", trader.Opened);
        report.Screenshot("economy-trader", host.CaptureFrame());
        var shop = trader.ShopBase;

        var goods = shop.Trader!.ShownCells.First(c => c.Item!.Params.Type == ItemType.Supply).Item!;
        // The id is kept because cells are looked up afresh before each click, as a trade may
        // rebuild them.
        var goodsId = goods.Id;
        var had = Count(profile.Items, goodsId);
        // A double click only selects at a trader (one click would be enough to lose gold): the right button trades at once.
        foreach (var f in DoubleClick(Cell(shop.Trader, goodsId))) yield return f;
        // Two things must hold: the count has not moved, and the selected item is the very object
        // in the clicked cell, not just one with the same id.
        report.Set("doubleClickSelectsOnly", Count(profile.Items, goodsId) == had && ReferenceEquals(shop.SelectedItem, Cell(shop.Trader, goodsId).Item));
        foreach (var f in RightClick(Cell(shop.Trader, goodsId))) yield return f;
        report.Set("boughtByRightClick", Count(profile.Items, goodsId) - had);

        foreach (var f in ScriptSteps.Click(Cell(shop.Bag!, "RawMeat").Background!)) yield return f;
        foreach (var f in ScriptSteps.Click((Graphic)shop.AmountInput!.SceneObject.GetComponent<Image>()!)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.1)) yield return f;
        // End puts the caret behind the last digit and two Backspaces clear up to two of them, so
        // "1" or "12" both become empty before the 2 is typed. A longer amount would leave digits
        // in front of it.
        foreach (var f in ScriptSteps.Press(Key.End)) yield return f;
        foreach (var f in ScriptSteps.Press(Key.Backspace)) yield return f;
        foreach (var f in ScriptSteps.Press(Key.Backspace)) yield return f;
        Input.AddText('2');
        yield return 0;
        foreach (var f in ScriptSteps.Press(Key.Enter)) yield return f;
        report.Set("amount", shop.AmountInput.Text);
        var gold = Count(profile.Items, "Gold");
        foreach (var f in ScriptSteps.Click(shop.SellButton!.TargetGraphic!)) yield return f;
        // Six is the amount Prepare put in the bag, so four left means two sold.
        report.Set("soldByAmount", 6 - Count(profile.Items, "RawMeat"));
        report.Set("goldForSale", Count(profile.Items, "Gold") - gold);
        report.Screenshot("economy-trader-sold", host.CaptureFrame());

        var sword = shop.Trader.ShownCells.First(c => c.Item!.Params.Type == ItemType.Weapon && c.Item.Params.Class == ItemClass.Sword).Item!;
        var swordId = sword.Id;
        foreach (var f in ScriptSteps.Click(Cell(shop.Trader, swordId).Background!)) yield return f;
        report.Screenshot("economy-try-on", host.CaptureFrame());
        foreach (var f in ScriptSteps.Click(shop.BuyButton!.TargetGraphic!)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
        report.Set("question", Dialog.Instance.Opened);
        report.Screenshot("economy-auto-equip", host.CaptureFrame());
        foreach (var f in ScriptSteps.Click(Dialog.Instance.ConfirmButton.TargetGraphic!)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
        report.Set("swordWorn", hero.Equipped.Any(i => i.Id == swordId));
        // The second condition shows that the shop works on the trader's own list. Were it a copy,
        // the sword could vanish from the screen and still be in stock.
        report.Set("swordGoneFromStock", !trader.State.Items.Any(i => i.Id == swordId) && ReferenceEquals(trader.State.Items, shop.Trader.Items));
        report.Screenshot("economy-sword-worn", host.CaptureFrame());

        // One bench serves both trades: it is opened with false for the kitchen and true for the
        // forge. Single throws unless exactly one is found.
        var bench = trader.SceneObject.Parent!.GetComponentsInChildren<Craft>(true).Single();
        foreach (var f in ThroughVillage(host, report, bench.SceneObject, "Kitchen", () => bench.Open(false))) yield return f;
        foreach (var f in CloseTip(host)) yield return f;
        foreach (var f in ScriptSteps.Click(Cell(bench.Recipes, "RoastMeatRecipe").Background!)) yield return f;
        foreach (var f in ScriptSteps.Click(bench.CraftButton!.GetComponent<Image>()!)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.15)) yield return f;
        report.Set("cooked", Count(profile.Items, "RoastMeat"));
        report.Screenshot("economy-kitchen", host.CaptureFrame());
        // The popup has to go before the next door is clicked, or it could still be in front of
        // the village.
        foreach (var f in ClosePopup(host)) yield return f;

        foreach (var f in ThroughVillage(host, report, bench.SceneObject, "Forge", () => bench.Open(true))) yield return f;
        foreach (var f in CloseTip(host)) yield return f;
        foreach (var f in ScriptSteps.Click(Cell(bench.Bag, "RoughSword").Background!)) yield return f;
        // The offer is found by its modifier, since a sharpened sword keeps the id "RoughSword".
        var sharp = bench.Results.ShownCells.First(c => c.Item!.Modifier?.Id == ItemModifier.Sharpened);
        foreach (var f in ScriptSteps.Click(sharp.Background!)) yield return f;
        report.Screenshot("economy-forge-offer", host.CaptureFrame());
        var exp = hero.Exp;
        foreach (var f in ScriptSteps.Click(bench.UpgradeButton!.GetComponent<Image>()!)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.15)) yield return f;
        // This counts entries in the list, unlike the Count helper, which adds up the amounts
        // inside them.
        report.Set("sharpened", profile.Items.Count(i => i.Id == "RoughSword" && i.Modifier?.Id == ItemModifier.Sharpened));
        // Experience is spent here, so the old value comes first: falling from 500 to 480 reports
        // 20.
        report.Set("expForSharpening", exp - hero.Exp);
        report.Screenshot("economy-forge-sharpened", host.CaptureFrame());
        foreach (var f in ClosePopup(host)) yield return f;

        var gameShop = GameShop.Instance!;
        gameShop.Open();
        foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
        report.Set("starterOffered", gameShop.StarterPack!.ActiveSelf);
        report.Screenshot("economy-shop", host.CaptureFrame());
        foreach (var f in ScriptSteps.Click(Button(gameShop.StarterPack, "Contents"))) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.5)) yield return f;
        report.Set("contentsShown", Assets.Quorvale.Scripts.Interface.Lootbox.Instance.Opened);
        report.Screenshot("economy-starter-contents", host.CaptureFrame());
        // Escape closes the contents, so that the Buy button behind them can be clicked.
        foreach (var f in ScriptSteps.Press(Key.Escape)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
        var gems = Count(profile.Items, "Gemstone");
        foreach (var f in ScriptSteps.Click(Button(gameShop.StarterPack, "Buy"))) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
        report.Set("starterGranted", Count(profile.Items, "Gemstone") - gems);
        // The script does not open the trader itself here; the purchase has to lead there, and to
        // the arsenal's stock in particular.
        report.Set("arsenalOpened", trader.Opened && trader.Type == Assets.Quorvale.Scripts.Enums.TraderType.RoyalArsenal);
        report.Screenshot("economy-arsenal", host.CaptureFrame());
    }

    private static IEnumerable<int> CloseTip(DesktopHost host)
    {
        // Escape is pressed only when a tip is open. Otherwise the key would go to the screen
        // beneath, which the next step still needs.
        if (!TipDialog.Instance.Opened) yield break;
        foreach (var f in ScriptSteps.Press(Key.Escape)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
    }

    /// <summary>
    /// Does for popups what CloseTip does for tips, again without using a frame when none is open.
    /// </summary>
    private static IEnumerable<int> ClosePopup(DesktopHost host)
    {
        if (!Popup.Instance.Opened) yield break;
        foreach (var f in ScriptSteps.Press(Key.Escape)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
    }

    /// <summary>
    /// Names such as "Play" occur on more than one screen, so the search starts at the given root.
    /// It returns the graphic, which is what ScriptSteps.Click takes, and throws when no button has
    /// the name.
    /// </summary>
    private static Graphic Button(SceneObject root, string name) =>
        root.GetComponentsInChildren<Tollivar.Engine.Button>(true).First(b => b.SceneObject.Name == name).TargetGraphic!;
}
