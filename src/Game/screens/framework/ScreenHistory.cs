namespace Assets.Quorvale.Scripts.Interface;

/// <summary>The trail of screen names opened in this run: kept short, and joined for issue reports.</summary>
public static class ScreenHistory
{
    public const int Limit = 100;
    public const int Kept = 10;
    public const int TrailLength = 20;

    /// <summary>Appends <paramref name="name"/>; a trail grown past <see cref="Limit"/> first shrinks to its last <see cref="Kept"/>.</summary>
    public static List<string> Append(List<string> history, string name)
    {
        if (history.Count > Limit) history = history.GetRange(history.Count - Kept, Kept);
        history.Add(name);
        return history;
    }

    /// <summary>The last <see cref="TrailLength"/> names joined with "&gt;", oldest first; null for an empty trail.</summary>
    public static string? Trail(IReadOnlyList<string> history)
    {
        if (history.Count == 0) return null;
        var start = Math.Max(0, history.Count - TrailLength);
        return string.Join(">", history.Skip(start));
    }
}
