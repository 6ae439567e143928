/*
 * Covers the rules by which pieces of gear push one another out on a character: a shield against a
 * pair or a bow, a bow against sword and shield, a helmet against ears and hair. The tests equip
 * through the whole character, in a set order, since the later piece wins. They then read both the
 * stored fields and the renderers' sprites in each view, because the two could drift apart.
 * Weapons and shields go in as sprites from the human collection, helmets and armour as items.
 */
using Assets.Lattimer.Common.CharacterScripts;
using Corvatch.Common;
using Corvatch.Common.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Kits;

public class EquipTests : KitTest
{
    /// <summary>
    /// Single throws on a missing or doubled name, so a change in the art shows up here and not as
    /// a puzzling equip failure.
    /// </summary>
    private static Sprite Blade(string id) => Humans.MeleeWeapon1H.Single(e => e.Name == id).FindSprite("Weapon")!;

    private static List<Sprite> ShieldSprites => Humans.Shield.Single(e => e.Name == "FathersShield").Sprites;

    private static List<Sprite> BowSprites => Humans.Bow.Single(e => e.Name == "FathersBow").Sprites;

    [Fact]
    public void A_shield_keeps_the_main_blade_of_a_pair_and_drops_the_second()
    {
        var character = NewCharacter();
        character.EquipMeleeWeaponPaired(Blade("FathersSword"), Blade("StolenDagger"));
        Assert.Equal(WeaponType.Paired, character.WeaponType);

        character.EquipShield(ShieldSprites);

        Assert.All(character.Parts, v =>
        {
            // The lookup hands out the same sprite object each time, which is what lets Same
            // compare it with the one equipped earlier.
            Assert.Same(Blade("FathersSword"), v.PrimaryWeapon);
            Assert.Null(v.SecondaryWeapon);
            // With the second blade gone the type must fall from Paired to Melee1H, or it would
            // describe a weapon no longer held.
            Assert.Equal(WeaponType.Melee1H, v.WeaponType);
            Assert.NotNull(v.ShieldRenderers.Single().Sprite);
        });
    }

    [Fact]
    public void A_shield_drops_a_bow_and_every_weapon()
    {
        var character = NewCharacter();
        character.EquipBow(BowSprites);
        Assert.Equal(WeaponType.Bow, character.WeaponType);
        // A bow is stored in CompositeWeapon, yet one of its sprites, the one named "Bow", is
        // drawn by the primary weapon renderer.
        Assert.All(character.Parts, v => Assert.Equal("Bow", ArtName(v.PrimaryWeaponRenderer!.Sprite)));

        character.EquipShield(ShieldSprites);

        Assert.All(character.Parts, v =>
        {
            Assert.Null(v.PrimaryWeapon);
            Assert.Null(v.SecondaryWeapon);
            Assert.Empty(v.CompositeWeapon);
            Assert.Null(v.PrimaryWeaponRenderer!.Sprite);
            // Empty hands still have a type: once the bow is gone it is Melee1H.
            Assert.Equal(WeaponType.Melee1H, v.WeaponType);
        });
    }

    [Fact]
    public void A_bow_takes_both_hands()
    {
        var character = NewCharacter();
        character.EquipMeleeWeapon1H(Blade("FathersSword"));
        character.EquipShield(ShieldSprites);

        character.EquipBow(BowSprites);

        Assert.All(character.Parts, v =>
        {
            // PrimaryWeapon stays null while a bow is held, so code that asks whether the
            // character is armed must look at CompositeWeapon as well.
            Assert.Null(v.PrimaryWeapon);
            Assert.Empty(v.Shield);
            Assert.Null(v.ShieldRenderers.Single().Sprite);
            Assert.Equal(BowSprites, v.CompositeWeapon);
        });
        // The animator keeps its own integer for the weapon type, which has to follow the change
        // on the views.
        Assert.Equal(CharacterAnimations.BowWeaponType, character.Animator.GetInteger("WeaponType"));
    }

    /// <summary>
    /// The flags are independent: GuardianHelm sets both, PeasantCap crops hair but leaves the
    /// ears, KingCrown does neither.
    /// </summary>
    [Theory]
    [InlineData("GuardianHelm", true, true)]
    [InlineData("PeasantCap", false, true)]
    [InlineData("KingCrown", false, false)]
    public void A_helmet_hides_ears_and_crops_hair_unless_its_tags_say_otherwise(string helmet, bool hidesEars, bool cropsHair)
    {
        var character = NewCharacter();
        new CharacterAppearance { Hair = "SideBangs" }.Setup(character);
        character.EquipHelmet(NewItem(helmet));

        foreach (var view in character.Views)
        {
            Assert.Equal(hidesEars, view.HideEars);
            Assert.Equal(cropsHair, view.CropHair);
            Assert.NotNull(view.HelmetRenderer!.Sprite);
            // Checked both ways: hidden ears have no sprite, and ears that are not hidden must
            // have one.
            Assert.All(view.EarsRenderers, r => Assert.Equal(hidesEars, r.Sprite == null));
            var hair = ArtName(view.HairRenderer!.Sprite);
            // Under a cropping helmet a view may show no hair at all, but never the full picture.
            // Otherwise the name must end in "Hair", which "HairCropped" does not.
            if (cropsHair) Assert.True(hair == null || hair.EndsWith("HairCropped", StringComparison.Ordinal), hair);
            else Assert.EndsWith("Hair", hair);
        }
    }

    [Fact]
    public void Taking_the_helmet_off_shows_ears_and_full_hair()
    {
        var character = NewCharacter();
        // This helmet sets both flags, so passing null afterwards has both to undo.
        character.EquipHelmet(NewItem("GuardianHelm"));

        character.EquipHelmet(null);

        foreach (var view in character.Views)
        {
            Assert.False(view.HideEars);
            Assert.False(view.CropHair);
            Assert.Null(view.Helmet);
            Assert.Null(view.HelmetRenderer!.Sprite);
            Assert.All(view.EarsRenderers, r => Assert.NotNull(r.Sprite));
            Assert.EndsWith("Hair", ArtName(view.HairRenderer!.Sprite));
        }
    }

    [Fact]
    public void Armour_is_found_by_the_items_path_and_a_missing_one_is_drawn_without()
    {
        var character = NewCharacter();
        character.EquipArmor(NewItem("WorkerClothes"));
        Assert.All(character.Views, v => Assert.NotNull(v.ArmorRenderers.First(r => r.Name == "ArmorBody").Sprite));

        // The new item has a valid record but a path without art. It is equipped over the worker
        // clothes, so the null sprites below also show that the old armour does not linger.
        var unpainted = Unpainted("RoughLightArmor");
        character.EquipArmor(NewItem(unpainted.Id));

        Assert.All(character.Views, v => Assert.All(v.ArmorRenderers.Where(r => r.Name.StartsWith("Armor", StringComparison.Ordinal)), r => Assert.Null(r.Sprite)));
        Assert.Contains(Warnings, w => w.Contains(unpainted.Path, StringComparison.Ordinal));
    }

    /// <summary>
    /// Cuts a sprite name to its last segment: "Pellwyn/Eyes/Girl/FrontEyes" gives "FrontEyes".
    /// Without a slash LastIndexOf returns -1, the slice starts at 0 and the whole name is kept.
    /// </summary>
    private static string? ArtName(Sprite? sprite) => sprite == null ? null : sprite.Name[(sprite.Name.LastIndexOf('/') + 1)..];
}
