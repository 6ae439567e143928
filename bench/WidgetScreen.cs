/*
 * Builds a fixed, repeatable screen for a benchmark to lay out and draw. One stretched column
 * stacks a row per kind of widget, and each row arranges its own children through a layout group,
 * except the list, which scrolls a content object inside a clipped view. Two helpers make the rows
 * and the text labels, and a running label count is checked against the published constant before
 * the canvas is returned.
 */
using System.Globalization;
using System.Numerics;
using Tollivar.Engine;

namespace Tollivar.Bench;

/// <summary>
/// A busy screen of real widgets for timing: 200 widgets (120 buttons, 30 toggles in groups, 20 sliders, 10 text
/// fields, 10 dropdowns and a scrolling list of 10 entries) placed by layout groups, 50 of them labelled with rich
/// text. Nothing changes from frame to frame unless a caller changes it.
/// </summary>
public static class WidgetScreen
{
    /// <summary>
    /// The sum of the loops in Build: 120 + 30 + 20 + 10 + 10 + 10, with each list entry counted as
    /// one widget. Build does not check it, so change it together with the loops.
    /// </summary>
    public const int Widgets = 200;
    /// <summary>
    /// 30 on buttons, 10 in text fields and 10 on list entries; Build throws when its own count
    /// differs.
    /// </summary>
    public const int Labels = 50;

    public static Canvas Build()
    {
        var canvas = Canvas.Create("Widgets");
        var column = RectTransform.Create("Column", canvas.SceneObject);
        column.Stretch();
        var layout = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(20f, 20f, 20f, 20f);
        layout.Spacing = 8f;
        // Raised by hand beside each Label call, since the helper does not count.
        var labels = 0;

        var buttons = Row(column.SceneObject, "Buttons", 520f);
        var grid = buttons.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(140f, 56f);
        grid.Spacing = new Vector2(6f, 6f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Twelve columns put the 120 buttons in ten rows.
        grid.ConstraintCount = 12;
        for (var i = 0; i < 120; i++)
        {
            var rt = RectTransform.Create("Button " + i, buttons.SceneObject);
            rt.SceneObject.AddComponent<Image>().Color = new Color(0.4f + i % 5 * 0.1f, 0.3f, 0.2f);
            rt.SceneObject.AddComponent<Button>();
            // Only the first 30 buttons get text; the other 90 are plain images.
            if (labels < 30)
            {
                Label(rt.SceneObject, "<color=#FFD24A>" + (i * 7).ToString(CultureInfo.InvariantCulture) + "</color> <b>Золото</b>", 22f);
                labels++;
            }
        }

        var toggles = Row(column.SceneObject, "Toggles", 60f);
        toggles.SceneObject.AddComponent<HorizontalLayoutGroup>().Spacing = 4f;
        ToggleGroup? group = null;
        for (var i = 0; i < 30; i++)
        {
            // Each run of five toggles shares a new group, so the row object carries six of them.
            // Toggles 5 to 9 use the second group, and toggle 5, the first of its run, starts on.
            if (i % 5 == 0) group = toggles.SceneObject.AddComponent<ToggleGroup>();
            var rt = RectTransform.Create("Toggle " + i, toggles.SceneObject);
            rt.SceneObject.AddComponent<Image>().Color = new Color(0.2f, 0.16f, 0.12f);
            var mark = RectTransform.Create("Check", rt.SceneObject);
            mark.Stretch();
            // Set after Stretch, so that the mark ends up 8 units smaller than its toggle on both
            // axes.
            mark.SizeDelta = new Vector2(-8f, -8f);
            var check = mark.SceneObject.AddComponent<Image>();
            check.Color = new Color(0.35f, 0.55f, 0.25f);
            rt.SceneObject.AddComponent(new Toggle { Group = group, Graphic = check, IsOn = i % 5 == 0 });
        }

        var sliders = Row(column.SceneObject, "Sliders", 40f);
        sliders.SceneObject.AddComponent<HorizontalLayoutGroup>().Spacing = 10f;
        for (var i = 0; i < 20; i++)
        {
            var rt = RectTransform.Create("Slider " + i, sliders.SceneObject);
            rt.SceneObject.AddComponent<Image>().Color = new Color(0.2f, 0.16f, 0.12f);
            var fill = RectTransform.Create("Fill", rt.SceneObject);
            fill.SceneObject.AddComponent<Image>().Color = new Color(0.85f, 0.62f, 0.2f);
            // An initializer assigns in written order, so the range and the whole-number rule are
            // in place before Value. Slider 17 gets 7, within the maximum of 10.
            rt.SceneObject.AddComponent(new Slider { MaxValue = 10f, WholeNumbers = true, FillRect = fill, Value = i % 10 });
        }

        var fields = Row(column.SceneObject, "Fields", 60f);
        fields.SceneObject.AddComponent<HorizontalLayoutGroup>().Spacing = 10f;
        for (var i = 0; i < 10; i++)
        {
            var rt = RectTransform.Create("Field " + i, fields.SceneObject);
            rt.SceneObject.AddComponent<Image>().Color = new Color(0.1f, 0.08f, 0.06f);
            var text = Label(rt.SceneObject, string.Empty, 24f);
            labels++;
            // The label starts empty because the field is given its text here, after TextComponent
            // is assigned.
            rt.SceneObject.AddComponent(new InputField { TextComponent = text, Text = "Герой " + i.ToString(CultureInfo.InvariantCulture) });
        }

        var drops = Row(column.SceneObject, "Dropdowns", 60f);
        drops.SceneObject.AddComponent<HorizontalLayoutGroup>().Spacing = 10f;
        for (var i = 0; i < 10; i++)
        {
            var rt = RectTransform.Create("Dropdown " + i, drops.SceneObject);
            rt.SceneObject.AddComponent<Image>().Color = new Color(0.42f, 0.3f, 0.18f);
            var dropdown = new Dropdown();
            rt.SceneObject.AddComponent(dropdown);
            dropdown.Options.Add(new DropdownOption("A"));
            dropdown.Options.Add(new DropdownOption("B"));
        }

        var view = Row(column.SceneObject, "List", 160f);
        view.SceneObject.AddComponent<Image>().Color = new Color(0.23f, 0.17f, 0.12f);
        view.SceneObject.AddComponent<RectClip>();
        var content = RectTransform.Create("Content", view.SceneObject);
        // Anchors and pivot share the edge at y = 1, so the content is as wide as the view and
        // keeps that edge in place while the fitter changes its height.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        // Without forced expansion the entries keep their preferred height of 40. Ten of them need
        // at least 400 units against the view's 160, which leaves something to scroll.
        content.SceneObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        content.SceneObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        for (var i = 0; i < 10; i++)
        {
            var rt = RectTransform.Create("Entry " + i, content.SceneObject);
            rt.SceneObject.AddComponent<Image>().Color = new Color(0.3f, 0.22f, 0.15f);
            rt.SceneObject.AddComponent(new LayoutElement { PreferredHeight = 40f });
            Label(rt.SceneObject, "Строка " + i.ToString(CultureInfo.InvariantCulture), 24f);
            labels++;
        }

        view.SceneObject.AddComponent(new ScrollRect { Content = content });
        // Catches a loop or label condition changed without the constant, which would make the
        // published number wrong for callers.
        if (labels != Labels) throw new InvalidOperationException($"The screen has {labels} labels, not {Labels}.");
        return canvas;
    }

    /// <summary>
    /// Makes a child whose preferred height the column's vertical layout group can read; the caller
    /// adds what arranges the row's contents.
    /// </summary>
    private static RectTransform Row(SceneObject parent, string name, float height)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SceneObject.AddComponent(new LayoutElement { PreferredHeight = height });
        return rt;
    }

    /// <summary>
    /// Adds the text as a stretched child, so it covers its parent and is centred in it. The
    /// component is returned because an input field needs a reference to it; other callers ignore
    /// it.
    /// </summary>
    private static Text Label(SceneObject parent, string value, float size)
    {
        var rt = RectTransform.Create("Label", parent);
        rt.Stretch();
        var text = rt.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = TextAlignment.MiddleCenter;
        return text;
    }
}
