/*
 * Builds a test screen of widgets and plays a fixed input script against it, leaving the results
 * in properties for tests to read. Register ties the Build method to the scene name and has to
 * come before Drive, whose first act is to load that scene. Build creates the objects and stores
 * the widgets in private fields, which Drive then uses to aim the pointer and read values. Each
 * yield hands one frame to the engine, so input set before a yield is seen by the widgets in the
 * frame that follows. The results are complete only once Drive has been enumerated to its end.
 */
using System.Numerics;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Play.Tests;

/// <summary>
/// A screen with one of every widget, driven through the real window by scripted pointer and key input; what the
/// widgets ended up holding and a capture of the screen are kept for the tests to read.
/// </summary>
public sealed class WidgetScene
{
    public const string Name = "PlayWidgets";

    public static readonly Color Panel = new(0.23f, 0.17f, 0.12f);
    public static readonly Color Ink = new(0.95f, 0.9f, 0.8f);

    /// <summary>
    /// The names in the sprite tags must match those Build gives to TextSprites. Each segment that
    /// carries a sprite later yields one entry in InlineSpriteRects.
    /// </summary>
    public const string Headline =
        "<b>Tollivar</b>: <color=#FFD24A>120 <sprite=coin></color> gold, <color=#7FD0FF>3 <sprite=gem></color> gems — " +
        "<color=#9BE37B>Привет, герой!</color> <size=28><color=#FF7A6B>Осторожно:</color> ёжик</size>";

    private Button _button = null!;
    private Text _buttonLabel = null!;
    /// <summary>
    /// In tab order and filled by Build; Drive clicks indexes 1 and 2 because index 0 starts on.
    /// </summary>
    private readonly Toggle[] _toggles = new Toggle[3];
    private Slider _slider = null!;
    private Text _sliderLabel = null!;
    private InputField _field = null!;
    private ScrollRect _scroll = null!;
    private Dropdown _dropdown = null!;
    private Text _headline = null!;
    private Image _greyIcon = null!;

    public int Clicks { get; private set; }

    /// <summary>
    /// One character per tab from left to right, "1" for on and "0" for off, so "001" means only
    /// the third is on.
    /// </summary>
    public string ToggleStates { get; private set; } = string.Empty;

    /// <summary>
    /// Tab names in the order the changes were raised, with "+" for switched on and "-" for
    /// switched off.
    /// </summary>
    public List<string> ToggleEvents { get; } = new();

    /// <summary>
    /// NaN compares unequal to every number, so a run that never reached the reading cannot pass
    /// for a real value.
    /// </summary>
    public float SliderValue { get; private set; } = float.NaN;

    public string FieldText { get; private set; } = string.Empty;

    public List<string> FieldEnds { get; } = new();

    public float ScrollBefore { get; private set; } = float.NaN;

    public float ScrollAfterWheel { get; private set; } = float.NaN;

    public float ScrollAfterDrag { get; private set; } = float.NaN;

    public int DropdownValue { get; private set; } = -1;

    public string DropdownCaption { get; private set; } = string.Empty;

    public Texture? Frame { get; private set; }

    /// <summary>The same screen captured again after every GPU texture was let go.</summary>
    public Texture? Redrawn { get; private set; }

    /// <summary>Whether the gem, whose pixels can be read back, still held them once drawn.</summary>
    public bool GemResidentAfterDraw { get; private set; } = true;

    /// <summary>Which clipboard the host installed, and what came back after copying a Cyrillic text to it.</summary>
    public string ClipboardKind { get; private set; } = string.Empty;

    public string ClipboardEcho { get; private set; } = string.Empty;

    /// <summary>Screen rectangles (pixels) of the headline's inline sprites and of the grey icon, as drawn.</summary>
    public List<Rect> InlineSpriteRects { get; } = new();

    public Rect GreyIconRect { get; private set; }

    /// <summary>Bytes allocated on the loop's thread over <see cref="SteadyFrames"/> frames of the unchanged screen.</summary>
    public long SteadyBytes { get; private set; } = -1;

    /// <summary>
    /// Counted from the host's drawn frames rather than taken from the length of the waiting loop.
    /// </summary>
    public int SteadyFrames { get; private set; }

    public void Register() => SceneManager.Register(Name, Build);

    /// <summary>The scripted session: one step per frame.</summary>
    public IEnumerable<int> Drive(DesktopHost host)
    {
        // The widget fields are null until Build has run, so nothing below may touch them before
        // the scene is loaded and has had its frames.
        SceneManager.Load(Name);
        for (var f = 0; f < 4; f++) yield return 0;

        foreach (var step in ClickAt(Centre(_button.Transform))) yield return step;
        foreach (var i in new[] { 1, 2 })
        {
            foreach (var step in ClickAt(Centre(_toggles[i].Transform))) yield return step;
        }

        // Press at the start of the slider's track, drag to 70 % of it, let go.
        var track = (RectTransform)_slider.Transform;
        // Both points are worked out in the track's local space and then converted, so the drag
        // fits whatever scale the canvas has. The one unit added to XMin keeps the press just
        // inside the left edge.
        var start = track.LocalToScreen(new Vector2(track.Rect.XMin + 1f, 0f));
        var end = track.LocalToScreen(new Vector2(track.Rect.XMin + track.Rect.Width * 0.7f, 0f));
        Input.SetPointer(start);
        yield return 0;
        Input.SetKey(Key.Mouse0, true);
        yield return 0;
        // The drag is spread over eight frames with the button held. The first move covers 1/8 of
        // the way, and k = 8 gives a factor of 1, which lands exactly on the end point.
        for (var k = 1; k <= 8; k++)
        {
            Input.SetPointer(Vector2.Lerp(start, end, k / 8f));
            yield return 0;
        }

        Input.SetKey(Key.Mouse0, false);
        yield return 0;

        // The click comes first to give the field focus; the characters added next are meant for
        // it.
        foreach (var step in ClickAt(Centre(_field.Transform))) yield return step;
        // Eight characters are queued for a single frame. Backspace then takes off the "x", and
        // the paste adds "2", which makes "Герой 42", well under the field's limit of 16.
        foreach (var ch in "Герой 4x") Input.AddText(ch);
        yield return 0;
        foreach (var step in KeyPress(Key.Backspace)) yield return step;
        // The last digit comes from the system clipboard.
        ClipboardKind = Clipboard.Current.GetType().Name;
        Clipboard.SetText("2");
        // Control goes down a frame before V and comes up only after V is released, so V is held
        // only while Control is down.
        Input.SetKey(Key.LeftControl, true);
        yield return 0;
        foreach (var step in KeyPress(Key.V)) yield return step;
        Input.SetKey(Key.LeftControl, false);
        yield return 0;
        // Replaces the clipboard text only after the paste above has had its frames; any earlier
        // and the field would receive this text instead of "2".
        Clipboard.SetText("Клинок №7");
        ClipboardEcho = Clipboard.GetText();

        // The list: three wheel notches down, then a drag upwards by 60 pixels.
        ScrollBefore = _scroll.VerticalNormalizedPosition;
        var list = Centre(_scroll.Transform);
        Input.SetPointer(list);
        yield return 0;
        Input.AddWheel(-3f);
        yield return 0;
        yield return 0;
        ScrollAfterWheel = _scroll.VerticalNormalizedPosition;
        Input.SetKey(Key.Mouse0, true);
        yield return 0;
        // Six moves of 10 pixels make the 60. Screen y grows downwards, so subtracting from it
        // moves the pointer up.
        for (var k = 1; k <= 6; k++)
        {
            Input.SetPointer(list - new Vector2(0f, 10f * k));
            yield return 0;
        }

        Input.SetKey(Key.Mouse0, false);
        yield return 0;
        ScrollAfterDrag = _scroll.VerticalNormalizedPosition;

        foreach (var step in ClickAt(Centre(_dropdown.Transform))) yield return step;
        yield return 0;
        // The entries are looked up after the opening click and one extra frame. If fewer than
        // three are there, the choice is skipped and the script goes on, so the failure shows in
        // DropdownValue instead of as an index exception.
        if (_dropdown.Items.Count > 2)
        {
            foreach (var step in ClickAt(Centre(_dropdown.Items[2].Transform))) yield return step;
        }

        // Park the pointer away from everything, let the caret blink on, then capture.
        Input.SetPointer(new Vector2(5f, 715f));
        for (var f = 0; f < 4; f++) yield return 0;
        Frame = host.CaptureFrame();
        // Read after the capture, which draws the gem, and before the textures are dropped, since
        // the redraw needs its pixels again.
        GemResidentAfterDraw = Painted.Gem().Texture.PixelsResident;
        // As after a lost device: every picture goes up again, the gem read back from its copy.
        host.DropUploadedTextures();
        Redrawn = host.CaptureFrame();
        // There is no yield between the first capture and these readings, so the pictures, values
        // and rectangles describe the same state of the screen.
        ToggleStates = string.Concat(_toggles.Select(t => t.IsOn ? "1" : "0"));
        SliderValue = _slider.Value;
        FieldText = _field.Text;
        DropdownValue = _dropdown.Value;
        DropdownCaption = _dropdown.CaptionText!.Value;
        foreach (var s in _headline.Segments)
        {
            if (s.Sprite == null) continue;
            var rt = _headline.RectTransform!;
            var r = rt.Rect;
            // Segment offsets run down from the top left of the text, while the rect's y runs up,
            // hence the subtraction from YMax. With YMax 50, a sprite at Y 30 and 40 high spans
            // local y from 20 down to -20.
            var a = rt.LocalToScreen(new Vector2(r.X + s.X, r.YMax - s.Y));
            var b = rt.LocalToScreen(new Vector2(r.X + s.X + s.Width, r.YMax - s.Y - s.Height));
            // The conversion to screen space turns the y axis over, so the corners are sorted per
            // axis to give a rectangle of positive size.
            InlineSpriteRects.Add(Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b)));
        }

        var g = (RectTransform)_greyIcon.Transform;
        var p = g.LocalToScreen(new Vector2(g.Rect.XMin, g.Rect.YMax));
        var q = g.LocalToScreen(new Vector2(g.Rect.XMax, g.Rect.YMin));
        GreyIconRect = Rect.FromMinMax(Vector2.Min(p, q), Vector2.Max(p, q));

        // The screen left alone: layout, widgets and drawing must not allocate.
        for (var f = 0; f < 10; f++) yield return 0;
        // The baseline is taken after ten idle frames, which keeps the strings, lists and captures
        // made above out of the count. The counter covers the calling thread only, so Drive has to
        // be stepped on the loop's thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var drawn = host.FramesDrawn;
        // Plain yields rather than the click helpers, because each helper call creates an iterator
        // and would add to the measured bytes.
        for (var f = 0; f < 60; f++) yield return 0;
        SteadyBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        SteadyFrames = host.FramesDrawn - drawn;
    }

    /// <summary>
    /// Gives the centre in screen pixels as laid out at this moment, so call it after layout has
    /// run and again if the element moves. The cast throws for a transform that is not a
    /// RectTransform.
    /// </summary>
    private static Vector2 Centre(Transform t)
    {
        var rt = (RectTransform)t;
        return rt.LocalToScreen(rt.Rect.Center);
    }

    /// <summary>
    /// Takes 25 frames: one to settle the pointer, one pressed, one released and 22 of rest. As a
    /// lazy iterator it does nothing until enumerated, so callers must loop over it and pass each
    /// step on.
    /// </summary>
    private static IEnumerable<int> ClickAt(Vector2 at)
    {
        Input.SetPointer(at);
        yield return 0;
        Input.SetKey(Key.Mouse0, true);
        yield return 0;
        Input.SetKey(Key.Mouse0, false);
        yield return 0;
        // Apart enough that the next press is never a double click.
        for (var f = 0; f < 22; f++) yield return 0;
    }

    /// <summary>
    /// Holds the key for one frame and leaves one more after the release. Modifier keys are the
    /// caller's to hold and let go.
    /// </summary>
    private static IEnumerable<int> KeyPress(Key key)
    {
        Input.SetKey(key, true);
        yield return 0;
        Input.SetKey(key, false);
        yield return 0;
    }

    /// <summary>
    /// Fills the widget fields Drive depends on; a widget left unassigned here would surface there
    /// as a null reference.
    /// </summary>
    private void Build()
    {
        new SceneObject("Main Camera").AddComponent<Camera>().BackgroundColor = new Color(0.12f, 0.09f, 0.07f);
        // Registered before any text is given a value, as the headline and the list rows refer to
        // these sprites by name.
        TextSprites.Register("coin", Painted.Coin());
        TextSprites.Register("gem", Painted.Gem());
        var canvas = Canvas.Create("Canvas");
        var root = canvas.SceneObject;

        var headline = Place(root, "Headline", new Vector2(0f, 430f), new Vector2(1700f, 100f));
        _headline = headline.SceneObject.AddComponent<Text>();
        _headline.FontSize = 44f;
        _headline.Color = Ink;
        _headline.Alignment = TextAlignment.MiddleCenter;
        _headline.Value = Headline;

        // Left: a framed column of the controls.
        var frame = Place(root, "Controls", new Vector2(-480f, -40f), new Vector2(700f, 760f));
        var frameImage = frame.SceneObject.AddComponent<Image>();
        frameImage.Sprite = Painted.Frame();
        frameImage.Type = ImageType.Sliced;
        // Seven rows total 490 units, six gaps add 144 and the padding 80, so 714 of the frame's
        // 760 are used. Adding a row or raising a height can overflow it.
        var column = frame.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(40f, 40f, 40f, 40f);
        column.Spacing = 24f;
        // Keeps the rows at their preferred heights instead of sharing the spare 46 units among
        // them.
        column.ChildForceExpandHeight = false;

        var button = Row(frame.SceneObject, "Button", 90f);
        button.SceneObject.AddComponent<Image>().Color = new Color(0.55f, 0.36f, 0.18f);
        _button = button.SceneObject.AddComponent<Button>();
        _buttonLabel = Label(button.SceneObject, "Нажми меня", 36f, TextAlignment.MiddleCenter);
        _button.OnClick.AddListener(() =>
        {
            Clicks++;
            _buttonLabel.Value = "Нажато: <color=#FFD24A>" + Clicks.ToString(System.Globalization.CultureInfo.InvariantCulture) + "</color>";
        });

        var tabs = Row(frame.SceneObject, "Tabs", 80f);
        var tabRow = tabs.SceneObject.AddComponent<HorizontalLayoutGroup>();
        tabRow.Spacing = 16f;
        var group = tabs.SceneObject.AddComponent<ToggleGroup>();
        var names = new[] { "Меч", "Лук", "Посох" };
        for (var i = 0; i < 3; i++)
        {
            var t = RectTransform.Create("Tab " + i, tabs.SceneObject);
            t.SceneObject.AddComponent<Image>().Color = Panel;
            var check = RectTransform.Create("Check", t.SceneObject);
            check.Stretch();
            // On a stretched rect SizeDelta is added to the parent's size, so -12 leaves a margin
            // of 6 on each side.
            check.SizeDelta = new Vector2(-12f, -12f);
            var mark = check.SceneObject.AddComponent<Image>();
            mark.Color = new Color(0.35f, 0.55f, 0.25f);
            Label(t.SceneObject, names[i], 32f, TextAlignment.MiddleCenter);
            var toggle = (Toggle)t.SceneObject.AddComponent(new Toggle { Group = group, Graphic = mark });
            // The listener needs its own copy: the loop variable is shared by the closures and is
            // 3 by the time they run, so names[i] inside one would be out of range.
            var name = names[i];
            toggle.OnValueChanged.AddListener(on => ToggleEvents.Add(name + (on ? "+" : "-")));
            _toggles[i] = toggle;
        }

        // The listeners are already attached, so the starting tab is set silently to keep it out
        // of ToggleEvents.
        _toggles[0].SetIsOnWithoutNotify(true);

        var sliderRow = Row(frame.SceneObject, "Slider", 50f);
        sliderRow.SceneObject.AddComponent<Image>().Color = Panel;
        var fill = RectTransform.Create("Fill", sliderRow.SceneObject);
        fill.SceneObject.AddComponent<Image>().Color = new Color(0.85f, 0.62f, 0.2f);
        var handle = RectTransform.Create("Handle", sliderRow.SceneObject);
        handle.SizeDelta = new Vector2(30f, 16f);
        handle.SceneObject.AddComponent<Image>().Color = Ink;
        _slider = (Slider)sliderRow.SceneObject.AddComponent(new Slider { MaxValue = 10f, WholeNumbers = true, FillRect = fill, HandleRect = handle });
        _sliderLabel = Label(frame.SceneObject, "Громкость: 0", 30f, TextAlignment.MiddleLeft);
        // The label sits directly in the column rather than inside a Row, so it needs its own
        // preferred height.
        _sliderLabel.SceneObject.AddComponent(new LayoutElement { PreferredHeight = 40f });
        _slider.OnValueChanged.AddListener(v => _sliderLabel.Value = "Громкость: <b>" + v.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + "</b>");

        var fieldRow = Row(frame.SceneObject, "Field", 70f);
        fieldRow.SceneObject.AddComponent<Image>().Color = new Color(0.1f, 0.08f, 0.06f);
        var fieldText = Label(fieldRow.SceneObject, string.Empty, 36f, TextAlignment.MiddleLeft);
        // Leaves 16 units on each side; the hint below gets the same inset so that both texts
        // start at the same place.
        fieldText.RectTransform!.SizeDelta = new Vector2(-32f, 0f);
        var hint = Label(fieldRow.SceneObject, "Имя героя", 36f, TextAlignment.MiddleLeft);
        hint.RectTransform!.SizeDelta = new Vector2(-32f, 0f);
        hint.Color = new Color(0.6f, 0.55f, 0.5f);
        _field = (InputField)fieldRow.SceneObject.AddComponent(new InputField { TextComponent = fieldText, Placeholder = hint, CharacterLimit = 16 });
        _field.OnEndEdit.AddListener(FieldEnds.Add);

        var dropRow = Row(frame.SceneObject, "Dropdown", 70f);
        dropRow.SceneObject.AddComponent<Image>().Color = new Color(0.42f, 0.3f, 0.18f);
        var caption = Label(dropRow.SceneObject, string.Empty, 34f, TextAlignment.MiddleLeft);
        caption.RectTransform!.SizeDelta = new Vector2(-32f, 0f);
        _dropdown = (Dropdown)dropRow.SceneObject.AddComponent(new Dropdown { CaptionText = caption });
        _dropdown.AddOptions(new[] { "Лёгкая", "Обычная", "Тяжёлая", "Legendary" });

        // Icons in a grid, the second half grey (locked).
        var icons = Row(frame.SceneObject, "Icons", 90f);
        var grid = icons.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(80f, 80f);
        grid.Spacing = new Vector2(12f, 0f);
        // Even indexes are coins and odd ones gems, with grey from index 3 on, so index 5, kept
        // for GreyIconRect, is a grey gem. Six cells and five gaps take 540 of the 620 units
        // inside the padding, which fits one line.
        for (var i = 0; i < 6; i++)
        {
            var icon = RectTransform.Create("Icon " + i, icons.SceneObject).SceneObject.AddComponent<Image>();
            icon.Sprite = i % 2 == 0 ? Painted.Coin() : Painted.Gem();
            icon.Greyscale = i >= 3;
            if (i == 5) _greyIcon = icon;
        }

        // Right: a scrolling list with a mask and a scrollbar.
        var view = Place(root, "List", new Vector2(420f, -40f), new Vector2(700f, 760f));
        view.SceneObject.AddComponent<Image>().Color = Panel;
        view.SceneObject.AddComponent<RectClip>();
        var content = RectTransform.Create("Content", view.SceneObject);
        // Anchored to the top edge with the pivot there too, so the content grows downwards as its
        // height is fitted.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(-40f, 0f);
        // Together with the width reduced by 40, the shift of -20 keeps the left edge in place and
        // frees 40 units on the right, 28 for the scrollbar and 12 as a gap.
        content.AnchoredPosition = new Vector2(-20f, 0f);
        var rows = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        rows.Padding = new RectOffset(16f, 16f, 16f, 16f);
        rows.Spacing = 8f;
        rows.ChildForceExpandHeight = false;
        // Sets the height from the rows: 24 of 64, 23 gaps of 8 and 32 of padding make 1752,
        // against a view of 760. The wheel and drag steps need that excess to have something to
        // scroll.
        content.SceneObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        for (var i = 1; i <= 24; i++)
        {
            var entry = RectTransform.Create("Entry " + i, content.SceneObject);
            entry.SceneObject.AddComponent<Image>().Color = i % 2 == 0 ? new Color(0.3f, 0.22f, 0.15f) : new Color(0.34f, 0.25f, 0.17f);
            entry.SceneObject.AddComponent(new LayoutElement { PreferredHeight = 64f });
            var n = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Label(entry.SceneObject, "Строка " + n + " — <color=#FFD24A>" + (i * 15).ToString(System.Globalization.CultureInfo.InvariantCulture) + "</color> <sprite=coin>", 30f, TextAlignment.MiddleLeft)
                .RectTransform!.SizeDelta = new Vector2(-24f, 0f);
        }

        var bar = RectTransform.Create("Scrollbar", view.SceneObject);
        bar.AnchorMin = new Vector2(1f, 0f);
        bar.AnchorMax = new Vector2(1f, 1f);
        bar.Pivot = new Vector2(1f, 0.5f);
        bar.SizeDelta = new Vector2(28f, 0f);
        bar.AnchoredPosition = Vector2.Zero;
        bar.SceneObject.AddComponent<Image>().Color = new Color(0.15f, 0.11f, 0.08f);
        var barHandle = RectTransform.Create("Handle", bar.SceneObject);
        barHandle.SceneObject.AddComponent<Image>().Color = new Color(0.7f, 0.55f, 0.35f);
        var scrollbar = (Scrollbar)bar.SceneObject.AddComponent(new Scrollbar { HandleRect = barHandle });
        // Attached last, since it takes the finished content and scrollbar.
        _scroll = (ScrollRect)view.SceneObject.AddComponent(new ScrollRect { Content = content, VerticalScrollbar = scrollbar });
    }

    /// <summary>
    /// The position is an offset from the parent's centre, with y pointing up.
    /// </summary>
    private static RectTransform Place(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SetAnchor(new Vector2(0.5f, 0.5f), position, size);
        return rt;
    }

    /// <summary>
    /// Sets only a preferred height, so the parent must have a layout group to place the row and
    /// give it its width.
    /// </summary>
    private static RectTransform Row(SceneObject parent, string name, float height)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SceneObject.AddComponent(new LayoutElement { PreferredHeight = height });
        return rt;
    }

    /// <summary>
    /// Fills the parent and starts in Ink; callers adjust the inset or colour on the returned text.
    /// </summary>
    private static Text Label(SceneObject parent, string value, float size, TextAlignment alignment)
    {
        var rt = RectTransform.Create("Label", parent);
        rt.Stretch();
        var text = rt.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = Ink;
        text.Alignment = alignment;
        return text;
    }
}
