/*
 * Measures and places children along one line, with MainAxis telling which axis they are stacked
 * on. Total answers the size queries: a sum along the main axis, a maximum across it. Arrange runs
 * Lay for the widths, then for the heights, then Apply. The passes share Scratch, four floats per
 * participating child: x, y, width, height. Loops that index it must skip the same children
 * through TakesPart, or the slots no longer match.
 */
using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// A row or a column. Along the main axis, controlled children get their preferred sizes, the spare room shared by
/// flexible size (every child counting as flexible under force expand), or sizes between minimum and preferred
/// when room is short. Across, a controlled child fills the group under force expand, else takes its preferred
/// size up to the group's. Uncontrolled children keep their own size; force expand then widens their slots.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _childControlWidth = true;
    private bool _childControlHeight = true;
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;

    public float Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => Set(ref _childControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => Set(ref _childControlHeight, value);
    }

    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => Set(ref _childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => Set(ref _childForceExpandHeight, value);
    }

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    public override float GetMinSize(int axis) => Total(axis, float.NaN, min: true);

    public override float GetPreferredSize(int axis, float widthHint = float.NaN) => Total(axis, widthHint, min: false);

    /// <summary>
    /// Works out the group's own minimum or preferred size on one axis from its children, padding
    /// included.
    /// </summary>
    private float Total(int axis, float widthHint, bool min)
    {
        var children = SceneObject.ChildList;
        var sum = 0f;
        var max = 0f;
        var n = 0;
        var childHint = float.NaN;
        // In a column that controls widths, a child may take the whole inner width, so that is the
        // width to measure its height at. A row shares its width out, so no single hint fits its
        // children.
        if (axis == 1 && ChildControlWidth && !float.IsNaN(widthHint) && MainAxis == 1) childHint = widthHint - Padding.Horizontal;
        for (var i = 0; i < children.Count; i++)
        {
            if (!LayoutUtility.TakesPart(children[i], out var rt)) continue;
            float size;
            // An uncontrolled child counts with its current size, for the minimum as well as the
            // preferred size.
            if (!Controls(axis)) size = axis == 0 ? rt.Rect.Width : rt.Rect.Height;
            else if (min) size = LayoutUtility.GetMinSize(rt, axis);
            else
            {
                var hint = childHint;
                // With no hint, the height is measured at the width the child would prefer, or at
                // the one it has when widths are not controlled.
                if (axis == 1 && float.IsNaN(hint)) hint = ChildControlWidth ? LayoutUtility.GetPreferredSize(rt, 0) : rt.Rect.Width;
                size = LayoutUtility.GetPreferredSize(rt, axis, hint);
            }

            sum += size;
            max = MathF.Max(max, size);
            n++;
        }

        // Sizes 30 and 50 with spacing 10 make 90 along the main axis and 50 across. The Max keeps
        // an empty group from counting a negative gap.
        var content = axis == MainAxis ? sum + Spacing * Math.Max(0, n - 1) : max;
        return content + Padding.Along(axis);
    }

    internal override void Arrange(in Rect own)
    {
        var n = CountChildren();
        if (n == 0) return;
        EnsureScratch(n);
        // Widths first: heights of wrapped text depend on them.
        Lay(own, 0, n);
        // This pass reads the widths that the first one left in Scratch.
        Lay(own, 1, n);
        Apply(own);
    }

    /// <summary>
    /// Fills offset and size on one axis for the n participating children. Offsets are measured
    /// from the group's leading edge, padding included.
    /// </summary>
    private void Lay(in Rect own, int axis, int n)
    {
        var available = (axis == 0 ? own.Width : own.Height) - Padding.Along(axis);
        var children = SceneObject.ChildList;
        var control = Controls(axis);
        var expand = Expands(axis);
        var align = AlignFraction(axis);
        var start = Padding.Start(axis);
        var offsetSlot = axis; // scratch index of the offset; size sits two further on

        // Across the main axis children do not compete for room, so each is sized and aligned on
        // its own.
        if (axis != MainAxis)
        {
            var k = 0;
            for (var i = 0; i < children.Count; i++)
            {
                if (!LayoutUtility.TakesPart(children[i], out var rt)) continue;
                float size;
                if (!control)
                {
                    size = rt.SizeWithin(own)[axis];
                }
                else
                {
                    var min = LayoutUtility.GetMinSize(rt, axis);
                    var flexible = expand ? 1f : LayoutUtility.GetFlexibleSize(rt, axis);
                    var pref = LayoutUtility.GetPreferredSize(rt, axis, axis == 1 ? Scratch[k * 4 + 2] : float.NaN);
                    // The minimum wins even over the room there is: with 100 available, a
                    // preferred 140 and a minimum of 120 give 120, which overflows.
                    size = Math.Max(min, flexible > 0 ? available : Math.Min(pref, available));
                }

                Scratch[k * 4 + offsetSlot] = start + (available - size) * align;
                Scratch[k * 4 + 2 + axis] = size;
                k++;
            }

            return;
        }

        // Main axis: first gather minimum, preferred and flexible sizes into the scratch slots.
        float totalMin = 0, totalPref = 0, totalFlex = 0;
        {
            var k = 0;
            for (var i = 0; i < children.Count; i++)
            {
                if (!LayoutUtility.TakesPart(children[i], out var rt)) continue;
                float min, pref, flex;
                if (!control)
                {
                    // Equal minimum and preferred sizes mean that an uncontrolled child never
                    // shrinks.
                    min = pref = rt.SizeWithin(own)[axis];
                    flex = expand ? 1f : 0f;
                }
                else
                {
                    min = LayoutUtility.GetMinSize(rt, axis);
                    pref = LayoutUtility.GetPreferredSize(rt, axis, axis == 1 ? Scratch[k * 4 + 2] : float.NaN);
                    // Force expand raises the weight to at least 1; a child with a larger flexible
                    // size keeps its larger share.
                    flex = expand ? MathF.Max(1f, LayoutUtility.GetFlexibleSize(rt, axis)) : LayoutUtility.GetFlexibleSize(rt, axis);
                }

                // Borrow the offset slot for the minimum and the size slot for the preferred size until sizes are known.
                Scratch[k * 4 + offsetSlot] = min;
                Scratch[k * 4 + 2 + axis] = pref;
                totalMin += min;
                totalPref += pref;
                totalFlex += flex;
                k++;
            }
        }

        // Arrange returns early for an empty group, so n is at least 1 here.
        var gaps = Spacing * (n - 1);
        var room = available - gaps;
        var used = 0f;
        var x = 0f;
        var j = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (!LayoutUtility.TakesPart(children[i], out var rt)) continue;
            var min = Scratch[j * 4 + offsetSlot];
            var pref = Scratch[j * 4 + 2 + axis];
            float slot;
            if (room >= totalPref)
            {
                // Scratch has no slot left for the flexible size, so it is worked out again. It
                // must match the expression summed into totalFlex, or the shares no longer add up
                // to the spare room.
                var flex = control
                    ? expand ? MathF.Max(1f, LayoutUtility.GetFlexibleSize(rt, axis)) : LayoutUtility.GetFlexibleSize(rt, axis)
                    : expand ? 1f : 0f;
                // Room 300 with preferred sizes 50 and 100 leaves 150 spare; weights 1 and 2 split
                // it into 50 and 100, giving slots of 100 and 200.
                slot = pref + (totalFlex > 0 ? (room - totalPref) * flex / totalFlex : 0f);
            }
            else
            {
                // Shrinks all controlled children by the same fraction: room 150 between totals of
                // 100 and 200 gives t = 0.5, so a child with minimum 40 and preferred 100 gets 70.
                // Below the total minimum t stays 0 and the line overflows.
                var t = totalPref > totalMin ? Math.Clamp((room - totalMin) / (totalPref - totalMin), 0f, 1f) : 0f;
                slot = control ? min + (pref - min) * t : pref;
            }

            var size = control ? slot : pref;
            // Replaces the borrowed minimum and preferred values with the final ones. An
            // uncontrolled child keeps its size and is aligned inside its slot, which may be
            // wider.
            Scratch[j * 4 + offsetSlot] = x + (slot - size) * align;
            Scratch[j * 4 + 2 + axis] = size;
            x += slot + Spacing;
            used += slot;
            j++;
        }

        used += gaps;
        // Aligns the line as a whole in the room left over. A line that is too long starts at the
        // padding, so it overflows at the far end.
        var shift = start + MathF.Max(0f, available - used) * align;
        if (available - used < 0) shift = start;
        for (var k = 0; k < n; k++) Scratch[k * 4 + offsetSlot] += shift;
    }
}
