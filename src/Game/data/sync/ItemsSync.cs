/*
 * Turns an item's level into concrete stats: each stat is a curve value at that level, multiplied
 * by table factors and mostly by a random spread, then adjusted by the item's Meta.
 * UpdateEquipmentProps is the entry that clears old stats and picks the weapon or armor path. Both
 * paths add rounded properties first, apply Meta to them, and write weight and price last. They
 * read the tables from GameParams.Required, so parameters have to be loaded beforehand.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Service;

/// <summary>
/// Generates the combat properties, weight and price of equipment from the balance curves at the item's level,
/// its class, type, rarity and tags, a spread of ±5 % per stat, and the adjustments written in its Meta text.
/// The spread is drawn from a generator seeded with the id's text hash, so an id always gives the same stats.
/// </summary>
public static partial class ItemsSync
{
    /// <summary>
    /// The properties wiped before each regeneration. A stat newly generated below belongs here
    /// too, otherwise a repeated run would add it a second time.
    /// </summary>
    private static readonly PropertyId[] Generated =
    {
        PropertyId.Blocking, PropertyId.CriticalChance, PropertyId.Damage, PropertyId.Fatigue, PropertyId.Resistance, PropertyId.Speed,
    };

    /// <summary>Regenerates everything that depends on the level; types other than equipment just lose their combat stats.</summary>
    public static void UpdateEquipmentProps(ItemParams item)
    {
        // Parsed before anything is removed, so malformed Meta text throws while the item still
        // has its old properties. This holds for types that generate nothing as well.
        var meta = ParseMeta(item.Meta);

        item.Properties.RemoveAll(p => Generated.Contains(p.Id));

        switch (item.Type)
        {
            case ItemType.Weapon:
                SetWeaponProps(item, meta);
                break;
            case ItemType.Armor or ItemType.Helmet or ItemType.Shield:
                SetArmorProps(item, meta);
                break;
        }
    }

    /// <summary>
    /// Appends to the item's properties without clearing them, so a caller other than
    /// UpdateEquipmentProps has to remove the old ones first. The meta map is applied in its own
    /// order.
    /// </summary>
    public static void SetWeaponProps(ItemParams item, OrderedDictionary<string, int> meta)
    {
        var balance = GameParams.Required.EquipmentBalance;
        // The generator gives its draws in a fixed order: damage, speed, fatigue, weight, price.
        // Adding, removing or swapping a Spread call changes the stats of existing ids. The level
        // takes no part in the seed, so raising it moves the item along the curves with the same
        // spreads.
        var random = Seeded(item);
        var level = item.Level;
        var rarity = RarityBonus(item);

        // Rarity raises damage alone; the other weapon stats, weight and price ignore it.
        var d = Curve(balance.Damage, level) * Factor(balance.DamageFactor, item.Class, "DamageFactor") * Spread(random) * rarity;
        var s = Curve(balance.Speed, level) * Factor(balance.SpeedFactor, item.Class, "SpeedFactor") * Spread(random);
        var f = Curve(balance.StaminaConsumption, level) * Factor(balance.StaminaClassFactor, item.Class, "StaminaClassFactor") * Spread(random);
        var w = Curve(balance.Weight, level) * Factor(balance.WeightTypeFactor, item.Type, "WeightTypeFactor")
                * Factor(balance.WeightClassFactor, item.Class, "WeightClassFactor") * Spread(random);
        var p = Curve(balance.Price, level) * Factor(balance.PriceTypeFactor, item.Type, "PriceTypeFactor")
                * Factor(balance.PriceClassFactor, item.Class, "PriceClassFactor") * Spread(random);

        var twoHanded = item.Tags.Contains(ItemTag.TwoHanded);

        // A bow skips these multipliers even when it is tagged two-handed.
        if (twoHanded && item.Class != ItemClass.Bow)
        {
            p *= balance.PriceFactor2H;
            w *= balance.WeightFactor2H;
            f *= balance.StaminaFactor2H;
            s *= balance.SpeedFactor2H;
            d *= balance.DamageFactor2H;
        }

        // The delta is the full width of the damage range relative to its middle. With d = 20 and
        // delta = 0.4 the ends are 20 * 0.8 and 20 * 1.2, stored as "16-24".
        var delta = Factor(balance.DamageDelta, item.Class, "DamageDelta");
        var min = Round(d * (1 + delta * -0.5f));
        var max = Round(d * (1 + delta * 0.5f));
        item.Properties.Add(new Property(PropertyId.Damage, string.Format(CultureInfo.InvariantCulture, "{0}-{1}", min, max)));

        // Firearms get neither stat, yet both were computed above, so the speed and stamina tables
        // need a Firearm entry and the draws for weight and price keep their places.
        if (item.Class != ItemClass.Firearm)
        {
            item.Properties.Add(new Property(PropertyId.Speed, Round(s)));
            item.Properties.Add(new Property(PropertyId.Fatigue, Round(f)));
        }

        var critical = Factor(balance.CriticalChanceUp, item.Class, "CriticalChanceUp");

        if (critical > 0)
        {
            // UpdateEquipmentProps has already removed this property, so one is found only when
            // the method is called directly on an item that still has it.
            var existing = item.FindProperty(PropertyId.CriticalChance);
            if (existing != null) existing.Add(critical);
            else item.Properties.Add(new Property(PropertyId.CriticalChance, critical.ToString(CultureInfo.InvariantCulture) + "%"));
        }

        if (item.Class is not (ItemClass.Bow or ItemClass.Firearm))
        {
            // Blocking takes no draw: weapons of equal class, level and handedness start from the
            // same value before Meta.
            var b = Curve(balance.Blocking, level) * Factor(balance.BlockingClassFactor, item.Class, "BlockingClassFactor");
            if (twoHanded) b *= balance.BlockingFactor2H;
            item.Properties.Add(new Property(PropertyId.Blocking, Round(b)));
        }

        // Runs after all properties exist, since the adjustments look them up. Properties are
        // already rounded at this point, while weight and price are still fractions.
        foreach (var (key, v) in meta)
        {
            switch (key)
            {
                // Heavy+20 passes 20 to damage and fatigue and -20 to speed, and multiplies weight
                // by 1.2. Those three properties must exist; blocking is adjusted only if present.
                case "Heavy":
                    Required(item, PropertyId.Damage, key).AddInPercentage(v);
                    Required(item, PropertyId.Speed, key).AddInPercentage(-v);
                    Required(item, PropertyId.Fatigue, key).AddInPercentage(v);
                    item.FindProperty(PropertyId.Blocking)?.AddInPercentage(v);
                    w = Inc(w, v);
                    // Half the percentage in whole numbers, truncated toward zero: Heavy+25 raises
                    // the price by 12 %.
                    p = Inc(p, v / 2);
                    break;
                case "Price":
                    p = Inc(p, v);
                    break;
                case "Weight":
                    w = Inc(w, v);
                    break;
                default:
                    Required(item, PropertyOf(item, key), key).AddInPercentage(v);
                    break;
            }
        }

        item.Weight = Round(w);
        item.Price = Round(p);
    }

    /// <summary>
    /// Serves armor, helmets and shields. Like the weapon method it only appends properties, so old
    /// ones must be gone before the call.
    /// </summary>
    public static void SetArmorProps(ItemParams item, OrderedDictionary<string, int> meta)
    {
        var balance = GameParams.Required.EquipmentBalance;
        var random = Seeded(item);
        var level = item.Level;

        // Here weight is drawn first, then price, then the one protective stat; this order is part
        // of what keeps an id's stats stable.
        var w = Curve(balance.Weight, level) * Factor(balance.WeightTypeFactor, item.Type, "WeightTypeFactor")
                * Factor(balance.WeightClassFactor, item.Class, "WeightClassFactor") * Spread(random);
        var p = Curve(balance.Price, level) * Factor(balance.PriceTypeFactor, item.Type, "PriceTypeFactor")
                * Factor(balance.PriceClassFactor, item.Class, "PriceClassFactor") * Spread(random);

        // A shield gets blocking and the other types resistance, not both. That is why Heavy below
        // looks up each of them and skips the missing one.
        if (item.Type == ItemType.Shield)
        {
            var blocking = Curve(balance.Blocking, level) * Factor(balance.BlockingClassFactor, item.Class, "BlockingClassFactor")
                           * RarityBonus(item) * Spread(random);
            item.Properties.Add(new Property(PropertyId.Blocking, Round(blocking)));
        }
        else
        {
            var resistance = Curve(balance.Resistance, level) * Factor(balance.ResistanceTypeFactor, item.Type, "ResistanceTypeFactor")
                             * Factor(balance.ResistanceClassFactor, item.Class, "ResistanceClassFactor") * Spread(random) * RarityBonus(item);
            item.Properties.Add(new Property(PropertyId.Resistance, Round(resistance)));
        }

        foreach (var (key, v) in meta)
        {
            switch (key)
            {
                case "Heavy":
                    item.FindProperty(PropertyId.Resistance)?.AddInPercentage(v);
                    item.FindProperty(PropertyId.Blocking)?.AddInPercentage(v);
                    w = Inc(w, v);
                    p = Inc(p, v / 2);
                    break;
                case "Price":
                    p = Inc(p, v);
                    break;
                default:
                    Required(item, PropertyOf(item, key), key).AddInPercentage(v);
                    break;
            }
        }

        item.Weight = Round(w);
        item.Price = Round(p);
    }

    /// <summary>Every "Name+n" or "Name-n" in the text, in order; text between them is ignored.</summary>
    public static OrderedDictionary<string, int> ParseMeta(string? metaString)
    {
        var meta = new OrderedDictionary<string, int>();
        if (string.IsNullOrEmpty(metaString)) return meta;

        // "Heavy+20, Price-10" gives Heavy = 20 and Price = -10. Keys are case-sensitive.
        foreach (Match match in MetaPattern().Matches(metaString))
        {
            var key = match.Groups[1].Value;

            // The pattern admits digits of any length, so a number beyond the int range fails here
            // instead of being cut.
            if (!int.TryParse(match.Groups[3].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var value))
            {
                throw new FormatException("Meta number out of range: " + match.Value + " in \"" + metaString + "\".");
            }

            if (match.Groups[2].Value == "-") value = -value;
            if (!meta.TryAdd(key, value)) throw new FormatException("Meta key repeated: " + key + " in \"" + metaString + "\".");
        }

        return meta;
    }

    /// <summary>
    /// A multiplier, not an addend: 1 means no bonus. With a table value of 0.1, numeric rarity 2
    /// gives 1.2, and the Christmas tag halves just the bonus part, giving 1.1.
    /// </summary>
    public static float RarityBonus(ItemParams item)
    {
        if ((int)item.Rarity < 1) return 1;

        var b = GameParams.Required.EquipmentBalance.RarityBonus * (float)(int)item.Rarity;
        if (item.Tags.Contains(ItemTag.Christmas)) b /= 2;
        return 1 + b;
    }

    /// <summary>The value raised (or lowered) by a whole percentage, in single precision.</summary>
    public static float Inc(float value, int percents) => (float)(percents + 100) * value / 100;

    /// <summary>One draw of the ±5 % spread from <paramref name="random"/>.</summary>
    public static float Spread(EngineRandom random) => random.Range(0.95f, 1.05f);

    // A private generator: reseeding the shared one would make every later roll of the game follow the last item generated.
    private static EngineRandom Seeded(ItemParams item) => new(TextHash.Of(item.Id));

    private static float Curve(Dependency curve, int level) => curve.Evaluate(level, true);

    /// <summary>
    /// Math.Round sends exact halves to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    private static int Round(float value) => (int)Math.Round(value);

    /// <summary>
    /// A missing entry throws rather than counting as 1, so a new item class or type needs a row in
    /// each table its path reads. The name serves the message only.
    /// </summary>
    private static TValue Factor<TKey, TValue>(OrderedDictionary<TKey, TValue> map, TKey key, string name) where TKey : notnull =>
        map.TryGetValue(key, out var value) ? value : throw new InvalidOperationException("EquipmentBalance." + name + " missed: " + key + ".");

    /// <summary>
    /// Enum.TryParse also accepts numeric text, so a key such as "3" is refused separately; only
    /// defined names with exact case pass.
    /// </summary>
    private static PropertyId PropertyOf(ItemParams item, string key) =>
        Enum.TryParse<PropertyId>(key, false, out var id) && Enum.IsDefined(id) && !int.TryParse(key, out _)
            ? id
            : throw new InvalidOperationException("Unknown meta key " + key + " in " + item.Id + ".");

    private static Property Required(ItemParams item, PropertyId id, string key) =>
        item.FindProperty(id) ?? throw new InvalidOperationException("Meta key " + key + " needs the property " + id + ", which " + item.Id + " lacks.");

    [GeneratedRegex(@"(\w+)([\+-])(\d+)")]
    private static partial Regex MetaPattern();
}
