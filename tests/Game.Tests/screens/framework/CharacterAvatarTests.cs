/*
 * Checks how a portrait is put together from a hero's look and helmet. The constructor registers a
 * sprite collection for each race and three helmets, then builds one avatar. Each test passes a
 * hero to Initialize and reads the resulting pictures, positions and colours. Helmets matter
 * mostly through the tags on their collection entries, which decide whether the ears and the
 * hero's own hair stay visible.
 */
using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Scenes;
using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Screens;

/// <summary>Portraits drawn from small hand-made collections, so every picture is known by name.</summary>
public class CharacterAvatarTests : ScreenTest
{
    private readonly CharacterAvatar _avatar;

    public CharacterAvatarTests()
    {
        // Both races get the same pictures, so differences between Goblin and Human rows come from
        // the race itself.
        foreach (var id in new[] { SpriteCollection.Human, SpriteCollection.Goblin }) SpriteCollection.Instances[id] = MakeCollection(id);
        // The Crown's path names a Helmet folder and has a suffix, while the collection holds that
        // helmet under Equipment/Armor/Crown. The Crown rows therefore also check that such a path
        // finds the armour entry and its tags.
        GameParams.Instance = new GameParams
        {
            Items =
            {
                new ItemParams { Id = "Cap", Type = ItemType.Helmet, Path = "Equipment/Armor/Cap" },
                new ItemParams { Id = "Crown", Type = ItemType.Helmet, Path = "Equipment/Helmet/Crown.Helmet" },
                new ItemParams { Id = "Pot", Type = ItemType.Helmet, Path = "Equipment/Armor/Pot" },
            },
        };
        // Comes after the item table is set and before a portrait needs a helmet from it.
        Engine.OverrideItemParams();
        _avatar = SceneBuilder.AddAvatar(Canvas.SceneObject, Vector2.Zero, 50f);
    }

    /// <summary>
    /// The Cap has the tag ShowEars but not FullHair, so Default hair replaces the hero's own, even
    /// for one without hair. The Crown has both tags and keeps the own hair, or none if the hero
    /// has none. The Pot has no tags, so it hides the ears and uses Default hair. Ear positions
    /// depend on the race alone.
    /// </summary>
    public static TheoryData<Race, string, string?, string?, bool, bool, Vector2> Looks => new()
    {
        // race, own hair, helmet | hair picture, ears shown, helmet shown, left ear position
        { Race.Goblin, "Mohawk", "Cap", "Default/Back", true, true, new Vector2(-0.9f, 0.7f) },
        { Race.Human, "", "Cap", "Default/Back", true, true, new Vector2(-1f, 0.5f) },
        { Race.Human, "Mohawk", "Crown", "Mohawk/Back", true, true, new Vector2(-1f, 0.5f) },
        { Race.Human, "", "Crown", null, true, true, new Vector2(-1f, 0.5f) },
        { Race.Human, "Mohawk", "Pot", "Default/Back", false, true, new Vector2(-1f, 0.5f) },
        { Race.Human, "Mohawk", null, "Mohawk/Back", true, false, new Vector2(-1f, 0.5f) },
        { Race.Goblin, "", null, null, true, false, new Vector2(-0.9f, 0.7f) },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void The_portrait_follows_the_look_and_the_helmet(Race race, string hair, string? helmet, string? hairPicture, bool ears, bool helmetShown, Vector2 leftEar)
    {
        _avatar.Initialize(MakeHumanoid(race, hair, helmet));

        // Hair that is switched off counts as null here, whatever sprite it may still hold.
        Assert.Equal(hairPicture, _avatar.Hair.SceneObject.ActiveSelf ? _avatar.Hair.Sprite?.Name : null);
        Assert.All(_avatar.Ears, e => Assert.Equal(ears, e.SceneObject.ActiveSelf));
        // This holds in the Pot row too: hidden ears still get their sprite.
        Assert.All(_avatar.Ears, e => Assert.Equal("Big/Ear", e.Sprite!.Name));
        Assert.Equal(helmetShown, _avatar.Helmet.SceneObject.ActiveSelf);
        Assert.Equal(leftEar, ((RectTransform)_avatar.Ears[0].Transform).AnchoredPosition);
        // The right ear mirrors the left one across the vertical axis: (-0.9, 0.7) becomes (0.9,
        // 0.7).
        Assert.Equal(new Vector2(-leftEar.X, leftEar.Y), ((RectTransform)_avatar.Ears[1].Transform).AnchoredPosition);
        Assert.Equal(race == Race.Human ? new Vector2(0f, -0.1f) : new Vector2(0f, 0.25f), ((RectTransform)_avatar.Mouth.Transform).AnchoredPosition);
        Assert.Equal("Round/FrontHead", _avatar.Head.Sprite!.Name);
        // The look gives three components per colour, and the result must be fully opaque.
        Assert.Equal(new Color32(10, 20, 30, 255), _avatar.Head.Color.ToColor32());
        Assert.Equal(new Color32(200, 100, 0, 255), _avatar.Hair.Color.ToColor32());
        Assert.Equal(new Color32(0, 0, 250, 255), _avatar.Eyes.Color.ToColor32());
    }

    [Fact]
    public void A_later_portrait_without_a_helmet_shows_the_ears_again_and_hides_the_helmet()
    {
        // The same avatar is used twice. The Pot hides the ears and brings Default hair, so the
        // second Initialize has to switch the ears back on and restore the own hair; setting only
        // what the new look shows would leave the helmet visible.
        _avatar.Initialize(MakeHumanoid(Race.Human, "Mohawk", "Pot"));
        Assert.False(_avatar.Ears[0].SceneObject.ActiveSelf);
        _avatar.Initialize(MakeHumanoid(Race.Human, "Mohawk", null));
        Assert.True(_avatar.Ears[0].SceneObject.ActiveSelf);
        Assert.False(_avatar.Helmet.SceneObject.ActiveSelf);
        Assert.Equal("Mohawk/Back", _avatar.Hair.Sprite!.Name);
    }

    [Fact]
    public void A_look_that_names_a_missing_part_is_a_content_error()
    {
        // An empty hair name just hides the hair, as the Looks rows show, but a name the
        // collection doesn't know throws and isn't skipped.
        var hero = MakeHumanoid(Race.Human, "NoSuchHair", null);
        Assert.Throws<KeyNotFoundException>(() => _avatar.Initialize(hero));
    }

    private static Humanoid MakeHumanoid(Race race, string hair, string? helmet)
    {
        var hero = new Humanoid { Race = race };
        hero.Appearance = new CharacterAppearance
        {
            Hair = hair, Ears = "Big", Body = "Round", Eyes = "Dots", Eyebrows = "Thin", Mouth = "Smile",
            BodyColor = new KitColor(10, 20, 30), HairColor = new KitColor(200, 100, 0), EyesColor = new KitColor(0, 0, 250),
        };
        // A null helmet leaves the equipment empty. A given id has to be one of the items set up
        // in the constructor.
        if (helmet != null) hero.Equipped.Add(new Item(helmet, 1));
        return hero;
    }

    private static SpriteCollection MakeCollection(string id)
    {
        var c = new SpriteCollection(id);
        // For body, ears and hair the picture the tests expect stands second, so code that simply
        // took the first one would fail.
        c.Add("Body", "Round", "Body/Round", [Pic("Round/BackHead"), Pic("Round/FrontHead")]);
        c.Add("Ears", "Big", "Ears/Big", [Pic("Big/EarBack"), Pic("Big/Ear")]);
        foreach (var hair in new[] { "Mohawk", "Default" }) c.Add("Hair", hair, "Hair/" + hair, [Pic(hair + "/Front"), Pic(hair + "/Back")]);
        c.Add("Eyes", "Dots", "Eyes/Dots", [Pic("Dots")]);
        c.Add("Eyebrows", "Thin", "Eyebrows/Thin", [Pic("Thin")]);
        c.Add("Mouth", "Smile", "Mouth/Smile", [Pic("Smile")]);
        // The tags are the only difference between the three helmets that the portrait rules react
        // to.
        c.Add("Armor", "Cap", "Equipment/Armor/Cap", [Pic("Cap/FrontHead")], tags: ["ShowEars"]);
        c.Add("Armor", "Crown", "Equipment/Armor/Crown", [Pic("Crown/FrontHead")], tags: ["ShowEars", "FullHair"]);
        c.Add("Armor", "Pot", "Equipment/Armor/Pot", [Pic("Pot/FrontHead")]);
        return c;
    }

    /// <summary>
    /// The sprite carries the given name, which is what the assertions compare.
    /// </summary>
    private static Sprite Pic(string name) => Sprite.Create(new Texture(4, 4, name: name), 2f, name);
}
