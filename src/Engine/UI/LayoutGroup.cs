namespace Tollivar.Engine;

/// <summary>
/// Places the children of its object inside its rectangle less <see cref="Padding"/>, in sibling order, during
/// the layout pass (children that are inactive or ignore layout keep their own rectangles). Placed children are
/// anchored at the group's top left. Nothing is allocated per pass: sizes go through a shared scratch buffer.
/// </summary>
public abstract class LayoutGroup : Component
{
    private RectOffset _padding;
    private TextAlignment _childAlignment = TextAlignment.UpperLeft;

    public RectOffset Padding
    {
        get => _padding;
        set => Set(ref _padding, value);
    }

    /// <summary>Where the children sit as a block when they do not fill the group.</summary>
    public TextAlignment ChildAlignment
    {
        get => _childAlignment;
        set => Set(ref _childAlignment, value);
    }

    /// <summary>Per child: x offset, y offset, width, height (scratch; layout runs on one thread).</summary>
    private protected static float[] Scratch = new float[64];

    public RectTransform? RectTransform => Transform as RectTransform;

    public abstract float GetMinSize(int axis);

    /// <summary>The size the children ask for, plus padding; for heights <paramref name="widthHint"/> is the group's width.</summary>
    public abstract float GetPreferredSize(int axis, float widthHint = float.NaN);

    /// <summary>Places the children inside <paramref name="own"/>, the group's rectangle in its own space.</summary>
    internal abstract void Arrange(in Rect own);

    /// <summary>Children that take part in layout.</summary>
    protected int CountChildren()
    {
        var n = 0;
        var children = SceneObject.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (LayoutUtility.TakesPart(children[i], out _)) n++;
        }

        return n;
    }

    /// <summary>0 start, 0.5 middle, 1 end of the free room along an axis (y counts from the top).</summary>
    protected float AlignFraction(int axis)
    {
        var a = (int)ChildAlignment;
        var step = axis == 0 ? a % 3 : a / 3;
        return step * 0.5f;
    }

    /// <summary>Changes a setting, laying the group's canvas out again when it really changed.</summary>
    private protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        UiLayout.Touch(this);
    }

    private protected static void EnsureScratch(int children)
    {
        if (Scratch.Length < children * 4) Scratch = new float[Math.Max(children * 4, Scratch.Length * 2)];
    }

    /// <summary>Writes the scratch placements to the children, in the order they were counted.</summary>
    private protected void Apply(in Rect own)
    {
        var children = SceneObject.ChildList;
        var k = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (!LayoutUtility.TakesPart(children[i], out var rt)) continue;
            rt.SetLayoutRect(own, new System.Numerics.Vector2(Scratch[k * 4], Scratch[k * 4 + 1]), new System.Numerics.Vector2(Scratch[k * 4 + 2], Scratch[k * 4 + 3]));
            k++;
        }
    }
}
