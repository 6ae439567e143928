using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// What the forge offers for a piece of equipment and what each offer costs: a modifier for a plain piece (by its
/// kind), a level up or down, or the plain piece back for a modified one. Costs follow the result's level (0 to 6,
/// the tables' rows); pieces outside those levels get no offers.
/// </summary>
public static class Augmentation
{
    public const int MinLevel = 0;
    public const int MaxLevel = 6;

    private static readonly int[] Exp = { 250, 500, 1000, 2000, 4000, 8000, 16000 };

    public static List<ItemModifier> Offers(ItemParams piece)
    {
        var list = new List<ItemModifier>();
        if (piece.Level < MinLevel || piece.Level > MaxLevel) return list;
        switch (piece.Type)
        {
            case ItemType.Weapon:
                list.AddRange(piece.Class switch
                {
                    ItemClass.Dagger => new[] { ItemModifier.Sharpened, ItemModifier.Refined },
                    ItemClass.Sword or ItemClass.Axe => new[] { ItemModifier.Sharpened, ItemModifier.Reinforced, ItemModifier.Lightweight },
                    ItemClass.Blunt or ItemClass.Wand => new[] { ItemModifier.Reinforced, ItemModifier.Lightweight },
                    ItemClass.Bow => new[] { ItemModifier.Reinforced, ItemModifier.Lightweight, ItemModifier.Refined },
                    _ => Array.Empty<ItemModifier>(),
                });
                break;
            case ItemType.Armor or ItemType.Helmet or ItemType.Shield:
                list.AddRange(new[] { ItemModifier.Reinforced, ItemModifier.Lightweight });
                break;
        }

        if (piece.Level >= 1) list.Add(ItemModifier.LevelDown);
        if (piece.Level <= 5) list.Add(ItemModifier.LevelUp);
        return list;
    }

    /// <summary>The choices for the piece in work: the plain piece for a modified one, else one per offer at the smith's level + 2 (a level down is always 1).</summary>
    public static List<Item> Results(Item source, int blacksmithLevel)
    {
        if (source.IsModified) return new List<Item> { new(source.Id, 1) };
        return Offers(source.Params).Select(m => new Item(source.Id, new Modifier(m, m == ItemModifier.LevelDown ? 1 : blacksmithLevel + 2), 1)).ToList();
    }

    /// <summary>"Brass" or "Bronze", fixed per result by the game's text hash of its id.</summary>
    public static string Alloy(string id) => (TextHash.Of(id) & 1) == 1 ? "Brass" : "Bronze";

    /// <summary>What turning the piece in work into <paramref name="result"/> costs, experience as an "Exp" entry.</summary>
    public static List<Item> GetUpgradeMaterials(Item result)
    {
        var definition = result.Params;
        var level = definition.Level;
        if (level < MinLevel || level > MaxLevel) throw new ArgumentOutOfRangeException(nameof(result), level, "Augmentation costs cover levels 0 to 6: " + result.Id + ".");
        var exp = Exp[level];
        if (!result.IsModified) return new List<Item> { new("Stone", 4 * level + 4) };
        if (result.Id == "BoneDagger") return new List<Item> { new("HardBone", 2) };

        var material = Material(definition, level, result.Id);
        var cost = new List<Item>();
        switch (result.Modifier!.Id)
        {
            case ItemModifier.Reinforced:
                material.Count++;
                break;
            case ItemModifier.Sharpened:
                cost.Add(new Item("Whetstone", 1));
                break;
            case ItemModifier.LevelDown or ItemModifier.LevelUp:
                material = new Item("Gemstone", level == 0 ? 1 : 3 * level);
                break;
        }

        cost.Add(material);
        cost.Add(new Item("Exp", exp));
        return cost;
    }

    private static Item Material(ItemParams definition, int level, string id)
    {
        if (level >= 5) return new Item("Gemstone", level == 5 ? 8 : 16);
        var alloy = Alloy(id);
        return definition.Type switch
        {
            ItemType.Armor or ItemType.Helmet => level switch
            {
                0 => new Item("Leather", 2), 1 => new Item("Leather", 4), 2 => new Item("HardLeather", 2), 3 => new Item("HardLeather", 4), _ => new Item("HardLeather", 8),
            },
            ItemType.Shield => level switch
            {
                0 => new Item("Ash", 2), 1 => new Item("Copper", 2), 2 => new Item(alloy, 2), 3 => new Item("Iron", 2), _ => new Item("Steel", 2),
            },
            ItemType.Weapon when definition.Class == ItemClass.Blunt => new Item("Stone", 4 + 2 * level),
            ItemType.Weapon when definition.Class == ItemClass.Bow => level switch
            {
                0 => new Item("Ash", 2), 1 => new Item("Willow", 4), 2 => new Item("Maple", 4), _ => new Item("Oak", 8),
            },
            ItemType.Weapon => level switch
            {
                0 or 1 => new Item("Copper", 2), 2 => new Item(alloy, 2), 3 => new Item("Iron", 2), _ => new Item("Steel", 2),
            },
            _ => throw new NotImplementedException("No augmentation materials for " + definition.Type + ": " + id + "."),
        };
    }
}
