/*
 * Builds the developer overlay in code and hooks it to scene loading. Install subscribes a handler
 * that calls Build when no console exists yet. Build makes one kept canvas, then the console
 * window and the frame-rate box, and only then the toolbar and the two buttons, because these need
 * references to both. The console window starts hidden and the Console button toggles it, while
 * the FPS button goes through the toolbar.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>
/// The developer's overlay: the log console, the frame-rate monitor and their two buttons on a canvas over every
/// other, made once when the first scene loads and kept through every scene change, so the console holds the
/// whole run's log. Only the developer switch installs it.
/// </summary>
public static class DevOverlay
{
    public const int SortingOrder = 1000;
    /// <summary>
    /// One value drives the label height, the step between rows, the scroll sensitivity, the
    /// console's own LineHeight and the number of labels. At 40, for example, the pool would be 600
    /// / 40 + 2 = 17 labels instead of 22.
    /// </summary>
    public const float LineHeight = 30f;
    public const float FontSize = 22f;

    private static readonly Color Back = new(0.05f, 0.04f, 0.03f, 0.86f);
    /// <summary>
    /// Holds the handler so that a repeated Install removes the very delegate it added before.
    /// </summary>
    private static Action<string>? _onLoaded;

    /// <summary>Adds the overlay to the first scene that loads; later scenes keep it.</summary>
    public static void Install()
    {
        // On the first call the field is null and removing null does nothing. On later calls the
        // old subscription goes before the same delegate is added again, so there is one
        // subscription however often Install runs.
        SceneManager.SceneLoaded -= _onLoaded;
        SceneManager.SceneLoaded += _onLoaded ??= _ =>
        {
            if (DebugConsole.Instance == null) Build();
        };
    }

    /// <summary>
    /// Builds without checking for an existing overlay. That check sits in Install's handler, so a
    /// direct caller has to make sure that none exists yet.
    /// </summary>
    public static DevToolbar Build()
    {
        var canvas = Canvas.Create("DevCanvas", SortingOrder);
        // Set on the canvas object, under which the console, the monitor and the buttons all hang,
        // so they outlive a scene change together.
        canvas.SceneObject.KeepOnLoad = true;
        var root = canvas.SceneObject;

        var console = BuildConsole(root);
        var monitor = BuildMonitor(root);

        var toolbar = root.AddComponent<DevToolbar>();
        toolbar.Console = console;
        toolbar.Monitor = monitor.SceneObject;
        // Top left: the game's screens keep their own buttons at the bottom corners and the top right.
        Button(root, "ConsoleButton", new Vector2(16f, -16f), new Vector2(170f, 56f), "Console", console.Toggle);
        // The x of 196 is the Console button's left edge 16, plus its width 170, plus a gap of 10.
        Button(root, "FpsButton", new Vector2(196f, -16f), new Vector2(110f, 56f), "FPS", toolbar.ToggleMonitor);
        return toolbar;
    }

    /// <summary>
    /// Builds from the outside in: window, clipped viewport, content, pooled labels, scrollbar. The
    /// returned DebugConsole sits on the window object itself, so hiding the window deactivates the
    /// console's object too.
    /// </summary>
    private static DebugConsole BuildConsole(SceneObject root)
    {
        var window = RectTransform.Create("Console", root);
        // The anchors run from 0.4 to 1 of the canvas height, and with a zero SizeDelta the window
        // covers exactly the top 60 %.
        window.AnchorMin = new Vector2(0f, 0.4f);
        window.AnchorMax = Vector2.One;
        window.Pivot = new Vector2(0.5f, 1f);
        window.SizeDelta = Vector2.Zero;
        window.AnchoredPosition = Vector2.Zero;
        var back = window.SceneObject.AddComponent<Image>();
        back.Color = Back;
        var scroll = window.SceneObject.AddComponent<ScrollRect>();
        scroll.Vertical = true;
        scroll.Horizontal = false;
        scroll.ScrollSensitivity = 3 * LineHeight;

        var viewport = RectTransform.Create("Viewport", window.SceneObject);
        viewport.Stretch();
        // Inset 12 units on the left, 40 on the right for the bar, 8 above and below.
        viewport.SizeDelta = new Vector2(-52f, -16f);
        // Unequal insets move the centre by half their difference: (12 - 40) / 2 = -14. Change
        // this together with the 52 taken off the width, which is 12 + 40.
        viewport.AnchoredPosition = new Vector2(-14f, 0f);
        viewport.SceneObject.AddComponent<RectClip>();
        scroll.Viewport = viewport;

        // The content spans the viewport's width and is pinned to its top edge with no height of
        // its own yet. The rows below are placed downwards from that edge.
        var content = RectTransform.Create("Content", viewport.SceneObject);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;

        var console = window.SceneObject.AddComponent<DebugConsole>();
        console.ScrollRect = scroll;
        console.LineHeight = LineHeight;
        // Enough labels for the tallest window the console gets (60 % of 1000 units) and a line cut at each edge.
        var rows = (int)MathF.Ceiling(600f / LineHeight) + 2;
        // With a LineHeight of 30 this makes 600 / 30 + 2 = 22 labels, Line0 at offset 0 down to
        // Line21 at -630. The labels are added to console.Lines from top to bottom.
        for (var i = 0; i < rows; i++)
        {
            var rt = RectTransform.Create("Line" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), content.SceneObject);
            rt.AnchorMin = new Vector2(0f, 1f);
            rt.AnchorMax = Vector2.One;
            rt.Pivot = new Vector2(0f, 1f);
            rt.SizeDelta = new Vector2(0f, LineHeight);
            rt.AnchoredPosition = new Vector2(0f, -i * LineHeight);
            var label = rt.SceneObject.AddComponent<Text>();
            label.FontSize = FontSize;
            label.Color = Color.White;
            // A label is one LineHeight tall, so a wrapped entry would run into the row below.
            label.Wrap = false;
            label.RichText = true;
            label.Alignment = TextAlignment.MiddleLeft;
            console.Lines.Add(label);
        }

        var bar = RectTransform.Create("Scrollbar", window.SceneObject);
        bar.AnchorMin = new Vector2(1f, 0f);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(1f, 0.5f);
        // The bar is 28 wide and ends 6 from the window's right edge, so it covers 6 to 34 of the
        // 40 units the viewport leaves free.
        bar.SizeDelta = new Vector2(28f, -16f);
        bar.AnchoredPosition = new Vector2(-6f, 0f);
        bar.SceneObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.12f);
        var handle = RectTransform.Create("Handle", bar.SceneObject);
        handle.Stretch();
        var handleImage = handle.SceneObject.AddComponent<Image>();
        handleImage.Color = new Color(1f, 1f, 1f, 0.45f);
        // The handle's picture takes no pointer hits, which leaves them to the bar's image, on the
        // object that carries the Scrollbar.
        handleImage.RaycastTarget = false;
        var scrollbar = bar.SceneObject.AddComponent<Scrollbar>();
        scrollbar.HandleRect = handle;
        scrollbar.Vertical = true;
        scrollbar.MinHandleSize = 0.06f;
        scroll.VerticalScrollbar = scrollbar;

        // Hidden only after the scroll view, labels and bar are wired, so the first Toggle finds a
        // complete window.
        window.SceneObject.SetActive(false);
        return console;
    }

    private static FpsMonitor BuildMonitor(SceneObject root)
    {
        var rt = RectTransform.Create("FpsMonitor", root);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0f, 1f);
        rt.SizeDelta = new Vector2(170f, 52f);
        // The x is 10 past the FPS button's right edge at 306. The box is 4 lower in height than
        // the buttons and starts 2 further down, so their middles line up at 44 below the top.
        rt.AnchoredPosition = new Vector2(316f, -18f);
        var back = rt.SceneObject.AddComponent<Image>();
        back.Color = Back;
        back.RaycastTarget = false;
        var labelRt = RectTransform.Create("Label", rt.SceneObject);
        labelRt.Stretch();
        var label = labelRt.SceneObject.AddComponent<Text>();
        label.FontSize = 34f;
        label.Bold = true;
        label.Wrap = false;
        label.Alignment = TextAlignment.MiddleCenter;
        label.Value = "– FPS ";
        var monitor = rt.SceneObject.AddComponent<FpsMonitor>();
        monitor.Text = label;
        return monitor;
    }

    /// <summary>
    /// Places a button by its top left corner, measured from the canvas's top left, so a negative y
    /// goes down. The caption is written straight into the text of the child named "Label"; without
    /// that child or its Text the call throws.
    /// </summary>
    private static void Button(SceneObject parent, string name, Vector2 position, Vector2 size, string text, Action onClick)
    {
        var button = ScreenKit.Button(parent, name, Vector2.Zero, size, "", onClick, 30f);
        var rt = (RectTransform)button.Transform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0f, 1f);
        rt.AnchoredPosition = position;
        button.SceneObject.FindChild("Label")!.GetComponent<Text>()!.Value = text;
    }
}
