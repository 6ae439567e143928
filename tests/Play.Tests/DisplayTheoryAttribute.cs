namespace Tollivar.Play.Tests;

/// <summary>A table test that needs a display: skipped, with the reason, when the machine has none.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!Display.Present)
        {
            Skip = "No display: DISPLAY is not set. Run the tests under xvfb-run -a -s \"-screen 0 1280x720x24\" to include the window tests.";
        }
    }
}
