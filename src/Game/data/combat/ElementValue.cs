using System.Globalization;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>One number of one element: a rolled hit or a resistance.</summary>
public class ElementValue
{
    public int Value;
    public ElementId Element;

    public ElementValue()
    {
    }

    public ElementValue(int value, ElementId element)
    {
        Value = value;
        Element = element;
    }

    public void Add(int value) => Value += value;

    public void Add(float value) => Value += (int)Math.Round(value);

    /// <summary>Raises by <paramref name="percents"/> % of itself; the product is taken in integers, halves go to even.</summary>
    public void Inc(int percents) => Value += Share(Value, percents);

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "<color=#{0}>{1}</color>", ElementColors.Hex(Element), Value);

    internal static int Share(int value, int percents) => (int)Math.Round(percents * value / 100.0);
}
