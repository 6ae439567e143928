using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Assets.Quorvale.Scripts.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// Narrows the item grids of a screen by type and by grade. The armour toggle also lists helmets, shields and
/// backpacks; currencies always show; the crafting bench's grid named "Recipes" ignores the type but not the grade.
/// </summary>
public sealed class CustomInventoryFilter : Component
{
    public const string RecipesGrid = "Recipes";

    public List<ScrollInventory> ScrollInventoryList = new();
    public Toggle[] TypeToggles = Array.Empty<Toggle>();
    public Toggle[] GradeToggles = Array.Empty<Toggle>();

    private List<ItemType>? _type;
    private int _grade = -1;

    public IReadOnlyList<ItemType>? Types => _type;

    public int Grade => _grade;

    public static bool Passes(Item item, IReadOnlyList<ItemType>? types, int grade, bool recipesGrid)
    {
        var definition = item.Params;
        if (definition.Type == ItemType.Currency) return true;
        if (grade != -1 && definition.Level != grade) return false;
        return types == null || recipesGrid || types.Contains(definition.Type);
    }

    public void SetTypeFilter(string input)
    {
        var type = input.ToEnum<ItemType>();
        _type = new List<ItemType> { type };
        if (type == ItemType.Armor) _type.AddRange(new[] { ItemType.Helmet, ItemType.Shield, ItemType.Backpack });
        SetGenericFilter(true);
    }

    public void UnsetTypeFilter()
    {
        _type = null;
        SetGenericFilter(true);
    }

    public void SetGradeFilter(int grade)
    {
        _grade = grade;
        SetGenericFilter(true);
    }

    public void UnsetGradeFilter()
    {
        _grade = -1;
        SetGenericFilter(true);
    }

    public void Set(List<ItemType>? type, int grade)
    {
        _type = type;
        _grade = grade;
        SetGenericFilter(false);
    }

    public void Unset() => Set(null, -1);

    /// <param name="max">Kept for the callers' sake; the filter has no upper bound.</param>
    public void SetGenericFilter(bool refresh, int max = 0)
    {
        foreach (var grid in ScrollInventoryList)
        {
            var recipes = grid.SceneObject.Name == RecipesGrid;
            grid.GenericFilter = item => Passes(item, _type, _grade, recipes);
            if (refresh) grid.Refresh(null, true);
        }
    }

    /// <summary>The first type toggle and the toggle of the grade on, the rest off, without telling their listeners.</summary>
    public void SetToggles()
    {
        for (var i = 0; i < TypeToggles.Length; i++) TypeToggles[i].SetIsOnWithoutNotify(i == 0);
        for (var i = 0; i < GradeToggles.Length; i++) GradeToggles[i].SetIsOnWithoutNotify(i == _grade + 1);
    }

    protected override void OnEnable() => this.ExecuteInNextUpdate(SetToggles);
}
