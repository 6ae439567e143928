using System.Globalization;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface.Elements;

/// <summary>The screenshot's file: its name from the local time of saving, and the PNG written into a folder.</summary>
public static class CaptureFiles
{
    public static string FileName(DateTime localNow) =>
        string.Format(CultureInfo.InvariantCulture, "Tollivar_{0:yyyy-MM-dd_HH-mm-ss}.png", localNow);

    /// <summary>Writes the picture into <paramref name="folder"/> (a file of the same name is replaced) and returns its path.</summary>
    public static string Save(string folder, Texture texture, DateTime localNow)
    {
        var path = Path.Combine(folder, FileName(localNow));
        File.WriteAllBytes(path, PngEncoder.Encode(texture));
        return path;
    }
}
