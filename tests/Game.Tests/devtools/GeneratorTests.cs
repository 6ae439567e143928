/*
 * Dresses bare characters from a small sprite collection and reads the outcome back by tracing
 * each worn sprite to its entry name. Equip puts on the parts that a set names, while Dress also
 * gives hair, eyes and a visible shadow. A part that cannot be found is only a warning, but a
 * collection or character that the generator cannot work with raises an exception.
 */
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Quorvale.Scripts.Excluded.CharacterGenerator;
using Corvatch.Common;
using Corvatch.Common.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.DevTools;

public class GeneratorTests : GameTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a test may empty or spoil
    /// this collection without touching the others.
    /// </summary>
    private readonly SpriteCollection _collection = new("Test");

    /// <summary>
    /// Cap is added to the Armor list because helmets are looked up there as well. Hair has an
    /// entry outside the Basic set and Eyes has an Undead one, which the test over many seeds
    /// needs.
    /// </summary>
    public GeneratorTests()
    {
        Add("Hair", "Short");
        Add("Hair", "Long", "Extra");
        Add("Eyes", "Round");
        Add("Eyes", "Hollow", "Undead");
        Add("Armor", "Leather");
        Add("Armor", "Cap");
        Add("Shield", "Buckler");
        Add("MeleeWeapon1H", "Sword");
        Add("MeleeWeapon2H", "Maul");
        Add("Bow", "Longbow");
    }

    /// <summary>
    /// The weapon type changes only when a weapon is really put on, so a bow that is not found
    /// leaves Melee1H. A found bow still shows an empty weapon here, because its sprites go to
    /// CompositeWeapon and not to PrimaryWeapon. Paired puts nothing on and gives no warning.
    /// </summary>
    public static TheoryData<CharacterEquipment, string, WeaponType, string[]> Sets => new()
    {
        { new CharacterEquipment(), "armor: helmet: shield: weapon:", WeaponType.Melee1H, Array.Empty<string>() },
        { new CharacterEquipment("Leather", "Cap", "Buckler", "Sword"), "armor:Leather helmet:Cap shield:Buckler weapon:Sword", WeaponType.Melee1H, Array.Empty<string>() },
        // The two-handed weapon after the shield takes the shield off again.
        { new CharacterEquipment(Shield: "Buckler", Weapon: "Maul", WeaponType: WeaponType.Melee2H), "armor: helmet: shield: weapon:Maul", WeaponType.Melee2H, Array.Empty<string>() },
        { new CharacterEquipment(Weapon: "Longbow", WeaponType: WeaponType.Bow), "armor: helmet: shield: weapon:", WeaponType.Bow, Array.Empty<string>() },
        { new CharacterEquipment(Weapon: "Sword", WeaponType: WeaponType.Paired), "armor: helmet: shield: weapon:", WeaponType.Melee1H, Array.Empty<string>() },
        { new CharacterEquipment("Robe", "Crown", "Tower", "Axe"), "armor: helmet: shield: weapon:", WeaponType.Melee1H,
            new[] { "Armor not found: Robe", "Helmet not found: Crown", "Shield not found: Tower", "Weapon not found: Axe" } },
        { new CharacterEquipment(Weapon: "Axe", WeaponType: WeaponType.Bow), "armor: helmet: shield: weapon:", WeaponType.Melee1H, new[] { "Weapon not found: Axe" } },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Each_set_is_worn_and_each_missing_part_warned(CharacterEquipment set, string worn, WeaponType type, string[] warnings)
    {
        var character = NewCharacter(shadows: 1);

        Generator.Dress(character, set, _collection, new EngineRandom(7));

        Assert.Equal(worn, Worn(character));
        Assert.Equal(type, character.WeaponType);
        Assert.Equal(warnings, Warnings);
        Assert.NotNull(character.Hair);
        // NewCharacter leaves the shadow inactive, so Dress must have switched it on.
        Assert.True(character.SceneObject.FindChild("Shadow")!.ActiveSelf);
        if (set.WeaponType == WeaponType.Bow && warnings.Length == 0) Assert.Equal("Longbow", _collection.FindEntryOf(character.CompositeWeapon[0])!.Name);
    }

    /// <summary>
    /// This is the reverse of the order within one set, where the weapon comes last and wins. Here
    /// the second call names no weapon, yet the Maul goes and the type falls back to Melee1H.
    /// </summary>
    [Fact]
    public void A_shield_over_a_two_handed_weapon_takes_the_weapon_and_makes_the_character_one_handed()
    {
        var character = NewCharacter(shadows: 1);
        Generator.Equip(character, new CharacterEquipment(Weapon: "Maul", WeaponType: WeaponType.Melee2H), _collection);

        Generator.Equip(character, new CharacterEquipment(Shield: "Buckler"), _collection);

        Assert.Equal("armor: helmet: shield:Buckler weapon:", Worn(character));
        Assert.Equal(WeaponType.Melee1H, character.WeaponType);
    }

    /// <summary>
    /// The seeds are fixed, so a result repeats from run to run. Eyes must be Round for all forty,
    /// as Hollow is Undead, while both hair names must turn up at least once.
    /// </summary>
    [Fact]
    public void Eyes_never_come_from_the_undead_set_and_hair_from_any()
    {
        var hair = new HashSet<string>();
        for (var seed = 0; seed < 40; seed++)
        {
            var character = NewCharacter(shadows: 1);
            Generator.Dress(character, new CharacterEquipment(), _collection, new EngineRandom(seed));
            Assert.Equal("Round", _collection.FindEntryOf(character.Expressions[0].Eyes)!.Name);
            hair.Add(_collection.FindEntryOf(character.Hair)!.Name);
            character.SceneObject.Destroy();
        }

        // A HashSet promises no order, so the names are sorted before comparing.
        Assert.Equal(new[] { "Long", "Short" }, hair.Order());
    }

    [Theory]
    [InlineData("hair", 1, "no hair")]
    [InlineData("eyes", 1, "no eyes")]
    [InlineData("", 0, "exactly one renderer named Shadow")]
    [InlineData("", 2, "exactly one renderer named Shadow")]
    [InlineData("twice", 1, "occurs twice")]
    public void A_collection_the_generator_cannot_use_stops_it(string broken, int shadows, string message)
    {
        if (broken == "hair") _collection.Hair.Clear();
        // Leaves only the Undead eyes, so the list is not empty and yet offers nothing to pick.
        if (broken == "eyes") _collection.Eyes.RemoveAll(e => e.Collection != "Undead");
        if (broken == "twice") Add("Armor", "Leather");
        var character = NewCharacter(shadows);

        var error = Assert.Throws<InvalidOperationException>(() => Generator.Dress(character, new CharacterEquipment("Leather"), _collection, new EngineRandom(1)));
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// Every entry gets a sprite of its own, which lets FindEntryOf lead from a worn sprite back to
    /// one name.
    /// </summary>
    private void Add(string list, string name, string set = "Basic") =>
        _collection.Add(list, name, list + "/" + name, new List<Sprite> { new(new Texture(2, 2), new RectInt(0, 0, 2, 2), new System.Numerics.Vector2(0.5f, 0.5f), 100f, name) }, set);

    /// <summary>
    /// The single expression is needed because the eyes are read from Expressions[0]. The number of
    /// shadows is a parameter so that none or two can be tried.
    /// </summary>
    private static Character NewCharacter(int shadows)
    {
        var character = new SceneObject("Character").AddComponent<Character>();
        character.Expressions.Add(new Expression { Name = "Default" });
        for (var i = 0; i < shadows; i++)
        {
            var shadow = new SceneObject("Shadow", character.SceneObject).AddComponent<SpriteRenderer>();
            shadow.SceneObject.SetActive(false);
        }

        return character;
    }

    /// <summary>
    /// An empty slot prints nothing after its colon, while a sprite unknown to the collection
    /// prints "?", so the two cannot be confused in a failed comparison.
    /// </summary>
    private string Worn(Character c)
    {
        string Name(Sprite? s) => s == null ? "" : _collection.FindEntryOf(s)?.Name ?? "?";
        return $"armor:{Name(c.Armor.FirstOrDefault())} helmet:{Name(c.Helmet)} shield:{Name(c.Shield.FirstOrDefault())} weapon:{Name(c.PrimaryWeapon)}";
    }
}
