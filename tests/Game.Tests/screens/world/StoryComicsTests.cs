/*
 * Plays the intro comics frame by frame without a window and checks captions, page brightness and
 * the ways out. Load opens the scene and returns the live comics; tests then run frames or step by
 * hand and compare the index with the alpha of each page. Leaving the comics sends a completion
 * event and ends in the main scene with the hero roster open.
 */
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Assets.Quorvale.Scripts.Tests.Kits;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Screens.World;

/// <summary>The intro comics built headless: page and caption order, stepping, the ending, skip and the back key.</summary>
public sealed class StoryComicsTests : KitTest
{
    /// <summary>
    /// The screen size, the art and the scene registry are shared by the whole process, so they are
    /// set before a test loads the scene by its name.
    /// </summary>
    public StoryComicsTests()
    {
        Screen.SetSize(1280, 720);
        Assets.Quorvale.Scripts.Art.ArtLibrary.Current = Art;
        GameScenes.Register();
    }

    /// <summary>
    /// Gives the screen size back, so it does not carry over into the next test.
    /// </summary>
    public override void Dispose()
    {
        Screen.Reset();
        base.Dispose();
    }

    private static StoryComics Load()
    {
        SceneManager.Load(StoryComicsScene.Name);
        Frames(1);
        return StoryComics.Instance ?? throw new InvalidOperationException("The scene holds no comics.");
    }

    /// <summary>
    /// One number per page, from 0 for hidden to 1 for fully lit. The invariant culture keeps the
    /// point in "0.5" on any machine.
    /// </summary>
    private static string Alphas(StoryComics comics) => string.Join(" ", comics.Pages.Select(p => p.Color.A.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// Looks for a completion event with this Skip value. Completed(false) therefore means "ended
    /// without a skip", not "did not end".
    /// </summary>
    private bool Completed(bool skip) => Analytics.Entries.Any(e => e.Name == "StoryComics.Complete" && e.Parameters.Any(p => p.Key == "Skip" && Equals(p.Value, skip)));

    [Fact]
    public void Captions_play_on_by_themselves_and_light_their_pages_in_order()
    {
        var comics = Load();
        Assert.Equal("0 0 0 0", Alphas(comics));
        // The pages take no taps while the opening runs; 32 frames later they do.
        Assert.All(comics.PageButtons, b => Assert.False(b.RaycastTarget));
        Frames(20);
        Frames(12);
        Assert.All(comics.PageButtons, b => Assert.True(b.RaycastTarget));
        Assert.Equal(0, comics.Index);
        Assert.Equal("1 0 0 0", Alphas(comics));
        Assert.StartsWith("Long ago", comics.Comment.Value);

        // Caption 1 shares page 0, which stays lit; caption 2 moves to page 1 and dims page 0 to half.
        Frames(60);
        Assert.Equal(1, comics.Index);
        Assert.Equal("1 0 0 0", Alphas(comics));
        Frames(60);
        Frames(12);
        Assert.Equal(2, comics.Index);
        Assert.Equal("0.5 1 0 0", Alphas(comics));
    }

    [Fact]
    public void Stepping_back_hides_the_later_page_and_before_the_first_caption_changes_nothing()
    {
        var comics = Load();
        Frames(32);
        comics.ShowPrevPage();
        Frames(12);
        Assert.Equal(0, comics.Index);
        Assert.Equal("1 0 0 0", Alphas(comics));

        // Two steps without frames between them go from caption 0 to caption 2, and the fades then
        // settle on the final state. One step back hides page 1 and lights page 0 fully again,
        // because caption 1 belongs to page 0.
        comics.ShowNextPage();
        comics.ShowNextPage();
        Frames(12);
        Assert.Equal(2, comics.Index);
        Assert.Equal("0.5 1 0 0", Alphas(comics));
        comics.ShowPrevPage();
        Frames(12);
        Assert.Equal(1, comics.Index);
        Assert.Equal("1 0 0 0", Alphas(comics));
    }

    [Fact]
    public void After_the_last_caption_the_logo_comes_and_goes_and_the_game_opens_the_roster()
    {
        var comics = Load();
        Frames(21);
        // From caption 0 it takes Count - 1 steps to reach the last caption; the one left over
        // starts the ending.
        for (var i = 0; i < StoryComicsScene.Captions.Count; i++) comics.ShowNextPage();
        Frames(1);
        Assert.True(comics.Ending);
        Assert.False(comics.CanvasGroup.Interactable);
        // The logo is visible and the smoke has stopped by now. The completion event comes only
        // after the further frames below, once the logo has gone.
        Frames(70);
        Assert.True(comics.Logo.Color.A > 0.5f);
        Assert.False(comics.Smoke!.IsPlaying);
        Frames(55);
        Assert.True(Completed(false));
        Frames(3);
        Assert.Equal(MainScene.Name, SceneManager.ActiveSceneName);
        Assert.True(HeroSelect.Instance!.Opened);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Skip_reports_a_skip_and_the_back_key_even_in_the_opening_does_not(bool skip)
    {
        var comics = Load();
        if (skip)
        {
            comics.Skip();
        }
        else
        {
            // Load has run a single frame, so the key arrives during the opening. It is held for
            // one frame and then released, like a short press.
            Input.SetKey(Key.Escape, true);
            Frames(1);
            Input.SetKey(Key.Escape, false);
        }

        Frames(1);

        Assert.True(Completed(skip));
        // The other value must be absent too, so an exit is not reported both ways.
        Assert.False(Completed(!skip));
        // The roster comes up behind its blackout.
        Frames(5);
        Assert.Equal(MainScene.Name, SceneManager.ActiveSceneName);
        Assert.True(HeroSelect.Instance!.Opened);
    }
}
