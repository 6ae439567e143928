using System.Globalization;
using Assets.Quorvale.Scripts.Common;
using Newtonsoft.Json;
using Tollivar.Engine;
using ProfileRecord = Assets.Quorvale.Scripts.Data.Profile;

namespace Tollivar.Play.Tests.Child;

/// <summary>
/// A windowless mode of the test assembly ("--saver report"): saves the stored profile in a tight loop, one more
/// tip each time, and reports every save the store confirmed, until it is killed. The data folder comes from the
/// environment, as the game's does.
/// </summary>
public static class SaverProgram
{
    public const string Switch = "--saver";

    public const string TipPrefix = "tip-";

    public static int Run(string reportPath)
    {
        using var report = new StreamWriter(new FileStream(reportPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        report.WriteLine("pid=" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        // The stored document as it is, without the repair: this is about what the store keeps, not what it means.
        var stored = SecureStorage.HasKey(ProfileRecord.ProfileKey) ? SecureStorage.GetString(ProfileRecord.ProfileKey) : null;
        var profile = stored == null ? new ProfileRecord() : JsonConvert.DeserializeObject<ProfileRecord>(stored)!;
        report.WriteLine("start=" + profile.Tips.Count.ToString(CultureInfo.InvariantCulture));
        while (true)
        {
            profile.Tips.Add(TipPrefix + (profile.Tips.Count + 1).ToString(CultureInfo.InvariantCulture));
            // A save counts as confirmed once the store's worker has put it on the disk.
            if (!profile.Save() || !Prefs.Flush()) return 1;
            report.WriteLine("saved=" + profile.Tips.Count.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The tips of the profile the store in <paramref name="folder"/> loads, read as the game reads its store.</summary>
    public static List<string> StoredTips(string folder)
    {
        var store = new PrefsStore(Path.Combine(folder, Prefs.FileName));
        var encoded = store.GetString(SecureStorage.EncodeKey(ProfileRecord.ProfileKey));
        if (encoded == null) return new List<string>();
        var profile = JsonConvert.DeserializeObject<ProfileRecord>(Assets.Cassivel.B64R.Decode(encoded)) ?? throw new InvalidDataException("The stored profile is empty.");
        return profile.Tips;
    }
}
