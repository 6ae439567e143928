/*
 * Builds a HeroGuide by hand, without the main scene, and turns its pages through NextPage and
 * PrevPage. The page counter, the picture and CurrentPage must agree after each series of steps.
 * One test hands the pictures over as a task that is still running when the guide opens, with a
 * fallback for when it fails.
 */
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Screens.Hero;

/// <summary>The guide's pages: a ring in both directions, and every opening starts at the first page.</summary>
public class HeroGuideTests : ScreenTest
{
    /// <summary>
    /// The guide's fields must be filled before Open, which shows the first page. Pictures and
    /// texts get the same length, because one page index picks from both.
    /// </summary>
    private HeroGuide MakeGuide(int pages)
    {
        var guide = MakeScreen<HeroGuide>(MakeFade(), blackout: false);
        Image Picture() => guide.SceneObject.AddComponent<Image>();
        guide.Image = Picture();
        guide.Text = RectTransform.Create("Text", guide.SceneObject).SceneObject.AddComponent<Text>();
        guide.Page = RectTransform.Create("Page", guide.SceneObject).SceneObject.AddComponent<Text>();
        guide.ExampleImages = Enumerable.Range(0, pages).Select(i => Sprite.Create(new Texture(2, 2, name: "Page" + i))).ToArray();
        guide.Texts = Enumerable.Repeat("Menu.Play", pages).ToArray();
        return guide;
    }

    /// <summary>
    /// Five pages: "prev" from page 1 gives 5 / 5, and five times "next" comes back to 1 / 5. A
    /// single page is its own neighbour in both directions.
    /// </summary>
    [Theory]
    [InlineData(5, "prev", "5 / 5")]
    [InlineData(5, "next,next", "3 / 5")]
    [InlineData(5, "prev,next", "1 / 5")]
    [InlineData(5, "next,next,next,next,next", "1 / 5")]
    [InlineData(1, "prev", "1 / 1")]
    [InlineData(1, "next", "1 / 1")]
    public void The_arrows_leaf_through_the_pages_in_a_ring(int pages, string steps, string counter)
    {
        var guide = MakeGuide(pages);
        guide.Open();
        Frames(3);
        Assert.Equal("1 / " + pages, guide.Page.Value);
        foreach (var step in steps.Split(','))
        {
            if (step == "prev") guide.PrevPage();
            else guide.NextPage();
        }

        Assert.Equal(counter, guide.Page.Value);
        Assert.Same(guide.ExampleImages[guide.CurrentPage], guide.Image.Sprite);
        Assert.Equal("Play", guide.Text.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pictures_painted_on_a_worker_are_taken_on_first_use_and_a_failed_painter_leaves_the_plain_pages(bool fails)
    {
        var guide = MakeGuide(3);
        var painted = Enumerable.Range(0, 3).Select(i => Sprite.Create(new Texture(2, 2, name: "Painted" + i))).ToArray();
        var plain = Enumerable.Range(0, 3).Select(i => Sprite.Create(new Texture(2, 2, name: "Plain" + i))).ToArray();
        var painting = new TaskCompletionSource<Sprite[]>();
        // The second argument supplies the pictures to use when the task fails. Either result
        // replaces the ones MakeGuide set.
        guide.PaintLater(painting.Task, () => plain);

        // Still painting when the guide opens: the first page waits for it.
        _ = Task.Run(async () =>
        {
            // The delay gives Open time to run first, so the guide meets an unfinished task.
            await Task.Delay(50);
            if (fails) painting.SetException(new InvalidOperationException("no canvas"));
            else painting.SetResult(painted);
        });
        guide.Open();
        Frames(3);

        var expected = fails ? plain : painted;
        Assert.Same(expected[0], guide.Image.Sprite);
        guide.NextPage();
        Assert.Same(expected[1], guide.Image.Sprite);
        // A failed painter is still reported: its message must be among the errors, and must be
        // absent when painting succeeds.
        Assert.Equal(fails, Errors.Any(e => e.Contains("no canvas", StringComparison.Ordinal)));
    }

    [Fact]
    public void Reopening_starts_again_at_the_first_page()
    {
        var guide = MakeGuide(5);
        guide.Open();
        Frames(3);
        // Two steps leave the guide on page 3, so a position kept across Close would show as 3 /
        // 5.
        guide.NextPage();
        guide.NextPage();
        guide.Close();
        Frames(3);
        guide.Open();
        Frames(3);
        Assert.Equal("1 / 5", guide.Page.Value);
        Assert.Equal(0, guide.CurrentPage);
    }
}
