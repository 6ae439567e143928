/*
 * Builds the text of an item details panel without keeping any state. The panel first calls
 * Described to swap a recipe for its product, then passes the result to Rows, which returns the
 * pairs in display order. Rows runs the item's properties through Sorted, drops the hidden ones
 * and has PropertyText format each of the rest. The keys go out as localization keys for the
 * caller to translate, while the values are finished text that may carry colour tags.
 */
using System.Globalization;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Data;
using ItemRows = System.Collections.Generic.List<(string Key, string Value)>;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The rows of the item details panel, as label key and value text: type, class, grade, rarity, modifier, every
/// property shown the way a player reads it, the hero's mastery, the weight and (in the inventory only) the
/// price. Numbers are written in the invariant culture whatever the player's language.
/// </summary>
public static class ItemDetails
{
    /// <summary>
    /// The order here is the order in which ClassText appends the tags, whatever order the item
    /// lists them in.
    /// </summary>
    private static readonly ItemTag[] WeaponTags = { ItemTag.Light, ItemTag.Heavy, ItemTag.Short, ItemTag.Long };
    /// <summary>
    /// Hidden from the rows only; Described still reads Craft to find a recipe's product.
    /// </summary>
    private static readonly PropertyId[] Unshown = { PropertyId.Craft, PropertyId.CustomPrice, PropertyId.Materials, PropertyId.ShopChance };

    /// <summary>What the panel describes: a recipe describes the item it crafts.</summary>
    public static Item Described(Item item)
    {
        // A non-recipe comes back as the same instance, and the panel compares the result with its
        // own item to decide whether the name gets the recipe prefix.
        if (item.Params.Type != ItemType.Recipe) return item;
        var craft = item.Params.FindProperty(PropertyId.Craft) ?? throw new InvalidOperationException("Craft missed: " + item.Id + ".");
        // The value of Craft is used whole as the product's item id, with a count of one.
        return new Item(craft.Value, 1);
    }

    /// <param name="described">The item the rows describe (for a recipe, its product).</param>
    /// <param name="priceRow">Whether the "Item.Price" row shows (a panel with a price line, in the open inventory).</param>
    public static ItemRows Rows(Item described, int price, bool priceRow, Humanoid? hero)
    {
        // Rows appear in the order they are added, so moving a block below moves its line in the
        // panel.
        var d = described.Params;
        var rows = new ItemRows { ("Item.Type", Localize("ItemType." + d.Type)) };
        if (d.Class != ItemClass.Unknown) rows.Add(("Item.Class", ClassText(described)));
        rows.Add(("Item.Grade", "<color=yellow>" + d.Grade + "</color>"));
        var rarity = Localize("Item.Rarity." + d.Rarity);
        // Relies on the declared order of ItemRarity: whatever ranks above Common is highlighted,
        // and Common or lower stays plain.
        rows.Add(("Item.Rarity", d.Rarity > ItemRarity.Common ? "<color=yellow>" + rarity + "</color>" : rarity));
        if (described.Modifier != null)
        {
            rows.Add(("Item.Modifier", string.Format(CultureInfo.InvariantCulture, "<color=yellow>{0} [{1}]</color>",
                Localize("ItemModifier." + described.Modifier.Id), described.Modifier.Level)));
        }

        foreach (var property in Sorted(d.Properties))
        {
            // The filter runs before PropertyText, so the values of hidden properties are never
            // parsed or formatted here.
            if (Array.IndexOf(Unshown, property.Id) >= 0) continue;
            rows.Add(("PropertyId." + property.Id, PropertyText(property, d)));
        }

        // The row appears only when the hero has a mastery entry for this very item id; without a
        // hero or an entry it is left out.
        if (hero != null && hero.WeaponMastery.TryGetValue(d.Id, out var mastery))
        {
            // Mastery is held as a fraction, and the percent sign stands outside the format
            // braces, so the scaling must be done by hand: 0.25 becomes 25%.
            rows.Add(("Item.Mastery", string.Format(CultureInfo.InvariantCulture, "<color=yellow>{0:0}%</color>", mastery * 100)));
        }

        // Weight is held in tenths of the shown unit: 25 reads as 2.5 and 30 as 3. The float
        // divisor keeps the fraction.
        rows.Add(("Item.Weight", string.Format(CultureInfo.InvariantCulture, "{0:0.##} {1}", d.Weight / 10f, Localize("Item.Weight.Unit"))));
        // Currency gets no price row even when the caller asks for one.
        if (priceRow && d.Type != ItemType.Currency) rows.Add(("Item.Price", string.Format(CultureInfo.InvariantCulture, "{0} {1}", price, Localize("Item.Price.Unit"))));
        return rows;
    }

    /// <summary>
    /// Joins the class and its tags with slashes. The two-handed mark needs a melee item, and the
    /// WeaponTags need the Weapon type, so a heavy two-handed melee weapon reads as class,
    /// two-handed, heavy.
    /// </summary>
    public static string ClassText(Item item)
    {
        var d = item.Params;
        var text = Localize("ItemClass." + d.Class);
        if (item.IsMelee && d.Tags.Contains(ItemTag.TwoHanded)) text += " / " + Localize("ItemTag.TwoHanded");
        if (d.Type != ItemType.Weapon) return text;
        foreach (var tag in WeaponTags)
        {
            if (d.Tags.Contains(tag)) text += " / " + Localize("ItemTag." + tag);
        }

        return text;
    }

    /// <summary>
    /// Formats one raw property value by its id; an id without a case of its own shows its value
    /// unchanged. The definition supplies the item type for Damage and the item id for the error
    /// text.
    /// </summary>
    public static string PropertyText(Property property, ItemParams definition)
    {
        var value = property.Value;
        switch (property.Id)
        {
            case PropertyId.Accuracy or PropertyId.ChargeSpeed:
                return value + "%";
            case PropertyId.Ammo:
                return "<color=yellow>" + Localize("PropertyId.Ammo." + value) + "</color>";
            case PropertyId.ChargeTimings:
                // Shows how many timings there are, not the timings: a value of "1,2,3" gives 3.
                return value.Split(',').Length.ToString(CultureInfo.InvariantCulture);
            case PropertyId.CriticalChance or PropertyId.CriticalDamage or PropertyId.HealthMax or PropertyId.StaminaMax:
                // The plus sign is added here because integer formatting leaves it out; zero
                // counts as non-negative and reads +0%.
                return property.ValueInt >= 0 ? string.Format(CultureInfo.InvariantCulture, "+{0}%", property.ValueInt) : value;
            case PropertyId.Damage:
                // Only weapons show a range from Min to Max; on other item types the raw value
                // stands.
                return definition.Type == ItemType.Weapon ? string.Format(CultureInfo.InvariantCulture, "{0}-{1}", property.Min, property.Max) : value;
            case PropertyId.Duration or PropertyId.Reloading or PropertyId.Shock:
                return value + Localize("Time.Seconds");
            case PropertyId.Effect:
                return "<color=yellow>" + Localize("PropertyId.Effect." + Effect.Parse(value).Id) + "</color>";
            case PropertyId.HealthRestore or PropertyId.StaminaRestore:
                return ColorizeInteger(value);
            case PropertyId.SkillUp:
                return "<color=yellow>" + Localize("Skill." + value + ".Name") + "</color>";
            case PropertyId.Contains:
                // The item id is the part before the first colon, and a value with no colon is
                // taken whole. A throwaway Item is built just to reach its localized name.
                var id = value.Split(':')[0];
                return "<color=yellow>" + new Item(id, 1).Params.GetLocalizedName() + "</color>";
            case PropertyId.DamageBonus:
                // Expects exactly one slash: "10/Undead" would give +10% vs the localized name of
                // that group. Any other count of parts throws, naming the item so the bad data can
                // be found.
                var parts = value.Split('/');
                if (parts.Length != 2) throw new FormatException("DamageBonus malformed: '" + value + "' of " + definition.Id + " (expected pct/Group).");
                return "<color=yellow>+" + parts[0] + "% vs " + Localize("Creature.Group." + parts[1]) + "</color>";
            default:
                return value;
        }
    }

    /// <summary>A whole number in yellow, or red when negative.</summary>
    public static string ColorizeInteger(string value)
    {
        // Only digits with an optional leading sign parse; spaces, decimals or an empty value
        // throw. The number just picks the colour and the original text is shown, so "+5" keeps
        // its plus.
        var number = int.Parse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        return "<color=#" + (number < 0 ? "FF0000" : "FFFF00") + ">" + value + "</color>";
    }

    /// <summary>Properties led by <see cref="Tarnhollow.ItemInfo.Sorting"/>, the rest after them; ties keep their order.</summary>
    private static IEnumerable<Property> Sorted(List<Property> properties)
    {
        var sorting = Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements.ItemInfo.Sorting;
        // Each property is paired with its position in the list so that the second sort key
        // settles ties by original order.
        return properties.Select((p, i) => (p, i)).OrderBy(e =>
        {
            for (var k = 0; k < sorting.Count; k++)
            {
                if (sorting[k] == e.p.Id) return k;
            }

            // Larger than the index of a listed property while Sorting holds fewer than 1000
            // entries, which sends unlisted ones to the end.
            return 999;
        }).ThenBy(e => e.i).Select(e => e.p);
    }

    private static string Localize(string key) => LocalizationManager.Localize(key);
}
