/*
 * Edits a string through two gap positions, _anchor and _focus, whose span is the selection.
 * Selected starts an edit; while it lasts, Update passes keys to HandleKeys, which changes the
 * text through Insert and Erase and the caret through Move. Player edits end in Replace, and
 * assignments from code in SetText; both store the text, call ShowState and may raise
 * OnValueChanged. ShowState brings label, placeholder, caret and selection in line with that
 * state, so it can be called at any time.
 */
using System.Numerics;
using System.Text;

namespace Tollivar.Engine;

/// <summary>
/// A one-line text field. Pressing it gives it the keyboard (caret where pressed); typing goes in through
/// <see cref="Input.TypedText"/>, and Backspace, Delete, the arrows (with Shift to select), Home, End, Ctrl+A, and
/// Ctrl+C / X / V (the clipboard) edit it. Enter, Escape or pressing elsewhere ends the edit and raises
/// <see cref="OnEndEdit"/>; every change of the text raises <see cref="OnValueChanged"/>, except
/// <see cref="SetTextWithoutNotify"/>. Integer fields take digits and one leading minus sign. The text shows in
/// <see cref="TextComponent"/> with rich text off, so what is typed is what shows.
/// </summary>
public class InputField : Selectable, IPointerClickHandler, IDragHandler, IBeginDragHandler
{
    private string _text = string.Empty;
    /// <summary>
    /// Both positions count gaps between characters, from 0 to the text's length; equal values mean
    /// that nothing is selected.
    /// </summary>
    private int _anchor;
    private int _focus;
    private bool _focused;
    private float _blinkStart;
    /// <summary>
    /// The one key that may repeat: the editing key pressed last.
    /// </summary>
    private Key _repeatKey;
    private float _nextRepeat;

    /// <summary>Seconds a held key waits before it repeats, and then between repeats.</summary>
    public const float RepeatDelay = 0.45f;

    public const float RepeatInterval = 0.05f;
    private RectTransform? _caret;
    private RectTransform? _selection;
    private Image? _caretImage;
    private Image? _selectionImage;
    /// <summary>
    /// What the caret and selection were last placed for; ShowState compares against these to skip
    /// measuring text.
    /// </summary>
    private string? _shownText;
    private int _shownAnchor = -1;
    private int _shownFocus = -1;
    private Vector2 _shownSize;
    private float _shownScale;
    [NonCloned]
    private UiEvent<string>? _onValueChanged;
    [NonCloned]
    private UiEvent<string>? _onEndEdit;

    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty (a hint such as "Name").</summary>
    public Graphic? Placeholder { get; set; }

    public InputContentType ContentType { get; set; }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public Color CaretColor { get; set; } = new(0.95f, 0.92f, 0.85f);

    public Color SelectionColor { get; set; } = new(0.45f, 0.65f, 1f, 0.45f);

    public float CaretWidth { get; set; } = 3f;

    public UiEvent<string> OnValueChanged
    {
        get
        {
            OwnEvents();
            return _onValueChanged!;
        }
    }

    public UiEvent<string> OnEndEdit
    {
        get
        {
            OwnEvents();
            return _onEndEdit!;
        }
    }

    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    public bool IsFocused => _focused;

    /// <summary>Where typing goes (the moving end of the selection), 0..length.</summary>
    public int CaretPosition
    {
        get => _focus;
        // Moves both ends, so setting the caret drops the selection.
        set => _anchor = _focus = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>The fixed end of the selection; equal to the caret when nothing is selected.</summary>
    public int SelectionAnchor
    {
        get => _anchor;
        set => _anchor = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>
    /// Works for either direction of selecting: anchor 5 and caret 2 give the 3 characters from
    /// index 2.
    /// </summary>
    public string SelectedText => _text.Substring(Math.Min(_anchor, _focus), Math.Abs(_focus - _anchor));

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public void SelectAll()
    {
        _anchor = 0;
        _focus = _text.Length;
    }

    /// <summary>Types <paramref name="input"/> at the caret as the player would (filtered, limited, replacing the selection).</summary>
    public void Insert(string input)
    {
        var sb = new StringBuilder(input.Length);
        var start = Math.Min(_anchor, _focus);
        var end = Math.Max(_anchor, _focus);
        // Selected characters are about to go, so they do not count towards the limit: 8
        // characters with 3 selected and a limit of 10 leave room for 5.
        var kept = _text.Length - (end - start);
        foreach (var ch in input)
        {
            if (char.IsControl(ch)) continue;
            if (CharacterLimit > 0 && kept + sb.Length >= CharacterLimit) break;
            // A refused character is skipped and the rest still goes in: "12a3" typed into an
            // empty integer field gives "123".
            if (!Accepts(ch, start + sb.Length, _text.AsSpan(end))) continue;
            sb.Append(ch);
        }

        // An empty input with a selection carries on and deletes it; cutting and Erase rely on
        // this.
        if (sb.Length == 0 && start == end) return;
        var text = string.Concat(_text.AsSpan(0, start), sb.ToString(), _text.AsSpan(end));
        // Set before Replace, which places the caret and raises OnValueChanged, so listeners find
        // it behind the new text.
        _anchor = _focus = start + sb.Length;
        Replace(text);
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (!IsInteractable()) return;
        // The press sets both ends; OnDrag then moves _focus alone, so the selection grows from
        // the pressed gap.
        _anchor = _focus = IndexAt(data.Position);
        _blinkStart = Time.UnscaledTime;
    }

    public virtual void OnPointerClick(PointerEventData data)
    {
        // A double click selects everything, the quickest way to retype a number.
        if (data.ClickCount >= 2 && _focused) SelectAll();
    }

    public void OnBeginDrag(PointerEventData data)
    {
    }

    public void OnDrag(PointerEventData data)
    {
        if (_focused) _focus = IndexAt(data.Position);
    }

    protected internal override void Selected()
    {
        if (!IsInteractable()) return;
        _focused = true;
        _blinkStart = Time.UnscaledTime;
        // A position that still fits the text is kept; one past its end sends the caret to the
        // end.
        if (_anchor > _text.Length || _focus > _text.Length) _anchor = _focus = _text.Length;
    }

    protected internal override void Deselected()
    {
        // Deselected is also called from Update, so this check keeps one edit from raising
        // OnEndEdit twice. The state is cleared before the event, so listeners see the field as no
        // longer focused.
        if (!_focused) return;
        _focused = false;
        _anchor = _focus;
        ShowState();
        OnEndEdit.Invoke(_text);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowState();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _focused = false;
        // ShowState is not called here, so the images are switched off directly.
        if (_caretImage != null) _caretImage.Enabled = false;
        if (_selectionImage != null) _selectionImage.Enabled = false;
    }

    protected override void Update()
    {
        base.Update();
        // Ends the edit if the field has lost the selection while its own flag is still set. Keys
        // come before ShowState, so an edit shows in the same frame.
        if (_focused && IsSelected) HandleKeys();
        else if (_focused) Deselected();
        ShowState();
    }

    private void HandleKeys()
    {
        var ctrl = Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl);
        var shift = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        var before = (_anchor, _focus);
        // With Ctrl held, TypedText is not read, so a shortcut's letter does not end up in the
        // text.
        if (ctrl)
        {
            if (Input.GetKeyDown(Key.A)) SelectAll();
            if (Input.GetKeyDown(Key.C) && _anchor != _focus) Clipboard.SetText(SelectedText);
            if (Input.GetKeyDown(Key.X) && _anchor != _focus)
            {
                Clipboard.SetText(SelectedText);
                Insert(string.Empty);
            }

            // Line breaks are turned into spaces before Insert, which drops control characters and
            // would join the words: "a\r\nb" becomes "a b".
            if (Input.GetKeyDown(Key.V)) Insert(Clipboard.GetText().Replace("\r", string.Empty).Replace('\n', ' '));
        }
        else if (Input.TypedText.Length > 0)
        {
            Insert(Input.TypedText);
        }

        if (Pressed(Key.Backspace)) Erase(-1);
        if (Pressed(Key.Delete)) Erase(1);
        // Without Shift, an arrow collapses a selection to its edge on that side: with 2 to 6
        // selected, Left goes to 2 and Right to 6.
        if (Pressed(Key.Left)) Move(_anchor != _focus && !shift ? Math.Min(_anchor, _focus) : _focus - 1, shift);
        if (Pressed(Key.Right)) Move(_anchor != _focus && !shift ? Math.Max(_anchor, _focus) : _focus + 1, shift);
        if (Input.GetKeyDown(Key.Home)) Move(0, shift);
        if (Input.GetKeyDown(Key.End)) Move(_text.Length, shift);
        // Restarts the blink, so the caret stays visible while it moves.
        if (before != (_anchor, _focus)) _blinkStart = Time.UnscaledTime;
        // Comes last, so that text typed in the same frame still belongs to the edit.
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Escape)) UiEventSystem.SetSelected(null);
    }

    /// <summary>A press this frame, or a repeat of the editing key being held down.</summary>
    private bool Pressed(Key key)
    {
        var now = Time.UnscaledTime;
        if (Input.GetKeyDown(key))
        {
            _repeatKey = key;
            _nextRepeat = now + RepeatDelay;
            return true;
        }

        if (_repeatKey != key) return false;
        if (!Input.GetKey(key))
        {
            _repeatKey = Key.None;
            return false;
        }

        if (now < _nextRepeat) return false;
        // Counted from now, so a slow frame yields one repeat and no burst. A key pressed at 10.00
        // and held repeats from 10.45, then every 0.05 seconds or at the next frame after that.
        _nextRepeat = now + RepeatInterval;
        return true;
    }

    private void Move(int to, bool extend)
    {
        // Clamped here, so callers may pass -1 or one past the end.
        _focus = Math.Clamp(to, 0, _text.Length);
        if (!extend) _anchor = _focus;
    }

    private void Erase(int direction)
    {
        // With nothing selected, selects the neighbouring character and lets Insert delete it:
        // caret 3 and direction -1 remove the character at index 2. An existing selection is
        // deleted whatever the direction.
        if (_anchor == _focus)
        {
            var other = Math.Clamp(_focus + direction, 0, _text.Length);
            if (other == _focus) return;
            _anchor = other;
        }

        Insert(string.Empty);
    }

    /// <summary>
    /// Here index is the place the character would take in the new text, and after is what follows
    /// the replaced part.
    /// </summary>
    private bool Accepts(char ch, int index, ReadOnlySpan<char> after)
    {
        if (ContentType != InputContentType.IntegerNumber) return true;
        // Nothing may stand before a minus sign, and there is only one, at the front.
        var minusFollows = after.Length > 0 && after[0] == '-';
        // A digit is refused only directly before the minus sign, such as with the caret at 0 in
        // "-5".
        if (ch is >= '0' and <= '9') return !(index == 0 && minusFollows);
        return ch == '-' && index == 0 && !minusFollows;
    }

    private void SetText(string? value, bool notify)
    {
        value ??= string.Empty;
        if (ContentType == InputContentType.IntegerNumber)
        {
            var sb = new StringBuilder(value.Length);
            foreach (var ch in value)
            {
                // Unlike typing, an assignment is filtered as a whole: "a-1-2" becomes "-12".
                if (ch is >= '0' and <= '9' || (ch == '-' && sb.Length == 0)) sb.Append(ch);
            }

            value = sb.ToString();
        }

        // Cut after filtering, so that dropped characters do not use up the limit.
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == _text) return;
        _text = value;
        _anchor = Math.Min(_anchor, _text.Length);
        _focus = Math.Min(_focus, _text.Length);
        // Outside an edit the caret goes to the end; during one it stays where it is, as far as
        // the new text reaches.
        if (!_focused) _anchor = _focus = _text.Length;
        ShowState();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private void Replace(string text)
    {
        // Insert has already filtered and limited the text. Typing "a" over a selected "a" changes
        // nothing and raises no event.
        if (text == _text) return;
        _text = text;
        ShowState();
        OnValueChanged.Invoke(_text);
    }

    private void OwnEvents()
    {
        // Creates both events on first use, which is why the getters can return them as non-null.
        _onValueChanged ??= new UiEvent<string>();
        _onEndEdit ??= new UiEvent<string>();
    }

    // Caret and selection: placed again only when the text, the caret or the label's size or scale changed.
    private void ShowState()
    {
        var label = TextComponent;
        // Done before the label check, so the placeholder works without a label.
        if (Placeholder != null) Placeholder.Enabled = _text.Length == 0;
        if (label == null) return;
        label.RichText = false;
        // One line: the caret is placed on a single line, so the label must never wrap.
        label.Wrap = false;
        label.Value = _text;
        var rt = label.RectTransform;
        if (rt == null) return;
        EnsureVisuals(rt);
        var visible = _focused && IsActiveAndEnabled;
        // On for the first half of each second, counted from the last caret move.
        _caretImage!.Enabled = visible && ((Time.UnscaledTime - _blinkStart) % 1f) < 0.5f;
        _selectionImage!.Enabled = visible && _anchor != _focus;
        if (!visible) return;
        var size = rt.Rect.Size;
        var scale = Scale(rt);
        // Comparing references avoids reading the text each frame; an equal string in another
        // instance just costs one more placement.
        if (ReferenceEquals(_shownText, _text) && _shownAnchor == _anchor && _shownFocus == _focus && _shownSize == size && _shownScale == scale) return;
        _shownText = _text;
        _shownAnchor = _anchor;
        _shownFocus = _focus;
        _shownSize = size;
        _shownScale = scale;
        var (lineHeight, top) = LineBox(label, size, scale);
        var caretX = XOf(label, _focus, scale, size.X);
        // Centres the caret on its gap: at 20 with width 3, its left edge is at 18.5. The anchor
        // is the label's top left and y grows upwards, hence the minus.
        _caret!.SetAnchor(new Vector2(0f, 1f), new Vector2(caretX - CaretWidth * 0.5f, -top), new Vector2(CaretWidth, lineHeight));
        var a = XOf(label, Math.Min(_anchor, _focus), scale, size.X);
        var b = XOf(label, Math.Max(_anchor, _focus), scale, size.X);
        _selection!.SetAnchor(new Vector2(0f, 1f), new Vector2(a, -top), new Vector2(Math.Max(0f, b - a), lineHeight));
    }

    private void EnsureVisuals(RectTransform label)
    {
        // Builds the visuals again if the caret's object has been destroyed. The selection is
        // created before the caret, so it is drawn first and lies beneath it.
        if (_caret != null && _caret.SceneObject.IsAlive) return;
        _selection = RectTransform.Create("Selection", label.SceneObject);
        _selection.Pivot = new Vector2(0f, 1f);
        _selectionImage = _selection.SceneObject.AddComponent<Image>();
        _selectionImage.Color = SelectionColor;
        // Off, so that presses reach the field instead of stopping at its own highlight.
        _selectionImage.RaycastTarget = false;
        _caret = RectTransform.Create("Caret", label.SceneObject);
        _caret.Pivot = new Vector2(0f, 1f);
        _caretImage = _caret.SceneObject.AddComponent<Image>();
        _caretImage.Color = CaretColor;
        _caretImage.RaycastTarget = false;
        // Forces ShowState to place the new objects.
        _shownText = null;
    }

    private static float Scale(RectTransform rt)
    {
        var m = rt.ScreenMatrix;
        // The length of the matrix's second row is the vertical scale, also when rotated. It is
        // rounded to three decimals so that float noise does not trigger a new placement, and zero
        // becomes 1 because callers divide by it.
        var s = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        return s <= 0 ? 1f : MathF.Round(s * 1000f) / 1000f;
    }

    private static (float LineHeight, float Top) LineBox(Text label, Vector2 size, float scale)
    {
        var px = TextLayout.PixelSize(label.FontSize, scale);
        // Measured at the screen's pixel size, then divided by the scale to return to the label's
        // units.
        var h = TextMeasurer.Current.LineHeight(px) / scale * label.LineSpacing;
        // The alignment value holds row and column: 4 gives row 1 here and column 1 in XOf, the
        // centre. A box 40 high with a line of 24 then has top 8.
        var row = (int)label.Alignment / 3;
        var top = row switch
        {
            0 => 0f,
            1 => (size.Y - h) / 2f,
            _ => size.Y - h,
        };
        return (h, top);
    }

    /// <summary>Where the gap before character <paramref name="index"/> is, from the label's left edge.</summary>
    private float XOf(Text label, int index, float scale, float width)
    {
        var px = TextLayout.PixelSize(label.FontSize, scale);
        var measurer = TextMeasurer.Current;
        var prefix = index <= 0 ? 0f : measurer.MeasureWidth(_text.AsSpan(0, Math.Min(index, _text.Length)), px, label.Bold) / scale;
        var column = (int)label.Alignment % 3;
        if (column == 0) return prefix;
        var whole = _text.Length == 0 ? 0f : measurer.MeasureWidth(_text, px, label.Bold) / scale;
        // Text 80 wide in a label of 200 starts at 60 when centred and at 120 when right-aligned.
        var start = column == 1 ? (width - whole) / 2f : width - whole;
        return start + prefix;
    }

    private int IndexAt(Vector2 screen)
    {
        var label = TextComponent;
        var rt = label?.RectTransform;
        // Without a label or a usable position, the caret goes to the end.
        if (label == null || rt == null || !rt.ScreenToLocal(screen, out var local)) return _text.Length;
        var r = rt.Rect;
        var x = local.X - r.X;
        var scale = Scale(rt);
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i <= _text.Length; i++)
        {
            // Tries every gap and takes the nearest: with characters 10 wide, a press at 14 picks
            // gap 1. On a tie the earlier gap stays.
            var d = MathF.Abs(XOf(label, i, scale, r.Width) - x);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = i;
        }

        return best;
    }
}
