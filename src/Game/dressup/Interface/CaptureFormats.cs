using System.Globalization;
using System.Numerics;

namespace Assets.Vestary.Scripts.Interface;

/// <summary>
/// The four picture formats of the capture screen and the texts around a picture: its file name and share text.
/// A window of h interface units on a screen 1000 units high shows what a camera of size 5 / 1000 × h sees.
/// </summary>
public static class CaptureFormats
{
    public const float ReferenceHeight = 1000f;
    public const float FullSize = 5f;

    /// <summary>A format: the frame's window (none for the whole screen), its position, the picture size in pixels (none: the screen's).</summary>
    public sealed record Format(Vector2? Window, Vector2 WindowPosition, (int Width, int Height)? Picture);

    public static readonly IReadOnlyList<Format> All = new Format[]
    {
        new(null, Vector2.Zero, null),
        new(new Vector2(600f, 600f), Vector2.Zero, (1024, 1024)),
        new(new Vector2(1024f, 512f), Vector2.Zero, (1024, 512)),
        new(new Vector2(300f, 300f), new Vector2(0f, 30f), (1024, 1024)),
    };

    public static int Next(int frame) => (frame + 1) % All.Count;

    /// <summary>The capture camera's size for a format; the whole screen keeps the full size.</summary>
    public static float OrthographicSize(int frame) => All[frame].Window is { } w ? FullSize / ReferenceHeight * w.Y : FullSize;

    /// <summary>The capture camera's position: raised with the window, one world unit per 100 interface units.</summary>
    public static Vector3 CameraPosition(int frame) => new(0f, frame == 3 ? All[frame].WindowPosition.Y / 100f : 0f, -10f);

    /// <summary>Steps through a list of backgrounds, wrapping at both ends.</summary>
    public static int Scroll(int index, int direction, int count)
    {
        if (count <= 0) return 0;
        index += direction;
        if (index < 0) return count - 1;
        return index >= count ? 0 : index;
    }

    public static string FileName(DateTime localNow) => string.Format(CultureInfo.InvariantCulture, "Hero_{0:yyyy-MM-dd_HH-mm-ss}.png", localNow);

    public static string ShareText(string productName) => "Made with #" + productName.Replace(" ", "", StringComparison.Ordinal) + "!";

    public static string SavedText(string productName) => "Saved to [" + productName + "] album!";
}
