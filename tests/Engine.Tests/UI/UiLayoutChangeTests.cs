/*
 * Builds UI scenes, lets them come to rest, makes a change and checks what the next frames leave.
 * Snapshot turns what the layout holds into text, and FullSnapshot does the same after UiLayout
 * has been reset, so two states compare as strings. The pointer tests instead listen through Hover
 * components that share a journal. A scene must be at rest before the change, or work left over
 * from building it would hide whether the change itself was noticed.
 */
using System.Globalization;
using System.Numerics;

namespace Tollivar.Engine.Tests;

/// <summary>
/// The layout pass skips canvases where nothing changed and routing skips frames where nothing moved: whatever
/// changes, what the pass leaves must be what a pass over everything makes, and the pointer must hear what changed
/// under it.
/// </summary>
public sealed class UiLayoutChangeTests : UiTest
{
    private readonly RenderQueue _queue = new();

    /// <summary>A frame as the window makes it: routing at the start, the draw's pass at the end.</summary>
    private void Frame()
    {
        EngineLoop.Step(0.016f);
        _queue.Collect();
    }

    /// <summary>What the pass left for each graphic, in painting order.</summary>
    private static string Snapshot()
    {
        // One line for each graphic in list order, so a graphic that leaves the list or changes
        // its place in it shows as well as one that moves. A layout result not printed here goes
        // unchecked.
        return string.Join("\n", UiLayout.Graphics.Select(g =>
        {
            var m = g.ScreenMatrix;
            var r = g.RectTransform?.Rect ?? default;
            // Rounding to three decimals hides tiny float differences, and a graphic without a
            // rectangle prints zeros. Alpha, rays and clip stand beside the geometry because some
            // changes, such as GroupAlpha, move nothing.
            return string.Create(CultureInfo.InvariantCulture,
                $"{g.SceneObject.Name} m=({m.M11:0.###},{m.M12:0.###},{m.M21:0.###},{m.M22:0.###},{m.M31:0.###},{m.M32:0.###}) r=({r.X:0.###},{r.Y:0.###},{r.Width:0.###},{r.Height:0.###}) a={g.GroupAlpha:0.###} blocked={g.RaycastBlocked} clip={g.Clipped}:{g.ClipRect}");
        }));
    }

    /// <summary>The same, from a pass that forgets everything it knew.</summary>
    private static string FullSnapshot()
    {
        // Reset drops what the layout remembers, so Refresh has nothing to compare with and can
        // skip no canvas.
        UiLayout.Reset();
        UiLayout.Refresh();
        return Snapshot();
    }

    /// <summary>
    /// A value needs both an InlineData line and a case in the switch; without the case nothing
    /// changes and the NotEqual at the end fails.
    /// </summary>
    public enum Change
    {
        Size,
        Anchors,
        FittedText,
        ChildAdded,
        ChildDestroyed,
        ChildHidden,
        ChildShown,
        PanelMoved,
        PanelScaled,
        GroupAlpha,
        GroupPassesRays,
        Spacing,
        Padding,
        PreferredWidth,
        GraphicDisabled,
        SiblingOrder,
        SortingOrder,
        MovedToOtherCanvas,
        NewCanvas,
        CanvasDestroyed,
        ScreenSize,
        WorldParentMoved,
        CameraMoved,
        ClipMoved,
    }

    [Theory]
    [InlineData(Change.Size)]
    [InlineData(Change.Anchors)]
    [InlineData(Change.FittedText)]
    [InlineData(Change.ChildAdded)]
    [InlineData(Change.ChildDestroyed)]
    [InlineData(Change.ChildHidden)]
    [InlineData(Change.ChildShown)]
    [InlineData(Change.PanelMoved)]
    [InlineData(Change.PanelScaled)]
    [InlineData(Change.GroupAlpha)]
    [InlineData(Change.GroupPassesRays)]
    [InlineData(Change.Spacing)]
    [InlineData(Change.Padding)]
    [InlineData(Change.PreferredWidth)]
    [InlineData(Change.GraphicDisabled)]
    [InlineData(Change.SiblingOrder)]
    [InlineData(Change.SortingOrder)]
    [InlineData(Change.MovedToOtherCanvas)]
    [InlineData(Change.NewCanvas)]
    [InlineData(Change.CanvasDestroyed)]
    [InlineData(Change.ScreenSize)]
    [InlineData(Change.WorldParentMoved)]
    [InlineData(Change.CameraMoved)]
    [InlineData(Change.ClipMoved)]
    public void A_change_lays_out_again_as_a_pass_over_everything_would(Change change)
    {
        Screen.SetSize(1280, 720);
        var cameraObject = new SceneObject("Camera");
        cameraObject.AddComponent<Camera>();
        var main = NewCanvas("Main");
        var panel = NewRect("Panel", main.SceneObject, new Vector2(-100f, 0f), new Vector2(500f, 300f));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        panel.SceneObject.AddComponent<Image>();
        var row = NewRect("Row", panel.SceneObject, Vector2.Zero, new Vector2(480f, 80f));
        row.SceneObject.AddComponent<RectClip>();
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // Without forced expansion the cells keep to their preferred widths of 60, 70 and 80, so
        // changes of spacing, padding and width show as moved or resized cells.
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        layout.Spacing = 4f;
        var cells = new List<RectTransform>();
        for (var i = 0; i < 3; i++)
        {
            var cell = RectTransform.Create("Cell" + i, row.SceneObject);
            cell.SceneObject.AddComponent(new LayoutElement { PreferredWidth = 60f + 10f * i, PreferredHeight = 40f });
            cell.SceneObject.AddComponent<Image>();
            cells.Add(cell);
        }

        // A bare gap: nothing on it but its place in the row.
        var gap = RectTransform.Create("Gap", row.SceneObject);
        // The row's order becomes Cell0, Gap, Cell1, Cell2. The gap has no graphic and so no
        // snapshot line; hiding it shows only in where the cells land.
        gap.SetSiblingIndex(1);
        var label = NewRect("Label", panel.SceneObject, new Vector2(0f, -100f), new Vector2(10f, 40f));
        var text = label.SceneObject.AddComponent<Text>();
        text.Value = "Gold";
        label.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var hidden = RectTransform.Create("Hidden", row.SceneObject);
        hidden.SceneObject.AddComponent(new LayoutElement { PreferredWidth = 50f, PreferredHeight = 40f });
        hidden.SceneObject.AddComponent<Image>();
        // Inactive before the first frame, so that ChildShown brings in an element that had no
        // place in the row.
        hidden.SceneObject.SetActive(false);
        var other = NewCanvas("Other", 1);
        NewRect("Badge", other.SceneObject, new Vector2(300f, 200f), new Vector2(80f, 80f)).SceneObject.AddComponent<Image>();
        // A fighter's bar: a canvas in the world under an object that is not a rectangle.
        var fighter = new SceneObject("Fighter");
        var bar = Canvas.Create("Bar", -5, fighter);
        bar.RenderMode = CanvasRenderMode.WorldSpace;
        bar.RectTransform.SizeDelta = new Vector2(200f, 40f);
        // At 0.01 the bar's 200 by 40 units become 2 by 0.4 in the world.
        bar.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        NewRect("Fill", bar.SceneObject, Vector2.Zero, new Vector2(180f, 30f)).SceneObject.AddComponent<Image>();

        // Three frames settle the scene. The step and the Collect must then each report no canvas
        // laid out: if every frame laid out everything, the final comparison would hold without
        // any change being noticed.
        for (var i = 0; i < 3; i++) Frame();
        EngineLoop.Step(0.016f);
        Assert.Equal(0, UiLayout.LastPassCanvases);
        _queue.Collect();
        Assert.Equal(0, UiLayout.LastPassCanvases);
        var before = Snapshot();

        switch (change)
        {
            // The row's layout may write over the cell's 10 by 10, but the row's own size shows:
            // it shrinks about its middle, so its left edge goes from -240 to -150 and the cells
            // follow.
            case Change.Size: cells[0].SizeDelta = new Vector2(10f, 10f); row.SizeDelta = new Vector2(300f, 60f); break;
            case Change.Anchors: panel.AnchorMin = new Vector2(0.2f, 0.5f); break;
            case Change.FittedText: text.Value = "A much longer amount of gold"; break;
            case Change.ChildAdded:
                var added = RectTransform.Create("Added", row.SceneObject);
                added.SceneObject.AddComponent(new LayoutElement { PreferredWidth = 30f, PreferredHeight = 40f });
                added.SceneObject.AddComponent<Image>();
                added.SetSiblingIndex(0);
                break;
            case Change.ChildDestroyed: cells[0].SceneObject.Destroy(); break;
            case Change.ChildHidden: gap.SceneObject.SetActive(false); break;
            case Change.ChildShown: hidden.SceneObject.SetActive(true); break;
            case Change.PanelMoved: panel.AnchoredPosition = new Vector2(50f, 20f); break;
            case Change.PanelScaled: panel.LocalScale = new Vector3(0.5f, 0.5f, 1f); break;
            case Change.GroupAlpha: group.Alpha = 0.25f; break;
            case Change.GroupPassesRays: group.BlocksRaycasts = false; break;
            case Change.Spacing: layout.Spacing = 20f; break;
            case Change.Padding: layout.Padding = new RectOffset(30f, 0f, 10f, 0f); break;
            case Change.PreferredWidth: cells[0].SceneObject.GetComponent<LayoutElement>()!.PreferredWidth = 200f; break;
            // The snapshot prints no enabled flag, so this shows through the graphic dropping out
            // of the list.
            case Change.GraphicDisabled: cells[2].SceneObject.GetComponent<Image>()!.Enabled = false; break;
            case Change.SiblingOrder: cells[2].SetAsFirstSibling(); break;
            // Takes Other from above Main to below it, still over the bar at -5. The badge stays
            // put, so the order of the lines is what changes.
            case Change.SortingOrder: other.SortingOrder = -1; break;
            case Change.MovedToOtherCanvas: cells[1].SetParent(other.Transform); break;
            case Change.NewCanvas:
                var popup = Canvas.Create("Popup", 2);
                NewRect("Note", popup.SceneObject, Vector2.Zero, new Vector2(100f, 50f)).SceneObject.AddComponent<Image>();
                break;
            case Change.CanvasDestroyed: other.SceneObject.Destroy(); break;
            case Change.ScreenSize: Screen.SetSize(800, 600); break;
            // The bar's own transform is not touched: the move comes from a parent that has no
            // rectangle.
            case Change.WorldParentMoved: fighter.Transform.LocalPosition = new Vector3(2f, 1f, 0f); break;
            case Change.CameraMoved: cameraObject.Transform.LocalPosition = new Vector3(-1f, 0.5f, 0f); break;
            case Change.ClipMoved: row.AnchoredPosition = new Vector2(40f, -30f); break;
        }

        // One frame only: the change has to be noticed and laid out within it.
        Frame();
        // Taken before FullSnapshot, whose reset and refresh replace what the frame left.
        var after = Snapshot();
        // Guards the case itself: if the change left no trace in the snapshot, the next comparison
        // would prove nothing.
        Assert.NotEqual(before, after);
        Assert.Equal(FullSnapshot(), after);
    }

    [Fact]
    public void A_layout_that_takes_two_passes_still_settles()
    {
        // The fitted label's width is read by the row before the row's pass sizes it: the second pass agrees.
        var canvas = NewCanvas();
        var row = NewRect("Row", canvas.SceneObject, Vector2.Zero, new Vector2(600f, 80f));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        // The row places the label by the width it finds and leaves the sizing to the fitter, so
        // the place of "After" depends on the label's fitted width.
        layout.ChildControlWidth = false;
        var label = RectTransform.Create("Label", row.SceneObject);
        var text = label.SceneObject.AddComponent<Text>();
        text.Value = "Short";
        label.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var after = RectTransform.Create("After", row.SceneObject);
        after.SizeDelta = new Vector2(40f, 40f);
        after.SceneObject.AddComponent<Image>();
        for (var i = 0; i < 4; i++) Frame();
        text.Value = "Something a good deal longer";
        for (var i = 0; i < 4; i++) Frame();
        Assert.Equal(FullSnapshot(), Snapshot());
    }

    /// <summary>Writes the enters and exits it hears as "name:event".</summary>
    private sealed class Hover : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
    {
        public List<string> Journal = null!;

        public void OnPointerEnter(PointerEventData data) => Journal.Add(Name + ":enter");
        public void OnPointerExit(PointerEventData data) => Journal.Add(Name + ":exit");
        /// <summary>
        /// Clicks go into the same list, so an expected string also fixes that the enter comes
        /// before the click.
        /// </summary>
        public void OnPointerClick(PointerEventData data) => Journal.Add(Name + ":click");
    }

    public enum Under
    {
        ButtonSlidesAway,
        ButtonGrows,
        ButtonHidden,
        StopsTakingRays,
        DialogOpens,
        HandlerAdded,
        PointerMoves,
    }

    [Theory]
    [InlineData(Under.ButtonSlidesAway, "back:enter", false)]
    [InlineData(Under.ButtonGrows, "back:exit front:enter", false)]
    [InlineData(Under.ButtonHidden, "back:enter", false)]
    [InlineData(Under.StopsTakingRays, "back:enter", false)]
    [InlineData(Under.DialogOpens, "back:exit dialog:enter", false)]
    [InlineData(Under.HandlerAdded, "plain:enter", false)]
    [InlineData(Under.PointerMoves, "back:exit front:enter", false)]
    [InlineData(Under.ButtonGrows, "back:exit front:enter front:click", true)]
    [InlineData(Under.DialogOpens, "back:exit dialog:enter dialog:click", true)]
    public void What_changes_under_a_still_pointer_is_heard(Under under, string expected, bool click)
    {
        var journal = new List<string>();
        var canvas = NewCanvas();
        // In units, back spans -450 to 450, front 250 to 350 and plain -350 to -250. All three are
        // siblings, so a hit on plain climbs to the canvas and not to back.
        var back = NewRect("back", canvas.SceneObject, Vector2.Zero, new Vector2(900f, 900f));
        back.SceneObject.AddComponent<Image>();
        back.SceneObject.AddComponent(new Hover { Journal = journal });
        var front = NewRect("front", canvas.SceneObject, new Vector2(300f, 0f), new Vector2(100f, 100f));
        var frontImage = front.SceneObject.AddComponent<Image>();
        front.SceneObject.AddComponent(new Hover { Journal = journal });
        var plain = NewRect("plain", canvas.SceneObject, new Vector2(-300f, 0f), new Vector2(100f, 100f));
        plain.SceneObject.AddComponent<Image>();
        // The pointer rests at a point of the canvas (1000 units to 720 pixels, 0 the middle): on the front
        // element, on the plain one, or on the back one just beside the front one.
        var units = under is Under.ButtonSlidesAway or Under.ButtonHidden or Under.StopsTakingRays ? 300f : under == Under.HandlerAdded ? -300f : 200f;
        // 300 units give pixel 640 + 216 = 856 on front, -300 gives 424 on plain, and 200 gives
        // 784, 50 units short of front's edge.
        Input.SetPointer(new Vector2(640f + units * 0.72f, 360f));
        for (var i = 0; i < 3; i++) Frame();
        var routed = UiEventSystem.RoutedFrames;
        Frame();
        // Routing must have skipped this frame; otherwise the events below could come from routing
        // every frame and not from noticing the change.
        Assert.Equal(routed, UiEventSystem.RoutedFrames);
        journal.Clear();

        switch (under)
        {
            case Under.ButtonSlidesAway: front.AnchoredPosition = new Vector2(0f, 400f); break;
            // Growing about its middle, front now spans 150 to 450 and covers the pointer at 200.
            case Under.ButtonGrows: front.SizeDelta = new Vector2(300f, 100f); break;
            case Under.ButtonHidden: front.SceneObject.SetActive(false); break;
            case Under.StopsTakingRays: frontImage.RaycastTarget = false; break;
            case Under.DialogOpens:
                // Order 5 puts the dialog over the first canvas at 0, so back, hovered until now,
                // must hear its exit.
                var dialog = NewCanvas("Dialog", 5);
                var panel = NewRect("dialog", dialog.SceneObject, Vector2.Zero, new Vector2(1200f, 800f));
                panel.SceneObject.AddComponent<Image>();
                panel.SceneObject.AddComponent(new Hover { Journal = journal });
                break;
            // Nothing moves here. The pointer was over plain with no handler to tell, so no exit
            // comes before plain:enter.
            case Under.HandlerAdded: plain.SceneObject.AddComponent(new Hover { Journal = journal }); break;
            case Under.PointerMoves: Input.SetPointer(new Vector2(640f + 300f * 0.72f, 360f)); break;
        }

        // Routing comes at the start of a frame and the draw's pass at its end, so the second
        // frame can route on what the first one laid out.
        Frame();
        Frame();
        if (click)
        {
            // Press and release get a frame each, so that routing sees both states of the key. The
            // pointer has not moved since the change, so the click must land on the newly hovered
            // element.
            Input.SetKey(Key.Mouse0, true);
            Frame();
            Input.SetKey(Key.Mouse0, false);
            Frame();
        }

        // Whether front hears an exit is left open: front:exit is filtered out, and Hovered is
        // checked as well so that back really holds the pointer.
        if (under == Under.ButtonSlidesAway || under == Under.ButtonHidden || under == Under.StopsTakingRays)
        {
            // The front element was hovered; once it is gone from under the pointer the back one is.
            Assert.Equal(expected, string.Join(" ", journal.Where(e => e != "front:exit")));
            Assert.Equal("back", UiEventSystem.Hovered?.SceneObject.Name);
        }
        else
        {
            Assert.Equal(expected, string.Join(" ", journal));
        }
    }
}
