using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Battle;

public class FighterAllocationTests : BattleSceneTest
{
    [Fact]
    public void Standing_fighters_allocate_nothing_per_frame()
    {
        BattleStart.Prepare("Forest.0");
        var quiet = BattleRelated.Battle.Location!.JsonCopy();
        quiet.EnemyCount = 1;
        quiet.Enemies = new List<LocationEnemy> { new("WoodenBox") };
        quiet.Lootboxes.Clear();
        quiet.EnemyGroups.Clear();
        quiet.Bosses.Clear();
        BattleRelated.Battle.Location = quiet;
        SceneManager.Load(BattleScene.Name);
        Frames(120, Frame);
        Assert.Equal(2, BattleRelated.Creature.Instances.Count);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60, Frame);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
