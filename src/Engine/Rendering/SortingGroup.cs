namespace Tollivar.Engine;

/// <summary>
/// Makes every sprite renderer below it sort as one unit at the group's layer and order (a character's parts stay
/// together when characters overlap); inside the group the renderers keep their own layer and order.
/// </summary>
public sealed class SortingGroup : Component
{
    private string _sortingLayer = SortingLayers.Default;

    public string SortingLayer
    {
        get => _sortingLayer;
        set => _sortingLayer = string.IsNullOrEmpty(value) ? SortingLayers.Default : value;
    }

    public int SortingOrder { get; set; }

    internal long CreationOrder => CreationIndex;
}
