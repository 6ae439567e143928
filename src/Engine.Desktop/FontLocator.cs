using System.Diagnostics;

namespace Tollivar.Engine.Desktop;

/// <summary>
/// Finds a TrueType font with Latin and Cyrillic letters: fontconfig first (asked for a sans font covering
/// Russian), then the usual places on Debian, Windows and macOS. Only .ttf and .ttc files are taken, because the
/// rasterizer reads TrueType outlines only.
/// </summary>
public static class FontLocator
{
    public const string InstallHint =
        "No TrueType font with Latin and Cyrillic letters was found. Install DejaVu Sans " +
        "(Debian/Ubuntu: apt-get install fonts-dejavu-core; Fedora: dnf install dejavu-sans-fonts) and start the game again.";

    private static readonly string[] RegularCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
        "/System/Library/Fonts/Helvetica.ttc",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    };

    private static readonly string[] BoldCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    };

    /// <summary>The regular font's path; throws <see cref="MissingFontException"/> when there is none.</summary>
    public static string FindRegular() => FindRegular(Query, RegularCandidates);

    /// <summary>The first answer of <paramref name="query"/> or the first existing candidate; throws when neither.</summary>
    public static string FindRegular(Func<string, string?> query, IReadOnlyList<string> candidates) =>
        query("sans-serif:lang=ru:style=Regular") ?? FirstExisting(candidates) ?? throw new MissingFontException(InstallHint);

    /// <summary>A bold face of the same family, or null (bold is then drawn by the renderer).</summary>
    public static string? FindBold(string regular)
    {
        var bold = Query("sans-serif:lang=ru:style=Bold");
        if (bold != null && !string.Equals(bold, regular, StringComparison.Ordinal)) return bold;
        return FirstExisting(BoldCandidates);
    }

    private static string? FirstExisting(IReadOnlyList<string> paths)
    {
        foreach (var path in paths)
        {
            if (File.Exists(path)) return path;
        }

        return null;
    }

    /// <summary>Asks fc-match (run directly, never through a shell) for the file of a pattern.</summary>
    private static string? Query(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            info.ArgumentList.Add("--format=%{file}");
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }

            if (process.ExitCode != 0 || output.Length == 0 || !File.Exists(output)) return null;
            var ext = Path.GetExtension(output).ToLowerInvariant();
            return ext is ".ttf" or ".ttc" ? output : null;
        }
        catch (Exception)
        {
            // No fontconfig on this system (Windows, macOS): the fixed paths decide.
            return null;
        }
    }
}
