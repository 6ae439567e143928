/*
 * Plays through the actions of the inventory screen in the main scene: using coupons, boosters and
 * containers, learning recipes, and putting gear on or taking it off. Open fixes the clock, loads
 * the scene, adds test goods and fills the bag; Select then picks an item as a player would, and
 * the test calls the action on the screen. Results are read from the profile, the popup and the
 * dialog. Waiting some frames between actions is part of the sequence, because a second press in
 * the same moment is ignored.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;
using static Assets.Quorvale.Scripts.Tests.Screens.Hero.Inventory.HeroItems;

namespace Assets.Quorvale.Scripts.Tests.Screens.Hero.Inventory;

/// <summary>What using, learning and taking off do in the inventory of the main scene, with the game's content.</summary>
public class InventoryUseTests : MainSceneTest
{
    /// <summary>
    /// Sales depend on the clock, so the tests choose between a day without one and a day with one.
    /// </summary>
    private static readonly DateTime Weekday = new(2026, 3, 11, 12, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime ChristmasDay = new(2026, 12, 25, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The clock is set before the scene loads, so nothing in it starts from the real time. The
    /// goods come after loading, when GameParams.Instance is there to take them, and the bag is
    /// filled before the screen opens and lists it.
    /// </summary>
    private Interface.Inventory Open(DateTime now, params Item[] bag)
    {
        Clock.Set(() => now);
        LoadMain();
        // Test goods join the game's table, as a downloaded record would add them.
        GameParams.Instance!.Items.AddRange(new[]
        {
            Make("ExpScroll", ItemType.Container, properties: "Contains=Exp:300-301"),
            Make("FivePouch", ItemType.Container, properties: "Contains=Gold:5-5"),
        });
        Engine.OverrideItemParams();
        HeroSelect.Instance!.LoadHero();
        Profile.Instance!.Items.AddRange(bag);
        var inventory = Interface.Inventory.Instance!;
        inventory.Open(false);
        Frames(8);
        return inventory;
    }

    private static Item Select(Interface.Inventory inventory, string id)
    {
        // The bag is searched before the worn gear, so an id present in both gives the bag's
        // stack. First throws when neither holds it.
        var item = Profile.Instance!.Items.Concat(Profile.Hero!.Equipped).First(i => i.Id == id);
        inventory.InventoryBase.SelectItem(item);
        return item;
    }

    /// <summary>
    /// Adds up the stacks in the bag and leaves out worn items; an absent id gives 0.
    /// </summary>
    private static int Count(string id) => Profile.Instance!.Items.Where(i => i.Id == id).Sum(i => i.Count);

    private static string PopupText => Popup.Instance.Message.Value;

    [Fact]
    public void A_coupon_during_a_sale_is_refused_and_kept()
    {
        var inventory = Open(ChristmasDay, new Item("DiscountCoupon", 1));
        Select(inventory, "DiscountCoupon");
        inventory.TryUse();
        Frames(2);

        Assert.Equal(Interface.Inventory.SaleActive, PopupText);
        // The coupon must still be in the bag: a refusal may not consume it.
        Assert.Equal(1, Count("DiscountCoupon"));
        Assert.False(GameShop.DiscountCouponUsed);
    }

    [Fact]
    public void A_coupon_on_an_ordinary_day_is_used_for_the_shop()
    {
        var inventory = Open(Weekday, new Item("DiscountCoupon", 1));
        Select(inventory, "DiscountCoupon");
        inventory.TryUse();

        Assert.Equal(0, Count("DiscountCoupon"));
        Assert.True(GameShop.DiscountCouponUsed);
        Assert.Contains(ScreenEvents("Inventory"), e => e == ("Inventory.UseDiscountCoupon", "Id=DiscountCoupon"));
    }

    [Fact]
    public void A_booster_is_used_at_once_and_a_second_asks_first()
    {
        // The first booster takes effect without a question because none is active. The second
        // would replace it, so the dialog has to be confirmed before anything changes.
        var inventory = Open(Weekday, new Item("ExpBoosterS", 1), new Item("ExpBoosterL", 1));
        Select(inventory, "ExpBoosterS");
        inventory.TryUse();
        Assert.Equal("ExpBoosterS", Profile.Hero!.Booster!.Id);
        Assert.Equal(0, Count("ExpBoosterS"));
        Frames(4);

        Select(inventory, "ExpBoosterL");
        inventory.TryUse();
        Frames(2);
        var dialog = Interface.Dialog.Instance;
        Assert.True(dialog.Opened);
        Assert.Contains("<color=yellow>", dialog.Message.Value);
        // Cancelling must leave both the active booster and the one in the bag as they were.
        dialog.Cancel();
        Assert.Equal("ExpBoosterS", Profile.Hero.Booster.Id);
        Assert.Equal(1, Count("ExpBoosterL"));
        Frames(4);

        // No new selection is made: after the cancelled dialog the large booster is still the
        // selected item.
        inventory.TryUse();
        Frames(2);
        Interface.Dialog.Instance.Confirm();
        Assert.Equal("ExpBoosterL", Profile.Hero.Booster.Id);
        Assert.Equal(0, Count("ExpBoosterL"));
    }

    [Fact]
    public void Containers_pay_their_draw_with_the_upper_bound_excluded()
    {
        // A fixed seed makes the thirty draws the same on every run.
        EngineRandom.ResetShared(7);
        var inventory = Open(Weekday, new Item("GoldPouch", 30), new Item("FivePouch", 1), new Item("ExpScroll", 1));
        var gold = Count("Gold");
        var seen = new HashSet<int>();
        for (var i = 0; i < 30; i++)
        {
            Select(inventory, "GoldPouch");
            var before = Count("Gold");
            inventory.Use();
            // The gain is measured as a difference, because the hero may own gold already and each
            // pouch adds to it. The set keeps the distinct amounts.
            seen.Add(Count("Gold") - before);
            Frames(4);
            if (i == 0) Assert.Contains("<color=yellow>" + (Count("Gold") - before) + " ", PopupText);
        }

        // The largest accepted gain is 59, since the upper bound is excluded. More than five
        // distinct amounts show that the draw really varies.
        Assert.All(seen, n => Assert.InRange(n, 20, 59));
        Assert.True(seen.Count > 5);
        Assert.Equal(0, Count("GoldPouch"));

        Select(inventory, "FivePouch");
        // Equal bounds, "5-5", must pay exactly 5, although an excluded upper bound would leave
        // that range empty.
        var five = Count("Gold");
        inventory.Use();
        Assert.Equal(five + 5, Count("Gold"));
        Frames(4);

        // With the upper bound excluded, "300-301" can pay just 300, so the result is exact.
        // Experience goes to the hero and must not turn up in the bag as an item.
        var exp = Profile.Hero!.Exp;
        Select(inventory, "ExpScroll");
        inventory.Use();
        Assert.Equal(exp + 300, Profile.Hero.Exp);
        Assert.DoesNotContain(Profile.Instance!.Items, i => i.Id == "Exp");
        Assert.True(Count("Gold") > gold);
    }

    [Fact]
    public void A_quick_second_press_does_not_use_what_the_first_left_selected()
    {
        var inventory = Open(Weekday, new Item("FivePouch", 1), new Item("GoldPouch", 1));
        Select(inventory, "FivePouch");
        inventory.Use();
        // The kit now selects another stack; a press at once must not open it.
        inventory.Use();

        Assert.Equal(1, Count("GoldPouch"));
        Assert.Equal(0, Count("FivePouch"));
    }

    [Fact]
    public void Learning_a_recipe_takes_the_whole_stack_and_a_second_copy_is_refused()
    {
        // Starts with two copies in one stack: learning records the recipe once and removes both.
        var inventory = Open(Weekday, new Item("CiderRecipe", 2));
        Select(inventory, "CiderRecipe");
        inventory.Learn();

        Assert.Contains("CiderRecipe", Profile.Instance!.Recipes);
        Assert.Equal(0, Count("CiderRecipe"));
        Frames(4);

        Profile.Instance.Items.Add(new Item("CiderRecipe", 1));
        // The new copy was put straight into the profile, so the screen must be refreshed before
        // it can be selected.
        inventory.Refresh();
        Select(inventory, "CiderRecipe");
        inventory.Learn();
        Frames(2);
        Assert.Equal(Interface.Inventory.AlreadyLearned, PopupText);
        Assert.Equal(1, Count("CiderRecipe"));
        Assert.Single(Profile.Instance.Recipes, r => r == "CiderRecipe");
    }

    [Fact]
    public void Taking_a_backpack_off_sends_the_belt_past_the_new_capacity_back_one_unit_per_entry()
    {
        var inventory = Open(Weekday, new Item("RoughBackpack", 1), new Item("RedApple", 3));
        var hero = Profile.Hero!;
        var kit = inventory.InventoryBase;
        Select(inventory, "RoughBackpack");
        kit.Equip();
        var capacity = hero.Capacity;
        Assert.Equal(kit.Equipment!.BagSize, capacity);
        // Fills the belt to the limit, one apple for each Equip, so that losing capacity has to
        // push something out.
        while (hero.Equipped.Count(i => i.Params.Type == ItemType.Supply) < capacity)
        {
            Select(inventory, "RedApple");
            kit.Equip();
        }

        // Counted after the belt is full, so the rise below comes from the removal alone. The
        // backpack gives two places, so two apples return to the bag.
        var apples = Count("RedApple");
        Select(inventory, "RoughBackpack");
        kit.Remove();

        Assert.Equal(capacity - 2, kit.Equipment.BagSize);
        Assert.Equal(capacity - 2, hero.Equipped.Count(i => i.Params.Type == ItemType.Supply));
        Assert.Equal(apples + 2, Count("RedApple"));
        // The maximum load is stored in tenths. The invariant culture keeps a point as the decimal
        // mark whatever the machine's settings.
        Assert.Contains((hero.State!.WeightMax / 10f).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), inventory.HeroState!.UnitStatsValues!.Value);
    }

    [Fact]
    public void Refused_heavy_armour_tells_why_and_stays_in_the_bag()
    {
        var inventory = Open(Weekday, new Item("IronPlateArmor", 1));
        Select(inventory, "IronPlateArmor");
        inventory.InventoryBase.Equip();
        Frames(2);

        // The armour is still counted in the bag, so the refused attempt moved nothing.
        Assert.Equal(1, Count("IronPlateArmor"));
        Assert.Contains(LocalizationManager.Localize("Skill.Armorer.Name"), PopupText);
        Assert.Contains("<color=yellow>C</color>", PopupText);
    }

    [Fact]
    public void Closing_saves_the_profile()
    {
        var inventory = Open(Weekday, new Item("CiderRecipe", 1));
        Select(inventory, "CiderRecipe");
        inventory.Learn();
        inventory.Close();
        Frames(2);
        // Drops the profile held in memory, so the recipe found by Load has to come from what
        // closing stored.
        Profile.Reset();

        Assert.Contains("CiderRecipe", Profile.Load().Recipes);
    }
}
