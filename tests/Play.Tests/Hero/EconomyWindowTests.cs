/*
 * Runs the Economy scenario in a child window with its own temporary folder, then checks the
 * values it reported as text under named keys. The keys are matched by spelling, so renaming one
 * in the scenario means renaming it here. Dispose removes the folder after the test.
 */
using Tollivar.Play.Tests.Child;

namespace Tollivar.Play.Tests.HeroScreens;

/// <summary>Trading, cooking, sharpening and the game shop in the real window.</summary>
public sealed class EconomyWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tollivar-economy-").FullName;

    [DisplayFact]
    public void Goods_are_traded_cooked_sharpened_and_granted_by_mouse()
    {
        var run = ChildWindow.Run("Economy", _folder, new ChildOptions { Timeout = TimeSpan.FromSeconds(120) });

        run.AssertFinishedCleanly();
        foreach (var key in new[] { "door.Trader", "door.Kitchen", "door.Forge", "traderOpened", "question", "swordWorn", "swordGoneFromStock", "starterOffered", "contentsShown", "arsenalOpened" })
        {
            // The key goes into the message because the loop shares one assertion and a bare
            // failure would not tell which key broke.
            Assert.True(run[key] == "True", key + "\n" + run);
        }

        Assert.Equal("True", run["doubleClickSelectsOnly"]);
        Assert.Equal("1", run["boughtByRightClick"]);
        Assert.Equal("2", run["soldByAmount"]);
        Assert.True(int.Parse(run["goldForSale"]!) > 0, run.ToString());
        Assert.Equal("1", run["cooked"]);
        Assert.Equal("1", run["sharpened"]);
        Assert.Equal("250", run["expForSharpening"]);
        Assert.Equal("20", run["starterGranted"]);
    }

    public void Dispose()
    {
        // An IOException while deleting is swallowed, so leftover files cannot fail a test whose
        // checks passed.
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
