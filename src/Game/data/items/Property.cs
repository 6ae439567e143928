using System.Globalization;
using System.Runtime.Serialization;
using System.Text.RegularExpressions;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Common;
using Newtonsoft.Json;

namespace Assets.Lattimer.Tarnhollow.Scripts.Data;

/// <summary>
/// One item property. <see cref="Value"/> is the authoritative text ("5", "8-10", "15%", "3-4/Fire", "2/Ice/3");
/// the typed fields are derived from it on construction and after every JSON read, and are never stored.
/// </summary>
public partial class Property
{
    public PropertyId Id;
    public string Value = "";

    [JsonIgnore] public int ValueInt;
    [JsonIgnore] public int Min;
    [JsonIgnore] public int Max;
    [JsonIgnore] public int Duration;
    [JsonIgnore] public ElementId Element;
    [JsonIgnore] public bool Percentage;

    public Property()
    {
    }

    public Property(PropertyId id, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Id = id;
        Value = Convert.ToString(value, CultureInfo.InvariantCulture) ?? throw new ArgumentNullException(nameof(value));
        ParseValue();
    }

    /// <summary>A property from "Name=value", such as "Damage=3-4/Fire".</summary>
    public static Property Parse(string text)
    {
        var parts = text.Split('=');
        if (parts.Length < 2) throw new FormatException("Property text needs a name and a value: " + text);

        var property = new Property { Id = parts[0].ToEnum<PropertyId>(), Value = parts[1] };
        property.ParseValue();
        return property;
    }

    /// <summary>True when the value is a range; a range starting at 0 is treated as a single value.</summary>
    [JsonIgnore]
    public bool IsRange => Min >= 1;

    public void Add(int value)
    {
        if (IsRange)
        {
            Min += value;
            Max += value;
        }
        else
        {
            ValueInt += value;
        }

        RebuildValue();
    }

    public void Add(float value) => Add((int)Math.Round(value));

    public void AddInPercentage(float percent)
    {
        var factor = percent / 100f + 1f;

        if (IsRange)
        {
            Min = Scale(Min, factor);
            Max = Scale(Max, factor);
        }
        else
        {
            ValueInt = Scale(ValueInt, factor);
        }

        RebuildValue();
    }

    [OnDeserialized]
    internal void OnDeserialized(StreamingContext context) => ParseValue();

    /// <summary>Derives the typed fields from <see cref="Value"/>; broken content fails here rather than later.</summary>
    public void ParseValue()
    {
        ValueInt = Min = Max = Duration = 0;
        Element = ElementId.Physic;
        Percentage = false;

        var parts = (Value ?? throw new InvalidOperationException("Property value missed: " + Id + ".")).Split('/');

        if (Id is PropertyId.Damage or PropertyId.Resistance)
        {
            if (parts.Length == 3)
            {
                Element = parts[1].ToEnum<ElementId>();
                Duration = int.Parse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture);
            }
            else if (parts.Length == 2)
            {
                Element = parts[1].ToEnum<ElementId>();
            }
        }

        var number = parts[0];

        if (RangePattern().IsMatch(number))
        {
            var ends = number.Split('-');
            Min = int.Parse(ends[0], NumberStyles.None, CultureInfo.InvariantCulture);
            Max = int.Parse(ends[1], NumberStyles.None, CultureInfo.InvariantCulture);
        }
        else if (number.EndsWith('%'))
        {
            ValueInt = int.Parse(number[..^1], NumberStyles.Integer, CultureInfo.InvariantCulture);
            Percentage = true;
        }
        else if (int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out var single))
        {
            ValueInt = single;
        }
    }

    public override string ToString() => Id + "=" + Value;

    // The product stays in single precision before rounding, as the balance tables were tuned that way.
    private static int Scale(int value, float factor)
    {
        var product = factor * value;
        return (int)Math.Round(product);
    }

    private void RebuildValue()
    {
        Value = IsRange
            ? string.Format(CultureInfo.InvariantCulture, "{0}-{1}", Min, Max)
            : ValueInt.ToString(CultureInfo.InvariantCulture);

        if (Element != ElementId.Physic) Value += "/" + Element;
    }

    [GeneratedRegex("^[0-9]+-[0-9]+$")]
    private static partial Regex RangePattern();
}
