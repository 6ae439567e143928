using Tollivar.Engine;

namespace Tollivar.Play.Tests;

/// <summary>Scripted pointer input through the real window: the press shows on screen and the release clicks once.</summary>
[Collection(InProcess.Name)]
public sealed class ButtonInputTests
{
    [DisplayFact]
    public void Pressing_a_button_tints_it_and_releasing_clicks_it_once()
    {
        var session = WindowSession.Instance;
        Assert.NotNull(session.PressedFrame);
        File.WriteAllBytes(PlayTestSetup.ScreenshotPath("button-pressed.png"), PngEncoder.Encode(session.PressedFrame!));
        Assert.Equal(0, session.ClicksWhilePressed);
        Assert.Equal(1, session.ClicksAfterRelease);
        var centre = session.PressedFrame!.GetPixel(640, 360);
        Assert.True(PlayTestSetup.Near(centre, WindowSession.PressedTint.ToColor32()), $"The pressed button shows {centre}, not the pressed tint.");
    }
}
