/*
 * Checks which log entries open the error dialog, what it shows, and how its report reaches the
 * mail program. An error logged in the main scene opens the dialog; errors raised while it opens
 * or draws are held, and one logged before it exists waits for it. Reporting builds a body from
 * the machine line, the compressed profile and the error text, and sends it inside a mailto link
 * or, when that link would be too long, as a file with a short mail.
 */
using Assets.Brevan;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Tests.Screens.Hero;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Screens.Framework;

/// <summary>The error dialog in the main scene and the issue report it mails.</summary>
public class ErrorDialogTests : MainSceneTest
{
    /// <summary>Logs an error whenever the error dialog reports its opening, as a failing step of the opening would.</summary>
    private sealed class FailingOnOpen : IAnalyticsSink
    {
        /// <summary>
        /// Counts the errors this sink has logged, which shows how often the dialog's opening was
        /// reported.
        /// </summary>
        public int Raised;

        public void Event(string service, string name, IReadOnlyList<KeyValuePair<string, object?>> parameters)
        {
            // The cap stops the sink after 21 errors, so a dialog that kept reopening would end in
            // a failed assertion and not in an endless loop.
            if (!name.StartsWith("ErrorDialog", StringComparison.Ordinal) || Raised > 20) return;
            // Counted before logging, because the logged error may lead straight back into this
            // method and the cap must already see it.
            Raised++;
            Log.Error("Broke while opening");
        }

        public void Error(string service, string message, string stackTrace)
        {
        }
    }

    /// <summary>
    /// A plus sign of the text becomes %2B and a space %20, so neither can be taken for the other.
    /// Other letters are written as UTF-8 bytes: П gives %D0%9F.
    /// </summary>
    [Theory]
    [InlineData("a b", "a%20b")]
    [InlineData("1+1=2", "1%2B1%3D2")]
    [InlineData("x&y?z", "x%26y%3Fz")]
    [InlineData("line\nnext", "line%0Anext")]
    [InlineData("Привет", "%D0%9F%D1%80%D0%B8%D0%B2%D0%B5%D1%82")]
    [InlineData("<color=#FF0000>", "%3Ccolor%3D%23FF0000%3E")]
    public void Escape_writes_spaces_as_percent_20_and_keeps_a_plus_of_the_text_encoded(string value, string escaped)
    {
        Assert.Equal(escaped, IssueReport.Escape(value));
        // Decoding must give the text back, which also checks the expected column of the table
        // itself.
        Assert.Equal(value, Uri.UnescapeDataString(escaped));
    }

    /// <summary>
    /// The last two rows are errors by type and stay hidden because of their text alone.
    /// </summary>
    [Theory]
    [InlineData(LogType.Error, "Item params missed: Axe.", true)]
    [InlineData(LogType.Exception, "NullReferenceException: boom", true)]
    [InlineData(LogType.Warning, "Translation not found: X", false)]
    [InlineData(LogType.Log, "Profile saved.", false)]
    [InlineData(LogType.Error, "Material has no _MainTex", false)]
    [InlineData(LogType.Error, "Request error (error): 404 Not Found", false)]
    public void Only_errors_and_exceptions_without_a_filter_text_open_the_dialog(LogType type, string message, bool shown)
    {
        LoadMain();
        var dialog = ErrorDialog.Instance!;
        switch (type)
        {
            case LogType.Error: Log.Error(message); break;
            // The message is wrapped in an exception of another type; only its text is looked for
            // in the dialog.
            case LogType.Exception: Log.Exception(new InvalidOperationException(message)); break;
            case LogType.Warning: Log.Warning(message); break;
            default: Log.Info(message); break;
        }

        Frames(4);
        Assert.Equal(shown, dialog.Opened);
        // The rule is asked directly as well, so a failure shows whether the rule or the dialog is
        // at fault.
        Assert.Equal(shown, IssueReport.Shows(message, type));
        if (shown) Assert.Contains(message, dialog.Message.Value);
    }

    [Fact]
    public void The_second_of_two_errors_stays_in_the_dialog_and_the_machine_line_names_the_device()
    {
        LoadMain();
        Log.Error("First");
        Log.Error("Second");
        Frames(4);
        var dialog = ErrorDialog.Instance!;
        // The later error stands at the very start, so it isn't appended below the first.
        Assert.StartsWith("<size=30><color=#FF0000>Second</color></size>" + Environment.NewLine, dialog.Message.Value);
        Assert.Equal("1.0.0 / Linux / Test machine / test-box / English", dialog.SystemInfo.Value);
    }

    [Fact]
    public void An_error_while_the_dialog_opens_or_draws_is_held_and_does_not_reopen_it()
    {
        // The sink is installed before the scene loads. The first fault opens the dialog, its
        // opening is reported to the sink, and the sink logs a new error in the middle of that
        // opening. That error must land in Held and leave the first message in place.
        var sink = new FailingOnOpen();
        PlatformServices.Analytics = sink;
        LoadMain();
        Log.Error("The first fault");
        Frames(4);
        var dialog = ErrorDialog.Instance!;
        // One failure per analytics service the opening reports to; a reopening would have raised more.
        Assert.InRange(sink.Raised, 1, 3);
        Assert.Contains("The first fault", dialog.Message.Value);
        Assert.Contains("Broke while opening", ErrorDialog.Held);

        // Stands in for an error raised while a frame is being drawn. The flag is static and goes
        // back to false before the assertions, so a failing one can't leave it set.
        Tollivar.Engine.Application.Drawing = true;
        Log.Error("A glyph failed");
        Tollivar.Engine.Application.Drawing = false;
        Assert.Contains("The first fault", dialog.Message.Value);
        Assert.Contains("A glyph failed", ErrorDialog.Held);
    }

    [Fact]
    public void An_error_before_any_dialog_existed_is_shown_by_the_first_one()
    {
        // Installing comes first, so the error is caught although no dialog exists yet; loading
        // the scene then creates the dialog that shows it.
        ErrorDialog.Install();
        Log.Error("The stored profile could not be loaded");
        LoadMain();
        var dialog = ErrorDialog.Instance!;
        Assert.True(dialog.Opened);
        Assert.Contains("The stored profile could not be loaded", dialog.Message.Value);
    }

    [Fact]
    public void The_report_body_carries_the_profile_compressed_and_comes_back_whole()
    {
        var json = "{\"Nick\":\"Ёжик в тумане\",\"Items\":[1,2,3]}";
        var body = IssueReport.Body("1.0 / Linux / PC / box / Russian", json, "<color=red>Boom</color>");
        // The sections are separated by blank lines, so these indexes hold only while no section
        // contains a blank line itself.
        var parts = body.Split("\n\n");
        Assert.Equal("SystemInfo=1.0 / Linux / PC / box / Russian", parts[0]);
        // The text mixes quotes, Cyrillic letters and numbers, so a loss in compression or
        // encoding would show.
        Assert.Equal(json, Zip.Decompress(parts[1]["Profile=".Length..]));
        Assert.Equal("Error=<color=red>Boom</color>", parts[2]);
        Assert.Equal(IssueReport.Closing, parts[3]);
    }

    [Theory]
    [InlineData(2000, false)]
    [InlineData(2001, true)]
    public void A_link_longer_than_2000_characters_sends_the_report_as_a_file(int length, bool toFile)
    {
        const string address = "help@t.example";
        // The length of the link with an empty body, so a body of 2000 - bare letters gives a link
        // of exactly 2000, the longest still sent whole.
        var bare = IssueReport.MailLink(address, "").Length;
        // Letters escape to themselves, so the body adds exactly its length to the link.
        var body = new string('a', length - bare);
        var now = new DateTime(2026, 12, 31, 9, 5, 7);
        var (link, file) = IssueReport.Prepare(address, body, DataFolder, now);

        if (!toFile)
        {
            Assert.Equal(2000, link.Length);
            Assert.Null(file);
            return;
        }

        Assert.Equal(Path.Combine(DataFolder, "reports", "Tollivar_Issue_2026-12-31_09-05-07.txt"), file);
        Assert.Equal(body, File.ReadAllText(file!));
        // The link now carries the short attachment text built from the file's path, and the full
        // body exists only in the file.
        Assert.Equal(IssueReport.MailLink(address, IssueReport.AttachmentBody(file!)), link);
        // A second report in the same second keeps the first file.
        var (_, second) = IssueReport.Prepare(address, body, DataFolder, now);
        Assert.Equal(Path.Combine(DataFolder, "reports", "Tollivar_Issue_2026-12-31_09-05-07-2.txt"), second);
        Assert.Equal(body, File.ReadAllText(file!));
    }

    [Fact]
    public void Report_of_a_large_profile_writes_the_file_shows_its_path_and_opens_a_short_mail()
    {
        var profile = Profile.CreateDefault();
        // Enough varied text that even the compressed profile pushes the link over its limit and
        // forces the file.
        profile.Tips.AddRange(Enumerable.Range(0, 400).Select(i => "Tip " + i + " — совет"));
        LoadMain(profile);
        Log.Error("Test exception.");
        Frames(4);
        var dialog = ErrorDialog.Instance!;

        dialog.Report();

        var file = dialog.ReportFile!.Value;
        Assert.True(dialog.ReportFile.SceneObject.ActiveSelf);
        Assert.StartsWith(Path.Combine(DataFolder, "reports", "Tollivar_Issue_"), file);
        var body = File.ReadAllText(file);
        var compressed = body.Split("\n\n")[1]["Profile=".Length..];
        // Compared with the live profile, because that is what the report has to contain at the
        // time it is written.
        Assert.Equal(Profile.Instance!.ToJson(), Zip.Decompress(compressed));
        Assert.Contains("Test exception.", body);
        var link = Assert.Single(Urls.Opened);
        Assert.StartsWith("mailto:" + GameLinks.SupportMail + "?subject=Tollivar%20Issue&body=", link);
        Assert.True(link.Length <= IssueReport.LinkLimit);
        // The short mail must name the file it belongs to, escaped like the rest of the body.
        Assert.Contains(Uri.EscapeDataString(Path.GetFileName(file)), link);
    }
}
