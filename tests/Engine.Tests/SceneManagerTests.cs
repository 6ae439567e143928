/*
 * Checks the order of a scene change and how bad scenes are handled. Scenes are registered as
 * builder delegates; Load only queues one, and it runs near the end of the next step. Probes
 * sharing one journal, with lines written by the builder itself, show the full sequence.
 */
namespace Tollivar.Engine.Tests;

public class SceneManagerTests : EngineTest
{
    [Fact]
    public void Load_happens_at_end_of_frame_old_destroyed_then_new_built_then_started()
    {
        var journal = new List<string>();
        SceneManager.Register("First", () =>
        {
            // The probe is passed in ready made, so its journal is set before Awake can write to
            // it.
            new SceneObject("Old").AddComponent(new Probe { Journal = journal });
        });
        SceneManager.Register("Second", () =>
        {
            var a = new SceneObject("New1");
            a.AddComponent(new Probe { Journal = journal });
            // Marks the builder's progress: both "built" lines come before New1.Awake, so no
            // object wakes until the whole scene is built.
            journal.Add("built New1");
            new SceneObject("New2").AddComponent(new Probe { Journal = journal });
            journal.Add("built New2");
        });

        SceneManager.Load("First");
        EngineLoop.Step(0.1f);
        Assert.Equal("First", SceneManager.ActiveSceneName);
        // Drops the entries from the first scene's start, leaving only the change itself.
        journal.Clear();

        // KeepOnLoad exempts this object from the destruction of the old scene.
        var keeper = new SceneObject("Keeper") { KeepOnLoad = true };
        SceneManager.Load("Second");
        Assert.True(SceneManager.IsLoadPending);
        EngineLoop.Step(0.1f);
        Assert.Equal(new[]
        {
            "Old.Update", "Old.LateUpdate", "Old.OnDisable", "Old.OnDestroy",
            "built New1", "built New2",
            "New1.Awake", "New1.OnEnable", "New2.Awake", "New2.OnEnable",
            "New1.Start", "New2.Start",
        }, journal);
        Assert.Equal("Second", SceneManager.ActiveSceneName);
        Assert.True(keeper.IsAlive);
        Assert.False(SceneManager.IsLoadPending);
    }

    [Fact]
    public void Unknown_scene_is_refused_with_its_name()
    {
        // Thrown by Load itself, so the caller learns of it before any frame runs.
        var e = Assert.Throws<ArgumentException>(() => SceneManager.Load("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }

    [Fact]
    public void A_failing_builder_is_logged_and_what_it_built_still_runs()
    {
        SceneManager.Register("Broken", () =>
        {
            // Created before the throw, so it must remain in the world although the builder never
            // finished.
            new SceneObject("Built");
            throw new InvalidOperationException("bad scene");
        });
        SceneManager.Load("Broken");
        EngineLoop.Step(0.1f);
        Assert.Single(Errors);
        Assert.Contains(SceneWorld.Roots, o => o.Name == "Built");
    }
}
