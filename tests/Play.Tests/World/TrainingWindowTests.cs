using Tollivar.Play.Tests.Child;

namespace Tollivar.Play.Tests.World;

/// <summary>The tutorial's first lessons by mouse in a window of its own, then its skip control.</summary>
public sealed class TrainingWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tollivar-training-").FullName;

    [DisplayFact]
    public void Presses_and_a_held_guard_pass_the_first_lessons_and_a_confirmed_skip_leads_on_with_the_hero_back()
    {
        var run = ChildWindow.Run("Training", _folder);
        run.AssertFinishedCleanly();
        Assert.Contains("<color=yellow>ATTACK</color>", run["task.Attack"]);
        Assert.Equal("Block", run["step.afterAttack"]);
        Assert.Equal("ChargedSlash", run["step.afterBlock"]);
        Assert.Equal("3", run["blocks"]);
        Assert.Contains("<color=yellow>CHARGE</color>", run["task.ChargedSlash"]);
        Assert.Equal("Leave the training? You will lose the training reward.", run["question"]);
        Assert.Equal("Main", run["after.scene"]);
        Assert.Equal("True", run["after.realHero"]);
        Assert.Equal("1", run["after.recipes"]);
        Assert.True(int.Parse(run["after.apples"]!) >= 8, run.ToString());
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
