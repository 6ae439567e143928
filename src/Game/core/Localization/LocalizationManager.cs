using System.Globalization;
using Tollivar.Engine;

namespace Assets.Orlith;

/// <summary>
/// Every text the player sees, by key, one table per language, read from the CSV tables embedded under
/// "content/Localization". Lookups answer in the current language and fall back to English.
/// </summary>
public static class LocalizationManager
{
    public const string AutoLanguage = "English";
    public const string DefaultFolder = "Localization";

    private static string _language = AutoLanguage;

    /// <summary>Language name → (key → text). The language names are the header cells of the tables.</summary>
    public static readonly Dictionary<string, Dictionary<string, string>> Dictionary = new(StringComparer.Ordinal);

    /// <summary>Raised whenever <see cref="Language"/> is set.</summary>
    public static event Action? LocalizationChanged;

    /// <summary>Where the tables of a folder come from: (name, text) pairs. Tests put their own tables here.</summary>
    internal static Func<string, IEnumerable<(string Name, string Text)>> Source { get; set; } = EmbeddedTables;

    public static string Language
    {
        get => _language;
        set
        {
            _language = value;
            LocalizationChanged?.Invoke();
        }
    }

    /// <summary>Reads every table of the resource folder <paramref name="path"/> into the dictionary.</summary>
    public static void Read(string path = DefaultFolder)
    {
        foreach (var (name, text) in Source(path)) ReadTable(name, text);
    }

    /// <summary>Adds the rows of one CSV table: a header of "key" and language names, then one key per row.</summary>
    public static void ReadTable(string name, string text)
    {
        var rows = CsvTable.Parse(text, name);
        if (rows.Count == 0)
        {
            Log.Warning($"{name}: the table is empty.");
            return;
        }

        var header = rows[0].Cells;
        var tables = new Dictionary<string, string>?[header.Count];
        for (var column = 1; column < header.Count; column++)
        {
            var language = header[column].Trim();
            if (language.Length == 0) continue;
            if (!Dictionary.TryGetValue(language, out var table)) Dictionary[language] = table = new Dictionary<string, string>(StringComparer.Ordinal);
            tables[column] = table;
        }

        for (var r = 1; r < rows.Count; r++)
        {
            var (line, cells) = rows[r];
            var key = cells[0];
            if (key.Length == 0)
            {
                Log.Warning($"{name}, line {line}: a row without a key is skipped.");
                continue;
            }

            if (cells.Count > header.Count) Log.Warning($"{name}, line {line}: {cells.Count - header.Count} cell(s) beyond the last language are ignored.");
            for (var column = 1; column < header.Count; column++)
            {
                var table = tables[column];
                if (table == null) continue;
                if (table.ContainsKey(key) && column == 1) Log.Warning($"{name}, line {line}: the key '{key}' appears again; the later row wins.");
                table[key] = column < cells.Count ? cells[column] : "";
            }
        }
    }

    public static string Localize(string localizationKey)
    {
        if (Dictionary.Count == 0) Read(DefaultFolder);
        if (!Dictionary.ContainsKey(_language)) Language = AutoLanguage;

        if (!Dictionary.TryGetValue(AutoLanguage, out var english) || !english.TryGetValue(localizationKey, out var englishText))
        {
            throw new KeyNotFoundException("Translation not found: " + localizationKey);
        }

        if (_language == AutoLanguage) return englishText;
        if (Dictionary[_language].TryGetValue(localizationKey, out var text) && text.Length > 0) return text;

        Log.Warning("Translation not found: " + localizationKey + " (" + _language + ").");
        return englishText;
    }

    /// <summary>The text with its placeholders {0}, {1}, ... filled; numbers are written in the invariant culture.</summary>
    public static string Localize(string localizationKey, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, Localize(localizationKey), args);

    /// <summary>The current language's table holds the key (the tables are read first if nothing is loaded yet).</summary>
    public static bool HasKey(string localizationKey)
    {
        if (Dictionary.Count == 0) Read(DefaultFolder);
        return Dictionary.TryGetValue(_language, out var table) && table.ContainsKey(localizationKey);
    }

    public static void Reset()
    {
        Dictionary.Clear();
        _language = AutoLanguage;
        LocalizationChanged = null;
        Source = EmbeddedTables;
    }

    private static IEnumerable<(string, string)> EmbeddedTables(string path)
    {
        var assembly = typeof(LocalizationManager).Assembly;
        var prefix = "content/" + path.Trim('/') + "/";
        foreach (var name in assembly.GetManifestResourceNames().Where(n => n.StartsWith(prefix, StringComparison.Ordinal) && n.EndsWith(".csv", StringComparison.OrdinalIgnoreCase)).Order(StringComparer.Ordinal))
        {
            using var stream = assembly.GetManifestResourceStream(name);
            if (stream == null) continue;
            using var reader = new StreamReader(stream);
            yield return (name, reader.ReadToEnd());
        }
    }
}
