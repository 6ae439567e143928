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
    private bool _bestFit;
    private float _minFontSize = 18f;
    private float _fittedFontSize = 36f;
    private bool _fittedWrap = true;
    private bool _scaleInSteps;
    private Vector2 _stepsAhead = Vector2.One;
    private int _madeAheadFor = -1;

    // Layout groups ask for preferred sizes every pass; two remembered answers (unbounded and at the laid-out
    // width) keep an unchanged screen from measuring again.
    private int _version;
    private readonly List<TextSegment> _preferredScratch = new();
    private PreferredCache _preferredA;
    private PreferredCache _preferredB;

    private struct PreferredCache
    {
        public bool Valid;
        public int Version;
        public float MaxWidth;
        public float Scale;
        public ITextMeasurer? Measurer;
        public Vector2 Size;
    }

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
            _version++;
            UiLayout.Touch(this);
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
            _version++;
            UiLayout.Touch(this);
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

    /// <summary>
    /// A text too wide for its rectangle shrinks (down to <see cref="MinFontSize"/>) until it fits on its lines; one
    /// that still does not fit wraps at the largest size that fits the rectangle, at worst at the minimum.
    /// </summary>
    public bool BestFit
    {
        get => _bestFit;
        set => Set(ref _bestFit, value);
    }

    /// <summary>The smallest size best fit goes down to, in canvas units.</summary>
    public float MinFontSize
    {
        get => _minFontSize;
        set => Set(ref _minFontSize, value);
    }

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or less where best fit shrank it.</summary>
    public float FittedFontSize
    {
        get
        {
            EnsureLayout(CurrentScale());
            return _fittedFontSize;
        }
    }

    /// <summary>
    /// For a label whose size on screen keeps moving (a popup bouncing and shrinking): it is laid out at scales a
    /// small step apart (a twelfth of an octave) and drawn stretched to the exact one, at most 3 % either way, so it
    /// lays out again only when it crosses a step and its glyphs come in a few sizes that stay made. Off, a label is
    /// laid out at its exact scale and its glyphs are drawn at their own pixel size.
    /// </summary>
    public bool ScaleInSteps
    {
        get => _scaleInSteps;
        set => Set(ref _scaleInSteps, value);
    }

    /// <summary>
    /// For a label laid out in steps: the scales it will pass through, as factors of the one it is first drawn at
    /// (a popup's bounce and fade). Its glyphs at every step between are made with that first drawing, in the frame
    /// it appears, not one size at a time in the frames after.
    /// </summary>
    public Vector2 StepsAhead
    {
        get => _stepsAhead;
        set => Set(ref _stepsAhead, value);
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
        var scale = Math.Max(1e-3f, CurrentScale());
        var measurer = TextMeasurer.Current;
        if (Matches(_preferredA, maxWidth, scale, measurer)) return _preferredA.Size;
        if (Matches(_preferredB, maxWidth, scale, measurer)) return _preferredB.Size;
        var settings = LayoutSettings() with { Wrap = !float.IsPositiveInfinity(maxWidth), Truncate = false };
        var size = TextLayout.Build(_runs, new Vector2(maxWidth, float.PositiveInfinity), scale, settings, measurer, _preferredScratch);
        _preferredB = _preferredA;
        _preferredA = new PreferredCache { Valid = true, Version = _version, MaxWidth = maxWidth, Scale = scale, Measurer = measurer, Size = size };
        return size;
    }

    private bool Matches(in PreferredCache c, float maxWidth, float scale, ITextMeasurer measurer) =>
        c.Valid && c.Version == _version && c.MaxWidth.Equals(maxWidth) && c.Scale == scale && ReferenceEquals(c.Measurer, measurer);

    internal override void Collect(RenderQueue queue)
    {
        var color = DrawColor;
        if (color.A <= 0f || _value.Length == 0) return;
        var rt = RectTransform;
        if (rt == null) return;
        var m = ScreenMatrix;
        var scale = ScaleOf(m);
        var laidOut = _scaleInSteps ? Stepped(scale) : scale;
        EnsureLayout(laidOut);
        if (_scaleInSteps && _madeAheadFor != _version) MakeStepsAhead(laidOut);
        var stretch = laidOut > 0 ? scale / laidOut : 1f;
        var rect = rt.Rect;
        var rotation = MathF.Atan2(m.M12, m.M11);
        var tint = Tint;
        for (var i = 0; i < _segments.Count; i++)
        {
            var s = _segments[i];
            if (s.Sprite != null)
            {
                CollectInlineSprite(queue, s, rect, m, tint, color.A);
                continue;
            }

            var c = s.Color.HasValue ? s.Color.Value * tint : color;
            c = c with { A = s.Color.HasValue ? s.Color.Value.A * color.A : color.A };
            var position = Vector2.Transform(new Vector2(rect.X + s.X, rect.YMax - s.Y), m);
            var bounds = RenderQueue.BoundsOf(new Rect(rect.X + s.X, rect.YMax - s.Y - s.Height, s.Width, s.Height), m);
            queue.AddText(s, position, rotation, stretch, c, this, bounds);
        }
    }

    // Inline images keep their own colours (an icon is not recoloured by the sentence), but fade and tint with it.
    private void CollectInlineSprite(RenderQueue queue, in TextSegment s, in Rect rect, in Matrix3x2 m, Color tint, float alpha)
    {
        var sprite = s.Sprite!;
        var aspect = sprite.Rect.Width / (float)Math.Max(1, sprite.Rect.Height);
        var h = s.Height;
        var w = h * aspect;
        if (w > s.Width)
        {
            w = s.Width;
            h = w / aspect;
        }

        var x = rect.X + s.X + (s.Width - w) * 0.5f;
        var top = rect.YMax - s.Y - (s.Height - h) * 0.5f;
        var c = tint;
        c = c with { A = c.A * alpha };
        queue.AddQuad(sprite.Texture, sprite.Rect, new Rect(x, top - h, w, h), m, c, this);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _layoutDirty = true;
        _version++;
        UiLayout.Touch(this);
    }

    private TextLayout.Settings LayoutSettings() => new(_fontSize, _bold, _alignment, _wrap, _truncate, _lineSpacing);

    private TextLayout.Settings FitSettings(float size, bool wrap) => new(size, _bold, _alignment, wrap, _truncate && wrap, _lineSpacing);

    // Shrinking first keeps a name on one line; wrapping comes only once the smallest size is still too wide.
    private void Fit(Vector2 box, float scale, ITextMeasurer measurer)
    {
        var min = Math.Min(_minFontSize, _fontSize);
        const float step = 0.94f;
        var width = TextLayout.Build(_runs, box, scale, FitSettings(_fontSize, false), measurer, _segments).X;
        var size = _fontSize;
        if (width > box.X + 0.01f && width > 0)
        {
            size = Math.Max(min, _fontSize * box.X / width);
            while (true)
            {
                width = TextLayout.Build(_runs, box, scale, FitSettings(size, false), measurer, _segments).X;
                if (width <= box.X + 0.01f || size <= min) break;
                size = Math.Max(min, size * step);
            }
        }

        if (width <= box.X + 0.01f || !_wrap)
        {
            _fittedFontSize = size;
            _fittedWrap = false;
            return;
        }

        size = _fontSize;
        while (true)
        {
            var wrapped = TextLayout.Build(_runs, box, scale, FitSettings(size, true) with { Truncate = false }, measurer, _segments);
            if ((wrapped.X <= box.X + 0.01f && wrapped.Y <= box.Y + 0.01f) || size <= min) break;
            size = Math.Max(min, size * step);
        }

        _fittedFontSize = size;
        _fittedWrap = true;
    }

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
        if (!_bestFit)
        {
            _fittedFontSize = _fontSize;
            _textSize = TextLayout.Build(_runs, size, scale, LayoutSettings(), measurer, _segments);
            return;
        }

        Fit(size, scale, measurer);
        _textSize = TextLayout.Build(_runs, size, scale, FitSettings(_fittedFontSize, _fittedWrap), measurer, _segments);
    }

    // Before its first layout pass a label guesses its scale from its canvas, so a layout group sizing it in that
    // same pass measures it as it will be drawn.
    private float CurrentScale()
    {
        float scale;
        if (ScreenMatrix != default) scale = ScaleOf(ScreenMatrix);
        else
        {
            var canvas = SceneObject == null ? null : Canvas.Of(SceneObject);
            scale = canvas == null ? 1f : MathF.Round(canvas.ScaleFactor * 1000f) / 1000f;
        }

        return _scaleInSteps ? Stepped(scale) : scale;
    }

    private const float StepsPerOctave = 12f;

    private void MakeStepsAhead(float scale)
    {
        _madeAheadFor = _version;
        if (!(scale > 0) || _stepsAhead == Vector2.One) return;
        var measurer = TextMeasurer.Current;
        var size = _bestFit ? _fittedFontSize : _fontSize;
        var low = (int)MathF.Round(MathF.Log2(scale * Math.Min(_stepsAhead.X, _stepsAhead.Y)) * StepsPerOctave);
        var high = (int)MathF.Round(MathF.Log2(scale * Math.Max(_stepsAhead.X, _stepsAhead.Y)) * StepsPerOctave);
        for (var step = low; step <= high; step++)
        {
            var ppu = MathF.Pow(2f, step / StepsPerOctave);
            for (var r = 0; r < _runs.Count; r++)
            {
                var run = _runs[r];
                if (run.Sprite != null || run.Text.Length == 0) continue;
                measurer.MeasureWidth(run.Text, TextLayout.PixelSize(run.Size ?? size, ppu), run.Bold || _bold);
            }
        }
    }

    /// <summary>The step of the ladder of scales nearest to <paramref name="scale"/> (on a log scale).</summary>
    internal static float Stepped(float scale)
    {
        if (!(scale > 0) || float.IsInfinity(scale)) return scale;
        return MathF.Pow(2f, MathF.Round(MathF.Log2(scale) * StepsPerOctave) / StepsPerOctave);
    }

    // Screen pixels per unit along the label's vertical axis; rounding keeps a tiny drift from re-laying out.
    private static float ScaleOf(in Matrix3x2 m)
    {
        var s = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        return MathF.Round(s * 1000f) / 1000f;
    }
}
