/*
 * Keeps a damage range that is changed in place by points or percentages and printed as coloured
 * rich text. Rounding of percentages comes from ElementValue.Share and the colour from
 * ElementColors.
 */
using System.Globalization;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>The inclusive damage range of one element.</summary>
public class Damage
{
    public int Min;
    public int Max;
    public ElementId Element;

    public Damage()
    {
    }

    public Damage(int value, ElementId element) : this(value, value, element)
    {
    }

    /// <summary>
    /// The bounds are stored as given, so the caller must pass min no greater than max.
    /// </summary>
    public Damage(int min, int max, ElementId element)
    {
        Min = min;
        Max = max;
        Element = element;
    }

    public void Add(int value)
    {
        Min += value;
        Max += value;
    }

    /// <summary>
    /// Rounds once and moves both bounds equally, so the width stays; halves go to even, so 2.5
    /// adds 2.
    /// </summary>
    public void Add(float value) => Add((int)Math.Round(value));

    /// <summary>Each bound grows by its own rounded share, so 10-15 at +10 % becomes 11-17.</summary>
    public void Inc(int percents)
    {
        Min += ElementValue.Share(Min, percents);
        Max += ElementValue.Share(Max, percents);
    }

    public override string ToString()
    {
        var range = Min == Max
            ? Min.ToString(CultureInfo.InvariantCulture)
            : string.Format(CultureInfo.InvariantCulture, "{0}-{1}", Min, Max);

        return "<color=#" + ElementColors.Hex(Element) + ">" + range + "</color>";
    }
}
