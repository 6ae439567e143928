/*
 * Runs the hero screens scenario once per window size in a child window and checks what it
 * reported. Each row pairs a scenario name with the display to open for it, and both sizes must
 * give the same results. Reported values are text, so numbers are parsed before being compared by
 * range.
 */
using Tollivar.Play.Tests.Child;

namespace Tollivar.Play.Tests.HeroScreens;

/// <summary>The inventory and the skill tree in the real window, at 1280×720 and at 1920×1080.</summary>
public sealed class HeroScreensWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tollivar-hero-").FullName;

    [DisplayTheory]
    [InlineData("HeroScreens720", "1280x720x24")]
    [InlineData("HeroScreens1080", "1920x1080x24")]
    public void The_hero_is_dressed_refused_rewarded_and_taught_by_mouse(string scenario, string display)
    {
        var run = ChildWindow.Run(scenario, _folder, new ChildOptions { OwnDisplay = display, Timeout = TimeSpan.FromSeconds(120) });

        run.AssertFinishedCleanly();
        Assert.Equal("True", run["roster"]);
        Assert.Equal("True", run["opened"]);
        // Reached as a player reaches it: the roster's play leads to the village, whose cottage door opens the inventory.
        Assert.Equal("True", run["door.Inventory"]);
        foreach (var key in new[] { "backpackOnByDoubleClick", "capacityGrew", "backpackOffByDoubleClick", "backpackOnByButton", "backpackOffByButton", "armourRefused", "skills", "preview" })
        {
            Assert.True(run[key] == "True", key + "\n" + run);
        }

        Assert.Contains("Armourer", run["refusal"]);
        // Both ends count: 20 and 59 pass, 19 and 60 fail. A range is used because the amount is
        // not pinned to one value.
        Assert.InRange(int.Parse(run["goldFromPouch"]!), 20, 59);
        Assert.Contains("Gold", run["received"]);
        Assert.Equal("Constitution", run["selected"]);
        // The first level is stored as 0 and shown on the badge as I; -1 would mean the skill was
        // not learned.
        Assert.Equal("0", run["learned"]);
        Assert.Equal("500", run["expSpent"]);
        Assert.Equal("I", run["badge"]);
        Assert.True(int.Parse(run["nodesShown"]!) > 20, run.ToString());
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
