using System.Globalization;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Common;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The bench's rules: which recipes each mode lists (food in the kitchen, the rest at the forge), what a recipe
/// consumes, whether the bag covers it (stacks count only with the same modifier), and how goods leave and enter
/// the bag.
/// </summary>
public static class CraftRules
{
    public static string Product(ItemParams recipe) =>
        (recipe.FindProperty(PropertyId.Craft) ?? throw new InvalidOperationException("craft missed: " + recipe.Id + " names no product.")).Value;

    /// <summary>Kitchen work makes food; forge work anything else.</summary>
    public static bool IsMatch(Item recipe, bool blacksmith) => recipe.Params.Type == ItemType.Recipe && (new Item(Product(recipe.Params), 1).Params.Class == ItemClass.Food) != blacksmith;

    public static List<Item> Materials(ItemParams recipe)
    {
        var text = (recipe.FindProperty(PropertyId.Materials) ?? throw new InvalidOperationException("Items missed: " + recipe.Id + " lists no materials.")).Value;
        return text.Split(',').Select(part =>
        {
            var pair = part.Split(':');
            return new Item(pair[0], int.Parse(pair[1], NumberStyles.None, CultureInfo.InvariantCulture));
        }).ToList();
    }

    /// <summary>The forge asks the Blacksmith skill for level ≥ the recipe's level − 1 (-1 for a hero without it).</summary>
    public static bool CanForge(int blacksmithLevel, int workLevel) => blacksmithLevel >= workLevel - 1;

    public static bool HasMaterials(List<Item> bag, List<Item> materials, out List<Item> missed)
    {
        missed = materials.Where(m => !bag.Any(i => i.Hash == m.Hash && i.Count >= m.Count)).ToList();
        return missed.Count == 0;
    }

    public static void RemoveItems(List<Item> bag, List<Item> items)
    {
        foreach (var entry in items)
        {
            var stack = bag.Single(i => i.Hash == entry.Hash);
            stack.Count -= entry.Count;
        }

        bag.RemoveAll(i => i.Count <= 0);
    }

    /// <summary>Joins a stack of the same identity, else enters as a copy: the caller's object never becomes a bag entry.</summary>
    public static Item AddItem(List<Item> bag, Item item)
    {
        var stack = bag.FirstOrDefault(i => i.Hash == item.Hash);
        if (stack != null)
        {
            stack.Count += item.Count;
            return stack;
        }

        var copy = item.JsonCopy();
        bag.Add(copy);
        return copy;
    }
}
