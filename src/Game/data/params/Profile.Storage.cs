using System.Globalization;
using Assets.Quorvale.Scripts.Common;
using Newtonsoft.Json;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Data;

public partial class Profile
{
    /// <summary>Where the newest unreadable profile document is kept, so that a bad load never costs the player's progress.</summary>
    public const string BadProfileKey = "Tollivar.bad";

    /// <summary>How many kept-aside profile files the data folder holds; older ones go.</summary>
    public const int KeptFiles = 5;

    public const string KeptAsideKey = "Storage.ProfileKeptAside";

    public const string NotSavedKey = "Storage.ProfileNotSaved";

    /// <summary>Deeper nesting than any profile has is a damaged or hostile document.</summary>
    public const int MaxDepth = 64;

    /// <summary>The profile's stored document: default settings, every field by name.</summary>
    public string ToJson() => JsonConvert.SerializeObject(this);

    /// <summary>
    /// Reads, repairs and installs the stored profile; never fails. A document that cannot be read or repaired is
    /// kept aside (under <see cref="BadProfileKey"/> and as a file in the data folder) before a new profile takes
    /// its place in memory.
    /// </summary>
    public static Profile Load()
    {
        string? document = null;

        try
        {
            document = ReadStored();
            var skipped = new List<string>();
            var profile = document == null ? CreateDefault() : Parse(document, skipped);
            Instance = profile;

            if (skipped.Count > 0)
            {
                Log.Warning("The stored profile held entries that could not be read and were left out (" + string.Join("; ", skipped) + "); "
                          + KeepAside(document!) + " Everything else was kept.");
            }

            ProfileRepair.Repair(profile);
            return profile;
        }
        catch (Exception e)
        {
            var keptAs = document == null ? KeepAsideRaw() : KeepAside(document);
            Log.Warning("The stored profile could not be loaded (" + e.Message + "); " + keptAs + " A new profile is used.");
            var fresh = CreateDefault();
            Instance = fresh;
            return fresh;
        }
    }

    /// <summary>
    /// The largest profile document written or read. Far above any real profile; a bigger one would push the store
    /// past what it reads back, so writing it would cost the player everything at the next start.
    /// </summary>
    public const int MaxDocumentChars = 4 * 1024 * 1024;

    /// <summary>
    /// Writes the whole profile to the store. False, with a warning logged and the player told, when it could not be
    /// written. The store writes behind the loop: then true means handed over, and "Profile saved." or the failure
    /// is told on the loop thread once the write has run.
    /// </summary>
    public bool Save()
    {
        var json = ToJson();
        if (json.Length > MaxDocumentChars)
        {
            Log.Warning($"Profile not saved: it holds {json.Length} characters, more than the {MaxDocumentChars} a saved game may. The last save stays as it was.");
            PlayerNotices.Tell(NotSavedKey, NotSavedKey, "the saved game grew too large", System.IO.Path.GetDirectoryName(Prefs.Store.Path));
            return false;
        }

        SecureStorage.SetString(ProfileKey, json);

        if (!Prefs.Save())
        {
            TellNotSaved(Prefs.Store.LastError);
            return false;
        }

        Prefs.Store.WhenWritten(Written);
        return true;
    }

    private static readonly Action<string?> Written = error =>
    {
        if (error == null) Log.Info("Profile saved.");
        else TellNotSaved(error);
    };

    private static void TellNotSaved(string? error)
    {
        Log.Warning("Profile not saved: the preference store could not be written. It stays in memory and is written with the next save.");
        PlayerNotices.Tell(NotSavedKey, NotSavedKey, (error ?? "").TrimEnd('.'), System.IO.Path.GetDirectoryName(Prefs.Store.Path));
    }

    private static string? ReadStored() => SecureStorage.HasKey(ProfileKey) ? SecureStorage.GetString(ProfileKey) : null;

    /// <summary>
    /// A value that does not fit its field (a removed skill's name, a text where a list belongs) is left out with its
    /// path noted in <paramref name="skipped"/>, so one stale entry never costs the whole profile. Text that is not
    /// JSON at all still fails.
    /// </summary>
    private static Profile Parse(string document, List<string> skipped)
    {
        // A cut-off or malformed text is unreadable as a whole; only well-formed documents are read entry by entry,
        // from the parsed tree, so that a skipped value never leaves the reader inside it.
        if (document.Length > MaxDocumentChars) throw new JsonReaderException($"The profile document holds {document.Length} characters, more than {MaxDocumentChars}.");
        Newtonsoft.Json.Linq.JToken tree;
        using (var text = new JsonTextReader(new StringReader(document)) { MaxDepth = MaxDepth, DateParseHandling = DateParseHandling.None })
        {
            tree = Newtonsoft.Json.Linq.JToken.ReadFrom(text);
            if (text.Read()) throw new JsonReaderException("The profile document goes on after its end.");
        }

        if (tree is not Newtonsoft.Json.Linq.JObject) throw new JsonSerializationException("The profile document is not an object.");

        var settings = new JsonSerializerSettings
        {
            TypeNameHandling = TypeNameHandling.None,
            Error = (_, e) =>
            {
                // Whatever the reader or the converter raised (a text for a count, a list for a number, a bad date):
                // the entry at that path goes, the rest of the document is read on.
                if (string.IsNullOrEmpty(e.ErrorContext.Path)) return;
                skipped.Add(e.ErrorContext.Path);
                e.ErrorContext.Handled = true;
            },
        };

        using var reader = new Newtonsoft.Json.Linq.JTokenReader(tree);
        return JsonSerializer.Create(settings).Deserialize<Profile>(reader) ?? throw new JsonSerializationException("The profile document is empty.");
    }

    private static string KeepAside(string document)
    {
        var kept = new List<string>();

        try
        {
            SecureStorage.SetString(BadProfileKey, document);
            kept.Add("store key " + BadProfileKey);
        }
        catch (Exception e)
        {
            Log.Warning("The unreadable profile could not be kept in the store: " + e.Message);
        }

        try
        {
            var stamp = Clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var path = Path.Combine(AppPaths.PersistentDataPath, "Profile.bad-" + stamp + ".json");
            for (var i = 1; File.Exists(path); i++) path = Path.Combine(AppPaths.PersistentDataPath, "Profile.bad-" + stamp + "-" + i + ".json");
            AtomicFile.WriteAllText(path, document);
            kept.Add("file " + path);
            PlayerNotices.Tell(KeptAsideKey, KeptAsideKey, path);
            PruneKeptFiles();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The unreadable profile could not be written to a file: " + e.Message);
        }

        return kept.Count == 0 ? "it could not be kept aside." : "it was kept aside as " + string.Join(" and ", kept) + ".";
    }

    private static void PruneKeptFiles()
    {
        var files = new DirectoryInfo(AppPaths.PersistentDataPath).GetFiles("Profile.bad-*.json")
            .OrderByDescending(f => f.Name, StringComparer.Ordinal).ToList();
        foreach (var old in files.Skip(KeptFiles))
        {
            try
            {
                old.Delete();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("An old kept-aside profile could not be deleted: " + e.Message);
            }
        }
    }

    // The stored text is not even the store's encoding: keep it exactly as it sits in the store.
    private static string KeepAsideRaw()
    {
        var raw = Prefs.GetString(SecureStorage.EncodeKey(ProfileKey));
        return raw == null ? "nothing was stored." : KeepAside(raw);
    }
}
