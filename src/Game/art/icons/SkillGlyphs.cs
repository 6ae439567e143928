/*
 * Pairs each skill and status effect id with a glyph name, a colour and a corner mark, and lists
 * the frame colours the effects refer to. The class is data only: ids, glyphs and marks are plain
 * strings, and nothing here checks them. The Frame of an Effects row has to be a Name in
 * EffectFrames, so renaming one means renaming the other. Glyphs are reused between rows, and
 * colour and mark then tell them apart: Stamina and StaminaRecovery both show Bolt on the same
 * badge, and the second adds Plus.
 */
using SkiaSharp;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>Which symbol, badge colour and corner mark each skill and status effect icon gets.</summary>
public static class SkillGlyphs
{
    /// <summary>
    /// Static fields are set in the order they are written, so these six colours must stay above
    /// Skills. Placed below it, they would still be default(SKColor), a fully transparent black,
    /// when the rows copy them, and the badges would lose their colour without an error. This one
    /// marks attacks and weapon masteries, and also Rage and CriticalUp.
    /// </summary>
    private static readonly SKColor Weapon = new(0xB8, 0x54, 0x3C);
    /// <summary>
    /// Badge for armour, blocking and avoiding hits. The colour follows the skill's purpose, not
    /// its glyph: Evasion shows the same Boot as Speed, yet Speed takes Body.
    /// </summary>
    private static readonly SKColor Defence = new(0x3C, 0x78, 0xC0);
    /// <summary>
    /// Badge for health, stamina, movement and carrying. ConstitutionUp and HeavyLoadUp repeat
    /// glyph and colour of their base skills, so the Up mark alone separates each pair.
    /// </summary>
    private static readonly SKColor Body = new(0x5C, 0xA0, 0x48);
    /// <summary>
    /// Badge for trades, food and drink, and also Theft and Unboxing. It keeps AxeLover apart from
    /// AxeMastery, which shares the Axe glyph.
    /// </summary>
    private static readonly SKColor Craft = new(0xC8, 0x94, 0x38);
    /// <summary>
    /// Badge for Wisdom, FocusUp, GuardianAngel and the three animal spirits.
    /// </summary>
    private static readonly SKColor Spirit = new(0x8C, 0x5C, 0xC0);
    /// <summary>
    /// Badge for the three firearm skills. They share the Pistol glyph too, so the mark identifies
    /// them: none, Star or Weight.
    /// </summary>
    private static readonly SKColor Gun = new(0x6C, 0x70, 0x7C);

    /// <summary>The 61 skills in tree order: (id, glyph, badge, corner mark or "").</summary>
    public static readonly IReadOnlyList<(string Id, string Glyph, SKColor Badge, string Mark)> Skills = new[]
    {
        ("Armorer", "HeavyArmor", Craft, "Hammer"), ("OneHandedMelee", "Sword", Weapon, ""), ("TwoHandedMelee", "BigSword", Weapon, ""),
        ("Fencing", "Rapier", Weapon, ""), ("Archery", "Bow", Weapon, ""), ("HeavyArmor", "HeavyArmor", Defence, ""), ("LightArmor", "LightArmor", Defence, ""),
        ("SwordMastery", "Sword", Weapon, "Star"), ("AxeMastery", "Axe", Weapon, "Star"), ("BluntMastery", "Hammer", Weapon, "Star"), ("WandMastery", "Wand", Weapon, "Star"),
        ("DaggerMastery", "Dagger", Weapon, "Star"), ("ShortBowMastery", "Bow", Weapon, "Star"), ("LongBowMastery", "LongBow", Weapon, "Star"),
        ("PowerSlash", "Sword", Weapon, "Arc"), ("MortalStab", "Dagger", Weapon, "SmallDrop"), ("ChargedSlash", "BigSword", Weapon, "Bolt"), ("ChargedShot", "Bow", Weapon, "Bolt"),
        ("Parry", "Swords", Defence, ""), ("DefenseAura", "Aura", Defence, ""), ("Rage", "Flame", Weapon, ""), ("Camouflage", "Leaf", Body, ""), ("Theft", "Hand", Craft, ""),
        ("Escape", "Run", Body, ""), ("FlareShot", "FireArrow", Weapon, ""), ("ShieldBuster", "BrokenShield", Weapon, ""), ("HeavySmash", "Hammer", Weapon, "Impact"), ("Reflector", "Mirror", Defence, ""),
        ("Constitution", "Heart", Body, ""), ("Stamina", "Bolt", Body, ""), ("StaminaRecovery", "Bolt", Body, "Plus"), ("Speed", "Boot", Body, ""), ("HeavyLoad", "Weight", Body, ""),
        ("Blocking", "Shield", Defence, ""), ("Evasion", "Boot", Defence, "Arc"), ("Wisdom", "Book", Spirit, ""), ("ConstitutionUp", "Heart", Body, "Up"), ("BullSpirit", "Bull", Spirit, ""),
        ("WolfSpirit", "Wolf", Spirit, ""), ("RavenSpirit", "Raven", Spirit, ""), ("BlockingUp", "Shield", Defence, "Up"), ("HeavyLoadUp", "Weight", Body, "Up"), ("FocusUp", "Eye", Spirit, "Up"),
        ("CriticalUp", "Star", Weapon, "Up"), ("Blacksmith", "Anvil", Craft, ""), ("Lumberjack", "Log", Craft, ""), ("Miner", "Pickaxe", Craft, ""), ("Hunter", "Paw", Craft, ""),
        ("Bomber", "Bomb", Craft, ""), ("AxeLover", "Axe", Craft, "Heart"), ("HammerLover", "Hammer", Craft, "Heart"), ("AppleLover", "Apple", Craft, "Heart"), ("Gluttony", "Meat", Craft, ""),
        ("Unboxing", "Chest", Craft, ""), ("Drunkard", "Mug", Craft, ""), ("Firearms", "Pistol", Gun, ""), ("LightFirearmsMastery", "Pistol", Gun, "Star"), ("HeavyFirearmsMastery", "Pistol", Gun, "Weight"),
        ("GuardianAngel", "Wings", Spirit, ""), ("ChargedShield", "Shield", Defence, "Bolt"), ("Farmer", "Sprout", Craft, ""),
    };

    /// <summary>The 18 status effects: (id, glyph, frame name, tint for tinted glyphs, corner mark).</summary>
    public static readonly IReadOnlyList<(string Id, string Glyph, string Frame, SKColor Tint, string Mark)> Effects = new[]
    {
        ("Antidote", "Bottle", "Green", default(SKColor), ""), ("Bandage", "Bandage", "Green", default, ""), ("Bleeding", "Drop", "Red", Palette.Health, ""),
        ("Camouflage", "Leaf", "Green", default, ""), ("CurseDamage", "Sword", "Purple", default, "Down"), ("CurseResistance", "Shield", "Purple", default, "Down"),
        ("DamageUp", "Sword", "Gold", default, "Up"), ("DefenseAura", "Aura", "Blue", default, ""), ("Escape", "Run", "Blue", default, ""), ("Freezing", "Snowflake", "Blue", default, ""),
        ("HealthRestore", "Heart", "Green", default, "Plus"), ("Poison", "Drop", "Purple", Palette.Slime, ""), ("Rage", "Flame", "Red", default, ""), ("Shock", "Bolt", "Gold", default, ""),
        ("SpeedUp", "Boot", "Gold", default, "Up"), ("StaminaRestore", "Bolt", "Green", default, "Plus"), ("Theft", "Hand", "Gold", default, ""), ("Vampirism", "Fang", "Red", default, ""),
    };

    /// <summary>Round frames behind status icons, by name.</summary>
    public static readonly IReadOnlyList<(string Name, SKColor Color)> EffectFrames = new[]
    {
        ("Gold", Palette.Gold), ("Green", Palette.Positive), ("Red", Palette.Health), ("Blue", Palette.RarityRare), ("Purple", Palette.RarityEpic), ("Grey", Palette.RarityBasic),
    };
}
