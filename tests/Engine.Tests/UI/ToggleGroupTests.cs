/*
 * Drives a group of three toggles with pointer clicks and from code, then checks which stay on and
 * what their listeners heard. Build makes the canvas, the group and the toggles with T0 on; the
 * listeners write to _heard, which the theory compares as one string. A click finds its toggle
 * through the screen rectangle of the image, so a layout pass must come before the first step.
 */
using System.Numerics;

namespace Tollivar.Engine.Tests;

public sealed class ToggleGroupTests : UiTest
{
    private readonly List<string> _heard = new();

    private (ToggleGroup Group, Toggle[] Toggles) Build(bool allowSwitchOff)
    {
        var canvas = NewCanvas();
        var group = canvas.SceneObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            var rt = NewRect("T" + i, canvas.SceneObject, new Vector2(-300f + 300f * i, 0f), new Vector2(200f, 100f));
            rt.SceneObject.AddComponent<Image>();
            var mark = RectTransform.Create("Check", rt.SceneObject).SceneObject.AddComponent<Image>();
            var t = rt.SceneObject.AddComponent(new Toggle { Group = group, Graphic = mark }) as Toggle;
            // A copy made inside the loop body: the listener captures this one, while i is shared
            // by all rounds and would read 3 by the time anything is heard.
            var name = "T" + i;
            t!.OnValueChanged.AddListener(on => _heard.Add(name + (on ? "+" : "-")));
            toggles[i] = t;
        }

        // Set silently, so that _heard is still empty when the steps start.
        toggles[0].SetIsOnWithoutNotify(true);
        Frames(1, 0.016f);
        return (group, toggles);
    }

    private static string States(Toggle[] toggles) => string.Concat(toggles.Select(t => t.IsOn ? "1" : "0"));

    // Steps: "c1" clicks toggle 1 with the pointer, "s2" sets toggle 2 on in code, "q0" sets toggle 0 off silently,
    // "a" switches all off.
    [Theory]
    [InlineData(false, "c1", "010", "T0- T1+")]
    [InlineData(false, "c0", "100", "")]
    [InlineData(true, "c0", "000", "T0-")]
    [InlineData(false, "c1 c2 c2", "001", "T0- T1+ T1- T2+")]
    [InlineData(false, "s2", "001", "T0- T2+")]
    [InlineData(false, "q0", "000", "")]
    [InlineData(false, "a c1", "010", "T0- T1+")]
    public void Exactly_one_stays_on_unless_switching_off_is_allowed(bool allowSwitchOff, string steps, string states, string heard)
    {
        var (group, toggles) = Build(allowSwitchOff);
        foreach (var step in steps.Split(' '))
        {
            // "s2" gives '2' - '0' = 2; "a" has no digit and its 0 goes unused.
            var i = step.Length > 1 ? step[1] - '0' : 0;
            switch (step[0])
            {
                case 'c':
                    var centre = ScreenRect(toggles[i].GetComponent<Image>()!).Center;
                    Click(centre.X, centre.Y);
                    break;
                case 's':
                    toggles[i].IsOn = true;
                    break;
                case 'q':
                    toggles[i].SetIsOnWithoutNotify(false);
                    break;
                case 'a':
                    group.SetAllTogglesOff();
                    break;
            }
        }

        Assert.Equal(states, States(toggles));
        Assert.Equal(heard, string.Join(" ", _heard));
        // The mark must agree with the state even after "q0", which no listener hears.
        for (var i = 0; i < 3; i++) Assert.Equal(toggles[i].IsOn, toggles[i].Graphic!.Enabled);
        Assert.Equal(states.Contains('1'), group.AnyTogglesOn());
    }

    [Fact]
    public void A_toggle_leaving_the_group_is_no_longer_switched_off_by_it()
    {
        var (group, toggles) = Build(false);
        toggles[2].Group = null;
        // Toggle 2 is outside the group now, so T0 stays on here. Switching on toggle 1 next makes
        // the group turn off T0 alone, which gives 011.
        toggles[2].IsOn = true;
        toggles[1].IsOn = true;
        Assert.Equal("011", States(toggles));
        Assert.Equal(2, group.Toggles.Count);
    }
}
