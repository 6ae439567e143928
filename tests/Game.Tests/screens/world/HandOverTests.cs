/*
 * Checks the dialog records that DialogHandOver makes and the choice of dialog that ContinueRules
 * makes after a fight. One table lists a factory for each occasion with the id, background,
 * speakers and skippable flag its record must carry. The second test goes through
 * ContinueRules.Next with a location and its result, and ties the id it returns to the list in
 * DialogHandOver.Ids.
 */
using Assets.Quorvale.Scripts.Interface;

namespace Assets.Quorvale.Scripts.Tests.Screens.World;

/// <summary>Which reward, quest or skip opens which dialog, on which stage and with which speakers.</summary>
public sealed class HandOverTests
{
    public static TheoryData<string, Func<DialogContent>, string, string, string, bool> Rows => new()
    {
        { "map at the goblin camp", DialogHandOver.ForestCamp, "Dialog.ForestCamp", "Forest", "Rex=Watchdog Jack=Watchdog Sentry=ForestGoblinShaman @0,2,7", false },
        { "every Forest.1 win", DialogHandOver.MeetingBards, "Dialog.MeetingBards", "Forest", "DrumBard=DrumBard BagpipesBard=BagpipesBard", true },
        { "first Forest.0 win", () => DialogHandOver.Meeting("Dialog.MeetingOakStump", "OakStump"), "Dialog.MeetingOakStump", "Forest", "OakStump=OakStump", false },
        { "first Forest.9 win", DialogHandOver.Traitor, "Dialog.Traitor", "Forest", "Gregory=CapturedGuardian", false },
        { "every Cave.Camp.0 win", DialogHandOver.CaveCamp, "Dialog.CaveCamp", "Cave", "Goblin=CaveGoblinShaman", false },
        { "training won or skipped", DialogHandOver.MeetingAriel, "Dialog.MeetingAriel", "Field", "Wilhelm=Guardian Ariel=Princess Gregory=Guardian", true },
        { "Woody's reward taken", DialogHandOver.PrincessLost, "Dialog.PrincessLost", "Field", "Guardian=Guardian King=King Ares=Guardian", false },
        { "a fresh process", DialogHandOver.Initial, "Dialog.MeetingBards", "Forest", "", false },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_caller_hands_over_its_dialog(string caller, Func<DialogContent> make, string id, string background, string cast, bool skippable)
    {
        var dialog = make();
        // The caller text serves as the failure message, so a broken row says which occasion it
        // belongs to.
        Assert.True(dialog.Id == id, caller);
        Assert.Equal(background, dialog.Background);
        // A record may leave Characters null, which counts as no speakers here. The pairs are
        // joined in the order the collection yields them, so the order of the cast matters too.
        var speakers = string.Join(" ", (dialog.Characters ?? new()).Select(c => c.Key + "=" + c.Value));
        if (dialog.Positions != null) speakers += " @" + string.Join(",", dialog.Positions);
        Assert.Equal(cast, speakers);
        Assert.Equal(skippable, dialog.Skippable);
        // The record carries no lines at hand-over.
        Assert.Empty(dialog.Content);
        // Each call is a record of its own: the scene writes the parsed rows into it.
        Assert.NotSame(dialog, make());
    }

    [Theory]
    [InlineData("Forest.1", true, false, "Dialog.MeetingBards")]
    [InlineData("Forest.2", true, true, "Dialog.MeetingHawkEye")]
    [InlineData("Forest.3", true, true, "Dialog.MeetingThief")]
    [InlineData("Training", true, false, "Dialog.MeetingAriel")]
    public void Rewards_hand_over_the_table_rows(string location, bool success, bool completed, string id)
    {
        // Next can return null. The "!" only quiets the compiler, so a missing dialog would fail
        // on the following line.
        var next = ContinueRules.Next(location, success, completed)!;
        Assert.Equal(id, next.Id);
        // An id returned by the rules must also be listed in Ids; a new dialog needs both.
        Assert.Contains(DialogHandOver.Ids, i => i == id);
    }
}
