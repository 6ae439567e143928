using System.Globalization;
using System.Net;
using Assets.Brevan;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The issue report the error dialog mails to us: a line about the machine, the whole profile compressed, and the
/// error. Mail handlers cut or refuse long links, so a report whose link would pass <see cref="LinkLimit"/>
/// characters is written to a file in the data folder and the mail asks for that file instead.
/// </summary>
public static class IssueReport
{
    public const string Subject = "Tollivar Issue";
    public const string Closing = "Please tell us what happened and how to reproduce the issue.";
    public const int LinkLimit = 2000;
    public const string Folder = "reports";

    /// <summary>Errors that say nothing the player could report.</summary>
    public static readonly IReadOnlyList<string> Filters = new[] { "_MainTex", "Request error (error): " };

    /// <summary>Whether a log line opens the error dialog.</summary>
    public static bool Shows(string message, LogType type) =>
        type is LogType.Error or LogType.Exception && !Filters.Any(message.Contains);

    /// <summary>What the dialog shows for a logged error: the message large and red, then its stack trace.</summary>
    public static string Format(string message, string stackTrace) =>
        "<size=30><color=#FF0000>" + message + "</color></size>" + Environment.NewLine + stackTrace;

    public static string SystemLine(IDeviceInfo device) =>
        string.Format(CultureInfo.InvariantCulture, "{0} / {1} / {2} / {3} / {4}",
            device.AppVersion, device.Platform, device.DeviceModel, device.DeviceName, device.SystemLanguage);

    public static string Body(string systemLine, string profileJson, string error) =>
        "SystemInfo=" + systemLine + "\n\nProfile=" + Zip.CompressToString(profileJson) + "\n\nError=" + error + "\n\n" + Closing;

    /// <summary>Form-style escaping (spaces as "+"), then every "+" as "%20": a plus of the text is "%2B" by then and stays so.</summary>
    public static string Escape(string value) => WebUtility.UrlEncode(value).Replace("+", "%20", StringComparison.Ordinal);

    public static string MailLink(string address, string body) =>
        "mailto:" + address + "?subject=" + Escape(Subject) + "&body=" + Escape(body);

    /// <summary>The short body of a mail whose report went to a file.</summary>
    public static string AttachmentBody(string path) =>
        "The report is in the file " + path + " - please attach it to this mail.\n\n" + Closing;

    public static string FileName(DateTime localNow) =>
        "Tollivar_Issue_" + localNow.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture) + ".txt";

    /// <summary>The link to open, and the file the report went to when it was too long for a link (else null).</summary>
    public static (string Link, string? File) Prepare(string address, string body, string dataFolder, DateTime localNow)
    {
        var link = MailLink(address, body);
        if (link.Length <= LinkLimit) return (link, null);

        var folder = Path.Combine(dataFolder, Folder);
        Directory.CreateDirectory(folder);
        var path = UniquePath.For(Path.Combine(folder, FileName(localNow)));
        using (var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write))
        using (var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false)))
        {
            writer.Write(body);
        }

        return (MailLink(address, AttachmentBody(path)), path);
    }
}
