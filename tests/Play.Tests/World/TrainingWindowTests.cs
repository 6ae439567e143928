/*
 * Plays the Training scenario in two child windows, once to the reward and once with the skip
 * argument, and checks what each run reports. Each run has its own temporary folder, so the second
 * does not start from the progress the first saved. TrainingScenario writes the keys read here, so
 * a key must be renamed in both places.
 */
using Tollivar.Play.Tests.Child;

namespace Tollivar.Play.Tests.World;

/// <summary>The tutorial by mouse and keys in a window of its own: all nine lessons, then a second run that skips.</summary>
public sealed class TrainingWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tollivar-training-").FullName;
    private readonly string _skipFolder = Directory.CreateTempSubdirectory("tollivar-training-skip-").FullName;

    [DisplayFact]
    public void Nine_lessons_by_mouse_and_keys_end_on_the_reward_and_a_skip_at_the_bow_leads_on_with_the_hero_back()
    {
        var run = ChildWindow.Run("Training", _folder);
        run.AssertFinishedCleanly();
        Assert.True(run["won"] == "True", run.ToString());
        // Blocks, apples and evasions, joined in that order by the scenario.
        Assert.Equal("3,3,3", run["counts"]);
        // The scenario reports a task line when it sees the step change, so a lesson it never saw
        // fails here. A member added to TrainingStep is checked too.
        foreach (var step in Enum.GetNames<Assets.Quorvale.Scripts.Enums.TrainingStep>()) Assert.NotNull(run["task." + step]);
        Assert.Contains("<color=yellow>ATTACK</color>", run["task.Attack"]);
        Assert.Contains("<color=yellow>CHARGE</color>", run["task.ChargedSlash"]);
        Assert.Equal("True", run["reward.opened"]);
        Assert.Equal("True", run["reward.first"]);
        Assert.Equal("Dialog.MeetingAriel", run["after.dialog"]);
        Assert.Equal("Main", run["after.scene"]);
        Assert.Equal("True", run["after.realHero"]);

        var skipped = ChildWindow.Run("Training", _skipFolder,
            new ChildOptions { Arguments = new[] { "skip" } });
        skipped.AssertFinishedCleanly();
        // The scenario's loop stops on reaching Shot, before that step's task line is reported.
        Assert.Equal("Shot", skipped["step"]);
        Assert.Equal("Leave the training? You will lose the training reward.", skipped["question"]);
        Assert.Equal("Dialog.MeetingAriel", skipped["after.dialog"]);
        Assert.Equal("Main", skipped["after.scene"]);
        Assert.Equal("True", skipped["after.realHero"]);
        Assert.Equal("1", skipped["after.recipes"]);
        Assert.True(int.Parse(skipped["after.apples"]!) >= 8, skipped.ToString());
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
            Directory.Delete(_skipFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
