/*
 * Pins down the fixed rules behind taking a picture: the cycle of formats with their camera
 * settings, the wrapping of backgrounds, the texts and the file name. Each test calls static
 * CaptureFormats methods with plain values, so no scene is loaded.
 */
using Assets.Vestary.Scripts.Interface;

namespace Assets.Quorvale.Scripts.Tests.DressUp;

public class CaptureFormatsTests
{
    [Theory]
    [InlineData(0, 1, 5f, 0f)]
    [InlineData(1, 2, 3f, 0f)]
    [InlineData(2, 3, 2.56f, 0f)]
    [InlineData(3, 0, 1.5f, 0.3f)]
    public void Each_format_zooms_the_photo_camera_to_its_window(int frame, int next, float size, float cameraY)
    {
        // The formats form a ring, 0 to 1 to 2 to 3 and back to 0.
        Assert.Equal(next, CaptureFormats.Next(frame));
        Assert.Equal(size, CaptureFormats.OrthographicSize(frame), 4);
        Assert.Equal(cameraY, CaptureFormats.CameraPosition(frame).Y, 4);
        Assert.Equal(-10f, CaptureFormats.CameraPosition(frame).Z);
    }

    /// <summary>
    /// Stepping back from 0 of 4 lands on 3 and forward from 3 on 0. A count of 0 gives 0, where a
    /// plain remainder would divide by zero.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 4, 3)]
    [InlineData(3, 1, 4, 0)]
    [InlineData(1, 1, 4, 2)]
    [InlineData(0, 1, 1, 0)]
    [InlineData(0, -1, 0, 0)]
    public void Backgrounds_wrap_at_both_ends(int index, int direction, int count, int result) =>
        Assert.Equal(result, CaptureFormats.Scroll(index, direction, count));

    [Theory]
    [InlineData("Tollivar", "Made with #Tollivar!", "Saved to [Tollivar] album!")]
    [InlineData("Dress Up Tollivar", "Made with #DressUpTollivar!", "Saved to [Dress Up Tollivar] album!")]
    public void Share_and_save_texts_name_the_product(string product, string share, string saved)
    {
        Assert.Equal(share, CaptureFormats.ShareText(product));
        Assert.Equal(saved, CaptureFormats.SavedText(product));
    }

    [Fact]
    public void Picture_names_use_the_local_time_in_the_invariant_calendar()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // This culture uses the Persian calendar, in which the date falls in the year 1402, so
            // a name formatted with the current culture would not start with 2024.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("fa-IR");
            Assert.Equal("Hero_2024-03-09_17-05-42.png", CaptureFormats.FileName(new DateTime(2024, 3, 9, 17, 5, 42)));
        }
        finally
        {
            // Put back even when the assertion throws, or later code on this thread would run
            // under the changed culture.
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }
}
