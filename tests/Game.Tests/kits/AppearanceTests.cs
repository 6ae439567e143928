/*
 * Follows a character's look from its JSON text to the sprites and colours on the renderers. Looks
 * are written and read back, then applied with Setup to a character whose collection decides which
 * sprites a name means. An empty name draws nothing, while an unknown one falls back to the
 * default with a warning. The later tests cover the hero record, which stores the look as text and
 * parses it when asked.
 */
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Quorvale.Scripts.Data;
using Corvatch.Common;

namespace Assets.Quorvale.Scripts.Tests.Kits;

public class AppearanceTests : KitTest
{
    /// <summary>
    /// Compared as whole text, so the order of fields, the spacing and the colour bytes all count.
    /// </summary>
    private const string DefaultJson =
        "{\"Hair\":\"BuzzCut\",\"Ears\":\"Human\",\"Eyebrows\":\"Default\",\"Eyes\":\"Boy\",\"Mouth\":\"Default\",\"Body\":\"HumanPants\"," +
        "\"Underwear\":\"MaleUnderwear\",\"HairColor\":{\"r\":150,\"g\":50,\"b\":0,\"a\":255},\"EyesColor\":{\"r\":0,\"g\":200,\"b\":255,\"a\":255}," +
        "\"BodyColor\":{\"r\":255,\"g\":200,\"b\":120,\"a\":255},\"UnderwearColor\":{\"r\":120,\"g\":100,\"b\":80,\"a\":255}}";

    [Fact]
    public void The_default_look_is_one_object_in_field_order_with_colour_objects()
    {
        Assert.Equal(DefaultJson, new CharacterAppearance().ToJson());
    }

    [Fact]
    public void A_look_reads_back_what_it_wrote()
    {
        // Empty hair must stay empty and not turn into the default cut, and the alpha of 4 shows
        // that transparency is kept too.
        var look = new CharacterAppearance { Hair = "", Eyes = "Girl", HairColor = new KitColor(1, 2, 3, 4), UnderwearColor = new KitColor(9, 8, 7) };

        var copy = CharacterAppearance.FromJson(look.ToJson());

        Assert.Equal("", copy.Hair);
        Assert.Equal("Girl", copy.Eyes);
        Assert.Equal(new KitColor(1, 2, 3, 4), copy.HairColor);
        Assert.Equal(new KitColor(9, 8, 7), copy.UnderwearColor);
        Assert.Equal(look.ToJson(), copy.ToJson());
    }

    [Fact]
    public void Setup_draws_the_named_parts_in_the_look_colours()
    {
        var character = NewCharacter();
        var look = new CharacterAppearance { Hair = "Mohawk", Eyes = "Girl", HairColor = new KitColor(10, 20, 30), BodyColor = new KitColor(90, 60, 40), EyesColor = new KitColor(1, 255, 1) };

        look.Setup(character);

        // The first view is the front one, as the sprite names below confirm.
        var front = character.Views.First();
        Assert.Equal("Pellwyn/Hair/Mohawk/FrontHair", front.HairRenderer!.Sprite!.Name);
        Assert.Equal("Pellwyn/Eyes/Girl/FrontEyes", front.EyesRenderer!.Sprite!.Name);
        // Renderers hold engine colours, so they are turned back into bytes for an exact
        // comparison.
        Assert.Equal(new KitColor(10, 20, 30), KitColor.FromColor(front.HairRenderer.Color));
        Assert.Equal(new KitColor(1, 255, 1), KitColor.FromColor(front.EyesRenderer.Color));
        // Ears have no colour of their own in the look and take the body colour.
        Assert.All(front.BodyRenderers.Concat(front.EarsRenderers), r => Assert.Equal(new KitColor(90, 60, 40), KitColor.FromColor(r.Color)));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_new_character_wears_the_default_underwear()
    {
        // No look is applied here, so what is checked is how a character starts out. Single also
        // demands exactly one underwear renderer per view.
        var character = NewCharacter();
        Assert.All(character.Views, v => Assert.Contains("/MaleUnderwear/", v.UnderwearRenderers.Single().Sprite!.Name, StringComparison.Ordinal));
        Assert.Equal(new KitColor(120, 100, 80), KitColor.FromColor(character.Front.UnderwearRenderers.Single().Color));
    }

    [Fact]
    public void Empty_hair_and_eyebrows_draw_nothing()
    {
        var character = NewCharacter();

        new CharacterAppearance { Hair = "", Eyebrows = "" }.Setup(character);

        Assert.All(character.Views, v => Assert.Null(v.HairRenderer!.Sprite));
        Assert.Null(character.Views.First().EyebrowsRenderer!.Sprite);
        // Eyes keep their default, which shows that the empty names cleared their own parts and
        // not the whole face.
        Assert.NotNull(character.Views.First().EyesRenderer!.Sprite);
        Assert.Empty(Warnings);
    }

    [Theory]
    [InlineData("Hair", "Pellwyn/Hair/BuzzCut/FrontHair")]
    [InlineData("Eyes", "Pellwyn/Eyes/Boy/FrontEyes")]
    [InlineData("Body", "Pellwyn/Body/HumanPants/FrontHead")]
    public void A_name_no_entry_has_is_drawn_as_the_default_with_a_warning(string part, string drawn)
    {
        var look = new CharacterAppearance();
        // Set by reflection, so the test data must match the name of a public field exactly;
        // GetField gives null for anything else.
        typeof(CharacterAppearance).GetField(part)!.SetValue(look, "Unheard");
        var character = NewCharacter();

        look.Setup(character);

        var front = character.Views.First();
        // The body is spread over several renderers, and the head stands for them all here.
        var renderer = part switch { "Hair" => front.HairRenderer!, "Eyes" => front.EyesRenderer!, _ => front.BodyRenderers.First(r => r.Name == "Head") };
        Assert.Equal(drawn, renderer.Sprite!.Name);
        // One warning for the whole character, not one per view.
        Assert.Single(Warnings, w => w.Contains("'Unheard'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_goblin_look_is_drawn_from_the_goblin_collection()
    {
        var goblin = NewCharacter(SpriteCollection.Goblin);

        // All seven names are given, so no human default is looked up among the goblin sprites.
        new CharacterAppearance { Body = "Type1", Ears = "Type4", Eyes = "Type4", Mouth = "Type6", Hair = "", Eyebrows = "", Underwear = "" }.Setup(goblin);

        Assert.Equal("Goblins/Eyes/Type4/FrontEyes", goblin.Views.First().EyesRenderer!.Sprite!.Name);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void The_hero_record_keeps_its_look_as_text()
    {
        var hero = new Humanoid();
        Assert.Equal(new CharacterAppearance().ToJson(), hero.Appearance.ToJson());

        // Assigning the look rewrites the JSON text, and the next read parses that text again.
        hero.Appearance = new CharacterAppearance { Hair = "Pigtail" };
        Assert.Contains("\"Pigtail\"", hero.AppearanceJson);
        Assert.Equal("Pigtail", hero.Appearance.Hair);

        var json = Newtonsoft.Json.JsonConvert.SerializeObject(hero);
        // The closing quote and colon matter: they keep the search from matching the
        // AppearanceJson member, which is meant to be saved.
        Assert.DoesNotContain("\"Appearance\":", json);
    }

    [Fact]
    public void An_unreadable_stored_look_shows_the_default_and_is_kept()
    {
        // The text breaks off in the middle. Reading it must give the default look without writing
        // it back, so the stored text survives, and the warning names the hero by id.
        var hero = new Humanoid { Id = "Broken", AppearanceJson = "{\"Hair\":" };

        var look = hero.Appearance;

        Assert.Equal("BuzzCut", look.Hair);
        Assert.Equal("{\"Hair\":", hero.AppearanceJson);
        Assert.Contains(Warnings, w => w.Contains("Broken", StringComparison.Ordinal));
    }

    [Fact]
    public void The_preset_heroes_looks_read_as_kit_looks()
    {
        foreach (var hero in StartHeroes())
        {
            var look = hero.Appearance;
            // Exact equality means the stored texts already use the field order and colour form
            // that ToJson writes.
            Assert.Equal(hero.AppearanceJson, look.ToJson());
            Assert.Equal(new KitColor(255, 200, 120), look.BodyColor);
        }

        // Picks the hero by position, so reordering the preset heroes breaks these two checks.
        Assert.Equal("FemaleUnderwearType2", StartHeroes()[2].Appearance.Underwear);
        Assert.Equal(new KitColor(255, 140, 100), StartHeroes()[2].Appearance.UnderwearColor);
        Assert.Empty(Warnings);
    }
}
