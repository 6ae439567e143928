using System.Globalization;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Data;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// A skill's description with its placeholders filled for one level, each value in yellow, and the signs and
/// units moved inside the colour so "+5%" reads as one highlighted figure.
/// </summary>
public static class SkillDescription
{
    /// <summary>The meta placeholders, in the order they are tried; Grade and Weight have forms of their own.</summary>
    public static readonly string[] MetaNames = { "Chance", "Duration", "Timeout", "SpeedUp", "Stamina", "Bonus", "Accuracy", "Grade", "Weight", "Charge", "Blocking", "Stage" };

    public static string Fill(string text, Skill skill, int level)
    {
        text = text.Replace("{Effect}", Yellow(skill.Effect[level].ToString("0.##", CultureInfo.InvariantCulture)), StringComparison.Ordinal);
        foreach (var name in MetaNames)
        {
            var placeholder = "{" + name + "}";
            if (!text.Contains(placeholder, StringComparison.Ordinal)) continue;
            var value = name switch
            {
                "Grade" => ((char)('A' + skill.GetMetaSafe("Grade", Math.Min(6, level)))).ToString(),
                "Weight" => (skill.GetMetaSafe("Weight", level) / 10f).ToString("0.##", CultureInfo.InvariantCulture),
                _ => skill.GetMetaSafe(name, level).ToString(CultureInfo.InvariantCulture),
            };
            text = text.Replace(placeholder, Yellow(value), StringComparison.Ordinal);
        }

        text = text.Replace("-<color=yellow>", "<color=yellow>-", StringComparison.Ordinal)
            .Replace("+<color=yellow>", "<color=yellow>+", StringComparison.Ordinal)
            .Replace("</color>%", "%</color>", StringComparison.Ordinal);
        foreach (var unit in new[] { "Time.Seconds", "Time.Milliseconds" })
        {
            var word = LocalizationManager.Localize(unit);
            text = text.Replace("</color>" + word, word + "</color>", StringComparison.Ordinal);
        }

        return text;
    }

    private static string Yellow(string value) => "<color=yellow>" + value + "</color>";
}
