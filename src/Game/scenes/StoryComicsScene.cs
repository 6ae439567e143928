/*
 * Registers and builds the comic intro. Build sets up the scenery and smoke, then the pages and
 * caption board under one CanvasGroup, then the skip button and the logo beside that group. All of
 * these are handed to a StoryComics component, which runs the show, and the taps are connected
 * last because they call its methods. Without loaded art the same objects are made with empty
 * pictures, so the wiring stays the same.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Audio;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>
/// "StoryComics", wired as an editor would: the forest at dusk with smoke rising behind a spread of four comic
/// pages, the caption board with its two arrows, the skip button, and the logo that comes up at the end. The
/// comics leave for "Main" without the navigator's veil, so the scene has no navigator.
/// </summary>
public static class StoryComicsScene
{
    public const string Name = StoryComics.SceneName;
    /// <summary>
    /// The height of a page on screen; its width follows from the proportions of the painted page.
    /// </summary>
    public const float PageHeight = 370f;

    /// <summary>The captions in playing order: two for each page.</summary>
    public static readonly IReadOnlyList<string> Captions = new[]
    {
        "Comics.0.0", "Comics.0.1", "Comics.1.0", "Comics.1.1", "Comics.2.0", "Comics.2.1", "Comics.3.0", "Comics.3.1",
    };

    /// <summary>
    /// Hands Build over under Name without running it here.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build()
    {
        var scene = SceneBuilder.Begin(ScreenKit.WoodDark, new[] { SoundLibrary.ComicsMusic }, loopMusic: true);
        // Null when no art is loaded. The scenery is then skipped, and the pages, arrows, logo and
        // smoke go without a sprite.
        var art = ArtLibrary.Current;
        if (art != null && art.Backgrounds.TryGetValue("Forest", out var forest))
        {
            Camera.Main?.SceneObject.AddComponent<BattleCameraFit>();
            var backdrop = BattleScene.Backdrop(forest);
            // The camera takes the backdrop's own sky colour when it has one, so the area beyond
            // the picture matches it.
            if (backdrop.SkyColor is { } sky && Camera.Main != null) Camera.Main.BackgroundColor = sky;
        }

        var smoke = Smoke(art);

        var root = RectTransform.Create("Comics", scene.Screens);
        root.Stretch();
        // Covers the dusk, the pages and the caption board. The skip button and the logo hang
        // under scene.Screens instead, so fading this group leaves them untouched.
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        // A soft dusk over the scenery, so the pages stand out.
        ScreenKit.Fill(root.SceneObject, "Dusk", new Color(0.08f, 0.05f, 0.1f, 0.45f));

        // Keeps the painted proportions. PageHeight is a float and is multiplied first, so the
        // division does not round to whole numbers.
        var pageWidth = PageHeight * StoryArt.PageWidth / StoryArt.PageHeight;
        var pages = new List<Image>();
        for (var i = 0; i < StoryArt.PageCount; i++)
        {
            // Fills the spread row by row: pages 0 and 1 on top, 2 and 3 below.
            var column = i % 2;
            var row = i / 2;
            var rt = RectTransform.Create("Page" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), root.SceneObject);
            // The columns sit half a step either side of the middle, which leaves 36 units between
            // the pages. The rows are 370 + 26 = 396 apart, at heights 255 and -141.
            rt.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2((column - 0.5f) * (pageWidth + 36f), 255f - row * (PageHeight + 26f)), new Vector2(pageWidth, PageHeight));
            // Every page leans a little, as if laid on a table.
            rt.LocalEulerZ = (i % 2 == 0 ? -1.2f : 1.0f) * (row == 0 ? 1f : -1f);
            var image = rt.SceneObject.AddComponent<Image>();
            image.Sprite = art?.Find(StoryArt.PageKey(i));
            image.RaycastTarget = false;
            // The list index is the page number, and it has to keep step with Captions, where page
            // n owns entries 2n and 2n + 1.
            pages.Add(image);
        }

        var board = RectTransform.Create("CaptionBoard", root.SceneObject);
        board.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0f, 78f), new Vector2(1240f, 120f));
        var boardImage = board.SceneObject.AddComponent<Image>();
        boardImage.Sprite = ScreenKit.BoardSprite;
        boardImage.Type = ImageType.Sliced;
        // No key, as the caption changes during the show. Fitting is left on, so a long
        // translation may shrink from 40 to 22 (40 x 0.55). The text ends 500 units from the
        // middle and the arrows begin at 560 - 48 = 512.
        var comment = ScreenKit.Label(board.SceneObject, "Comment", Vector2.Zero, new Vector2(1000f, 110f), 40f, color: ScreenKit.Light);
        var prev = Arrow(board.SceneObject, "Prev", -560f, art, mirrored: true);
        var next = Arrow(board.SceneObject, "Next", 560f, art, mirrored: false);

        var skip = ScreenKit.Button(scene.Screens, "Skip", Vector2.Zero, new Vector2(240f, 90f), "Dialog.Skip", fontSize: 40f);
        var skipRt = (RectTransform)skip.Transform;
        // Anchors and pivot share the top right corner, so the offset below is a margin of 30
        // units on both sides.
        skipRt.AnchorMin = skipRt.AnchorMax = skipRt.Pivot = new Vector2(1f, 1f);
        skipRt.AnchoredPosition = new Vector2(-30f, -30f);

        var logoRt = RectTransform.Create("Logo", scene.Screens);
        logoRt.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(720f, 384f));
        var logo = logoRt.SceneObject.AddComponent<Image>();
        logo.Sprite = art?.Find(StoryArt.LogoKey);
        // The logo starts fully clear and lets taps through, so it can lie over the pages from the
        // beginning.
        logo.Color = Color.White with { A = 0f };
        logo.RaycastTarget = false;
        var title = ScreenKit.Label(logoRt.SceneObject, "Title", new Vector2(0f, -100f), new Vector2(560f, 100f), 78f, color: ScreenKit.Light);
        title.Value = BootScene.Title;
        title.Bold = true;
        title.Wrap = false;
        title.Color = ScreenKit.Light with { A = 0f };
        // The title starts clear as well and takes its alpha from the logo, so StoryComics has
        // just the logo to fade.
        logoRt.SceneObject.Add(new AlphaFollower { Source = logo, Targets = { title } });

        // PageButtons holds the back arrow first, then the forward one. The music source may be
        // null when there is no MusicManager. Captions is copied, so changes to the component's
        // list do not reach the shared one.
        var comics = new SceneObject("StoryComics").Add(new StoryComics
        {
            CanvasGroup = group, Pages = pages, PageButtons = new List<Image> { prev, next }, Comment = comment, Color = Color.White,
            Logo = logo, Smoke = smoke, AudioSource = MusicManager.Instance?.AudioSource, AnimationTime = 1f, AutoplayInterval = 6f,
            Comments = Captions.ToList(),
        });
        prev.SceneObject.AddComponent<Interface.TapArea>().OnClick.AddListener(comics.ShowPrevPage);
        next.SceneObject.AddComponent<Interface.TapArea>().OnClick.AddListener(comics.ShowNextPage);
        skip.OnClick.AddListener(comics.Skip);
    }

    /// <summary>
    /// One picture serves both directions: a horizontal scale of -1 flips it for the back arrow.
    /// The caller adds the tap area, since the arrows are made before StoryComics exists.
    /// </summary>
    private static Image Arrow(SceneObject board, string name, float x, ArtLibrary? art, bool mirrored)
    {
        var rt = RectTransform.Create(name, board);
        rt.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(96f, 96f));
        if (mirrored) rt.LocalScale = new Vector3(-1f, 1f, 1f);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = art?.Find(StoryArt.ArrowKey);
        return image;
    }

    /// <summary>Grey smoke rising slowly out of the forest behind the pages.</summary>
    private static ParticleEmitter Smoke(ArtLibrary? art)
    {
        var o = new SceneObject("Smoke");
        o.Transform.LocalPosition = new Vector3(0f, -2.5f, 0f);
        var e = o.AddComponent<ParticleEmitter>();
        e.Sprite = art?.Effects.GetValueOrDefault(EffectArt.Key("Smoke"));
        e.Loop = true;
        e.Duration = 5f;
        // Rate times lifetime gives the number of puffs in the air once the flow is steady:
        // between 7 x 5 = 35 and 7 x 8 = 56.
        e.Rate = 7f;
        e.Radius = 7f;
        e.LifetimeMin = 5f;
        e.LifetimeMax = 8f;
        e.SpeedMin = 0.4f;
        e.SpeedMax = 0.9f;
        e.Direction = 90f;
        e.Spread = 20f;
        e.StartSize = 1.2f;
        e.EndSize = 3.4f;
        // A puff loses its alpha while it grows to almost three times its size, so it thins out
        // instead of vanishing at the end of its life.
        e.StartColor = new Color(0.45f, 0.42f, 0.45f, 0.55f);
        e.EndColor = new Color(0.3f, 0.28f, 0.32f, 0f);
        e.Seed = 7;
        return e;
    }
}
