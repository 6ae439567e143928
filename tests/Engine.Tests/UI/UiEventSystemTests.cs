/*
 * Drives the UI event routing with a simulated pointer and checks who hears what, and in which
 * order. Target puts a Recorder beside each image, and the recorders of a test write into one
 * list, _journal, so the order across elements compares as a single string. PointerAt and Click
 * run engine steps, and the events are heard during those. Elements are placed in canvas units
 * from the middle, the pointer in pixels: 1000 units make 720 pixels, so a unit x lies at 640 + x
 * * 0.72.
 */
using System.Numerics;

namespace Tollivar.Engine.Tests;

public sealed class UiEventSystemTests : UiTest
{
    /// <summary>Writes every pointer event it hears into a shared journal as "name:event".</summary>
    private sealed class Recorder : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        /// <summary>
        /// Must be set before the first event, since the handlers add to it unchecked; Target does
        /// so in the initializer, before the component is attached.
        /// </summary>
        public List<string> Journal = null!;

        public void OnPointerEnter(PointerEventData data) => Journal.Add(Name + ":enter");
        public void OnPointerExit(PointerEventData data) => Journal.Add(Name + ":exit");
        public void OnPointerDown(PointerEventData data) => Journal.Add(Name + ":down");
        public void OnPointerUp(PointerEventData data) => Journal.Add(Name + ":up");
        public void OnPointerClick(PointerEventData data) => Journal.Add(Name + ":click" + data.ClickCount);
        public void OnBeginDrag(PointerEventData data) => Journal.Add(Name + ":begindrag");
        public void OnDrag(PointerEventData data) => Journal.Add(Name + ":drag");
        public void OnEndDrag(PointerEventData data) => Journal.Add(Name + ":enddrag");
        public void OnScroll(PointerEventData data) => Journal.Add(Name + ":scroll");
    }

    private readonly List<string> _journal = new();

    private Image Target(string name, SceneObject parent, Vector2 position, Vector2 size)
    {
        var rt = NewRect(name, parent, position, size);
        var image = rt.SceneObject.AddComponent<Image>();
        rt.SceneObject.AddComponent(new Recorder { Journal = _journal });
        return image;
    }

    private string Clicks() => string.Join(" ", _journal.Where(e => e.Contains(":click")));

    /// <summary>
    /// Ways the cover can lie over the bottom graphic. Plain and LowerCanvas have no case in the
    /// test's switch: the first changes nothing, the second is made through the sorting order.
    /// </summary>
    public enum Cover
    {
        Plain,
        NotRaycastTarget,
        GroupPassesRays,
        GroupNotInteractable,
        Inactive,
        LowerCanvas,
    }

    [Theory]
    [InlineData(Cover.Plain, "top:click1")]
    [InlineData(Cover.NotRaycastTarget, "bottom:click1")]
    [InlineData(Cover.GroupPassesRays, "bottom:click1")]
    [InlineData(Cover.GroupNotInteractable, "top:click1")]
    [InlineData(Cover.Inactive, "bottom:click1")]
    [InlineData(Cover.LowerCanvas, "bottom:click1")]
    public void The_topmost_graphic_that_takes_rays_gets_the_click(Cover cover, string expected)
    {
        var main = NewCanvas("Main", 0);
        Target("bottom", main.SceneObject, Vector2.Zero, new Vector2(400f, 400f));
        // At equal order 0 the canvas made later lies on top; -1 puts it under Main.
        var coverCanvas = NewCanvas("Cover", cover == Cover.LowerCanvas ? -1 : 0);
        var top = Target("top", coverCanvas.SceneObject, Vector2.Zero, new Vector2(200f, 200f));
        switch (cover)
        {
            case Cover.NotRaycastTarget: top.RaycastTarget = false; break;
            case Cover.GroupPassesRays: coverCanvas.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            // A group that is not interactable still takes the ray, so the click does not fall
            // through to the bottom graphic.
            case Cover.GroupNotInteractable: coverCanvas.SceneObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case Cover.Inactive: top.SceneObject.SetActive(false); break;
        }

        Click(640f, 360f);
        Assert.Equal(expected, Clicks());
        Assert.True(UiEventSystem.IsPointerOverUi);
    }

    [Fact]
    public void Later_siblings_are_on_top_and_clicks_outside_every_graphic_reach_nothing()
    {
        var canvas = NewCanvas();
        Target("first", canvas.SceneObject, Vector2.Zero, new Vector2(300f, 300f));
        Target("second", canvas.SceneObject, new Vector2(100f, 0f), new Vector2(300f, 300f));
        // In units, first spans -150 to 150 and second -50 to 250. The middle lies in both and
        // goes to the later sibling, -140 lies in first alone, and pixel 10, 10 lies in neither.
        Click(640f, 360f);
        Click(640f - 140f * 0.72f, 360f);
        Click(10f, 10f);
        Assert.Equal("second:click1 first:click1", Clicks());
        Assert.False(UiEventSystem.IsPointerOverUi);
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_handler_without_a_drag()
    {
        var canvas = NewCanvas();
        Target("a", canvas.SceneObject, new Vector2(-200f, 0f), new Vector2(100f, 100f));
        Target("b", canvas.SceneObject, new Vector2(200f, 0f), new Vector2(100f, 100f));
        var ax = 640f - 200f * 0.72f;
        var bx = 640f + 200f * 0.72f;

        // Pressed on a, released on b: both hear their part, neither is clicked.
        PointerAt(ax, 360f, true);
        // The up goes to a, where the press began, though the pointer is over b by then.
        PointerAt(bx, 360f, false);
        Assert.Equal("a:enter a:down a:exit b:enter a:up", string.Join(" ", _journal));
        _journal.Clear();

        // Pressed on b and dragged off and back while held: a drag, not a click.
        PointerAt(bx, 360f, true);
        // 30 pixels are enough to start a drag yet stay on b, whose right edge is at 640 + 250 *
        // 0.72 = 820, so no exit is heard.
        PointerAt(bx + 30f, 360f, true);
        PointerAt(bx, 360f, true);
        PointerAt(bx, 360f, false);
        Assert.Equal("b:down b:begindrag b:drag b:drag b:up b:enddrag", string.Join(" ", _journal));
        _journal.Clear();

        PointerAt(bx, 360f, true);
        // A wobble of 3 pixels across and 1 down starts no drag, so the release still clicks.
        PointerAt(bx + 3f, 361f, true);
        PointerAt(bx + 3f, 361f, false);
        Assert.Equal("b:down b:up b:click1", string.Join(" ", _journal));
    }

    [Fact]
    public void A_second_click_soon_after_counts_as_a_double_click()
    {
        var canvas = NewCanvas();
        Target("t", canvas.SceneObject, Vector2.Zero, new Vector2(100f, 100f));
        Click(640f, 360f);
        Click(640f, 360f);
        // The two clicks above are three steps of 0.016 apart; ten frames of 0.1 then let a second
        // pass, and the count starts over at 1.
        Frames(10, 0.1f);
        Click(640f, 360f);
        Assert.Equal("t:click1 t:click2 t:click1", Clicks());
    }

    [Fact]
    public void Events_bubble_to_the_nearest_handler_above_the_graphic_hit()
    {
        var canvas = NewCanvas();
        var button = NewRect("button", canvas.SceneObject, Vector2.Zero, new Vector2(200f, 100f));
        button.SceneObject.AddComponent<Image>();
        var clicks = 0;
        var b = button.SceneObject.AddComponent<Button>();
        b.OnClick.AddListener(() => clicks++);
        // The label covers the whole button and takes the hit, but has no click handler, so the
        // click climbs to its parent, the button.
        var label = NewRect("label", button.SceneObject, Vector2.Zero, new Vector2(200f, 100f)).SceneObject.AddComponent<Image>();
        Assert.NotNull(label);

        Click(640f, 360f);
        Assert.Equal(1, clicks);
        b.Interactable = false;
        Click(640f, 360f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Button_tints_follow_hover_press_and_disabled()
    {
        var canvas = NewCanvas();
        var rt = NewRect("button", canvas.SceneObject, Vector2.Zero, new Vector2(200f, 100f));
        var image = rt.SceneObject.AddComponent<Image>();
        var button = rt.SceneObject.AddComponent<Button>();
        PointerAt(10f, 10f, false);
        Assert.Equal(button.NormalColor, image.Tint);
        PointerAt(640f, 360f, false);
        Assert.Equal(button.HighlightedColor, image.Tint);
        PointerAt(640f, 360f, true);
        Assert.Equal(button.PressedColor, image.Tint);
        PointerAt(640f, 360f, false);
        // The pointer still rests on the button, so the disabled tint must win over the highlight.
        // The group sits on the canvas, above the button, and a further frame runs before the tint
        // is read.
        canvas.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        Frames(1);
        Assert.Equal(button.DisabledColor, image.Tint);
    }

    [Fact]
    public void Listeners_of_an_instantiated_button_are_its_own()
    {
        var canvas = NewCanvas();
        var rt = NewRect("row", canvas.SceneObject, new Vector2(0f, 200f), new Vector2(200f, 100f));
        rt.SceneObject.AddComponent<Image>();
        var template = rt.SceneObject.AddComponent<Button>();
        var templateClicks = 0;
        template.OnClick.AddListener(() => templateClicks++);
        var copy = SceneObject.Instantiate(template, canvas.SceneObject);
        ((RectTransform)copy.Transform).AnchoredPosition = new Vector2(0f, -200f);
        var copyClicks = 0;
        copy.OnClick.AddListener(() => copyClicks++);

        // Canvas y points up and pixel y down, so the copy at -200 is at 360 + 144 = 504. The
        // template's listener was added before the copying and must still count 0.
        Click(640f, 360f + 200f * 0.72f);
        Assert.Equal((0, 1), (templateClicks, copyClicks));
    }

    [Fact]
    public void Routing_a_still_pointer_allocates_nothing()
    {
        var canvas = NewCanvas();
        for (var i = 0; i < 30; i++) Target("t" + i, canvas.SceneObject, new Vector2(i * 5f, 0f), new Vector2(100f, 100f));
        // Warm-up: the first step writes an enter entry, which allocates. In the counted steps
        // even one event would show, as each journal entry builds a new string.
        PointerAt(640f, 360f, false);
        PointerAt(640f, 360f, false);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) PointerAt(640f, 360f, false);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
