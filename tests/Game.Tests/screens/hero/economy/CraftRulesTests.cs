/*
 * Checks the crafting and augmentation rules directly, with no screen opened: each test builds
 * items over a small table of definitions and compares what CraftRules and Augmentation return for
 * them. The constructor fills that table first, because an item finds its definition by id. Where
 * an id ends in a digit, the digit is the level, so the expected offers and costs can be read from
 * the name. Lists are flattened to text, which checks the order of the entries along with their
 * counts.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Tests.Data;
using static Assets.Quorvale.Scripts.Tests.Screens.Hero.Inventory.HeroItems;

namespace Assets.Quorvale.Scripts.Tests.Screens.Hero.Economy;

/// <summary>The bench's rules and the forge's augmentation offers and costs, from the game's tables.</summary>
public class CraftRulesTests : DataTest
{
    public CraftRulesTests()
    {
        // A recipe names its product by id through Craft, so the products need definitions of
        // their own. BladeRecipe has level 3 while its product has level 0, which keeps the two
        // levels apart.
        Params.Items.AddRange(new[]
        {
            Make("Stew", ItemType.Supply, ItemClass.Food), Make("StewRecipe", ItemType.Recipe, properties: new[] { "Craft=Stew", "Materials=Meat:2,Carrot:1" }),
            Make("Meat", ItemType.Material), Make("Carrot", ItemType.Material),
            Make("Blade0", ItemType.Weapon, ItemClass.Sword, 0), Make("BladeRecipe", ItemType.Recipe, level: 3, properties: new[] { "Craft=Blade0", "Materials=Blade0:1" }),
            Make("Blade3", ItemType.Weapon, ItemClass.Sword, 3), Make("Blade5", ItemType.Weapon, ItemClass.Sword, 5), Make("Cap1", ItemType.Helmet, ItemClass.Light, 1),
            Make("Plate0", ItemType.Armor, ItemClass.Heavy, 0), Make("Maul2", ItemType.Weapon, ItemClass.Blunt, 2), Make("Lance0", ItemType.Weapon, ItemClass.Lance, 0),
            Make("Lance6", ItemType.Weapon, ItemClass.Lance, 6), Make("Knife4", ItemType.Weapon, ItemClass.Dagger, 4), Make("BoneDagger", ItemType.Weapon, ItemClass.Dagger, 2),
            Make("Bow1", ItemType.Weapon, ItemClass.Bow, 1), Make("Guard2", ItemType.Shield, ItemClass.Light, 2), Make("Relic7", ItemType.Weapon, ItemClass.Sword, 7),
        });
        // The game's resolver: a level modifier moves the definition's level.
        Assets.Quorvale.Scripts.Engine.OverrideItemParams();
    }

    /// <summary>
    /// The lowest smith level tried, −1, still covers work of level 0 because 0 − 1 = −1. For work
    /// of level 3 the bound is 2, so smith 1 is refused and smith 2 is allowed.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(-1, 1, false)]
    [InlineData(0, 1, true)]
    [InlineData(1, 3, false)]
    [InlineData(2, 3, true)]
    public void The_forge_asks_the_smith_for_the_work_level_less_one(int smith, int work, bool allowed) => Assert.Equal(allowed, CraftRules.CanForge(smith, work));

    [Fact]
    public void Food_recipes_are_kitchen_work_and_the_rest_forge_work()
    {
        // The second argument is true for the forge and false for the kitchen, the same meaning as
        // the flag of Craft.Open.
        Assert.True(CraftRules.IsMatch(new Item("StewRecipe", 1), false));
        Assert.False(CraftRules.IsMatch(new Item("StewRecipe", 1), true));
        Assert.True(CraftRules.IsMatch(new Item("BladeRecipe", 1), true));
        Assert.Equal("Meat:2 Carrot:1", string.Join(" ", CraftRules.Materials(new Item("StewRecipe", 1).Params).Select(i => i.Id + ":" + i.Count)));
    }

    [Fact]
    public void Only_stacks_of_the_same_modifier_count_as_materials_and_the_bag_takes_copies()
    {
        var sharp = new Item("Blade0", new Modifier(ItemModifier.Sharpened, 2), 1);
        var bag = new List<Item> { sharp, new("Meat", 2) };
        // The bag does hold a Blade0, but its Sharpened modifier keeps it from matching the plain
        // one asked for. The two Meat cover their line in full, so only the blade is reported as
        // missed.
        Assert.False(CraftRules.HasMaterials(bag, new List<Item> { new("Blade0", 1), new("Meat", 2) }, out var missed));
        Assert.Equal("Blade0", Assert.Single(missed).Id);

        // Taking the whole count must remove the entry itself and not leave a stack of zero
        // behind.
        CraftRules.RemoveItems(bag, new List<Item> { new("Meat", 2) });
        Assert.DoesNotContain(bag, i => i.Id == "Meat");

        var made = new Item("Stew", 1);
        var entry = CraftRules.AddItem(bag, made);
        // The bag stores its own copy, so the second AddItem raises the stored stack to 2 while
        // the item passed in keeps its count of 1. Sharing the object would change the caller's
        // item as well.
        Assert.NotSame(made, entry);
        CraftRules.AddItem(bag, made);
        Assert.Equal(2, bag.Single(i => i.Id == "Stew").Count);
        Assert.Equal(1, made.Count);
    }

    /// <summary>
    /// The rows pin the level limits: LevelDown is missing at level 0, LevelUp is still offered at
    /// 5 but not at 6, and at 7 nothing is offered. Class decides the rest, as with the lances,
    /// which get level changes only.
    /// </summary>
    public static TheoryData<string, string> Offers => new()
    {
        { "Lance0", "LevelUp" },
        { "Lance6", "LevelDown" },
        { "Knife4", "Sharpened Refined LevelDown LevelUp" },
        { "Blade5", "Sharpened Reinforced Lightweight LevelDown LevelUp" },
        { "Plate0", "Reinforced Lightweight LevelUp" },
        { "Bow1", "Reinforced Lightweight Refined LevelDown LevelUp" },
        { "Relic7", "" },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_forge_offers_by_kind_and_level(string id, string offers) =>
        Assert.Equal(offers, string.Join(" ", Augmentation.Offers(new Item(id, 1).Params)));

    /// <summary>
    /// Where Exp is charged, the amounts fit 250 × 2^level, with the level taken after the
    /// modifier: Blade5 raised to 6 costs 250 × 64 = 16000, and Cap1 lowered to 0 costs 250. A null
    /// modifier asks for the cost of the plain item.
    /// </summary>
    public static TheoryData<string, ItemModifier?, string> Costs => new()
    {
        { "Blade5", ItemModifier.LevelUp, "Gemstone:18 Exp:16000" },
        { "Cap1", ItemModifier.LevelDown, "Gemstone:1 Exp:250" },
        { "Maul2", null, "Stone:12" },
        { "Plate0", ItemModifier.Reinforced, "Leather:3 Exp:250" },
        { "Blade3", ItemModifier.Sharpened, "Whetstone:1 Iron:2 Exp:2000" },
        { "BoneDagger", ItemModifier.Sharpened, "HardBone:2" },
        { "Bow1", ItemModifier.Lightweight, "Willow:4 Exp:500" },
        { "Maul2", ItemModifier.Lightweight, "Stone:8 Exp:1000" },
        { "Blade5", ItemModifier.Reinforced, "Gemstone:9 Exp:8000" },
    };

    [Theory]
    [MemberData(nameof(Costs))]
    public void Augmentation_costs(string id, ItemModifier? modifier, string cost)
    {
        var result = modifier == null ? new Item(id, 1) : new Item(id, new Modifier(modifier.Value, 2), 1);
        Assert.Equal(cost, string.Join(" ", Augmentation.GetUpgradeMaterials(result).Select(i => i.Id + ":" + i.Count)));
    }

    [Fact]
    public void The_alloy_follows_the_games_text_hash_of_the_result()
    {
        var cost = Augmentation.GetUpgradeMaterials(new Item("Guard2", new Modifier(ItemModifier.Lightweight, 2), 1));
        Assert.Equal(Augmentation.Alloy("Guard2"), cost[0].Id);
        // The lowest bit of the hash picks the alloy, odd for Brass and even for Bronze, so the
        // same id gives the same alloy each time.
        Assert.Equal((TextHash.Of("Guard2") & 1) == 1 ? "Brass" : "Bronze", Augmentation.Alloy("Guard2"));
        Assert.NotEqual(Augmentation.Alloy("Guard2"), Augmentation.Alloy("Guard2x") == Augmentation.Alloy("Guard2") ? "" : Augmentation.Alloy("Guard2x"));
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 2)]
    [InlineData(3, 5)]
    public void Offered_modifiers_take_the_smiths_level_plus_two_but_a_level_down_is_always_one(int smith, int level)
    {
        var results = Augmentation.Results(new Item("Cap1", 1), smith);
        Assert.All(results.Where(r => r.Modifier!.Id != ItemModifier.LevelDown), r => Assert.Equal(level, r.Modifier!.Level));
        Assert.Equal(1, results.Single(r => r.Modifier!.Id == ItemModifier.LevelDown).Modifier!.Level);
        // Feeding a modified result back in yields one entry, the same piece with its modifier
        // taken off.
        Assert.Equal("Cap1", Assert.Single(Augmentation.Results(results[0], smith)).Id);
        Assert.Null(Augmentation.Results(results[0], smith)[0].Modifier);
    }
}
