namespace Assets.Vestary.Scripts;

/// <summary>
/// The order in which the constructor offers its fragments as stickers: the shuffled list, skipping the empty
/// ones wherever they lie. Finished once no fragment with a picture is left.
/// </summary>
public sealed class StickerQueue
{
    private readonly IReadOnlyList<bool> _empty;

    public StickerQueue(IReadOnlyList<bool> empty) => _empty = empty;

    /// <summary>The position of the next fragment to look at.</summary>
    public int Index { get; private set; }

    /// <summary>The fragment to place now, or null when finished.</summary>
    public int? Current
    {
        get
        {
            for (var i = Index; i < _empty.Count; i++)
            {
                if (!_empty[i]) return i;
            }

            return null;
        }
    }

    public bool Finished => Current == null;

    /// <summary>The current fragment is placed; returns its position (or null when there was none).</summary>
    public int? Place()
    {
        var placed = Current;
        if (placed != null) Index = placed.Value + 1;
        return placed;
    }
}
