namespace Tollivar.Engine;

/// <summary>Draws a sprite at its object's transform in the world, sorted by layer, then order, then creation.</summary>
public sealed class SpriteRenderer : Component
{
    private string _sortingLayer = SortingLayers.Default;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public string SortingLayer
    {
        get => _sortingLayer;
        set => _sortingLayer = string.IsNullOrEmpty(value) ? SortingLayers.Default : value;
    }

    public int SortingOrder { get; set; }

    internal long CreationOrder => CreationIndex;
}
