namespace Tollivar.Engine;

/// <summary>
/// Where the game keeps its files: persistent data (preferences, logs, downloaded content), a cache that may be
/// wiped at any time, and the pictures folder for screenshots. The environment variable
/// <see cref="EnvironmentVariable"/> puts all three under one folder, which tests and portable installs use.
/// </summary>
public static class AppPaths
{
    public const string EnvironmentVariable = "TOLLIVAR_DATA_DIR";
    public const string ProductName = "Tollivar";

    private static Folders? _folders;
    private static string? _override;

    /// <summary>Preferences, logs and synced documents; created on first use.</summary>
    public static string PersistentDataPath => Ensure(Current.Data);

    public static string TemporaryCachePath => Ensure(Current.Cache);

    public static string PicturesPath => Ensure(Current.Pictures);

    /// <summary>Puts every folder under <paramref name="root"/> for this process (null: back to the environment).</summary>
    public static void Override(string? root)
    {
        _override = root;
        _folders = null;
        _fallbackRoot = null;
        UnusableFolder = null;
        UnusableReason = null;
    }

    public static void Reset()
    {
        _override = null;
        _folders = null;
        _fallbackRoot = null;
        UnusableFolder = null;
        UnusableReason = null;
    }

    public readonly record struct Folders(string Data, string Cache, string Pictures);

    public enum OperatingSystemKind
    {
        Linux,
        Windows,
        MacOs,
    }

    /// <summary>The folders for a platform and an environment; pure, so every platform's rules can be tested anywhere.</summary>
    public static Folders Resolve(OperatingSystemKind os, Func<string, string?> environment, string home, string? picturesFolder)
    {
        var root = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(root))
        {
            var full = Path.GetFullPath(root);
            return new Folders(full, Path.Combine(full, "Cache"), Path.Combine(full, "Pictures"));
        }

        var pictures = string.IsNullOrEmpty(picturesFolder) ? Path.Combine(home, "Pictures") : picturesFolder;
        pictures = Path.Combine(pictures, ProductName);
        switch (os)
        {
            case OperatingSystemKind.Windows:
            {
                var roaming = environment("APPDATA") is { Length: > 0 } a ? a : Path.Combine(home, "AppData", "Roaming");
                var local = environment("LOCALAPPDATA") is { Length: > 0 } l ? l : Path.Combine(home, "AppData", "Local");
                return new Folders(Path.Combine(roaming, ProductName), Path.Combine(local, ProductName, "Cache"), pictures);
            }
            case OperatingSystemKind.MacOs:
                return new Folders(
                    Path.Combine(home, "Library", "Application Support", ProductName),
                    Path.Combine(home, "Library", "Caches", ProductName),
                    pictures);
            default:
                return new Folders(
                    Path.Combine(Xdg(environment, "XDG_DATA_HOME", Path.Combine(home, ".local", "share")), ProductName),
                    Path.Combine(Xdg(environment, "XDG_CACHE_HOME", Path.Combine(home, ".cache")), ProductName),
                    pictures);
        }
    }

    private static Folders Current => _folders ??= _override != null
        ? Resolve(OperatingSystemKind.Linux, name => name == EnvironmentVariable ? _override : null, "", null)
        : Resolve(
            OperatingSystem.IsWindows() ? OperatingSystemKind.Windows : OperatingSystem.IsMacOS() ? OperatingSystemKind.MacOs : OperatingSystemKind.Linux,
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            // On Linux the runtime reads the user's XDG pictures folder here.
            Environment.GetFolderPath(Environment.SpecialFolder.MyPictures));

    // The XDG rules ignore relative paths: they would land wherever the game happened to be started.
    private static string Xdg(Func<string, string?> environment, string name, string fallback) =>
        environment(name) is { Length: > 0 } value && Path.IsPathRooted(value) ? value : fallback;

    private static string? _fallbackRoot;

    /// <summary>The folder the game wanted but could not make, when this run plays from a temporary one; else null.</summary>
    public static string? UnusableFolder { get; private set; }

    /// <summary>Why <see cref="UnusableFolder"/> could not be made.</summary>
    public static string? UnusableReason { get; private set; }

    /// <summary>The temporary folder this run uses in its place.</summary>
    public static string? FallbackRoot => _fallbackRoot;

    // A folder that cannot be made (no rights, a file in its place, a full or missing disk) must not leave the game
    // without art or saves: this run uses a temporary folder instead, and the game tells the player so.
    private static string Ensure(string folder)
    {
        if (_fallbackRoot != null && UnusableFolder != null && IsUnder(folder, UnusableFolder)) return Redirect(folder);
        try
        {
            Directory.CreateDirectory(folder);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            UnusableFolder ??= folder;
            UnusableReason ??= e.Message;
            _fallbackRoot ??= System.IO.Path.Combine(System.IO.Path.GetTempPath(), ProductName + "-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Log.Warning($"The folder '{folder}' cannot be used ({e.Message}); this run keeps its files in '{_fallbackRoot}'.");
            return Redirect(folder);
        }
    }

    private static string Redirect(string folder)
    {
        var name = System.IO.Path.GetFileName(folder.TrimEnd(System.IO.Path.DirectorySeparatorChar, System.IO.Path.AltDirectorySeparatorChar));
        var target = folder == UnusableFolder ? _fallbackRoot! : System.IO.Path.Combine(_fallbackRoot!, name);
        Directory.CreateDirectory(target);
        return target;
    }

    private static bool IsUnder(string folder, string root) =>
        folder.StartsWith(root, StringComparison.Ordinal);
}
