/*
 * Builds a field of dressed characters for comparison by eye. Start uses the sets in Equipment, or
 * derives them with DefaultEquipment when there are none and a parameter record is loaded, then
 * clones the template once per set and passes the clone to Dress. Dress gives it hair, eyes and a
 * shadow, then Equip looks up each named part with Find and leaves the weapon to DressWeapon.
 * Deriving runs the opposite way: NamesOf dresses a spare view and reads entry names back from its
 * sprites. The parts go on in a fixed order, because the shield and weapon steps change what
 * earlier steps left.
 */
using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Data;
using Corvatch.Common;
using Corvatch.Common.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Excluded.CharacterGenerator;

/// <summary>
/// Fills a grid with one character per equipment set, each with random hair and eyes, so sets can be judged side
/// by side. A part the collection lacks is warned about and left off; a collection the generator cannot work with
/// (a name twice in a list, no hair, no eyes outside the undead set, not exactly one shadow) stops it.
/// </summary>
public sealed class Generator : Component
{
    /// <summary>
    /// Optional parent of the clones; without it they go under this component's own transform.
    /// </summary>
    public Transform? Grid;
    public Character? CharacterTemplate;
    /// <summary>
    /// Sets placed here before Start are used as they are; only an empty list is filled with the
    /// derived ones.
    /// </summary>
    public List<CharacterEquipment> Equipment = new();

    /// <summary>Characters per row of the grid and the distance between cells, in world units.</summary>
    public int Columns = 8;
    public Vector2 Cell = new(2f, 3.2f);

    /// <summary>
    /// Start reads this before it makes anything, so a missing human collection stops the run with
    /// no characters made.
    /// </summary>
    public SpriteCollection SpriteCollection => SpriteCollection.Instances.GetValueOrDefault(SpriteCollection.Human)
                                               ?? throw new InvalidOperationException("Sprite collection missed: " + SpriteCollection.Human + ".");

    /// <summary>The characters made so far, in order.</summary>
    public List<Character> Characters { get; } = new();

    /// <summary>Dresses one character in one set; see the class summary for what is warned and what stops.</summary>
    public static void Dress(Character character, CharacterEquipment entry, SpriteCollection collection, EngineRandom random)
    {
        character.ResetEquipment();

        if (collection.Hair.Count == 0) throw new InvalidOperationException("The collection has no hair.");
        var hair = collection.Hair[random.Range(0, collection.Hair.Count)];
        character.Hair = CharacterBase.Pick(character.HairRenderer, hair.Sprites) ?? hair.Sprite;

        var eyes = collection.Eyes.Where(e => e.Collection != "Undead").ToList();
        if (eyes.Count == 0) throw new InvalidOperationException("The collection has no eyes outside the undead set.");
        var picked = eyes[random.Range(0, eyes.Count)];
        // The eyes are drawn even for a character without expressions, so each call takes the same
        // two draws from the random source.
        if (character.Expressions.Count > 0) character.Expressions[0].Eyes = CharacterBase.Pick(character.EyesRenderer, picked.Sprites) ?? picked.Sprite;

        // Inactive children are searched too, since the shadow may be switched off until the call
        // below turns it on.
        var shadows = character.SceneObject.GetComponentsInChildren<SpriteRenderer>(true).Where(r => r.SceneObject.Name == "Shadow").ToList();
        if (shadows.Count != 1) throw new InvalidOperationException($"A character needs exactly one renderer named Shadow; this one has {shadows.Count}.");
        shadows[0].SceneObject.SetActive(true);

        Equip(character, entry, collection);
    }

    /// <summary>Puts on the set's armour, helmet, shield and weapon over what the character wears now.</summary>
    public static void Equip(Character character, CharacterEquipment entry, SpriteCollection collection)
    {
        if (entry.Armor.Length > 0)
        {
            var armor = Find(collection.Armor, entry.Armor, "Armor");
            if (armor != null)
            {
                // ToList gives the character a list of its own, so changing it later leaves the
                // collection's entry intact.
                character.Armor = armor.Sprites.ToList();
                character.Initialize();
            }
            else Log.Warning("Armor not found: " + entry.Armor);
        }

        if (entry.Helmet.Length > 0)
        {
            // Helmets are looked up among the armour entries: one entry holds the sprites of a
            // whole suit, and Pick takes the one for the helmet renderer, with the entry's main
            // sprite as fallback.
            var helmet = Find(collection.Armor, entry.Helmet, "Armor");
            if (helmet != null)
            {
                character.Helmet = CharacterBase.Pick(character.HelmetRenderer, helmet.Sprites) ?? helmet.Sprite;
                character.Initialize();
            }
            else Log.Warning("Helmet not found: " + entry.Helmet);
        }

        if (entry.Shield.Length > 0)
        {
            var shield = Find(collection.Shield, entry.Shield, "Shield");
            if (shield != null)
            {
                character.CompositeWeapon = new List<Sprite>();
                character.Shield = shield.Sprites.ToList();
                // This must be tested before the type is overwritten below. A character holding a
                // bow loses both weapons here, while one with a one-handed sword keeps it beside
                // the shield.
                if (character.WeaponType != WeaponType.Melee1H)
                {
                    character.PrimaryWeapon = null;
                    character.SecondaryWeapon = null;
                }

                character.WeaponType = WeaponType.Melee1H;
                character.Initialize();
            }
            else Log.Warning("Shield not found: " + entry.Shield);
        }

        // The weapon goes on last and so has the final say: a set naming both a shield and a
        // two-handed weapon ends up without the shield.
        if (entry.Weapon.Length > 0) DressWeapon(character, entry, collection);
    }

    /// <summary>
    /// Every start hero's set and the first set of every humanoid enemy preset, as entry names of the collection;
    /// the names are found by dressing a spare view through the game's own outfit rules.
    /// </summary>
    public static List<CharacterEquipment> DefaultEquipment(GameParams record, HumanoidAppearanceTable? presets, Character scratch)
    {
        // Start heroes come first, then presets, which fixes the order in the grid. The scratch
        // view is dressed anew for each set and keeps the last one on.
        var sets = new List<CharacterEquipment>();
        foreach (var hero in record.StartHeroes) sets.Add(NamesOf(scratch, hero.Equipped));
        foreach (var preset in presets?.Humanoids ?? new List<HumanoidAppearance>())
        {
            // Takes the first id of each list and drops empty or unknown ones. With armours A and
            // B, no helmets, no shields and a weapon W missing from the record, only A remains.
            var items = new[] { preset.Armors, preset.Helmets, preset.Shields, preset.Weapons }
                .Select(list => list.FirstOrDefault() ?? "")
                .Where(id => id.Length > 0 && record.Items.Any(p => p.Id == id))
                .Select(id => new Item(id, 1))
                .ToList();
            sets.Add(NamesOf(scratch, items));
        }

        return sets;
    }

    protected override void Start()
    {
        var template = CharacterTemplate ?? throw new InvalidOperationException("Generator.CharacterTemplate missed.");
        var grid = Grid ?? Transform;
        var collection = SpriteCollection;
        // The template doubles as the spare view, so this must finish before the clones are made;
        // Dress then resets each clone.
        if (Equipment.Count == 0 && GameParams.Instance != null) Equipment.AddRange(DefaultEquipment(GameParams.Instance, HumanoidAppearanceTable.Instance, template));
        for (var i = 0; i < Equipment.Count; i++)
        {
            var character = SceneObject.Instantiate(template, grid.SceneObject);
            character.SceneObject.Name = "Character" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            character.SceneObject.SetActive(true);
            // Rows fill left to right and grow downwards. With 8 columns and cells of 2 by 3.2,
            // index 10 is column 2 of row 1, at (4, -3.2). Columns must be above zero.
            character.Transform.LocalPosition = new Vector3(i % Columns * Cell.X, -(i / Columns) * Cell.Y, 0);
            Dress(character, Equipment[i], collection, EngineRandom.Shared);
            // Dress itself only assigns hair and eyes, so this call is needed even when the set
            // names no parts.
            character.Initialize();
            Characters.Add(character);
        }
    }

    private static void DressWeapon(Character character, CharacterEquipment entry, SpriteCollection collection)
    {
        SpriteGroupEntry? weapon;
        switch (entry.WeaponType)
        {
            case WeaponType.Bow:
                weapon = Find(collection.Bow, entry.Weapon, "Bow");
                if (weapon != null) character.EquipBow(weapon.Sprites);
                break;
            case WeaponType.Melee2H:
                weapon = Find(collection.MeleeWeapon2H, entry.Weapon, "MeleeWeapon2H");
                if (weapon != null)
                {
                    character.CompositeWeapon = new List<Sprite>();
                    character.PrimaryWeapon = weapon.FindSprite("Weapon") ?? weapon.Sprite;
                    // A two-handed weapon leaves no hand for a shield; the one-handed case below
                    // keeps it.
                    character.Shield = new List<Sprite>();
                    character.WeaponType = WeaponType.Melee2H;
                    character.Initialize();
                }

                break;
            case WeaponType.Melee1H:
                weapon = Find(collection.MeleeWeapon1H, entry.Weapon, "MeleeWeapon1H");
                if (weapon != null)
                {
                    character.CompositeWeapon = new List<Sprite>();
                    character.PrimaryWeapon = weapon.FindSprite("Weapon") ?? weapon.Sprite;
                    character.WeaponType = WeaponType.Melee1H;
                    character.Initialize();
                }

                break;
            // Other types leave before the null check, so the warning below speaks only of a name
            // that was looked up and not found.
            default:
                return;
        }

        if (weapon == null) Log.Warning("Weapon not found: " + entry.Weapon);
    }

    /// <summary>
    /// Reads the whole list instead of stopping at the first match, so that a repeated name is
    /// noticed. In A, B, A a search for B succeeds and one for A throws; an absent name gives null.
    /// </summary>
    private static SpriteGroupEntry? Find(List<SpriteGroupEntry> list, string name, string listName)
    {
        SpriteGroupEntry? found = null;
        foreach (var e in list)
        {
            if (e.Name != name) continue;
            if (found != null) throw new InvalidOperationException($"Entry named {name} occurs twice in {listName}.");
            found = e;
        }

        return found;
    }

    private static CharacterEquipment NamesOf(Character scratch, List<Item> items)
    {
        var collection = scratch.SpriteCollection ?? throw new InvalidOperationException("The spare view has no sprite collection.");
        CharacterInventorySetup.Setup(scratch, items);
        string Name(Sprite? sprite) => collection.FindEntryOf(sprite)?.Name ?? "";
        // Bows and crossbows keep their sprites in the composite list, so its first sprite
        // identifies the entry. With no weapon the name comes out empty, and Equip later skips
        // that part.
        var weapon = scratch.WeaponType is WeaponType.Bow or WeaponType.Crossbow ? scratch.CompositeWeapon.FirstOrDefault() : scratch.PrimaryWeapon;
        return new CharacterEquipment(Name(scratch.Armor.FirstOrDefault()), Name(scratch.Helmet), Name(scratch.Shield.FirstOrDefault()), Name(weapon), scratch.WeaponType);
    }
}
