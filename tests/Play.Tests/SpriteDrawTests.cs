using Tollivar.Engine;

namespace Tollivar.Play.Tests;

/// <summary>World sprites through the real renderer: an arrow drawn plain, mirrored and turned a quarter.</summary>
[Collection(InProcess.Name)]
public sealed class SpriteDrawTests
{
    private static readonly Color32 Tip = new(220, 40, 30);
    private static readonly Color32 Tail = new(40, 30, 20);

    [DisplayTheory]
    // The camera shows 10 units at 720 pixels (72 per unit); the arrows sit 3 units above the middle.
    [InlineData("plain, tip on the right", 250, 144, 170, 144)]
    [InlineData("mirrored, tip on the left", 600, 144, 680, 144)]
    [InlineData("turned 90°, tip on top", 1072, 100, 1072, 180)]
    public void Sprites_are_drawn_with_their_flips_and_rotation(string arrow, int tipX, int tipY, int tailX, int tailY)
    {
        var frame = WindowSession.Instance.PressedFrame;
        Assert.NotNull(frame);
        Assert.True(PlayTestSetup.Near(frame!.GetPixel(tipX, tipY), Tip), $"{arrow}: the tip pixel is {frame.GetPixel(tipX, tipY)}.");
        Assert.True(PlayTestSetup.Near(frame.GetPixel(tailX, tailY), Tail), $"{arrow}: the tail pixel is {frame.GetPixel(tailX, tailY)}.");
    }
}
