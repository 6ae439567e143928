/*
 * Saves a dressed character as JSON and checks the text against a stored file, through a load into
 * a fresh character, with unknown names, with broken input and through a direct copy. Most tests
 * start from DressedThief, so a change to that outfit also changes the golden text and the names
 * that are replaced in it. The silent flag of LoadFromJson decides whether unreadable text throws.
 */
using System.Runtime.CompilerServices;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts;
using Corvatch.Common.Enums;

namespace Assets.Quorvale.Scripts.Tests.Kits;

/// <summary>The saved form of a character is stored by players' profiles, so its text is pinned by a golden file.</summary>
public class SaveFormTests : KitTest
{
    /// <summary>
    /// The compiler fills in the path of this source file, so the golden folder is found beside the
    /// source and not in the build output. Call it without an argument.
    /// </summary>
    private static string GoldenFile([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "golden", "character4d.json");

    private static Character4D DressedThief()
    {
        var thief = StartHeroes().Single(h => h.Nickname == Assets.Quorvale.Scripts.Enums.Nickname.Thief);
        var character = NewCharacter();
        // The outfit goes on first; the helmet and the expression are then laid over it, so the
        // saved text holds more than the hero's plain look.
        foreach (var view in character.Views) CharacterInventorySetup.Setup(view, thief.Equipped, thief.Appearance);
        character.EquipHelmet(NewItem("DarnedBandana"));
        foreach (var view in character.Views) view.SetExpression("Angry");
        return character;
    }

    [Fact]
    public void The_saved_form_matches_the_golden_file()
    {
        var json = DressedThief().ToJson();

        // With the variable set to 1 the file is rewritten before it is compared, so that run
        // accepts the current output. The added newline is trimmed again on reading.
        if (Environment.GetEnvironmentVariable("TOLLIVAR_UPDATE_GOLDEN") == "1") File.WriteAllText(GoldenFile(), json + "\n");
        Assert.Equal(File.ReadAllText(GoldenFile()).TrimEnd('\n'), json);
    }

    [Fact]
    public void A_loaded_character_looks_and_saves_as_the_original()
    {
        var original = DressedThief();
        var copy = NewCharacter();

        copy.LoadFromJson(original.ToJson(), false);

        Assert.Equal(original.ToJson(), copy.ToJson());
        for (var v = 0; v < 4; v++)
        {
            var a = original.Views.ElementAt(v).PartsInOrder;
            var b = copy.Views.ElementAt(v).PartsInOrder;
            for (var i = 0; i < a.Count; i++)
            {
                // Compares by reference: loading has to find the very same sprite object, not one
                // that merely looks alike.
                Assert.Same(a[i].Renderer.Sprite, b[i].Renderer.Sprite);
                Assert.Equal(a[i].Renderer.Color, b[i].Renderer.Color);
            }
        }

        Assert.Empty(Warnings);
    }

    [Fact]
    public void Names_no_entry_has_are_drawn_as_defaults_with_warnings()
    {
        // Replace does nothing when the text is absent, so the thief must really have this hair
        // and this dagger for the test to mean anything.
        var json = DressedThief().ToJson().Replace("Basic.FringeUp", "Basic.Vanished").Replace("Basic.StolenDagger", "Old.Dagger");
        var character = NewCharacter();

        character.LoadFromJson(json, false);

        // Unknown hair falls back to a default picture, while an unknown weapon leaves the hand
        // empty. The untouched second weapon still loads, and the two bad names account for the
        // two warnings.
        Assert.Equal("Pellwyn/Hair/BuzzCut/FrontHair", character.Front.Hair!.Name);
        Assert.Null(character.Front.PrimaryWeapon);
        Assert.NotNull(character.Front.SecondaryWeapon);
        Assert.True(Warnings.Count == 2, string.Join("\n", Warnings));
    }

    [Fact]
    public void Unreadable_text_fails_loudly_or_leaves_the_character_alone_when_silent()
    {
        var character = NewCharacter();
        character.EquipBow(Humans.Bow.Single(e => e.Name == "FathersBow").Sprites);
        var before = character.ToJson();

        Assert.Throws<InvalidDataException>(() => character.LoadFromJson("{\"Version\":", false));
        character.LoadFromJson("not json", true);

        // Covers both failed loads: neither the one that threw nor the silent one may have changed
        // the character.
        Assert.Equal(before, character.ToJson());
        Assert.Equal(WeaponType.Bow, character.WeaponType);
        Assert.Single(Warnings);
    }

    [Fact]
    public void Copying_a_character_takes_its_look_and_outfit()
    {
        var original = DressedThief();
        var copy = NewCharacter();

        copy.CopyFrom(original);

        Assert.Equal(original.ToJson(), copy.ToJson());
    }
}
