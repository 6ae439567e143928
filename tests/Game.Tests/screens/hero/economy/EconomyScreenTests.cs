/*
 * Plays through the trader, the bench and the gemstone shop in the loaded main scene, calling the
 * handlers a player's clicks would reach and then reading the profile, the stock and the popups.
 * Most tests begin with Start, which fixes the clock, loads the scene and a hero and fills the
 * bag, and then open a screen through OpenTrader or Bench. Frames lets the scene run on between an
 * action and its check. Prices, purses and experience are read before the trade or the work, since
 * both change them.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Assets.Orlith;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Screens.Hero.Economy;

/// <summary>The trader, the bench and the shop of the main scene with the game's content: the faults that once duplicated goods stay fixed.</summary>
public class EconomyScreenTests : MainSceneTest
{
    /// <summary>
    /// A fixed moment keeps the trader's time limit under the test's control: time passes only when
    /// a test sets the clock again.
    /// </summary>
    private static readonly DateTime Day = new(2026, 3, 11, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The clock is set before the scene loads so that loading already sees the fixed time. The bag
    /// is added to whatever the loaded profile holds, so a call without items shows the stored
    /// profile as it is. The 50000 experience leaves room for the costs of the forge.
    /// </summary>
    private void Start(params Item[] bag)
    {
        Clock.Set(() => Day);
        LoadMain();
        Assert.Empty(Errors);
        HeroSelect.Instance!.LoadHero();
        Profile.Instance!.Items.AddRange(bag);
        Profile.Hero!.Exp = 50000;
    }

    /// <summary>
    /// The frames let the opening run its course before a test reads the stock or presses anything.
    /// </summary>
    private static Trader OpenTrader(string type = "Trader")
    {
        var trader = Trader.Instance!;
        trader.Open(type);
        Frames(8);
        return trader;
    }

    /// <summary>
    /// The search includes inactive objects, because the bench is looked up before it is opened.
    /// Single fails if the scene holds none or more than one.
    /// </summary>
    private static Craft Bench() => Interface.Inventory.Instance!.SceneObject.Parent!.GetComponentsInChildren<Craft>(true).Single();

    /// <summary>
    /// Adds up the stacks with this id whatever their modifier, and gives 0 when there is none.
    /// </summary>
    private static int Count(List<Item> items, string id) => items.Where(i => i.Id == id).Sum(i => i.Count);

    [Fact]
    public void A_bought_sword_put_on_through_the_question_leaves_the_stock_as_traded()
    {
        Start(new Item("Gold", 5000));
        var trader = OpenTrader();
        var shop = trader.ShopBase;
        var sword = trader.State.Items.First(i => i.Params.Type == ItemType.Weapon && i.Params.Class == ItemClass.Sword);
        // The id, the purse and the price are kept from before the purchase, because the checks
        // below compare against the state the trade started from.
        var id = sword.Id;
        var purse = Count(trader.State.Items, "Gold");
        shop.SelectItem(sword);
        var price = shop.GetPrice(sword);
        shop.Buy();
        Frames(2);
        // Confirms the question about putting the sword on, which is the step that moves it from
        // the bag to the hero's equipment.
        Dialog.Instance.Confirm();
        Frames(2);

        Assert.Contains(Profile.Hero!.Equipped, i => i.Id == id);
        Assert.DoesNotContain(trader.State.Items, i => i.Id == id);
        // The shop and the trader's state must go on sharing one list. If equipping swapped in
        // another, later trades would change goods that the state does not hold.
        Assert.Same(trader.State.Items, shop.Trader!.Items);
        // The price moves from one side to the other: what the trader's purse gains is what the
        // player's 5000 loses.
        Assert.Equal(purse + price, Count(shop.Trader.Items, "Gold"));
        Assert.Equal(5000 - price, Count(Profile.Instance!.Items, "Gold"));
    }

    [Fact]
    public void A_game_killed_after_losing_focus_keeps_the_trades_on_both_sides()
    {
        Start(new Item("Gold", 5000));
        var trader = OpenTrader();
        // Equipment is skipped because buying it can raise the question of putting it on, which
        // nothing here answers. Gold is the purse and not goods.
        var goods = trader.State.Items.First(i => i.Id != "Gold" && !i.IsEquipment);
        var id = goods.Id;
        var before = Count(trader.State.Items, id);
        trader.ShopBase.SelectItem(goods);
        trader.ShopBase.Buy();
        // Pausing is the only chance to store the trade, since the trader is never closed in this
        // test.
        EngineLoop.NotifyPause(true);

        // The process dies: nothing else runs, and the next start reads what was stored.
        Assets.Quorvale.Scripts.Data.Profile.Reset();
        // The profile in memory has been dropped, so this loads the stored one, with no items
        // added. The clock returns to the same moment, which keeps the trader within its time
        // limit.
        Start();
        var again = OpenTrader();

        // Both sides are checked because storing only one would either duplicate the goods or lose
        // them.
        Assert.Equal(before - 1, Count(again.State.Items, id));
        Assert.Equal(1, Count(Profile.Instance!.Items, id));
    }

    [Fact]
    public void Reopening_within_the_time_limit_shows_the_stock_of_the_last_close()
    {
        Start(new Item("Gold", 5000));
        var trader = OpenTrader("Grocery");
        var goods = trader.State.Items.First(i => i.Id != "Gold");
        trader.ShopBase.SelectItem(goods);
        trader.ShopBase.Buy();
        // Taken after the purchase, so a trader that restocked on reopening would show the bought
        // item again and differ from this text.
        var stock = string.Join(" ", trader.State.Items.Select(i => i.Id + ":" + i.Count));
        trader.Close();
        Frames(4);
        // Fifteen minutes on is still within the limit, so the stock has to come from the last
        // close.
        Clock.Set(() => Day.AddMinutes(15));
        OpenTrader("Grocery");

        Assert.Equal(stock, string.Join(" ", Trader.Instance!.State.Items.Select(i => i.Id + ":" + i.Count)));
        Assert.False(Trader.Instance.GameShopButton!.ActiveSelf);
        Assert.True(Trader.Instance.ShopBase.CanSell);
    }

    [Fact]
    public void The_royal_arsenal_sells_for_gemstones_buys_nothing_and_leads_to_the_shop()
    {
        Start(new Item("Gemstone", 500));
        var trader = OpenTrader("RoyalArsenal");

        Assert.Equal("Gemstone", trader.ShopBase.CurrencyId);
        Assert.False(trader.ShopBase.CanSell);
        Assert.True(trader.GameShopButton!.ActiveSelf);
        Assert.DoesNotContain(trader.State.Items, i => i.Id == "Gold");
        var goods = trader.State.Items.First();
        trader.ShopBase.SelectItem(goods);
        // The arsenal asks exactly the CustomPrice of the definition, with nothing added or taken
        // off.
        Assert.Equal(goods.Params.FindProperty(PropertyId.CustomPrice)!.ValueInt, trader.ShopBase.GetPrice(goods));
        // A trader's details show the tag, lit by whether the purse covers it, and no price row.
        var info = (Assets.Quorvale.Scripts.ItemInfo)trader.ShopBase.ItemInfo!;
        Assert.True(info.PriceNode!.ActiveSelf);
        Assert.DoesNotContain(LocalizationManager.Localize("Item.Price"), info.Labels!.Value);
        var lit = info.PriceNode.FindChild("Light")!.GetComponent<Image>()!.Color.ToColor32();
        // Which item comes first depends on the game's content, so the expected colour is worked
        // out from its price against the purse of 500. A price of exactly 500 counts as
        // affordable.
        Assert.Equal(500 >= trader.ShopBase.GetPrice(goods) ? Assets.Quorvale.Scripts.ItemInfo.Affordable : Assets.Quorvale.Scripts.ItemInfo.Unaffordable, lit);
    }

    [Fact]
    public void Cooking_turns_the_materials_into_the_dish_in_the_kitchen()
    {
        Start(new Item("RawMeat", 3));
        // The recipe has to be known before the bench opens, as the test then looks it up in the
        // list the bench shows.
        Profile.Instance!.Recipes.Add("RoastMeatRecipe");
        var bench = Bench();
        bench.Open(false);
        Frames(8);

        var recipe = bench.Recipes.Items.Single(r => r.Id == "RoastMeatRecipe");
        bench.SelectItem(recipe);
        Assert.True(bench.CraftButton!.ActiveSelf);
        bench.Create();
        Frames(2);

        // Two of the three RawMeat go into one RoastMeat, so a leftover of 1 also shows that the
        // work ran only once.
        Assert.Equal(1, Count(Profile.Instance.Items, "RawMeat"));
        Assert.Equal(1, Count(Profile.Instance.Items, "RoastMeat"));
        Assert.Contains(ScreenEvents("Craft"), e => e == ("Craft.CraftItem", "Item=RoastMeat"));
    }

    [Fact]
    public void Sharpening_at_the_forge_succeeds_after_clicking_the_result_and_a_second_press_adds_nothing()
    {
        Start(new Item("RoughSword", 1), new Item("Whetstone", 3), new Item("Copper", 10));
        var bench = Bench();
        bench.Open(true);
        Frames(8);
        var sword = Profile.Instance!.Items.Single(i => i.Id == "RoughSword");
        // Selecting the sword fills the results, and selecting a result then chooses the
        // augmentation. Upgrade needs both steps in this order.
        bench.SelectItem(sword);
        Assert.True(bench.UpgradeButton!.ActiveSelf);
        var sharp = bench.Results.Items.Single(r => r.Modifier?.Id == ItemModifier.Sharpened);
        bench.SelectItem(sharp);
        var exp = Profile.Hero!.Exp;
        bench.Upgrade();
        // The work is done: the buttons are gone, and the lists hold nothing to press for again.
        Assert.False(bench.UpgradeButton.ActiveSelf || bench.ClearButton!.ActiveSelf);
        Assert.Empty(bench.Results.Items);
        Frames(2);

        var made = Profile.Instance.Items.Where(i => i.Id == "RoughSword").ToList();
        // A single RoughSword remains, which shows that the sharpened piece took the place of the
        // plain one and was not added beside it.
        var piece = Assert.Single(made);
        Assert.Equal(ItemModifier.Sharpened, piece.Modifier!.Id);
        Assert.Equal(1, piece.Count);
        Assert.Equal(2, Count(Profile.Instance.Items, "Whetstone"));
        Assert.Equal(exp - 250, Profile.Hero.Exp);
        Assert.Contains(ScreenEvents("Craft"), e => e.Name == "Craft.Augment.Add");
    }

    [Fact]
    public void The_piece_itself_selected_is_no_augmentation()
    {
        Start(new Item("RoughSword", 1), new Item("Whetstone", 3), new Item("Copper", 10));
        var bench = Bench();
        bench.Open(true);
        Frames(8);
        var sword = Profile.Instance!.Items.Single(i => i.Id == "RoughSword");
        bench.SelectItem(sword);
        // Only the piece from the bag is selected here and no entry of the results, so Upgrade
        // answers with a popup and leaves the modifier empty.
        bench.Upgrade();
        Frames(2);

        Assert.Equal(LocalizationManager.Localize("Craft.SelectAugmentation"), Popup.Instance.Message.Value);
        Assert.Null(Profile.Instance.Items.Single(i => i.Id == "RoughSword").Modifier);
    }

    [Fact]
    public void A_grant_without_a_hero_closes_the_shop_and_opens_nothing_else()
    {
        // Start is not used because it would load a hero, and the point here is a purchase that
        // completes without one.
        Clock.Set(() => Day);
        LoadMain();
        var shop = GameShop.Instance!;
        shop.Open();
        Frames(6);
        // Set by hand so the check below can show that a completed purchase uses the coupon up.
        GameShop.DiscountCouponUsed = true;
        shop.OnPurchaseComplete(ShopRules.GemstonePacks[1]);
        Frames(6);

        Assert.False(shop.Opened);
        Assert.False(Trader.Instance!.Opened);
        Assert.False(GameShop.DiscountCouponUsed);
        Assert.Equal(100, Count(Profile.Instance!.Items, "Gemstone"));
    }

    [Fact]
    public void A_recipe_learned_at_the_bench_leaves_the_bag_and_a_second_copy_is_refused()
    {
        Start(new Item("CiderRecipe", 2), new Item("RoughSwordRecipe", 1));
        var bench = Bench();
        bench.Open(false);
        Frames(8);
        bench.SelectItem(Profile.Instance!.Items.Single(i => i.Id == "CiderRecipe"));
        Assert.True(bench.LearnButton!.ActiveSelf);
        bench.Learn();

        Assert.Contains("CiderRecipe", Profile.Instance.Recipes);
        // The bag held two copies, so learning removes the whole stack and not just one of them.
        Assert.Equal(0, Count(Profile.Instance.Items, "CiderRecipe"));
        Assert.Contains(bench.Recipes.Items, r => r.Id == "CiderRecipe");

        // Forge work learned in the kitchen is known, but the kitchen's list stays as it was.
        bench.SelectItem(Profile.Instance.Items.Single(i => i.Id == "RoughSwordRecipe"));
        bench.Learn();
        Assert.Contains("RoughSwordRecipe", Profile.Instance.Recipes);
        Assert.DoesNotContain(bench.Recipes.Items, r => r.Id == "RoughSwordRecipe");

        Profile.Instance.Items.Add(new Item("CiderRecipe", 1));
        // The copy was added straight to the profile, so the bag's view has to be refreshed before
        // it can be selected.
        bench.Bag.Refresh(null);
        bench.SelectItem(Profile.Instance.Items.Single(i => i.Id == "CiderRecipe"));
        bench.Learn();
        Frames(2);
        Assert.Equal(Craft.AlreadyLearned, Popup.Instance.Message.Value);
        // A refused recipe is not used up: the copy stays in the bag.
        Assert.Equal(1, Count(Profile.Instance.Items, "CiderRecipe"));
    }

    [Fact]
    public void The_forge_refuses_work_above_the_smiths_skill_and_spends_nothing()
    {
        Start(new Item("Iron", 10), new Item("Willow", 2));
        Profile.Instance!.Recipes.Add("IronSwordRecipe");
        var bench = Bench();
        bench.Open(true);
        Frames(8);
        bench.SelectItem(bench.Recipes.Items.Single(r => r.Id == "IronSwordRecipe"));
        bench.Create();
        Frames(2);

        // The popup must name the missing skill, which tells this refusal from one over missing
        // materials. The Iron count then shows that the check comes before anything is taken.
        Assert.Contains(LocalizationManager.Localize("Skill.Blacksmith.Name"), Popup.Instance.Message.Value);
        Assert.Equal(10, Count(Profile.Instance.Items, "Iron"));
        Assert.Equal(0, Count(Profile.Instance.Items, "IronSword"));
    }
}
