namespace Tollivar.Engine;

/// <summary>A file name that takes nothing's place: the name itself while it is free, else "-2", "-3", ... before the extension.</summary>
public static class UniquePath
{
    public static string For(string path) => For(path, File.Exists);

    public static string For(string path, Func<string, bool> exists)
    {
        if (!exists(path)) return path;
        var folder = Path.GetDirectoryName(path) ?? "";
        var stem = Path.GetFileNameWithoutExtension(path);
        var extension = Path.GetExtension(path);
        for (var n = 2; ; n++)
        {
            var candidate = Path.Combine(folder, stem + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + extension);
            if (!exists(candidate)) return candidate;
        }
    }
}
