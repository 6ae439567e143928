using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// A label. Its string may hold rich-text tags (see <see cref="RichText"/>); sizes are in canvas units. The layout is
/// kept until something it depends on changes (string, size, rectangle, scale on screen), so a still label costs no
/// work and no memory per frame.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = string.Empty;
    private readonly List<TextRun> _runs = new();
    private readonly List<TextSegment> _segments = new();
    private bool _runsDirty = true;
    private bool _layoutDirty = true;
    private Vector2 _layoutSize;
    private float _layoutScale;
    private ITextMeasurer? _layoutMeasurer;
    private Vector2 _textSize;
    private float _fontSize = 36f;
    private bool _bold;
    private bool _richText = true;
    private bool _wrap = true;
    private bool _truncate;
    private float _lineSpacing = 1f;
    private TextAlignment _alignment = TextAlignment.UpperLeft;

    public Text()
    {
        // Labels rarely take clicks; the button or panel behind them does.
        RaycastTarget = false;
    }

    public string Value
    {
        get => _value;
        set
        {
            value ??= string.Empty;
            if (value == _value) return;
            _value = value;
            _runsDirty = true;
        }
    }

    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, value);
    }

    public bool Bold
    {
        get => _bold;
        set => Set(ref _bold, value);
    }

    /// <summary>When false, tags are shown as they are written.</summary>
    public bool RichText
    {
        get => _richText;
        set
        {
            if (_richText == value) return;
            _richText = value;
            _runsDirty = true;
        }
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    /// <summary>Breaks lines at spaces to fit the width; otherwise lines run past the right edge.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => Set(ref _wrap, value);
    }

    /// <summary>Drops lines that do not fit the height (the first always shows); otherwise they run past the bottom.</summary>
    public bool Truncate
    {
        get => _truncate;
        set => Set(ref _truncate, value);
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    /// <summary>The styled runs of the current string.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            EnsureRuns();
            return _runs;
        }
    }

    /// <summary>The laid-out pieces at the label's current on-screen scale.</summary>
    public IReadOnlyList<TextSegment> Segments
    {
        get
        {
            EnsureLayout(CurrentScale());
            return _segments;
        }
    }

    /// <summary>The size the text takes in canvas units when laid out in its rectangle.</summary>
    public Vector2 TextSize
    {
        get
        {
            EnsureLayout(CurrentScale());
            return _textSize;
        }
    }

    /// <summary>The size the text would like, lines broken only where it fits <paramref name="maxWidth"/>.</summary>
    public Vector2 GetPreferredSize(float maxWidth = float.PositiveInfinity)
    {
        EnsureRuns();
        var scratch = new List<TextSegment>();
        var settings = LayoutSettings() with { Wrap = !float.IsPositiveInfinity(maxWidth), Truncate = false };
        return TextLayout.Build(_runs, new Vector2(maxWidth, float.PositiveInfinity), Math.Max(1e-3f, CurrentScale()), settings, TextMeasurer.Current, scratch);
    }

    internal override void Collect(RenderQueue queue)
    {
        var color = DrawColor;
        if (color.A <= 0f || _value.Length == 0) return;
        var rt = RectTransform;
        if (rt == null) return;
        var m = ScreenMatrix;
        EnsureLayout(ScaleOf(m));
        var rect = rt.Rect;
        var rotation = MathF.Atan2(m.M12, m.M11);
        var tint = Tint;
        for (var i = 0; i < _segments.Count; i++)
        {
            var s = _segments[i];
            var c = s.Color.HasValue ? s.Color.Value * tint : color;
            c = c with { A = s.Color.HasValue ? s.Color.Value.A * color.A : color.A };
            var position = Vector2.Transform(new Vector2(rect.X + s.X, rect.YMax - s.Y), m);
            queue.AddText(s.Text, position, rotation, s.PixelSize, c, s.Bold, this);
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _layoutDirty = true;
    }

    private TextLayout.Settings LayoutSettings() => new(_fontSize, _bold, _alignment, _wrap, _truncate, _lineSpacing);

    private void EnsureRuns()
    {
        if (!_runsDirty) return;
        _runsDirty = false;
        _layoutDirty = true;
        if (_richText)
        {
            Engine.RichText.Parse(_value, _runs);
        }
        else
        {
            _runs.Clear();
            if (_value.Length > 0) _runs.Add(new TextRun(_value, null, false, null));
        }
    }

    private void EnsureLayout(float scale)
    {
        EnsureRuns();
        var size = RectTransform?.Rect.Size ?? Vector2.Zero;
        var measurer = TextMeasurer.Current;
        if (!_layoutDirty && size == _layoutSize && scale == _layoutScale && ReferenceEquals(measurer, _layoutMeasurer)) return;
        _layoutDirty = false;
        _layoutSize = size;
        _layoutScale = scale;
        _layoutMeasurer = measurer;
        _textSize = TextLayout.Build(_runs, size, scale, LayoutSettings(), measurer, _segments);
    }

    private float CurrentScale() => ScreenMatrix == default ? 1f : ScaleOf(ScreenMatrix);

    // Screen pixels per unit along the label's vertical axis; rounding keeps a tiny drift from re-laying out.
    private static float ScaleOf(in Matrix3x2 m)
    {
        var s = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        return MathF.Round(s * 1000f) / 1000f;
    }
}
