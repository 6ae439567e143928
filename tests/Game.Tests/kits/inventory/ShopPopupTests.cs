/*
 * Checks that a purchase the player can't afford is refused through the main scene's popup and
 * leaves both item lists unchanged. The constructor sizes the screen, registers the scenes and
 * loads the main one before a shop is built, because the refusal is read from that scene's
 * Popup.Instance. Dispose resets the kit and the screen, which are shared by later tests.
 */
using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Interface;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Kits.Inventory;

/// <summary>The trading view inside the game's main scene, where the scene's popup carries its messages.</summary>
public sealed class ShopPopupTests : GameTest
{
    public ShopPopupTests()
    {
        Screen.SetSize(1280, 720);
        GameScenes.Register();
        SceneManager.Load(MainScene.Name);
        Frames(8);
        Menu.Instance.Close();
        Frames(3);
        KitReset.All();
    }

    public override void Dispose()
    {
        KitReset.All();
        Screen.Reset();
        base.Dispose();
    }

    [Fact]
    public void Without_funds_the_scenes_popup_says_so_with_the_currency_and_nothing_moves()
    {
        var shop = KitScreens.Shop(Canvas.Create("ShopCanvas").SceneObject, new Vector2(20f, 20f));
        var goods = new List<Item> { new("RedApple", 3) };
        // The bag does hold a Gold stack, so the refusal comes from too small an amount and not
        // from a missing stack.
        var bag = new List<Item> { new("Gold", 1) };
        shop.Initialize(goods, bag);

        shop.Buy();

        Assert.True(Popup.Instance.Opened);
        Assert.Equal("Not enough gold!", Popup.Instance.Message.Value);
        Assert.True(Popup.Instance.Item.ActiveSelf);
        Assert.Equal(3, goods[0].Count);
        Assert.Equal(1, bag[0].Count);
    }
}
