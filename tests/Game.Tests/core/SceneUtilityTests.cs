/*
 * Checks the helpers that copy, preload and remove scene objects: TemplateCache, TemplatePreloader
 * and SelfDestruct. Components are built with their fields set and then attached, because the
 * cache and the preloader make their copies while being added. Later effects, such as destruction
 * or the preloader's clean-up, are checked after Frames has advanced the loop. The current cache
 * is held in a static, so it is reset before and after each test. MakeTemplate gives templates a
 * position and a Marker value by which a plain copy can be told from a reset one.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Core;

public class SceneUtilityTests : GameTest
{
    public SceneUtilityTests() => TemplateCache.Reset();

    public override void Dispose()
    {
        TemplateCache.Reset();
        base.Dispose();
    }

    [Fact]
    public void The_cache_hands_out_its_prepared_copies_reset_and_then_makes_new_ones()
    {
        var templates = new SceneObject("Templates");
        var cell = MakeTemplate("Cell", templates);
        var popup = MakeTemplate("Popup", templates);
        var uncached = MakeTemplate("Uncached", templates);
        var container = new SceneObject("Container");
        container.SetActive(false);
        var cache = new TemplateCache { Templates = new List<SceneObject> { cell, popup }, CacheSize = 2, Container = container.Transform };
        new SceneObject("Cache").AddComponent(cache);
        Assert.Same(cache, TemplateCache.Instance);
        // Two templates times a CacheSize of 2 make four copies, ready without a frame having
        // passed.
        Assert.Equal(4, container.Children.Count);
        Assert.Equal(2, cache.PreparedCount(cell));

        var prepared = container.Children.Where(c => c.Name == "Cell").ToList();
        // Prepared copies are handed out last first, so the second one is disturbed here to show
        // that its position, scale and rotation are reset when it is taken.
        prepared[1].Transform.LocalPosition = new Vector3(5, 5, 5);
        prepared[1].Transform.LocalScale = new Vector3(3, 3, 3);
        prepared[1].Transform.LocalEulerZ = 40f;

        var grid = new SceneObject("Grid");
        var first = TemplateCache.Instantiate(cell, grid.Transform);
        Assert.Same(prepared[1], first);
        Assert.Same(grid, first.Parent);
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);
        Assert.Equal(Vector3.One, first.Transform.LocalScale);
        Assert.Equal(0f, first.Transform.LocalEulerZ);

        var second = TemplateCache.Instantiate(cell, grid.Transform);
        Assert.Same(prepared[0], second);
        // Both prepared cells are used up, so this one is cloned from the template and keeps the
        // template's position (7, 8, 0), whereas a prepared copy arrives at zero.
        var third = TemplateCache.Instantiate(cell, grid.Transform);
        Assert.DoesNotContain(third, prepared);
        Assert.Equal("Cell", third.Name);
        Assert.Equal(1, third.GetComponent<Marker>()!.Value);
        Assert.Equal(new Vector3(7, 8, 0), third.Transform.LocalPosition);

        var fresh = TemplateCache.Instantiate(uncached, grid.Transform);
        Assert.Same(grid, fresh.Parent);
        // Only the two popups are left in the container; the grid holds two prepared cells, one
        // extra cell and the uncached copy.
        Assert.Equal(2, container.Children.Count);
        Assert.Equal(4, grid.Children.Count);

        // A prepared copy lost with its container is skipped.
        container.Destroy();
        Frames(1);
        var afterLoss = TemplateCache.Instantiate(popup, grid.Transform);
        Assert.True(afterLoss.IsAlive);
        // The dead entries were dropped from the store as they were passed over, so the count is 0
        // and not 2.
        Assert.Equal(0, cache.PreparedCount(popup));
    }

    [Fact]
    public void Without_a_cache_every_copy_is_new_and_components_find_their_match()
    {
        var template = MakeTemplate("Cell", null);
        var marker = template.GetComponent<Marker>()!;
        var parent = new SceneObject("Parent");
        // Passing a component copies its whole object and returns the matching component of the
        // copy, which is why the parent is checked through SceneObject.
        var copy = TemplateCache.Instantiate(marker, parent.Transform);
        Assert.NotSame(marker, copy);
        Assert.Same(parent, copy.SceneObject.Parent);
        Assert.Equal(1, copy.Value);

        // No Container is set, yet one copy is prepared; the count falling to 0 shows that it was
        // the one handed out.
        var cache = new TemplateCache { Templates = new List<SceneObject> { template }, CacheSize = 1 };
        var holder = new SceneObject("Cache");
        holder.AddComponent(cache);
        var prepared = TemplateCache.Instantiate(marker, parent.Transform);
        Assert.Equal(0, cache.PreparedCount(template));
        holder.Destroy();
        Frames(1);
        // Destroying the cache's object also clears the static instance, so later calls do not
        // reach a dead cache.
        Assert.Null(TemplateCache.Instance);
        Assert.NotNull(prepared);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_preloader_copies_each_template_once_then_clears_them_on_the_first_frame(bool destroyOnStart)
    {
        var a = MakeTemplate("A", null);
        var b = MakeTemplate("B", null);
        var container = new SceneObject("Container");
        var preloader = new TemplatePreloader { Templates = new List<SceneObject> { a, b }, Container = container.Transform, DestroyOnStart = destroyOnStart };
        new SceneObject("Preloader").AddComponent(preloader);
        Assert.Equal(new[] { "A", "B" }, container.Children.Select(c => c.Name));
        // The copies are listed before the frame runs, because the container may be empty
        // afterwards and their state could no longer be read through it.
        var copies = container.Children.ToList();
        Assert.All(copies, c => Assert.True(c.ActiveSelf));

        Frames(1);
        if (destroyOnStart)
        {
            Assert.Empty(container.Children);
            Assert.All(copies, c => Assert.True(c.IsDestroyed));
        }
        else
        {
            Assert.Equal(2, container.Children.Count);
            Assert.All(copies, c => Assert.False(c.ActiveSelf));
        }

        // Only the copies are switched off or destroyed; the templates stay as they were.
        Assert.True(a.ActiveSelf);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_preloader_without_a_container_says_so()
    {
        new SceneObject("Preloader").AddComponent(new TemplatePreloader { Templates = new List<SceneObject> { MakeTemplate("A", null) } });
        // The missing container is logged as an error, and adding the component does not throw.
        Assert.Contains(Errors, e => e.Contains("needs a Container", StringComparison.Ordinal));
    }

    // Frames of 0.125 s until the object is gone, counting the first frame, from which the delay runs.
    [Theory]
    [InlineData(0.5f, 1f, 5)]
    [InlineData(0.5f, 0.5f, 9)]
    [InlineData(0f, 1f, 1)]
    [InlineData(-1f, 1f, 1)]
    public void Self_destruct_removes_its_object_after_its_delay_in_game_time(float delay, float timeScale, int frames)
    {
        Time.TimeScale = timeScale;
        var o = new SceneObject("Popup");
        var child = new SceneObject("Label", o);
        o.AddComponent(new SelfDestruct { DelaySeconds = delay });
        Frames(frames - 1, 0.125f);
        Assert.True(o.IsAlive);
        Frames(1, 0.125f);
        Assert.True(o.IsDestroyed);
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void Self_destruct_waits_while_game_time_stands_still()
    {
        Time.TimeScale = 0f;
        var o = new SceneObject("Popup");
        o.AddComponent(new SelfDestruct { DelaySeconds = 0.25f });
        // These frames include the one that starts the delay, so once time runs again two frames
        // of 0.125 s complete the 0.25 s.
        Frames(10, 0.125f);
        Assert.True(o.IsAlive);
        Time.TimeScale = 1f;
        Frames(2, 0.125f);
        Assert.True(o.IsDestroyed);
    }

    private static SceneObject MakeTemplate(string name, SceneObject? parent)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(7, 8, 0);
        o.AddComponent(new Marker { Value = 1 });
        new SceneObject(name + " child", o);
        return o;
    }

    private sealed class Marker : Component
    {
        public int Value;
    }
}
