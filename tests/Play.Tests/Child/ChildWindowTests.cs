/*
 * Exercises ChildWindow.Run with real child processes, once to a normal end and once cut short by
 * a kill.
 */
namespace Tollivar.Play.Tests.Child;

public sealed class ChildWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tollivar-child-").FullName;

    [DisplayFact]
    public void A_child_window_reaches_the_main_menu_and_a_killed_one_is_reported_as_killed()
    {
        var run = ChildWindow.Run("MainMenu", _folder);
        run.AssertFinishedCleanly();
        Assert.Equal("Main", run["scene"]);
        Assert.Equal("True", run["menu"]);
        Assert.True(File.Exists(run["shot.child-main-menu"]), run.ToString());

        var killed = ChildWindow.Run("MainMenu", _folder, new ChildOptions { Arguments = new[] { "linger" }, KillWhenReported = "lingering" });
        // ChildProgram writes "finished" only after its host returns, so a child killed while
        // lingering leaves no such line.
        Assert.True(killed.Killed && killed["finished"] == null, killed.ToString());
        Assert.NotEqual(0, killed.ExitCode);
    }

    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards, so the folder lasts
    /// for one test.
    /// </summary>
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
