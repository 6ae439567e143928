using Tollivar.Engine;

namespace Tollivar.Play.Tests;

/// <summary>A clipping rectangle cuts what is drawn below it on the real screen.</summary>
[Collection(InProcess.Name)]
public sealed class ClipDrawTests
{
    [DisplayTheory]
    // The window is 200×60 units at 380 above the middle: x 568..712, y 62.4..105.6 in pixels at 1280×720.
    [InlineData(640, 86, true)]
    [InlineData(580, 86, true)]
    [InlineData(700, 86, true)]
    [InlineData(540, 86, false)]
    [InlineData(760, 86, false)]
    public void Only_the_part_inside_the_clip_shows(int x, int y, bool green)
    {
        var frame = WindowSession.Instance.PressedFrame;
        Assert.NotNull(frame);
        var p = frame!.GetPixel(x, y);
        Assert.Equal(green, PlayTestSetup.Near(p, WindowSession.ClipGreen.ToColor32()));
    }
}
