/*
 * Builds item definitions for the tests of the hero screens and the trader, parsing each property
 * string, such as "SkillUp=Blocking", with Property.Parse. A definition is not registered here:
 * the caller adds it to an item table before creating items with its id.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;

namespace Assets.Quorvale.Scripts.Tests.Screens.Hero.Inventory;

/// <summary>Item definitions for the hero screens' rules: one helper, any type, level, rarity, tags and properties.</summary>
internal static class HeroItems
{
    public static ItemParams Make(string id, ItemType type, ItemClass itemClass = ItemClass.Unknown, int level = 0, ItemRarity rarity = ItemRarity.Common,
        ItemTag[]? tags = null, int weight = 10, params string[] properties) => new()
    {
        Id = id,
        Type = type,
        Class = itemClass,
        Level = level,
        Rarity = rarity,
        Weight = weight,
        Tags = (tags ?? Array.Empty<ItemTag>()).ToList(),
        Properties = properties.Select(Property.Parse).ToList(),
        Path = id,
        Localization = new List<LocalizedValue> { new() { Language = "English", Value = id + " name" } },
    };
}
