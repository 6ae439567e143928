namespace Assets.Quorvale.Scripts.Interface;

/// <summary>Addresses the screens open: settings with their defaults, changeable before use (and reset by tests).</summary>
public static class GameLinks
{
    public const string DefaultStorePage = "https://tollivar.example/store";
    public const string DefaultSupportMail = "support@tollivar.example";

    /// <summary>The game's store page (update dialog, rate button).</summary>
    public static string StorePage { get; set; } = DefaultStorePage;

    /// <summary>Where issue reports are mailed.</summary>
    public static string SupportMail { get; set; } = DefaultSupportMail;

    public static void Reset()
    {
        StorePage = DefaultStorePage;
        SupportMail = DefaultSupportMail;
    }
}
