/*
 * Drives an InputField through simulated keys, typed characters, clipboard text and clicks, as a
 * player would. Build creates a focused field and connects its events to two lists; Run turns a
 * short script into input and lets frames pass so that the field can react. The tests then compare
 * the text, the caret, the label and the recorded events. Timing matters throughout, because key
 * repeat and double clicks depend on the frame lengths used.
 */
using System.Numerics;

namespace Tollivar.Engine.Tests;

public sealed class InputFieldTests : UiTest
{
    /// <summary>
    /// The test framework creates a new instance for each case, so text copied by one case cannot
    /// be pasted by the next.
    /// </summary>
    public InputFieldTests() => Clipboard.Reset();

    private readonly List<string> _changes = new();
    private readonly List<string> _ends = new();

    private InputField Build(InputContentType type, int limit, string initial)
    {
        var canvas = NewCanvas();
        var rt = NewRect("Field", canvas.SceneObject, Vector2.Zero, new Vector2(600f, 80f));
        rt.SceneObject.AddComponent<Image>();
        var label = RectTransform.Create("Text", rt.SceneObject);
        label.Stretch();
        var text = label.SceneObject.AddComponent<Text>();
        text.Alignment = TextAlignment.MiddleLeft;
        var field = (InputField)rt.SceneObject.AddComponent(new InputField { TextComponent = text, ContentType = type, CharacterLimit = limit });
        // Set before the listeners are added, so the initial text is not recorded and _changes
        // starts empty.
        field.Text = initial;
        field.OnValueChanged.AddListener(_changes.Add);
        field.OnEndEdit.AddListener(_ends.Add);
        Frames(1, 0.016f);
        // Clicks the middle of the field, which focuses it. The short initial texts end to the
        // left of that point, so the caret starts after the last character.
        Click(640f, 360f);
        return field;
    }

    private static void Press(params Key[] keys)
    {
        // All keys go down before the frame runs, so a modifier is already held when its partner
        // is read. The second frame lets the release register, so the same key can be pressed
        // again as a new press.
        foreach (var k in keys) Input.SetKey(k, true);
        Frames(1, 0.016f);
        foreach (var k in keys) Input.SetKey(k, false);
        Frames(1, 0.016f);
    }

    /// <summary>"t:abc" types, "Left" presses a key, "+Left" with Shift, "^A" with Ctrl, "clip:xy" fills the clipboard.</summary>
    private static void Run(string script)
    {
        // Steps are separated by spaces, so a typed space has to be written as an underscore.
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step.StartsWith("t:", StringComparison.Ordinal))
            {
                foreach (var ch in step[2..]) Input.AddText(ch == '_' ? ' ' : ch);
                Frames(1, 0.016f);
            }
            else if (step.StartsWith("clip:", StringComparison.Ordinal))
            {
                Clipboard.SetText(step[5..]);
            }
            else if (step[0] == '+')
            {
                Press(Key.LeftShift, Enum.Parse<Key>(step[1..]));
            }
            else if (step[0] == '^')
            {
                Press(Key.LeftControl, Enum.Parse<Key>(step[1..]));
            }
            else
            {
                // A step without a known prefix must be the name of a Key; a misspelled one throws
                // here and fails the test.
                Press(Enum.Parse<Key>(step));
            }
        }
    }

    [Theory]
    [InlineData(InputContentType.Standard, 0, "", "t:hello", "hello", 5)]
    [InlineData(InputContentType.Standard, 0, "", "t:Привет_мир", "Привет мир", 10)]
    [InlineData(InputContentType.Standard, 0, "abc", "Left Backspace", "ac", 1)]
    [InlineData(InputContentType.Standard, 0, "abc", "Home Delete t:x", "xbc", 1)]
    [InlineData(InputContentType.Standard, 0, "abcd", "Left +Left +Left t:Z", "aZd", 2)]
    [InlineData(InputContentType.Standard, 0, "abcd", "+Home Backspace", "", 0)]
    [InlineData(InputContentType.Standard, 0, "abc", "^A t:q", "q", 1)]
    [InlineData(InputContentType.Standard, 0, "ab", "Home Right clip:XY ^V", "aXYb", 3)]
    [InlineData(InputContentType.Standard, 0, "abc", "^A ^X End clip:- clip:", "", 0)]
    [InlineData(InputContentType.Standard, 4, "ab", "t:cdef", "abcd", 4)]
    [InlineData(InputContentType.Standard, 3, "abc", "Left Left ^V", "abc", 1)]
    [InlineData(InputContentType.IntegerNumber, 0, "", "t:-12a3-", "-123", 4)]
    [InlineData(InputContentType.IntegerNumber, 0, "-5", "Home t:7", "-5", 0)]
    [InlineData(InputContentType.IntegerNumber, 0, "42", "Home t:-", "-42", 1)]
    [InlineData(InputContentType.IntegerNumber, 0, "1", "clip:2x3 ^V", "123", 3)]
    public void Typing_and_keys_edit_the_text(InputContentType type, int limit, string initial, string script, string expected, int caret)
    {
        var field = Build(type, limit, initial);
        Assert.True(field.IsFocused);
        // For example, "Left +Left +Left t:Z" on "abcd" moves the caret to 3, selects back to 1
        // and replaces "bc", giving "aZd" with the caret at 2.
        Run(script);
        Assert.Equal(expected, field.Text);
        Assert.Equal(caret, field.CaretPosition);
        Assert.Equal(expected, field.TextComponent!.Value);
        // A script may raise several changes, so only the last is compared. Input that is refused,
        // such as a digit before the minus of "-5", must raise none.
        if (expected != initial) Assert.Equal(expected, _changes[^1]);
        else Assert.Empty(_changes);
    }

    [Fact]
    public void Enter_or_a_press_elsewhere_ends_the_edit_once_and_silent_sets_tell_no_one()
    {
        var field = Build(InputContentType.Standard, 0, "x");
        Run("t:y Enter");
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "xy" }, _ends);
        // The field lost focus with Enter, so this text must not reach it.
        Run("t:ignored");
        Assert.Equal("xy", field.Text);

        // Long enough after the last press that this one is not a double click (which selects everything).
        Frames(30, 0.016f);
        Click(640f, 360f);
        Run("t:z");
        // This point lies outside the field, so the press takes the focus away and ends the edit a
        // second time.
        Click(10f, 10f);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "xy", "xyz" }, _ends);

        _changes.Clear();
        // The label must still follow the new text although no listener hears of it.
        field.SetTextWithoutNotify("quiet");
        Assert.Equal("quiet", field.TextComponent!.Value);
        Assert.Empty(_changes);
    }

    [Fact]
    public void A_held_backspace_repeats_after_a_pause()
    {
        var field = Build(InputContentType.Standard, 0, "abcdefghij");
        Input.SetKey(Key.Backspace, true);
        Frames(1, 0.1f);
        // The first deletion comes with the press itself, without waiting for the pause.
        Assert.Equal("abcdefghi", field.Text);
        // 0.4 s in: still the pause. Then one more every 0.05 s frame.
        Frames(3, 0.1f);
        Assert.Equal("abcdefghi", field.Text);
        Frames(4, 0.05f);
        // Only two of the four short frames delete a character, because the pause ends part-way
        // through them.
        Assert.Equal("abcdefg", field.Text);
        Input.SetKey(Key.Backspace, false);
        // Half a second after the release nothing more is deleted, so the repeat stops with the
        // key.
        Frames(5, 0.1f);
        Assert.Equal("abcdefg", field.Text);
    }

    [Fact]
    public void The_caret_sits_after_the_typed_text_and_a_press_places_it()
    {
        var field = Build(InputContentType.Standard, 0, "abcdef");
        // Font size 36 units at 0.72 px/unit is 26 px: 13 px, 18.06 units, per character in the headless measurer.
        var caret = field.TextComponent!.SceneObject.FindChild("Caret")!.Transform as RectTransform;
        Frames(1, 0.016f);
        // Measures the caret from the text's left edge; adding half its width makes up for the
        // caret being placed that much to the left. Six characters give 6 × 13 / 0.72, about 108.3
        // units.
        var x = caret!.LocalPosition.X - field.TextComponent.RectTransform!.Rect.XMin + field.CaretWidth * 0.5f;
        Assert.Equal(6 * 13f / 0.72f, x, 1);
        // Pixel 640 is the field's centre; the text starts at its left edge (640 − 216 = 424): 216 px is 16.6 characters.
        Frames(30, 0.016f);
        // The press lands 30 px into the text, 4 px into the third character. That is less than
        // half of its 13 px, so the caret goes before it, at 2.
        Click(424f + 2 * 13f + 4f, 360f);
        Assert.Equal(2, field.CaretPosition);
        // A single press leaves the anchor at the caret, so nothing is selected.
        Assert.Equal(0, field.SelectionAnchor - field.CaretPosition);

        // A quick second press selects everything, ready to be typed over.
        Click(424f + 2 * 13f + 4f, 360f);
        Assert.Equal("abcdef", field.SelectedText);
    }
}
