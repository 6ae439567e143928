/*
 * Loads the real main scene, clicks the roster's Guide button and checks the guide that opens
 * while the roster stays open. It then steps back once from the first page to reach the last.
 */
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Screens.Hero;

/// <summary>The guide in the main scene: its door on the roster, a picture for every page, pages in a ring.</summary>
public class HeroGuideSceneTests : MainSceneTest
{
    [Fact]
    public void The_roster_door_opens_the_guide_on_its_first_page_with_a_picture_for_every_page()
    {
        LoadMain();
        HeroSelect.Instance!.Open();
        Frames(8);
        var door = HeroSelect.Instance.SceneObject.FindDescendant("Guide")!.GetComponent<Button>()!;

        door.OnClick.Invoke();
        Frames(8);

        var guide = HeroGuide.Instance!;
        Assert.True(guide.Opened);
        Assert.True(HeroSelect.Instance.Opened);
        Assert.Equal(guide.Texts.Length, guide.ExampleImages.Length);
        Assert.Equal("1 / 5", guide.Page.Value);
        Assert.Equal("Tap an enemy to attack it. Your hero strikes the nearest enemy within reach.", guide.Text.Value);
        // From page 1 of 5 a step back wraps to page 5, whose picture is at index 4.
        guide.PrevPage();
        Assert.Equal("5 / 5", guide.Page.Value);
        Assert.Same(guide.ExampleImages[4], guide.Image.Sprite);
        // Each page text is a key, and it has to localize to something other than itself.
        Assert.All(guide.Texts, key => Assert.NotEqual(key, Assets.Orlith.LocalizationManager.Localize(key)));
    }
}
