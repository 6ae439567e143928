using System.Numerics;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Interface.Elements;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>
/// The pieces the scene builders make screens from, in the parchment-and-wood look: panels, buttons, labels,
/// veils and the screen roots that hold them. The baked interface skin is used when the art is loaded; plain
/// shapes drawn here stand in without it (headless runs).
/// </summary>
public static class ScreenKit
{
    public static readonly Color Parchment = new(0.94f, 0.89f, 0.78f);
    public static readonly Color Rim = new(0.55f, 0.4f, 0.27f);
    public static readonly Color Ink = new(0.23f, 0.16f, 0.11f);
    public static readonly Color Wood = new(0.42f, 0.29f, 0.2f);
    public static readonly Color WoodLight = new(0.62f, 0.43f, 0.27f);
    public static readonly Color WoodDark = new(0.3f, 0.2f, 0.13f);
    public static readonly Color Light = new(0.97f, 0.93f, 0.84f);
    public static readonly Color VeilColor = new(0.08f, 0.05f, 0.03f, 0f);

    private static Sprite? _panel;
    private static Sprite? _board;
    private static Sprite? _button;
    private static Sprite? _box;

    public static Sprite PanelSprite => Skin("PanelParchment") ?? (_panel ??= Rounded("Panel", 48, 18f, 5f, Parchment, Rim, Rim));

    /// <summary>A dark wooden board for messages: light text and the yellow of emphasised values read well on it.</summary>
    public static Sprite BoardSprite => _board ??= Rounded("Board", 48, 18f, 5f, Board, WoodLight, WoodLight);

    internal static Sprite? Skin(string name) => ArtLibrary.Current?.Interface.All.GetValueOrDefault(name);

    public static readonly Color Board = new(0.25f, 0.17f, 0.11f, 0.97f);

    /// <summary>A wooden plank with a darker bottom edge, the part that reads as the button's thickness.</summary>
    public static Sprite ButtonSprite => Skin("Button.Normal") ?? (_button ??= Rounded("Button", 48, 14f, 3f, WoodLight, WoodDark, WoodDark, bottomEdge: 6));

    public static Sprite BoxSprite => Skin("Slot") ?? (_box ??= Rounded("Box", 32, 8f, 3f, Light, Rim, Rim));

    /// <summary>The always-active object that carries a screen component, stretched over its layer.</summary>
    public static RectTransform ScreenRoot(string name, SceneObject layer)
    {
        var root = RectTransform.Create(name, layer);
        root.Stretch();
        return root;
    }

    /// <summary>A full-window veil under <paramref name="parent"/>, hidden until shown.</summary>
    public static Fade Veil(SceneObject parent, float alpha, float duration, bool leave = false, string name = "Veil")
    {
        var rt = RectTransform.Create(name, parent);
        rt.Stretch();
        var image = rt.SceneObject.AddComponent<Image>();
        image.Color = VeilColor;
        image.RaycastTarget = false;
        var fade = rt.SceneObject.AddComponent<Fade>();
        fade.Image = image;
        fade.Alpha = alpha;
        fade.Duration = duration;
        fade.Leave = leave;
        rt.SceneObject.SetActive(false);
        return fade;
    }

    /// <summary>A parchment panel, centred, inactive until its screen opens.</summary>
    public static RectTransform Panel(SceneObject root, Vector2 size, bool pop = true, string name = "Panel", bool board = false)
    {
        var rt = RectTransform.Create(name, root);
        rt.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = board ? BoardSprite : PanelSprite;
        image.Type = ImageType.Sliced;
        // Inactive before the slide joins: a slide that wakes on a visible panel takes it as shown and would
        // ignore the first opening.
        rt.SceneObject.SetActive(false);
        if (pop)
        {
            // Modal panels grow and fade in where they stand, in real time, so they also move during a pause.
            rt.SceneObject.AddComponent<CanvasGroup>();
            var slide = rt.SceneObject.AddComponent<TweenPanel>();
            slide.TweenDirection = TweenDirection.None;
            slide.Transparency = true;
            slide.TweenScale = 0.85f;
            slide.DefaultTimeout = 0.2f;
            slide.AnimationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
            slide.TweenScaleCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        }

        return rt;
    }

    /// <summary>
    /// A label. Short texts (names, captions, button words) shrink to fit their plate before they wrap, since a
    /// translation may run longer than the words the plate was drawn for; sentences (<paramref name="fit"/> false)
    /// keep their size and wrap.
    /// </summary>
    public static Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, string? key = null,
        TextAlignment alignment = TextAlignment.MiddleCenter, Color? color = null, bool fit = true)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SetAnchor(new Vector2(0.5f, 0.5f), position, size);
        var text = rt.SceneObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = color ?? Ink;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        text.BestFit = fit;
        text.MinFontSize = MinFontSize(fontSize);
        if (key != null) rt.SceneObject.AddComponent<LocalizedText>().Key = key;
        return text;
    }

    /// <summary>The smallest a fitted text goes: about half its size, never below what a small window still reads.</summary>
    public static float MinFontSize(float fontSize) => Math.Min(fontSize, Math.Max(20f, fontSize * 0.55f));

    /// <summary>A wooden button with a light label from <paramref name="key"/>.</summary>
    public static Button Button(SceneObject parent, string name, Vector2 position, Vector2 size, string key, Action? onClick = null, float fontSize = 44f)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SetAnchor(new Vector2(0.5f, 0.5f), position, size);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = ButtonSprite;
        image.Type = ImageType.Sliced;
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedColor = new Color(0.75f, 0.7f, 0.65f);
        button.HighlightedColor = new Color(1.08f, 1.05f, 1f);
        if (onClick != null) button.OnClick.AddListener(onClick);
        if (Skin("Button.Pressed") != null)
        {
            // The skin draws the states itself (the face presses down), so the tint stays neutral.
            button.PressedColor = button.HighlightedColor = Color.White;
            rt.SceneObject.AddComponent(new ButtonSprites
            {
                Button = button, Image = image, Normal = Skin("Button.Normal"), Hover = Skin("Button.Hover"),
                Pressed = Skin("Button.Pressed"), Disabled = Skin("Button.Disabled"),
            });
        }

        // Dark letters on the skin's golden face, light ones on the plainer wood.
        var label = Label(rt.SceneObject, "Label", new Vector2(0f, 3f), size - new Vector2(16f, 12f), fontSize, key, color: Skin("Button.Normal") != null ? Ink : Light);
        label.Bold = true;
        label.Wrap = false;
        var hover = rt.SceneObject.AddComponent<MouseHoverAnimation>();
        hover.ScaleUp = 1.05f;
        return button;
    }

    /// <summary>A square switch with a check mark and a label to its right.</summary>
    public static Toggle CheckBox(SceneObject parent, string name, Vector2 position, string? key, float width = 520f, Color? color = null)
    {
        var row = RectTransform.Create(name, parent);
        row.SetAnchor(new Vector2(0.5f, 0.5f), position, new Vector2(width, 60f));
        var boxRt = RectTransform.Create("Box", row.SceneObject);
        boxRt.SetAnchor(new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(52f, 52f));
        var box = boxRt.SceneObject.AddComponent<Image>();
        box.Sprite = BoxSprite;
        box.Type = ImageType.Sliced;
        var markRt = RectTransform.Create("Check", boxRt.SceneObject);
        markRt.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30f, 30f));
        var mark = markRt.SceneObject.AddComponent<Image>();
        mark.Color = new Color(0.35f, 0.55f, 0.25f);
        mark.RaycastTarget = false;
        // The switch is the whole row, so hiding it hides its label too.
        var check = row.SceneObject.AddComponent<Toggle>();
        check.TargetGraphic = box;
        check.Graphic = mark;
        check.SetIsOnWithoutNotify(false);
        var label = Label(row.SceneObject, "Label", new Vector2(40f, 0f), new Vector2(width - 80f, 56f), 34f, key, TextAlignment.MiddleLeft, color);
        label.Wrap = false;
        return check;
    }

    public static Image Fill(SceneObject parent, string name, Color color, bool rays = false)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Stretch();
        var image = rt.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = rays;
        return image;
    }

    /// <summary>
    /// A vertically scrolling grid of item cells inside a clipped view: the list dialog and the reward screen use it.
    /// </summary>
    public static ItemGrid ItemGrid(SceneObject parent, string name, Vector2 position, Vector2 size, Color back, float cell,
        float padding, TextAlignment alignment)
    {
        var view = RectTransform.Create(name, parent);
        view.SetAnchor(new Vector2(0.5f, 0.5f), position, size);
        view.SceneObject.AddComponent<Image>().Color = back;
        view.SceneObject.AddComponent<RectClip>();
        var content = RectTransform.Create("Content", view.SceneObject);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(cell, cell);
        grid.Spacing = new Vector2(14f, 14f);
        grid.Padding = new RectOffset(padding, padding, padding, padding);
        grid.ChildAlignment = alignment;
        content.SceneObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var scroll = view.SceneObject.Add(new ScrollRect { Content = content, Horizontal = false, Vertical = true });
        return view.SceneObject.Add(new Interface.ItemGrid { ScrollRect = scroll, Content = content, CellSprite = BoxSprite });
    }

    public static void Reset()
    {
        _panel = null;
        _board = null;
        _button = null;
        _box = null;
    }

    /// <summary>A rounded square with a rim, sliced so the rim keeps its width at any size.</summary>
    public static Sprite Rounded(string name, int size, float radius, float rim, Color fill, Color rimColor, Color edge, int bottomEdge = 0)
    {
        var texture = new Texture(size, size, name: name);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var px = Math.Abs(x + 0.5f - size / 2f) - (size / 2f - radius);
                var py = Math.Abs(y + 0.5f - size / 2f) - (size / 2f - radius);
                var outside = MathF.Sqrt(MathF.Max(px, 0) * MathF.Max(px, 0) + MathF.Max(py, 0) * MathF.Max(py, 0)) + MathF.Min(MathF.Max(px, py), 0);
                var inside = radius - outside;
                var alpha = Math.Clamp(inside, 0f, 1f);
                // Texture rows run top to bottom: the last rows are the bottom edge.
                var inEdge = bottomEdge > 0 && y >= size - bottomEdge - rim;
                var body = inEdge ? edge : fill;
                var c = Color.Lerp(rimColor, body, Math.Clamp(inside - rim, 0f, 1f));
                texture.SetPixel(x, y, (c with { A = alpha }).ToColor32());
            }
        }

        texture.MarkChanged();
        var border = radius + 4f;
        return new Sprite(texture, new RectInt(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, name, new Vector4(border, border, border, border));
    }
}
