/*
 * Checks that choosing a theme number picks the matching sprite, colour and camera background by
 * index, for images listed in a theme element and for images tied to one by a link. Scenes are
 * built in code, and frames are stepped so that components can start before the theme changes.
 */
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Vestary.Scripts;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.DressUp;

public class ThemeTests : GameTest
{
    /// <summary>
    /// The index is the theme number: 0 gives Blue, 1 gives Pink.
    /// </summary>
    private static readonly Sprite[] Faces = { new(Texture.White, new RectInt(0, 0, 1, 1), default, 100f, "Blue"), new(Texture.White, new RectInt(0, 0, 1, 1), default, 100f, "Pink") };

    private static Image NewImage(string name) => new SceneObject(name, null, new RectTransform()).AddComponent<Image>();

    [Fact]
    public void A_theme_restyles_sprites_colours_and_cameras_and_is_told_before_it_changes()
    {
        var both = NewImage("Both");
        var spritesOnly = NewImage("Sprites");
        // This element has no colours, so the grey must survive the change of theme.
        spritesOnly.Color = new Color(0.5f, 0.5f, 0.5f);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var themes = (Themes)new SceneObject("Themes").AddComponent(new Themes
        {
            Elements = new List<ThemeElement>
            {
                new() { Name = "Both", Images = { both }, Sprites = Faces, Colors = new[] { Color.White, Color.Black } },
                new() { Name = "Sprites", Images = { spritesOnly }, Sprites = Faces },
            },
            CameraBackgrounds = new[] { new Color(0f, 0f, 1f), new Color(1f, 0f, 1f) },
        });
        // Not in the element's image list; the link joins it by name, and the frame below lets
        // that happen before SetTheme.
        var linked = NewImage("Linked");
        linked.SceneObject.AddComponent(new ThemeLink { Image = linked, Name = "Both" });
        Frames(1);
        var heard = new List<string>();
        // Reads the current theme inside the handler, so "1 while 0" proves that the event comes
        // before the change. The repeated SetTheme(1) adds no second line.
        Themes.ThemeChanged += t => heard.Add($"{t} while {themes.Theme}");

        themes.SetTheme(1);
        themes.SetTheme(1);

        Assert.Equal(new[] { "1 while 0" }, heard);
        Assert.Equal(("Pink", Color.Black), (both.Sprite!.Name, both.Color));
        Assert.Equal(("Pink", new Color(0.5f, 0.5f, 0.5f)), (spritesOnly.Sprite!.Name, spritesOnly.Color));
        Assert.Equal(("Pink", Color.Black), (linked.Sprite!.Name, linked.Color));
        Assert.Equal(new Color(1f, 0f, 1f), camera.BackgroundColor);
        // A destroyed link must not stop later theme changes from reaching the remaining images.
        linked.SceneObject.Destroy();
        Frames(1);
        themes.SetTheme(0);
        Assert.Equal("Blue", both.Sprite!.Name);
    }

    [Fact]
    public void A_link_in_a_scene_without_a_theme_manager_leaves_its_image_alone()
    {
        var image = NewImage("Alone");
        image.SceneObject.AddComponent(new ThemeLink { Image = image, Name = "Panel" });

        Frames(2);

        Assert.Null(image.Sprite);
        Assert.Empty(Errors);
    }
}
