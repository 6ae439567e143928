/*
 * Version and language are worked out once in the constructor, while platform and model are asked
 * of the runtime on each read. The window size is whatever SetWindowSize last stored, 0 by 0 until
 * its first call.
 */
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Tollivar.Engine;

/// <summary>Device facts on the desktop; the host tells it the window size whenever the window changes.</summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    public DesktopDeviceInfo(string? appVersion = null, CultureInfo? systemCulture = null)
    {
        AppVersion = appVersion ?? VersionOf(Assembly.GetEntryAssembly());
        SystemLanguage = LanguageOf(systemCulture ?? CultureInfo.InstalledUICulture);
    }

    public string ProductName => AppPaths.ProductName;

    public string AppVersion { get; }

    public string Platform =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "MacOs" : "Linux";

    public string DeviceModel => RuntimeInformation.OSDescription;

    public string SystemLanguage { get; }

    public int WindowWidth { get; private set; }

    public int WindowHeight { get; private set; }

    public void SetWindowSize(int width, int height)
    {
        WindowWidth = width;
        WindowHeight = height;
    }

    /// <summary>The English name of the culture's language, without its region ("Portuguese", not "Portuguese (Brazil)").</summary>
    public static string LanguageOf(CultureInfo culture)
    {
        // One step up the parent chain drops the region: pt-BR becomes pt, so "Portuguese". A
        // culture already neutral, or directly under the invariant one, stays as it is; the
        // nameless invariant culture ends as "Unknown".
        var neutral = culture.IsNeutralCulture || culture.Parent == CultureInfo.InvariantCulture ? culture : culture.Parent;
        return neutral.Name.Length == 0 ? "Unknown" : neutral.EnglishName;
    }

    private static string VersionOf(Assembly? assembly)
    {
        var version = assembly?.GetName().Version;
        // Build is -1 when a version has only two parts, so 1.2 gives "1.2.0"; the revision is
        // left out.
        return version == null ? "0.0.0" : $"{version.Major}.{version.Minor}.{Math.Max(0, version.Build)}";
    }
}
