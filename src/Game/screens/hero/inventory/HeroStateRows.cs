/*
 * Turns a present and a proposed creature state into an ordered list of label keys and rich-text
 * values. Full builds the list through the CompareEx overloads and CompareWeight, then MarkBooster
 * and Short work on its finished texts, finding rows by key. Later steps search for exact
 * substrings, so a change to number format or colour tags here must be matched there. Nothing is
 * kept between calls.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Data;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The hero's battle figures as label keys and value texts, optionally comparing the present state with a proposed
/// one: a changed figure reads "old &gt; new", the new value green when it helps and orange when it hurts. One
/// invariant number format and one colour formatter (<see cref="ElementColors.Hex"/>) serve every figure, so the
/// texts the booster marks and the weight highlight look for are exactly the texts written here.
/// </summary>
public static partial class HeroStateRows
{
    public const string Better = "#00FF00";
    public const string Worse = "orange";
    public const string Neutral = "#DCC8AA";
    public const string BoosterMark = "00FF00";

    public static List<(string Key, string Value)> Full(CreatureState state, CreatureState next, int exp, bool inventoryOpen)
    {
        // The localized unit is appended to the recovery figure only, after the new value when the
        // figure changes.
        var seconds = "/" + LocalizationManager.Localize("Time.Seconds");
        var rows = new List<(string Key, string Value)>
        {
            ("State.Health", CompareEx(state.HealthMax, next.HealthMax, true, null)),
            ("State.Stamina", CompareEx(state.StaminaMax, next.StaminaMax, true, null)),
            ("State.StaminaRecovery", CompareEx(state.StaminaRecovery, next.StaminaRecovery, true, seconds)),
            ("State.Resistance", CompareEx(Join(state.Resistance), Join(next.Resistance), state.Resistance.Sum(r => r.Value), next.Resistance.Sum(r => r.Value), true)),
            ("State.Damage", CompareEx(Join(state.Damage), Join(next.Damage), state.Damage.Sum(d => d.Min + d.Max), next.Damage.Sum(d => d.Min + d.Max), true)),
            ("State.Accuracy", CompareEx(state.Accuracy, next.Accuracy, true, "%")),
            ("State.Fatigue", CompareEx(state.Fatigue, next.Fatigue, false, null)),
            ("State.CriticalChance", CompareEx(state.CriticalChance, next.CriticalChance, true, "%")),
            ("State.CriticalDamage", "+" + CompareEx(state.CriticalDamage, next.CriticalDamage, true, "%")),
            ("State.Blocking", CompareEx(state.Blocking, next.Blocking, true, null)),
            ("State.BlockingFatigue", CompareEx(state.BlockingFatigue, next.BlockingFatigue, false, "%")),
            ("State.Speed", CompareEx(state.Speed, next.Speed, true, null)),
            ("State.Weight", CompareWeight(state, next, inventoryOpen)),
            ("", ""),
            ("State.XP", string.Format(CultureInfo.InvariantCulture, "<color=yellow>{0}</color>", exp)),
        };

        // Accuracy is dropped when the present state has no range; the proposed state's range is
        // not consulted.
        if (state.Range == 0) rows.RemoveAll(r => r.Key == "State.Accuracy");
        return rows;
    }

    /// <summary>Marks in green the rows the active booster raises; a property with no row marks nothing.</summary>
    public static void MarkBooster(List<(string Key, string Value)> rows, Item? booster)
    {
        if (booster == null) return;
        // The physical element's colour code is what MarkBooster looks for inside a value, to
        // recolour that part alone.
        var physic = ElementColors.Hex(ElementId.Physic);
        foreach (var property in booster.Params.Properties)
        {
            var key = "State." + property.Id;
            // Property ids ending in "Max" lose the suffix to meet the row keys: HealthMax becomes
            // "State.HealthMax", then "State.Health".
            if (key.EndsWith("Max", StringComparison.Ordinal)) key = key[..^3];
            for (var i = 0; i < rows.Count; i++)
            {
                if (rows[i].Key != key) continue;
                var value = rows[i].Value;
                // A value holding the physical colour has just that colour swapped, leaving other
                // elements' parts as they are; any other value is wrapped whole.
                rows[i] = (key, value.Contains(physic, StringComparison.Ordinal)
                    ? value.Replace(physic, BoosterMark, StringComparison.Ordinal)
                    : "<color=#" + BoosterMark + ">" + value + "</color>");
            }
        }
    }

    /// <summary>
    /// The trader's five rows: damage, stamina, one row chosen by the selected goods (blocking for shields and melee
    /// weapons, charge speed for bows, resistance otherwise), speed and load.
    /// </summary>
    public static List<(string Key, string Value)> Short(List<(string Key, string Value)> full, Item? selected, Item? equippedBow)
    {
        // A missing row yields a default tuple with a null value, so the lookup falls back to an
        // empty text and the short form keeps its five rows.
        string Of(string key) => full.FirstOrDefault(r => r.Key == key).Value ?? "";
        (string, string) chosen;
        if (selected != null && (selected.IsShield || selected.IsMelee)) chosen = ("State.Blocking", Of("State.Blocking"));
        else if (selected != null && selected.IsBow)
        {
            // Charge speed is not among the full rows, so it is worked out here from the two bows;
            // without an equipped bow the offered figure stands alone.
            var offered = ChargeSpeed(selected);
            chosen = ("PropertyId.ChargeSpeed", equippedBow != null
                ? CompareEx(ChargeSpeed(equippedBow), offered, true, null)
                : offered.ToString(CultureInfo.InvariantCulture));
        }
        else chosen = ("State.Resistance", Of("State.Resistance"));

        return new List<(string Key, string Value)>
        {
            ("State.Damage", Of("State.Damage")), ("State.Stamina", Of("State.Stamina")), chosen,
            ("State.Speed", Of("State.Speed")), ("State.Weight", Of("State.Weight")),
        };
    }

    /// <summary>
    /// The suffix appears once, at the end: accuracy 50 to 60 with "%" gives "50 &gt; 60%" with 60%
    /// in green, while an unchanged 50 gives "50%".
    /// </summary>
    public static string CompareEx(float a, float b, bool higherIsBetter, string? suffix)
    {
        if (ApproximatelyEqual(a, b)) return Number(a) + suffix;
        return string.Format(CultureInfo.InvariantCulture, "{0} > <color={1}>{2}{3}</color>", Number(a), Colour(a, b, higherIsBetter), Number(b), suffix);
    }

    /// <summary>
    /// Texts decide whether anything changed, and the sums decide only the colour. Resistances
    /// going from 5/10 to 10/5 differ as text but both sum to 15, so the new value is shown in the
    /// neutral colour. Inner tags are stripped from both sides so that the outer colour is the one
    /// seen.
    /// </summary>
    public static string CompareEx(string a, string b, float aValue, float bValue, bool higherIsBetter)
    {
        if (a == b) return a;
        return Tags().Replace(a, "") + " > <color=" + Colour(aValue, bValue, higherIsBetter) + ">" + Tags().Replace(b, "") + "</color>";
    }

    /// <summary>
    /// Weights are divided by ten for display and always show one decimal: 125 of 300 reads
    /// "12.5/30.0". The load level colours the carried weight only, and any level above 1 is
    /// orange.
    /// </summary>
    public static string PaintWeight(CreatureState state)
    {
        var colour = Humanoid.GetLoadLevel(state) switch
        {
            0 => Neutral,
            1 => "yellow",
            _ => Worse,
        };

        return string.Format(CultureInfo.InvariantCulture, "<color={0}>{1:0.0}</color>/{2:0.0}", colour, state.Weight / 10f, state.WeightMax / 10f);
    }

    public static string CompareWeight(CreatureState state, CreatureState next, bool inventoryOpen)
    {
        if (ApproximatelyEqual(state.Weight, next.Weight) && ApproximatelyEqual(state.WeightMax, next.WeightMax)) return PaintWeight(state);
        var text = PaintWeight(state) + " > " + PaintWeight(next);
        if (!inventoryOpen) return text;
        // The slash is part of the search text, so a carried weight with the same digits as the
        // limit is not matched. The format has to equal the one in PaintWeight or the replacement
        // finds nothing.
        var max = string.Format(CultureInfo.InvariantCulture, "/{0:0.0}", next.WeightMax / 10f);
        return text.Replace(max, string.Format(CultureInfo.InvariantCulture, "/<color=" + Better + ">{0:0.0}</color>", next.WeightMax / 10f), StringComparison.Ordinal);
    }

    /// <summary>Equal within a relative tolerance of 1e-5 (exactly equal for zero).</summary>
    public static bool ApproximatelyEqual(float a, float b) => MathF.Abs(a - b) <= 1e-5f * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    /// <summary>
    /// Fatigue falling from 10 to 8 with higherIsBetter false compares false with false, which is
    /// better. The neutral result serves the text overload, since the numeric one returns before
    /// asking for a colour when the values are equal.
    /// </summary>
    private static string Colour(float a, float b, bool higherIsBetter)
    {
        if (ApproximatelyEqual(a, b)) return Neutral;
        return (b > a) == higherIsBetter ? Better : Worse;
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Join<T>(List<T> values) => string.Join("/", values);

    /// <summary>
    /// A bow without the property counts as speed 0, so the comparison still has two numbers.
    /// </summary>
    private static int ChargeSpeed(Item bow) => bow.Params.FindProperty(PropertyId.ChargeSpeed)?.ValueInt ?? 0;

    /// <summary>
    /// The lazy match ends at the nearest closing bracket; a greedy one would also remove the text
    /// between the first tag and the last.
    /// </summary>
    [GeneratedRegex("<.+?>")]
    private static partial Regex Tags();
}
