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

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_blow_in_flight_its_popup_and_its_effect_allocate_nothing_per_frame_once_made(int seed)
    {
        BattleStart.Prepare("Forest.0");
        // Hit, miss or critical, each blow's road is the same every run.
        EngineRandom.ResetShared(seed);
        CRandom.UseSeed(seed);
        var quiet = BattleRelated.Battle.Location!.JsonCopy();
        quiet.EnemyCount = 1;
        quiet.Enemies = new List<LocationEnemy> { new("Scarecrow") };
        quiet.Lootboxes.Clear();
        quiet.EnemyGroups.Clear();
        quiet.Bosses.Clear();
        BattleRelated.Battle.Location = quiet;
        SceneManager.Load(BattleScene.Name);
        Frames(120, Frame);
        var target = LivingEnemy()!;
        target.State.HealthMax = 1_000_000;
        target.State.Health = 1_000_000;
        var behaviour = target.GetComponent<Enemy>();
        if (behaviour != null) behaviour.Enabled = false;

        var hero = Hero.Instance!;
        // A first blow played out to its end grows the pools and lists every later one reuses.
        Strike(hero, target);
        Frames(180, Frame);
        Assert.DoesNotContain(SceneObject.FindAllOfType<UnitPopup>(), p => p.SceneObject.ActiveInHierarchy);
        Strike(hero, target);
        Frames(2, Frame);
        // Frame by frame while the blow plays out, the frames where a routine moves to its next stage included.
        var allocating = new List<string>();
        for (var i = 0; i < 20; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            EngineLoop.Step(Frame);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes != 0) allocating.Add("frame " + i + ": " + bytes + " B");
        }

        Assert.Contains(SceneObject.FindAllOfType<UnitPopup>(), p => p.SceneObject.ActiveInHierarchy);
        Assert.Empty(allocating);
    }

    // The swing, the blow's effect and the popup are made in these frames; what follows only moves them.
    private void Strike(BattleRelated.Humanoid hero, BattleRelated.Creature target)
    {
        hero.Attack(target);
        var popups = 0;
        for (var i = 0; i < 40 && popups == 0; i++)
        {
            EngineLoop.Step(Frame);
            popups = SceneObject.FindAllOfType<UnitPopup>().Count(p => p.SceneObject.ActiveInHierarchy);
        }

        Assert.True(popups > 0, "No popup came up: " + string.Join("; ", Errors));
    }
}
