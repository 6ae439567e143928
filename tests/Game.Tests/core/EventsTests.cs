/*
 * Checks how one Events call fans out into entries for up to three analytics services, and in what
 * form each receives them. The tests call Events and then read the recorded Analytics.Entries in
 * order, so an entry's index tells which call and which service it came from. Row and Describe
 * turn entries into comparable text. The last test swaps the recorder for a JSON lines sink and
 * reads its file instead.
 */
using System.Globalization;
using Assets.Quorvale.Scripts.Service;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Core;

public class EventsTests : GameTest
{
    private static (string Service, string Name, string Parameters) Row(AnalyticsEntry entry) =>
        (entry.Service, entry.Name, string.Join(";", entry.Parameters.Select(p => $"{p.Key}={Describe(p.Value)}")));

    /// <summary>
    /// The runtime type is part of the text so that the number 5 (Int32:5) and the text "5" cannot
    /// pass for each other; the invariant culture keeps the helper independent of the culture a
    /// test sets.
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        null => "null",
        string s => $"\"{s}\"",
        _ => $"{value.GetType().Name}:{Convert.ToString(value, CultureInfo.InvariantCulture)}",
    };

    [Fact]
    public void An_event_reaches_three_services_the_last_with_underscores_and_texts()
    {
        var culture = CultureInfo.CurrentCulture;
        // German formatting writes 1.5 as 1,5, so the expected "1.5" for ParameterAnalytics shows
        // that values become text independently of the current culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Events.Event("Battle.Weapon.Usage", "Weapon", DayOfWeek.Monday, "Count", 5);
            Events.Event("Loot", new Dictionary<string, object?> { { "Ratio", 1.5f }, { "Hero", null } });
            Events.Event("Shop", new Dictionary<string, object> { { "Pack", "Small" } });
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(new[]
        {
            (Events.EngineAnalytics, "Battle.Weapon.Usage", "Weapon=DayOfWeek:Monday;Count=Int32:5"),
            (Events.EventReporting, "Battle.Weapon.Usage", "Weapon=DayOfWeek:Monday;Count=Int32:5"),
            (Events.ParameterAnalytics, "Battle_Weapon_Usage", "Weapon=\"Monday\";Count=\"5\""),
            (Events.EngineAnalytics, "Loot", "Ratio=Single:1.5;Hero=null"),
            (Events.EventReporting, "Loot", "Ratio=Single:1.5;Hero=null"),
            (Events.ParameterAnalytics, "Loot", "Ratio=\"1.5\";Hero=\"\""),
            (Events.EngineAnalytics, "Shop", "Pack=\"Small\""),
            (Events.EventReporting, "Shop", "Pack=\"Small\""),
            (Events.ParameterAnalytics, "Shop", "Pack=\"Small\""),
        }, Analytics.Entries.Select(Row));
    }

    [Fact]
    public void The_list_form_reads_pairs_and_no_parameters_mean_empty_lists()
    {
        Events.Event("HeroDied", "Location", "Forest1", "Level", 3);
        Events.Event("First.Launch");
        Assert.Equal("Location=\"Forest1\";Level=\"3\"", Row(Analytics.Of(Events.ParameterAnalytics).First()).Parameters);
        // The first event filled entries 0 to 2, one per service, so the rest belong to
        // First.Launch.
        var empty = Analytics.Entries.Skip(3).ToList();
        Assert.Equal(new[] { "First.Launch", "First.Launch", "First_Launch" }, empty.Select(e => e.Name));
        Assert.All(empty, e => Assert.Empty(e.Parameters));
    }

    [Fact]
    public void Caller_faults_send_nothing()
    {
        Assert.Throws<ArgumentException>(() => Events.Event("Twice", "A", 1, "A", 2));
        // The cast gives the first key the static type object, so no overload taking a string
        // there can bind; a repeated key must fail this way too.
        Assert.Throws<ArgumentException>(() => Events.Event("Twice", (object)"A", 1, "A", 2));
        // Three values leave the key "B" without a partner, and reading past the end is what
        // throws.
        Assert.Throws<IndexOutOfRangeException>(() => Events.Event("Odd", (object)"A", 1, "B"));
        // Parameters have to be read in full before the first service is called, or a faulty call
        // would leave an entry here.
        Assert.Empty(Analytics.Entries);
    }

    [Fact]
    public void Errors_reach_the_first_two_services_only()
    {
        Events.Error("Boom", "at Battle.Update");
        Assert.Equal(2, Analytics.Entries.Count);
        Assert.Equal((Events.EngineAnalytics, "Error", "Message=\"Boom\";StackTrace=\"at Battle.Update\""), Row(Analytics.Entries[0]));
        var error = Analytics.Entries[1];
        Assert.True(error.IsError);
        Assert.Equal((Events.EventReporting, "Boom", "at Battle.Update"), (error.Service, error.Name, error.StackTrace));
    }

    [Fact]
    public void OpenURL_reports_and_opens_nothing()
    {
        Events.OpenURL("https://example.com", "Menu");
        Events.UnexpectedBehaviour("odd", "trace");
        Assert.Empty(Urls.Opened);
        Assert.Equal("URL=\"https://example.com\";Source=\"Menu\"", Row(Analytics.Entries[0]).Parameters);
        // OpenURL filled entries 0 to 2, so index 3 is the first entry of UnexpectedBehaviour.
        Assert.Equal("Description=\"odd\";StackTrace=\"trace\"", Row(Analytics.Entries[3]).Parameters);
    }

    [Fact]
    public void The_desktop_file_holds_each_event_and_error_once()
    {
        using var sink = new JsonLinesAnalyticsSink();
        PlatformServices.Analytics = sink;
        Events.Event("A.B", "X", 1);
        Events.Error("E", "S");
        // The sink is still open here, so each line must already be written and the file readable
        // before disposal.
        var lines = File.ReadAllLines(Path.Combine(AppPaths.PersistentDataPath, JsonLinesAnalyticsSink.FileName));
        Assert.Equal(2, lines.Length);
        Assert.Contains("\"service\":\"EngineAnalytics\",\"event\":\"A.B\",\"parameters\":[[\"X\",1]]", lines[0]);
        Assert.Contains("\"event\":\"Error\",\"parameters\":[[\"Message\",\"E\"],[\"StackTrace\",\"S\"]]", lines[1]);
    }
}
