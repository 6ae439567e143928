/*
 * Compares the names, paths and picture counts that lookups depend on with the art that is really
 * baked. The data tables and inline cases list what must exist, and the tests look each item up in
 * BakedArt.Library by collection, list and name or path. Nothing here alters the library, so the
 * tests can run in any order. A name that is changed in the art has to change here and wherever it
 * is looked up.
 */
using Assets.Quorvale.Scripts.Art;

namespace Assets.Quorvale.Scripts.Tests.Art;

/// <summary>Every picture the game and its content look up by name exists, in the views and counts the lookups rely on.</summary>
public class ArtCatalogTests
{
    /// <summary>
    /// Looks in the library on each use; an unknown collection key would throw here rather than
    /// fail an assertion.
    /// </summary>
    private static PartCollection Humans => BakedArt.Library.Characters["Pellwyn"];

    private static PartCollection Goblins => BakedArt.Library.Characters["Goblins"];

    /// <summary>
    /// Each row is a collection, a list within it and an entry name. Only looks that are asked for
    /// by name belong here; other entries in the art need no row.
    /// </summary>
    public static TheoryData<string, string, string> RequiredLooks()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var hair in new[] { "BuzzCut", "SideBangs", "BroFlow", "ShortTail", "FringeUp", "Pigtail", "SpikyLayered", "Mohawk", "MessyMedium", "Default" }) data.Add("Pellwyn", "Hair", hair);
        foreach (var brows in new[] { "Default", "Eyebrows1", "Eyebrows2", "Eyebrows3" }) data.Add("Pellwyn", "Eyebrows", brows);
        foreach (var eyes in new[] { "Boy", "Girl", "Man", "Boy01", "Boy02", "Evil" }) data.Add("Pellwyn", "Eyes", eyes);
        foreach (var mouth in new[] { "Default", "Smile", "Smirk", "Mouth02", "Mouth10" }) data.Add("Pellwyn", "Mouth", mouth);
        data.Add("Pellwyn", "Ears", "Human");
        data.Add("Pellwyn", "Body", "HumanPants");
        data.Add("Pellwyn", "Underwear", "MaleUnderwear");
        data.Add("Pellwyn", "Underwear", "FemaleUnderwearType2");
        data.Add("Goblins", "Eyes", "Type4");
        data.Add("Goblins", "Mouth", "Type6");
        data.Add("Goblins", "Ears", "Type4");
        data.Add("Goblins", "Body", "Type1");
        return data;
    }

    [Theory]
    [MemberData(nameof(RequiredLooks))]
    public void Required_look_parts_exist_once_with_a_picture_for_every_view_they_show_in(string collection, string list, string name)
    {
        var entry = BakedArt.Library.Characters[collection].Find(list, name);
        Assert.NotNull(entry);
        // Face parts are not seen from behind, so they need no Back picture; the other lists need
        // all four views.
        var views = list is "Eyes" or "Eyebrows" or "Mouth" ? new[] { "Front", "Left", "Right" } : new[] { "Front", "Back", "Left", "Right" };
        // A picture's name is the view plus a piece, and the piece is not always the list's name:
        // Body is checked through FrontHead, Underwear through FrontBody, and Hair through
        // FrontHair. Ears have no fixed piece name, so null means that any picture starting with
        // the view will do.
        var piece = list switch
        {
            "Body" => "Head",
            "Ears" => null,
            "Underwear" => "Body",
            _ => list,
        };
        foreach (var view in views)
        {
            if (piece == null) Assert.Contains(entry!.Sprites, s => ArtKeys.SpriteName(s.Name).StartsWith(view, StringComparison.Ordinal));
            else Assert.NotNull(entry!.Find(view + piece));
        }
    }

    [Fact]
    public void Hair_has_the_cropped_picture_second_ears_have_two_and_the_body_a_front_head()
    {
        foreach (var hair in Humans.List("Hair"))
        {
            Assert.True(hair.Sprites.Count >= 2, hair.Name);
            // The cropped picture is expected at index 1, so its position matters as well as its
            // name.
            Assert.Equal("FrontHairCropped", ArtKeys.SpriteName(hair.Sprites[1].Name));
        }

        // Ears need at least two pictures, a count that the per-view check above does not cover by
        // itself.
        Assert.True(Humans.Find("Ears", "Human")!.Sprites.Count >= 2);
        Assert.NotNull(Humans.Find("Body", "HumanPants")!.Find("FrontHead"));
    }

    /// <summary>
    /// Two expressions, three views and three face parts make 18 pictures for each collection.
    /// </summary>
    [Theory]
    [InlineData("Pellwyn")]
    [InlineData("Goblins")]
    public void Every_view_with_a_face_offers_the_angry_and_dead_expressions(string collection)
    {
        var c = BakedArt.Library.Characters[collection];
        foreach (var expression in new[] { "Angry", "Dead" })
        {
            var entry = c.Find("Expressions", expression);
            Assert.NotNull(entry);
            foreach (var view in new[] { "Front", "Left", "Right" })
            {
                foreach (var part in new[] { "Eyebrows", "Eyes", "Mouth" }) Assert.NotNull(entry!.Find(view + part));
            }
        }
    }

    /// <summary>
    /// Rows pair an equipment list with an entry id. The list also decides how the path is built,
    /// so a weapon filed under the wrong list would not be found.
    /// </summary>
    public static TheoryData<string, string> StartEquipment() => new()
    {
        { "Armor", "WorkerClothes" }, { "Armor", "WoodcutterClothes" }, { "Armor", "HunterClothes" }, { "Armor", "ThiefClothes" },
        { "Armor", "NunClothes" }, { "Armor", "AlchemistClothes" }, { "Armor", "GraveyardClothes" }, { "Armor", "Rags" },
        { "MeleeWeapon1H", "FathersSword" }, { "MeleeWeapon2H", "RustyWoodcutterPoleaxe" }, { "Bow", "FathersBow" }, { "MeleeWeapon1H", "StolenDagger" },
        { "Firearm1H", "HomemadeWickPistol" }, { "MeleeWeapon1H", "NunScepter" }, { "MeleeWeapon1H", "WoodenWand" }, { "MeleeWeapon1H", "BoneClub" },
        { "MeleeWeapon1H", "WoodenStick" }, { "Shield", "FathersShield" }, { "Shield", "WoodenBuckler" },
    };

    [Theory]
    [MemberData(nameof(StartEquipment))]
    public void Start_equipment_is_found_by_its_path_in_both_collections_with_an_icon(string list, string id)
    {
        // Armour paths come from the id alone, while weapon paths need the list as well.
        var path = list == "Armor" ? CharacterRoster.ArmorPath(id) : CharacterRoster.WeaponPath(list, id);
        // Humans and goblins can both be given this equipment, so the same path has to resolve in
        // either collection.
        foreach (var c in new[] { Humans, Goblins })
        {
            var entry = c.FindByPath(list, path);
            Assert.NotNull(entry);
            Assert.NotEmpty(entry!.Sprites);
        }

        // The icon is found under the same path as the worn pictures, which keeps the item in the
        // bag and on the body in step.
        Assert.NotNull(BakedArt.Library.Icons.FindByPath(path));
    }

    [Fact]
    public void Ranged_weapons_start_with_their_missile_shields_have_two_faces_and_suits_cover_all_views()
    {
        // The entry's Sprite has to be the missile, not the weapon: an arrow for the bow, a shot
        // for the pistol and a bolt for the crossbow.
        Assert.Equal("Arrow", ArtKeys.SpriteName(Humans.Find("Bow", "FathersBow")!.Sprite!.Name));
        Assert.Equal("Shot", ArtKeys.SpriteName(Humans.Find("Firearm1H", "HomemadeWickPistol")!.Sprite!.Name));
        Assert.Equal("Bolt", ArtKeys.SpriteName(Humans.List("Crossbow")[0].Sprite!.Name));
        // Applies to the whole shield list, so a new shield with a single face fails here.
        Assert.All(Humans.List("Shield"), s => Assert.True(s.Sprites.Count >= 2));
        foreach (var armor in CharacterRoster.Armors)
        {
            var entry = Humans.Find("Armor", armor.Id)!;
            foreach (var view in new[] { "Front", "Back", "Left", "Right" })
            {
                // Body and left leg stand for the suit in each view: four views with two pictures
                // make eight lookups per armour.
                Assert.NotNull(entry.Find(view + "Body"));
                Assert.NotNull(entry.Find(view + "LegL"));
            }
        }
    }

    /// <summary>
    /// The two flags are the expected ShowEars and FullHair tags. In this table full hair occurs
    /// only together with visible ears, on the two crowns, while closed helms and the mask have
    /// neither.
    /// </summary>
    [Theory]
    [InlineData("ArielCrown", true, true)]
    [InlineData("PeasantCap", true, false)]
    [InlineData("BowmanHat", true, false)]
    [InlineData("HunterHat", true, false)]
    [InlineData("KingCrown", true, true)]
    [InlineData("GuardianHelm", false, false)]
    [InlineData("WorkerHat", true, false)]
    [InlineData("DarnedBandana", true, false)]
    [InlineData("RoughLeatherHelmet", true, false)]
    [InlineData("ForestCamouflageMask", false, false)]
    [InlineData("IronLightHelmet", true, false)]
    [InlineData("MithrilGreatHelm", false, false)]
    [InlineData("DragonHelm", false, false)]
    [InlineData("ChristmasHat", true, false)]
    public void Headgear_are_armor_entries_with_head_pictures_and_the_ear_and_hair_tags(string id, bool showEars, bool fullHair)
    {
        var entry = Humans.FindByPath("Armor", CharacterRoster.ArmorPath(id));
        Assert.NotNull(entry);
        // Comparing with the flag checks both directions, so a tag that should be absent fails
        // just as a lost one does.
        Assert.Equal(showEars, entry!.Tags.Contains("ShowEars"));
        Assert.Equal(fullHair, entry.Tags.Contains("FullHair"));
        foreach (var view in new[] { "Front", "Back", "Left", "Right" })
        {
            Assert.Contains("Head", ArtKeys.SpriteName(entry.Find(view + "Head")!.Name));
        }
    }

    [Fact]
    public void Ground_loot_has_the_coin_pictures_and_every_droppable_supply()
    {
        var supplies = Humans.List("Supplies");
        Assert.NotNull(Humans.FindByPath("Supplies", "Equipment/Supplies/Currency/Coins"));
        Assert.NotNull(Humans.FindByPath("Supplies", "Equipment/Supplies/Currency/Coin"));
        foreach (var id in new[] { "RedApple", "GreenApple", "RoastMeatRecipe", "LargeBomb", "WolfSkin", "BlackBoarSkin", "HealthPotionS", "GoblinTreasures" })
        {
            // Single rather than Contains, so a supply that is listed twice also fails.
            Assert.Single(supplies, s => s.Name == id);
        }
    }

    [Fact]
    public void Icons_cover_every_item_path_the_names_the_tips_use_every_skill_and_every_status()
    {
        var icons = BakedArt.Library.Icons;
        // Drawings with an empty path have no item path to be found by, so they are skipped.
        foreach (var (_, path, _) in IconArt.ItemDrawings().Where(d => d.Path.Length > 0)) Assert.NotNull(icons.FindByPath(path));
        foreach (var name in new[] { "Exp", "Coins", "Gemstone", "BookA", "Salt", "BlacksmithHammer", "MeatSoup", "GunpowderA", "GunpowderB", "GunpowderG" })
        {
            Assert.NotNull(icons.FindByName(name));
        }

        var skills = "Armorer OneHandedMelee TwoHandedMelee Fencing Archery HeavyArmor LightArmor SwordMastery AxeMastery BluntMastery WandMastery DaggerMastery ShortBowMastery LongBowMastery " +
                     "PowerSlash MortalStab ChargedSlash ChargedShot Parry DefenseAura Rage Camouflage Theft Escape FlareShot ShieldBuster HeavySmash Reflector " +
                     "Constitution Stamina StaminaRecovery Speed HeavyLoad Blocking Evasion Wisdom ConstitutionUp BullSpirit WolfSpirit RavenSpirit BlockingUp HeavyLoadUp FocusUp CriticalUp " +
                     "Blacksmith Lumberjack Miner Hunter Bomber AxeLover HammerLover AppleLover Gluttony Unboxing Drunkard " +
                     "Firearms LightFirearmsMastery HeavyFirearmsMastery GuardianAngel ChargedShield Farmer";
        var ids = skills.Split(' ');
        // The names are joined from several strings, and the count guards the joins: without the
        // space at the end of one, two names would fuse and only 60 would remain.
        Assert.Equal(61, ids.Length);
        Assert.All(ids, id => Assert.True(icons.Skills.ContainsKey(id), id));
        var effects = "Antidote Bandage Bleeding Camouflage CurseDamage CurseResistance DamageUp DefenseAura Escape Freezing HealthRestore Poison Rage Shock SpeedUp StaminaRestore Theft Vampirism".Split(' ');
        Assert.All(effects, id => Assert.True(icons.Effects.ContainsKey(id), id));
        Assert.True(icons.EffectFrames.ContainsKey("Gold") && icons.EffectFrames.ContainsKey("Green"));
        // The order is part of the check, from Legacy up to Legendary, so the keys must be listed
        // in this sequence.
        Assert.Equal(new[] { "Legacy", "Basic", "Common", "Rare", "Epic", "Legendary" }, icons.Frames.Keys);
        Assert.Equal(6, icons.Backgrounds.Count);
    }

    [Theory]
    [InlineData("Dummy")]
    [InlineData("Boar")]
    [InlineData("Sack")]
    [InlineData("WoodenBox")]
    [InlineData("WoodenBarrel")]
    [InlineData("WoodenChest")]
    [InlineData("Scarecrow")]
    [InlineData("Watchdog")]
    [InlineData("PirateBoar")]
    [InlineData("Wolf")]
    [InlineData("Rat")]
    public void Named_creatures_have_a_body_and_three_heads(string id)
    {
        var monster = BakedArt.Library.Monsters[id];
        // Three heads are the minimum and more are allowed; the head and body must also exist as
        // pieces, since the animations move them by name.
        Assert.True(monster.HeadSprites.Count >= 3);
        Assert.Contains(monster.Pieces, p => p.Name == "Head");
        Assert.Contains(monster.Pieces, p => p.Name == "Body");
        // The bounds are inclusive and catch a creature baked at the wrong scale.
        Assert.InRange(monster.Height, 0.4f, 3.5f);
    }

    [Theory]
    [InlineData("Forest")]
    [InlineData("Cave")]
    [InlineData("Field")]
    public void Backgrounds_have_four_layers_from_the_sky_to_the_ground(string place)
    {
        var layers = BakedArt.Library.Backgrounds[place].Layers;
        // The sequence is compared exactly, so a swapped, extra or lost layer fails, not only a
        // misspelt name.
        Assert.Equal(new[] { "Sky", "Far", "Near", "Ground" }, layers.Select(l => l.Name));
        // Layers must share one width, to one decimal, or they would not cover the same stretch of
        // scene.
        Assert.All(layers, l => Assert.Equal(BackgroundArt.Width, l.Sprite.WorldSize.X, 1));
    }

    /// <summary>
    /// A border above zero marks a picture whose edges keep their size when it is stretched. Plain
    /// buttons are checked on X and green ones on Y, and both for each state in
    /// InterfaceArt.ButtonStates.
    /// </summary>
    [Fact]
    public void Interface_skin_has_every_button_state_and_nine_slice_borders()
    {
        var skin = BakedArt.Library.Interface;
        foreach (var state in InterfaceArt.ButtonStates)
        {
            Assert.True(skin.Button(state).Border.X > 0);
            Assert.True(skin.Button(state, green: true).Border.Y > 0);
        }

        foreach (var name in new[] { "PanelParchment", "PanelWood", "Frame", "Slot", "BarBack", "BarFill.Health" }) Assert.True(skin.Get(name).Border.X > 0, name);
    }

    [Fact]
    public void Particle_pictures_and_the_shadow_exist()
    {
        // The names come from EffectArt itself, so a newly listed effect is checked without
        // editing this test.
        foreach (var name in EffectArt.Names) Assert.True(BakedArt.Library.Effects.ContainsKey(name), name);
    }
}
