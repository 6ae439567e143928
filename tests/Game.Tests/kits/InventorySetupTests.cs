/*
 * Exercises CharacterInventorySetup.Setup, which dresses one view from a list of items, together
 * with the lookups for sprites, icons and element colours. The list is the complete outfit:
 * whatever a later call leaves out is taken off. A missing picture does not throw but adds to the
 * inherited Warnings, whose exact text and order the tests compare. Icons and element colours are
 * reached through shared static instances, which the base class resets before and after each test.
 */
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Corvatch.Common;
using Corvatch.Common.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Kits;

public class InventorySetupTests : KitTest
{
    /// <summary>
    /// Index 3 is the right view. Each call builds a new character, so a test must keep the
    /// returned view to dress it twice.
    /// </summary>
    private static Character RightView() => NewCharacter().Views.ElementAt(3);

    /// <summary>
    /// The columns are nickname, weapon type, main weapon, off-hand weapon and whether a shield is
    /// shown. Thief keeps Melee1H although a pistol is in the off hand.
    /// </summary>
    public static TheoryData<string, WeaponType, string?, string?, bool> Heroes => new()
    {
        { "StoneHead", WeaponType.Melee1H, "FathersSword", null, true },
        { "OakStump", WeaponType.Melee2H, "RustyWoodcutterPoleaxe", null, false },
        { "HawkEye", WeaponType.Bow, "FathersBow", null, false },
        { "Thief", WeaponType.Melee1H, "StolenDagger", "HomemadeWickPistol", false },
        { "Nun", WeaponType.Melee1H, "NunScepter", null, true },
    };

    [Theory]
    [MemberData(nameof(Heroes))]
    public void A_start_hero_is_dressed_from_its_items(string nickname, WeaponType type, string? weapon, string? offHand, bool shield)
    {
        var hero = StartHeroes().Single(h => h.Nickname.ToString() == nickname);
        var view = RightView();

        CharacterInventorySetup.Setup(view, hero.Equipped, hero.Appearance);

        Assert.Equal(type, view.WeaponType);
        // The slashes on both sides demand a whole path segment, so a weapon whose name merely
        // contains the expected one does not pass.
        Assert.Contains("/" + weapon + "/", view.PrimaryWeaponRenderer!.Sprite!.Name, StringComparison.Ordinal);
        // With no off hand expected, the null must meet a null SecondaryWeapon. Otherwise the
        // third segment of the sprite name is compared, since index 2 is where the entry's name
        // stands.
        Assert.Equal(offHand, offHand == null ? view.SecondaryWeapon?.Name : view.SecondaryWeapon!.Name.Split('/')[2]);
        Assert.Equal(shield, view.ShieldRenderers.Single().Sprite != null);
        Assert.NotNull(view.ArmorRenderers.Single(r => r.Name == "ArmorBody").Sprite);
        // The renderer holds an engine colour and the appearance a KitColor, so the former is
        // converted back before comparing.
        Assert.Equal(hero.Appearance.UnderwearColor, KitColor.FromColor(view.UnderwearRenderers.Single().Color));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void Dressing_again_takes_off_what_is_no_longer_worn()
    {
        var view = RightView();
        // The first outfit fills the helmet, shield and blade slots; checking HideEars here makes
        // the later False a real change.
        CharacterInventorySetup.Setup(view, new List<Item> { NewItem("FathersShield"), NewItem("GuardianHelm"), NewItem("FathersSword") });
        Assert.True(view.HideEars);

        CharacterInventorySetup.Setup(view, new List<Item> { NewItem("FathersBow") });

        Assert.Null(view.HelmetRenderer!.Sprite);
        Assert.False(view.HideEars);
        Assert.Null(view.ShieldRenderers.Single().Sprite);
        Assert.Equal(WeaponType.Bow, view.WeaponType);
    }

    [Fact]
    public void Items_that_cannot_be_shown_are_skipped_with_warnings()
    {
        var unpainted = Unpainted("RoughSword");
        var view = RightView();

        // One item that can be drawn, one without art, one unknown id and one that is not worn.
        // The clothes must still appear, so a bad item may not stop the rest.
        CharacterInventorySetup.Setup(view, new List<Item> { NewItem("WorkerClothes"), NewItem(unpainted.Id), NewItem("NoSuchThing"), NewItem("RedApple") });

        Assert.NotNull(view.ArmorRenderers.Single(r => r.Name == "ArmorBody").Sprite);
        Assert.Null(view.PrimaryWeaponRenderer!.Sprite);
        // The unpainted sword causes two warnings, first from the path lookup and then from the
        // setup; the apple is passed over without one.
        Assert.Equal(new[] { "Sprite not found: " + unpainted.Path, $"Unable to equip {unpainted.Id} (no weapon sprite)", "Unable to equip NoSuchThing (unknown item)" }, Warnings);
    }

    /// <summary>
    /// The first row swaps the Helmet folder for Armor and drops the ".Helmet" ending; the second
    /// shows that an armour path comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Equipment/Helmet/PeasantCap.Helmet", "Equipment/Armor/PeasantCap")]
    [InlineData("Equipment/Armor/PeasantCap", "Equipment/Armor/PeasantCap")]
    public void Helmet_paths_lead_to_armour_entries(string path, string entryPath)
    {
        Assert.Equal(entryPath, CharacterInventorySetup.HelmetPath(path));
    }

    [Fact]
    public void A_missing_icon_shows_the_default_one_with_a_warning()
    {
        // Both sprites use the same white texture, so only comparing references can tell which one
        // was returned.
        var fallback = Sprite.Create(Texture.White, name: "Default");
        var apple = Sprite.Create(Texture.White, name: "Apple");
        var icons = new IconCollection("Pellwyn", fallback);
        icons.Add(new IconEntry("RedApple", "Equipment/Supplies/Food/RedApple", apple));
        IconCollection.Instances["Pellwyn"] = icons;

        Assert.Same(apple, IconCollection.Instances["Pellwyn"].GetIcon("Equipment/Supplies/Food/RedApple"));
        Assert.Same(fallback, icons.GetIcon("Equipment/Supplies/Food/Nothing"));
        Assert.Equal(new[] { "Icon not found: Equipment/Supplies/Food/Nothing" }, Warnings);
        Assert.Same(apple, icons.FindByName("RedApple"));
    }

    [Fact]
    public void Element_colours_come_from_the_scene_component_while_it_lives()
    {
        var holder = new SceneObject("Elements");
        // Only fire gets a colour here, so Explosion must come out white; 250, 10, 10 in
        // hexadecimal is FA0A0A.
        var elements = new ElementComponents { ColorFire = new KitColor(250, 10, 10) };
        holder.AddComponent(elements);

        Assert.Same(elements, ElementComponents.Instance);
        Assert.Equal(new Color32(250, 10, 10), elements.GetElementColor(ElementId.Fire));
        Assert.Equal(new Color32(255, 255, 255), elements.GetElementColor(ElementId.Explosion));
        Assert.Equal("FA0A0A", ElementColors.Hex(ElementId.Fire));

        holder.Destroy();
        // Instance is read only after a frame has run on the destroyed object; from then on the
        // colour lookup answers white and does not fail.
        Frames(1);
        Assert.Null(ElementComponents.Instance);
        Assert.Equal("FFFFFF", ElementColors.Hex(ElementId.Fire));
    }

    [Fact]
    public void Paths_find_the_one_entry_or_warn()
    {
        // The successful lookup must add no warning, as the list compared at the end holds just
        // the one for the second path.
        Assert.NotNull(Humans.Shield.FindSprite("Equipment/Shield/FathersShield"));
        Assert.Null(Humans.Shield.FindSprite("Equipment/Shield/Nothing"));
        Assert.Equal(new[] { "Sprite not found: Equipment/Shield/Nothing" }, Warnings);
    }
}
