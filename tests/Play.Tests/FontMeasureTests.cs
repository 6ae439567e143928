namespace Tollivar.Play.Tests;

/// <summary>The host's font measures the way layout needs: pieces add up, spaces take room, Cyrillic is there.</summary>
[Collection(InProcess.Name)]
public sealed class FontMeasureTests
{
    [DisplayFact]
    public void Measured_pieces_add_up_to_the_measured_line()
    {
        var w = WindowSession.Instance.Widths;
        Assert.True(w[" "] > 4f, $"A space measures {w[" "]} pixels at 32 px.");
        Assert.InRange(w["Gold"] + w[" "] + w["12"], w["Gold 12"] - 2f, w["Gold 12"] + 2f);
        Assert.True(w["Золото"] > w["Gold"], $"Cyrillic text measures {w["Золото"]} pixels: the font lacks the letters.");
        Assert.InRange(w["LineHeight"], 32f, 48f);
    }
}
