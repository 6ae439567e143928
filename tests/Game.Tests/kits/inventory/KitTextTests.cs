/*
 * Checks that each text key used by the kit is present and translated. It derives from GameTest
 * directly, as no item table is needed.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Interface;
using Assets.Orlith;

namespace Assets.Quorvale.Scripts.Tests.Kits.Inventory;

public sealed class KitTextTests : GameTest
{
    [Theory]
    [InlineData(AmountRules.NotNumberKey)]
    [InlineData(AmountRules.ZeroKey)]
    [InlineData(AmountRules.TooLargeKey)]
    [InlineData(ShopBase.NoFundsKey)]
    [InlineData("Trade.Buy")]
    [InlineData("Trade.Sell")]
    [InlineData("Kit.Bag")]
    [InlineData("Kit.Equip")]
    [InlineData("Kit.Remove")]
    [InlineData("Kit.Use")]
    [InlineData("Kit.Craft")]
    [InlineData("Common.Trader")]
    [InlineData("SkillInfo.Learn")]
    public void Every_text_the_kit_shows_exists_in_both_languages(string key)
    {
        Assert.True(LocalizationManager.HasKey(key), key);
        // Read before the language switch, so the last check can catch a Russian entry that merely
        // repeats this text. The 5 is an argument for texts with a placeholder.
        var english = LocalizationManager.Localize(key, 5);
        LocalizationManager.Language = "Russian";
        Assert.NotEqual("", LocalizationManager.Localize(key, 5));
        Assert.NotEqual(english, LocalizationManager.Localize(key, 5));
    }
}
