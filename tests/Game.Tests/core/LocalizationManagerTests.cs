/*
 * Feeds LocalizationManager two small CSV tables through its replaceable Source and checks
 * lookups, fallbacks, formatting and warnings. The constructor installs the source before a test
 * touches the manager, and _reads records each path asked for, so a test can see that one read
 * serves the lookups. The tables differ on purpose: Items has no French column, one row in Common
 * stops after English and another has an empty French cell. Each of these gaps leads back to the
 * English text by its own route.
 */
using System.Globalization;
using Assets.Orlith;

namespace Assets.Quorvale.Scripts.Tests.Core;

public class LocalizationManagerTests : GameTest
{
    private const string Common =
        "Key,English,Russian,French\r\n" +
        "Common.Play,Play,Играть,Jouer\r\n" +
        "Common.Received,\"You received {0}, well done\",Получено: {0},\r\n" +
        "Common.Short,Only English\r\n" +
        "Common.Stats,\"{0} x {1}\",{0} × {1},{0} × {1}\r\n";

    private const string Items = "Key,English,Russian\nItem.RedApple,Red apple,Красное яблоко\n";

    private readonly List<string> _reads = new();

    public LocalizationManagerTests()
    {
        LocalizationManager.Source = path =>
        {
            _reads.Add(path);
            return new[] { ("content/Localization/Common.csv", Common), ("content/Localization/Items.csv", Items) };
        };
    }

    [Theory]
    [InlineData("English", "Common.Play", "Play")]
    [InlineData("Russian", "Common.Play", "Играть")]
    [InlineData("Russian", "Item.RedApple", "Красное яблоко")]
    [InlineData("French", "Common.Play", "Jouer")]
    [InlineData("Russian", "Common.Short", "Only English")]
    [InlineData("French", "Common.Received", "You received {0}, well done")]
    [InlineData("French", "Item.RedApple", "Red apple")]
    public void Lookups_answer_in_the_language_or_fall_back_to_english(string language, string key, string expected)
    {
        LocalizationManager.Language = language;
        Assert.Equal(expected, LocalizationManager.Localize(key));
        // Setting the language and looking up a key ask the source for one path, once; both tables
        // come from that single answer.
        Assert.Equal(new[] { "Localization" }, _reads);
    }

    [Fact]
    public void A_missing_translation_warns_on_every_lookup()
    {
        LocalizationManager.Language = "French";
        LocalizationManager.Localize("Common.Received");
        LocalizationManager.Localize("Common.Received");
        Assert.Equal(2, Warnings.Count(w => w == "Translation not found: Common.Received (French)."));
        LocalizationManager.Localize("Common.Play");
        // The total is still 2, so neither the short row in Common nor the missing French column
        // in Items warned while loading; only the lookups did.
        Assert.Equal(2, Warnings.Count);
    }

    [Fact]
    public void A_key_missing_in_english_throws()
    {
        // English is the last fallback, so a key absent there has no text to return and the lookup
        // throws instead of warning.
        var error = Assert.Throws<KeyNotFoundException>(() => LocalizationManager.Localize("Common.Nothing"));
        Assert.Equal("Translation not found: Common.Nothing", error.Message);
    }

    [Fact]
    public void A_language_without_a_table_switches_to_english_and_says_so()
    {
        var changes = 0;
        LocalizationManager.LocalizationChanged += () => changes++;
        LocalizationManager.Language = "Klingon";
        // Assigning an unknown language raises the event at once and does not reject the name. The
        // move to English comes later and raises the event a second time, which gives the 2 below.
        Assert.Equal(1, changes);
        Assert.Equal("Play", LocalizationManager.Localize("Common.Play"));
        Assert.Equal("English", LocalizationManager.Language);
        Assert.Equal(2, changes);
    }

    [Theory]
    [InlineData("English", "Common.Stats", new object[] { 5, 1.5 }, "5 x 1.5")]
    [InlineData("Russian", "Common.Received", new object[] { "<color=yellow>Gold</color>" }, "Получено: <color=yellow>Gold</color>")]
    [InlineData("French", "Common.Received", new object[] { 1234.5 }, "You received 1234.5, well done")]
    public void Format_arguments_fill_the_placeholders_in_the_invariant_culture(string language, string key, object[] args, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes 1.5 as "1,5", so the expected dots appear only if formatting ignores the
        // current culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            LocalizationManager.Language = language;
            Assert.Equal(expected, LocalizationManager.Localize(key, args));
        }
        finally
        {
            // The culture outlives the test on its thread, so it is put back even when the
            // assertion fails.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// A key counts as present when the language's table has its row, even if the cell is empty:
    /// Common.Received is found in French although its lookup falls back to English. Item.RedApple
    /// is not found, because Items has no French column.
    /// </summary>
    [Fact]
    public void HasKey_looks_at_the_current_language_only()
    {
        Assert.True(LocalizationManager.HasKey("Common.Play"));
        LocalizationManager.Language = "Russian";
        Assert.True(LocalizationManager.HasKey("Item.RedApple"));
        LocalizationManager.Language = "French";
        Assert.False(LocalizationManager.HasKey("Item.RedApple"));
        Assert.True(LocalizationManager.HasKey("Common.Received"));
    }

    [Fact]
    public void Broken_rows_cost_a_warning_not_the_table()
    {
        LocalizationManager.Source = _ => new[] { ("Broken.csv", "Key,English\nA,\"never closed\n,orphan\nB,b\nC,c,extra") };
        Assert.Equal("b", LocalizationManager.Localize("B"));
        Assert.Equal("\"never closed", LocalizationManager.Localize("A"));
        Assert.Equal("c", LocalizationManager.Localize("C"));
        Assert.Contains(Warnings, w => w.StartsWith("Broken.csv, line 2:"));
        Assert.Contains(Warnings, w => w.StartsWith("Broken.csv, line 3:"));
        Assert.Contains(Warnings, w => w.StartsWith("Broken.csv, line 5:"));
    }
}
