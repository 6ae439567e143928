/*
 * Pins the hand-over of the preloaded record: peeking returns the same object each time,
 * Initialize takes that object and installs it, and a later take yields a different one.
 */
namespace Assets.Quorvale.Scripts.Tests.Data.Params;

public class BuiltInPreloadTests : GameTest
{
    [Fact]
    public void The_built_in_record_is_read_once_and_handed_to_the_one_that_installs_it()
    {
        GameParamsFile.Preload();
        var peeked = GameParamsFile.PeekBuiltIn();
        Assert.Same(peeked, GameParamsFile.PeekBuiltIn());

        var sync = new Tollivar.Engine.SceneObject("Params").AddComponent<GameParamsSync>();
        sync.Initialize();

        Assert.Same(peeked, GameParams.Instance);
        // Taken: whoever asks next gets a record of its own.
        Assert.NotSame(peeked, GameParamsFile.TakeBuiltIn());
        // Equal counts show that the separate record holds content as well.
        Assert.Equal(peeked.Locations.Count, GameParamsFile.TakeBuiltIn().Locations.Count);
    }
}
