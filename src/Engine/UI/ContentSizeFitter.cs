namespace Tollivar.Engine;

/// <summary>
/// Sizes its own rectangle to what its content asks for: the text on it, or the layout group on it summing its
/// children. Runs in the layout pass before the element lays out its children, so a list grows in the same frame
/// an entry is added.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set
        {
            if (_horizontalFit == value) return;
            _horizontalFit = value;
            UiLayout.Touch(this);
        }
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set
        {
            if (_verticalFit == value) return;
            _verticalFit = value;
            UiLayout.Touch(this);
        }
    }

    internal void Fit(RectTransform rt, in Rect parent)
    {
        if (HorizontalFit != FitMode.Unconstrained)
        {
            var w = HorizontalFit == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, 0) : LayoutUtility.GetPreferredSize(rt, 0);
            rt.SetSizeInParent(parent, 0, w);
        }

        if (VerticalFit != FitMode.Unconstrained)
        {
            // Height depends on the width (wrapped text, a grid's rows): use the width as it now stands.
            var width = rt.SizeWithin(parent).X;
            var h = VerticalFit == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, 1) : LayoutUtility.GetPreferredSize(rt, 1, width);
            rt.SetSizeInParent(parent, 1, h);
        }
    }
}
