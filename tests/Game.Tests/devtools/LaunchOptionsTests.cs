/*
 * Passes command lines to LaunchOptions.Parse together with the known scene names, then compares
 * the options and the error texts. Parse collects problems in Errors and does not throw, so each
 * case checks both what was accepted and what was reported.
 */
using Assets.Quorvale.Scripts.Common;

namespace Assets.Quorvale.Scripts.Tests.DevTools;

public class LaunchOptionsTests
{
    /// <summary>
    /// A refused switch leaves its option null besides adding an error. The need for --dev does not
    /// depend on order, since "--scene ZipDemo --dev" is accepted. A following switch is not taken
    /// as a value, so "--scene --help" counts as a missing one.
    /// </summary>
    [Theory]
    [InlineData("", false, null, null, "")]
    [InlineData("--dev", true, null, null, "")]
    [InlineData("--dev --scene ZipDemo", true, "ZipDemo", null, "")]
    [InlineData("--scene ZipDemo --dev", true, "ZipDemo", null, "")]
    [InlineData("--scene ZipDemo", false, null, null, "--scene needs --dev.")]
    [InlineData("--dev --scene Nowhere", true, null, null, "Unknown scene: Nowhere. Known scenes: FxTest, MonsterTest, CharacterGenerator, CryptoDemo, ZipDemo.")]
    [InlineData("--dev --scene", true, null, null, "--scene needs a value.")]
    [InlineData("--dev --scene --help", true, null, null, "--scene needs a value.")]
    [InlineData("--dev --import-locations a.csv", true, null, "a.csv", "")]
    [InlineData("--import-locations a.csv", false, null, null, "--import-locations needs --dev.")]
    [InlineData("--fast", false, null, null, "Unknown switch: --fast. --help lists the switches.")]
    public void Parses_switches_and_refuses_what_it_cannot_do(string line, bool dev, string? scene, string? import, string error)
    {
        // Removing empty entries turns the empty line into no arguments at all, where a plain
        // split would give one empty argument.
        var args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        var options = LaunchOptions.Parse(args, DevScenes.Names);

        Assert.Equal(dev, options.Dev);
        Assert.Equal(scene, options.Scene);
        Assert.Equal(import, options.ImportLocations);
        Assert.Equal(error, string.Join(" | ", options.Errors));
    }

    /// <summary>
    /// Unlike --scene and --import-locations, this switch works without --dev.
    /// </summary>
    [Theory]
    [InlineData("--dressup", true, "")]
    [InlineData("--dev --dressup", true, "")]
    [InlineData("", false, "")]
    [InlineData("--dress-up", false, "Unknown switch: --dress-up. --help lists the switches.")]
    public void The_dress_up_switch_starts_the_dress_up_mode(string line, bool dressUp, string error)
    {
        var options = LaunchOptions.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), DevScenes.Names);

        Assert.Equal(dressUp, options.DressUp);
        Assert.Equal(error, string.Join(" | ", options.Errors));
    }

    [Fact]
    public void Help_lists_every_switch_and_scene()
    {
        var options = LaunchOptions.Parse(new[] { "--help" }, DevScenes.Names);
        var help = LaunchOptions.HelpText(DevScenes.Names);

        Assert.True(options.Help);
        // The loop runs over the parser's own table, so a switch added there without a help text
        // entry fails here.
        foreach (var (name, _, _) in LaunchOptions.Switches) Assert.Contains(name, help);
        foreach (var scene in DevScenes.Names) Assert.Contains(scene, help);
    }
}
