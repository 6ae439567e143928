using System.Text;

namespace Assets.Quorvale.Scripts.Common;

/// <summary>
/// Keys, hashes and cipher texts are single words hundreds of letters long, and a label breaks lines only at
/// spaces; the demos cut such words into pieces so their reports fit the window.
/// </summary>
public static class DemoText
{
    public const int MaxWord = 96;

    public static string Fit(string text, int maxWord = MaxWord)
    {
        var result = new StringBuilder(text.Length + text.Length / maxWord);
        var run = 0;
        foreach (var c in text)
        {
            if (char.IsWhiteSpace(c)) run = 0;
            else if (run == maxWord)
            {
                result.Append('\n');
                run = 0;
            }

            if (!char.IsWhiteSpace(c)) run++;
            result.Append(c);
        }

        return result.ToString();
    }
}
