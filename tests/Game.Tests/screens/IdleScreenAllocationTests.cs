/*
 * Fails when the menu, the map or the village allocates managed memory in a frame after it has
 * settled. Each case creates a default profile with one hero, loads the main scene, steps the
 * engine and collects its draw commands, then repeats the same two calls under an allocation
 * counter.
 */
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Screens;

/// <summary>The screens a player leaves standing (the menu, the map, the village), built headless and drawn into a queue each frame.</summary>
public sealed class IdleScreenAllocationTests : GameTest
{
    public IdleScreenAllocationTests()
    {
        Screen.SetSize(1280, 720);
        GameScenes.Register();
    }

    public override void Dispose()
    {
        Screen.Reset();
        base.Dispose();
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("map")]
    [InlineData("village")]
    public void A_still_screen_allocates_nothing_per_frame(string screen)
    {
        GameParams.Instance = GameParamsFile.LoadBuiltIn();
        var profile = Profile.Instance = Profile.CreateDefault();
        profile.CreateHero(GameParams.Required.StartHeroes[0].JsonClone());
        // The check is a lambda because the screen instances are looked up only after the scene
        // has loaded.
        Func<bool> opened = screen switch
        {
            "map" => () => Map.Instance.Opened,
            "village" => () => Village.Instance.Opened,
            _ => () => Menu.Instance.Opened,
        };
        // Set before the load, so the hook is in place when the main scene starts; the menu case
        // sets none.
        if (screen == "map") Navigator.OnStart = () => Map.Instance.Open();
        if (screen == "village") Navigator.OnStart = () => Village.Instance.Open();
        SceneManager.Load(MainScene.Name);
        var queue = new RenderQueue();
        // At this fixed step the 240 settling frames are four seconds of game time and the 120
        // measured ones two.
        const float frame = 1f / 60f;
        // Long enough for the screen's opening and its first timers to settle.
        for (var i = 0; i < 240; i++)
        {
            EngineLoop.Step(frame);
            queue.Collect();
        }

        Assert.True(opened(), screen + " did not open: " + string.Join("; ", Errors));
        var allocating = new List<string>();
        for (var i = 0; i < 120; i++)
        {
            // The counter covers the current thread only. The report text is built after the
            // difference is taken and before the next reading, so it never counts against a frame.
            var before = GC.GetAllocatedBytesForCurrentThread();
            EngineLoop.Step(frame);
            queue.Collect();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes != 0) allocating.Add("frame " + i + ": " + bytes + " B");
        }

        // A screen that drew nothing would pass the allocation check without proving anything.
        Assert.True(queue.Commands.Count > 0, "nothing drawn");
        Assert.Empty(allocating);
        Assert.Empty(Errors);
    }
}
