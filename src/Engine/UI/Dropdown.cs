/*
 * Keeps a chosen index into a list of options and builds a temporary popup for changing it. A
 * click runs Show, which creates two objects under the outermost canvas, a blocker and a scrolling
 * list, and fills the list with one button per option. An entry's button goes through Choose,
 * which closes the popup and passes the index to Set; the blocker's button only closes it. Set is
 * where a new index is clamped, shown and announced. Code that edits the options directly must
 * call RefreshShownValue afterwards to bring the caption up to date.
 */
using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// A choice among <see cref="Options"/>: the caption shows the chosen one; a click opens a list of all of them
/// below the dropdown (above it when there is no room below), on top of the canvas, scrolling when long. Picking
/// an entry sets <see cref="Value"/>; a click anywhere else closes the list without a change.
/// <see cref="SetValueWithoutNotify"/> changes the choice silently.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    private int _value;
    private RectTransform? _blocker;
    private RectTransform? _list;
    // A copy made from a template starts with no listeners of its own.
    [NonCloned]
    private UiEvent<int>? _onValueChanged;

    public List<DropdownOption> Options { get; set; } = new();

    public Text? CaptionText { get; set; }

    public Image? CaptionImage { get; set; }

    public float ItemHeight { get; set; } = 56f;

    public float ItemFontSize { get; set; } = 30f;

    /// <summary>Entries shown before the list scrolls.</summary>
    public int MaxVisibleItems { get; set; } = 6;

    public Sprite? PopupSprite { get; set; }

    public Color PopupColor { get; set; } = new(0.16f, 0.12f, 0.09f, 0.97f);

    public Color ItemColor { get; set; } = new(0.26f, 0.2f, 0.15f);

    public Color ChosenItemColor { get; set; } = new(0.45f, 0.34f, 0.2f);

    public Color ItemTextColor { get; set; } = new(0.95f, 0.9f, 0.8f);

    public UiEvent<int> OnValueChanged => _onValueChanged ??= new UiEvent<int>();

    /// <summary>The index of the chosen option (clamped to the options; 0 when there are none).</summary>
    public int Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>
    /// Asks whether the list object still lives, not just whether there is a reference, so a list
    /// destroyed by other code counts as closed.
    /// </summary>
    public bool IsExpanded => _list != null && _list.SceneObject.IsAlive;

    /// <summary>The open list's entries (their buttons), in option order; empty while closed.</summary>
    public IReadOnlyList<Button> Items => _items;

    /// <summary>
    /// Filled by Show and emptied by Hide. Items hands out this same list, so a caller that keeps
    /// it sees it empty once the popup closes.
    /// </summary>
    private readonly List<Button> _items = new();

    public void SetValueWithoutNotify(int value) => Set(value, false);

    public void AddOptions(IEnumerable<string> texts)
    {
        // The chosen index stays as it is: an empty dropdown holds 0, so adding "A" and "B" shows
        // "A" without raising OnValueChanged.
        foreach (var t in texts) Options.Add(new DropdownOption(t));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<DropdownOption> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        // Written straight to the field, so clearing does not raise OnValueChanged.
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option's caption and icon again (after the options were edited).</summary>
    public void RefreshShownValue()
    {
        // The index is tested because Options can be shortened from outside while _value stays;
        // the caption is then blank and the icon disabled.
        var option = _value >= 0 && _value < Options.Count ? Options[_value] : null;
        if (CaptionText != null) CaptionText.Value = option?.Text ?? string.Empty;
        if (CaptionImage != null)
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image != null;
        }
    }

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable() || !IsActiveAndEnabled) return;
        if (IsExpanded) Hide();
        else Show();
    }

    public void Show()
    {
        if (IsExpanded || Options.Count == 0 || Transform is not RectTransform own) return;
        var canvas = RootCanvas();
        if (canvas == null) return;
        var root = canvas.SceneObject;

        // Made before the list so that the list's entries lie over it; the other way round it
        // would take their clicks.
        _blocker = RectTransform.Create("Dropdown Blocker", root);
        _blocker.Stretch();
        _blocker.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        _blocker.SceneObject.AddComponent<Button>().OnClick.AddListener(Hide);

        // The dropdown's bottom edge in the canvas's own space.
        Matrix3x2.Invert(root.Transform.WorldMatrix, out var toCanvas);
        // Own space to world first, then world to canvas; the order of the factors matters.
        var m = own.WorldMatrix * toCanvas;
        var r = own.Rect;
        var bottomLeft = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        var topLeft = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var width = r.Width;
        // With 10 options and the default limit of 6, six entries show and the list is 6 * 56 =
        // 336 high. A limit of 0 still shows one.
        var visible = Math.Max(1, Math.Min(MaxVisibleItems, Options.Count));
        var height = visible * ItemHeight;
        var canvasRect = canvas.RectTransform.Rect;
        // Canvas y points up. With the canvas bottom at -500 and the dropdown's at -300, a 336
        // high list would reach -636, so it opens above.
        var below = bottomLeft.Y - height >= canvasRect.YMin;

        _list = RectTransform.Create("Dropdown List", root);
        // The pivot is the corner that touches the dropdown: top left when the list hangs down,
        // bottom left when it grows upwards.
        _list.Pivot = new Vector2(0f, below ? 1f : 0f);
        _list.SetAnchor(new Vector2(0.5f, 0.5f), below ? bottomLeft : topLeft, new Vector2(width, height));
        var back = _list.SceneObject.AddComponent<Image>();
        back.Color = PopupColor;
        back.Sprite = PopupSprite;
        back.Type = PopupSprite != null && PopupSprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        _list.SceneObject.AddComponent<RectClip>();
        var scroll = _list.SceneObject.AddComponent<ScrollRect>();

        var content = RectTransform.Create("Content", _list.SceneObject);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        // Gives the full height at once, since the fitter below acts only in the layout pass.
        content.SizeDelta = new Vector2(0f, Options.Count * ItemHeight);
        content.AnchoredPosition = Vector2.Zero;
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;

        _items.Clear();
        for (var i = 0; i < Options.Count; i++)
        {
            // A copy per pass: the lambdas would otherwise share i and all choose Options.Count,
            // its value after the loop.
            var index = i;
            var item = RectTransform.Create("Item " + i, content.SceneObject);
            item.SceneObject.AddComponent<LayoutElement>().PreferredHeight = ItemHeight;
            item.SceneObject.AddComponent<Image>().Color = i == _value ? ChosenItemColor : ItemColor;
            var button = item.SceneObject.AddComponent<Button>();
            button.OnClick.AddListener(() => Choose(index));
            _items.Add(button);
            var label = RectTransform.Create("Label", item.SceneObject);
            label.Stretch();
            label.SizeDelta = new Vector2(-24f, 0f);
            var text = label.SceneObject.AddComponent<Text>();
            text.Value = Options[i].Text;
            text.FontSize = ItemFontSize;
            text.Color = ItemTextColor;
            text.Alignment = TextAlignment.MiddleLeft;
            text.Wrap = false;
        }

        // Open scrolled to the chosen entry.
        if (Options.Count > visible) scroll.VerticalNormalizedPosition = 1f - Math.Clamp(_value / (float)(Options.Count - visible), 0f, 1f);
    }

    public void Hide()
    {
        if (_blocker != null) _blocker.SceneObject.Destroy();
        if (_list != null) _list.SceneObject.Destroy();
        _blocker = _list = null;
        _items.Clear();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        // The popup hangs under the root canvas, not under this object, so it would stay open if
        // not removed here.
        Hide();
        base.OnDisable();
    }

    private void Choose(int index)
    {
        // Closed before the value changes, so listeners find IsExpanded false and a popup they
        // reopen is not closed again.
        Hide();
        Value = index;
    }

    private void Set(int value, bool notify)
    {
        // The empty case is separate because Math.Clamp throws when its maximum, here -1, is below
        // its minimum. With 4 options, 9 becomes 3 and -2 becomes 0.
        var v = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        var changed = v != _value;
        // Stored and shown before the event, so listeners reading Value get the new index. Setting
        // the same index refreshes the caption but raises nothing.
        _value = v;
        RefreshShownValue();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private Canvas? RootCanvas()
    {
        Canvas? found = null;
        // Walks to the top without stopping, so the last canvas found is the outermost; Canvas.Of
        // would return the nearest.
        for (var node = SceneObject; node != null; node = node.Parent)
        {
            var c = node.GetComponent<Canvas>();
            if (c != null) found = c;
        }

        return found;
    }
}
