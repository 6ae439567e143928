/*
 * Checks the rules behind the bag filter and the skill panel without opening a screen. Filter
 * cases go through CustomInventoryFilter.Passes with explicit arguments; skill cases build a hero,
 * recompute its state and ask SkillOffer.For what may be bought, at what price and under which
 * label. The remaining tests cover the Roman numerals those labels use, the experience prices and
 * the filling of placeholders in skill descriptions.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Tests.Data;
using static Assets.Quorvale.Scripts.Tests.Screens.Hero.Inventory.HeroItems;

namespace Assets.Quorvale.Scripts.Tests.Screens.Hero.Inventory;

/// <summary>The bag filter's rule, the skill offers and their prices, numerals and descriptions.</summary>
public class FilterAndSkillTests : DataTest
{
    public FilterAndSkillTests()
    {
        Params.Items.AddRange(new[]
        {
            Make("Blade2", ItemType.Weapon, ItemClass.Sword, 2), Make("Mail2", ItemType.Armor, ItemClass.Heavy, 2), Make("Cap1", ItemType.Helmet, ItemClass.Light, 1),
            Make("Buckler2", ItemType.Shield, ItemClass.Light, 2), Make("Pack0", ItemType.Backpack), Make("Gem", ItemType.Currency, level: 5),
            Make("Recipe2", ItemType.Recipe, level: 2), Make("BlockCharm", ItemType.Helmet, properties: "SkillUp=Blocking"),
        });
    }

    /// <summary>
    /// The "Armor" filter also takes helmets, shields and backpacks. A grade of -1 accepts any
    /// level; otherwise it must equal the item's, so Blade2 passes at 2 and fails at 1. The recipes
    /// grid ignores the type but keeps the grade. Gem, a currency of level 5, passes although
    /// neither type nor grade fits.
    /// </summary>
    [Theory]
    [InlineData("Blade2", "Armor", -1, false, false)]
    [InlineData("Mail2", "Armor", -1, false, true)]
    [InlineData("Cap1", "Armor", -1, false, true)]
    [InlineData("Buckler2", "Armor", -1, false, true)]
    [InlineData("Pack0", "Armor", -1, false, true)]
    [InlineData("Blade2", "Weapon", 2, false, true)]
    [InlineData("Blade2", "Weapon", 1, false, false)]
    [InlineData("Recipe2", "Weapon", 2, true, true)]
    [InlineData("Recipe2", "Weapon", 1, true, false)]
    [InlineData("Gem", "Weapon", 0, false, true)]
    [InlineData("Cap1", "", 1, false, true)]
    public void The_filter_rule(string id, string type, int grade, bool recipesGrid, bool shown)
    {
        // The component is made just to turn the type's name into the Types that the static rule
        // takes. With an empty name the filter stays as created, and Cap1 passes on its grade
        // alone.
        var filter = new Tollivar.Engine.SceneObject("Filter").AddComponent<CustomInventoryFilter>();
        if (type.Length > 0) filter.SetTypeFilter(type);
        Assert.Equal(shown, CustomInventoryFilter.Passes(new Item(id, 1), filter.Types, grade, recipesGrid));
    }

    /// <summary>
    /// 944 reads as CM, XL and IV, so it uses the subtractive form in each of its three places.
    /// Zero gives an empty string, not an error.
    /// </summary>
    [Theory]
    [InlineData(4, "IV")]
    [InlineData(9, "IX")]
    [InlineData(14, "XIV")]
    [InlineData(40, "XL")]
    [InlineData(944, "CMXLIV")]
    [InlineData(3999, "MMMCMXCIX")]
    [InlineData(0, "")]
    public void Roman_numerals(int number, string text) => Assert.Equal(text, SkillInfo.ToRoman(number));

    [Theory]
    [InlineData(4000)]
    [InlineData(-1)]
    public void Roman_numerals_stop_at_the_ends(int number) => Assert.Throws<ArgumentOutOfRangeException>(() => SkillInfo.ToRoman(number));

    /// <summary>
    /// Labels count from one: own level 0 reads "I". The price level is the own level plus one and
    /// leaves a worn bonus out: own level 1 with the charm reads "III &gt; IV" but costs level 2.
    /// The bonus does count towards the top, so own level 8 with the charm is already "X" and
    /// cannot be improved.
    /// </summary>
    public static TheoryData<int, bool, string, bool, int, string> Offers => new()
    {
        // own level of Constitution (-1 none; ten levels), a worn Blocking charm, skill, improvable, price level, level label
        { -1, false, "Constitution", true, 0, "I" },
        { 0, false, "Constitution", true, 1, "I > II" },
        { 9, false, "Constitution", false, -1, "X" },
        { 1, true, "Blocking", true, 2, "III > IV" },
        { 8, true, "Blocking", false, -1, "X" },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void Skill_offers(int own, bool charm, string skill, bool improvable, int priceLevel, string label)
    {
        var id = Enum.Parse<SkillId>(skill);
        var hero = new Humanoid { Nickname = Nickname.StoneHead };
        // A value of -1 leaves the skill out altogether, which is not the same as storing level 0.
        if (own >= 0) hero.Skills[id] = own;
        if (charm) hero.Equipped.Add(new Item("BlockCharm", 1));
        hero.UpdateState(true, true);

        var offer = SkillOffer.For(hero, id);

        Assert.Equal(improvable, offer.Improvable);
        // The -1 given as price level for a skill at its top is not looked up, since such an offer
        // must cost 0.
        Assert.Equal(improvable ? Params.Skills[id].GetExpPrice(priceLevel) : 0, offer.Price);
        Assert.Equal(label, offer.LevelLabel);
        Assert.Equal(own < 0 && !charm ? "SkillInfo.Learn" : "SkillInfo.Improve", offer.ButtonKey);
    }

    [Fact]
    public void Own_level_three_with_a_bonus_on_a_four_level_skill_is_at_the_top()
    {
        Params.Items.Add(Make("LoadCharm", ItemType.Helmet, properties: "SkillUp=Speed"));
        // Replaces the game's entry so that own level 3 is the last of four levels. The charm adds
        // one more, so the label reads V, one past the skill's own count.
        Params.Skills[SkillId.Speed] = new Skill(SkillId.Speed, 5, 4);
        var hero = new Humanoid { Nickname = Nickname.StoneHead, Equipped = { new Item("LoadCharm", 1) } };
        hero.Skills[SkillId.Speed] = 3;
        hero.UpdateState(true, true);

        var offer = SkillOffer.For(hero, SkillId.Speed);

        Assert.False(offer.Improvable);
        Assert.Equal("V", offer.LevelLabel);
    }

    [Fact]
    public void Prices_compound_and_own_level_zero_costs_500()
    {
        Assert.Equal(500, SkillInfo.GetExpPrice(SkillId.Constitution, 0));
        // The first five prices must be whole hundreds and must not fall as the level rises.
        var prices = Enumerable.Range(0, 5).Select(l => SkillInfo.GetExpPrice(SkillId.Constitution, l)).ToList();
        Assert.All(prices, p => Assert.Equal(0, p % 100));
        Assert.Equal(prices.OrderBy(p => p), prices);
    }

    [Fact]
    public void Descriptions_fill_their_placeholders_for_the_level_on_offer()
    {
        var blocking = Params.Skills[SkillId.Blocking];
        // Signs and percent marks touching a placeholder move inside the colour tags with the
        // number: "+{Effect}%" becomes a yellow "+30%", while the comma after it stays outside.
        Assert.Equal("Block <color=yellow>+30%</color>, tires <color=yellow>-15%</color>, grade <color=yellow>D</color>",
            SkillDescription.Fill("Block +{Effect}%, tires -{Stamina}%, grade {Grade}", blocking, 2));
        Assert.Equal("stuns for <color=yellow>4s</color>", SkillDescription.Fill("stuns for {Duration}s", Params.Skills[SkillId.HeavySmash], 0));

        // Grade entries past level 6 read entry 6: level 9 of a ten-entry list shows the letter of its seventh value.
        Assert.Equal("<color=yellow>H</color>", SkillDescription.Fill("{Grade}", blocking, 9));
        var heavyLoad = Params.Skills[SkillId.HeavyLoadUp];
        // The space before "lb" keeps the unit out of the yellow part, unlike the "s" that follows
        // {Duration} directly.
        Assert.Equal("<color=yellow>+1.2</color> lb", SkillDescription.Fill("+{Weight} lb", heavyLoad, 2));
    }
}
