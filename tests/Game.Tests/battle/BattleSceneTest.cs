using System.Numerics;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Scenes;
using Assets.Quorvale.Scripts.Tests.Kits;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>
/// Whole fights in the battle scene without a window: the real parameters, the baked art, the start hero. The
/// battle's own registries start empty for every test.
/// </summary>
public abstract class BattleSceneTest : KitTest
{
    protected const float Frame = 1 / 30f;

    protected BattleSceneTest()
    {
        ResetBattle();
        Assets.Quorvale.Scripts.Art.ArtLibrary.Current = Art;
    }

    public override void Dispose()
    {
        ResetBattle();
        base.Dispose();
    }

    protected BattleRelated.Battle Load(string location)
    {
        BattleStart.Prepare(location);
        SceneManager.Load(BattleScene.Name);
        EngineLoop.Step(Frame);
        return BattleRelated.Battle.Instance ?? throw new InvalidOperationException("The battle scene holds no battle: " + string.Join("; ", Errors));
    }

    /// <summary>The living enemy the player would press on, if any.</summary>
    protected static BattleRelated.Creature? LivingEnemy() =>
        BattleRelated.Creature.Instances.Values.FirstOrDefault(c => c.State is { Team: 1, Dead: false } && c.Transform.Position.X > TapArea.SeparatorX);

    /// <summary>A press and release of the left button over a world point, through the camera.</summary>
    protected static void TapAt(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        Input.SetPointer(screen);
        Input.SetKey(Key.Mouse0, true);
        EngineLoop.Step(Frame);
        Input.SetKey(Key.Mouse0, false);
        EngineLoop.Step(Frame);
    }

    private static void ResetBattle()
    {
        BattleRelated.Creature.Reset();
        BattleRelated.Battle.Reset();
        Hero.Reset();
        TapArea.Reset();
        FxManager.Reset();
        TemplateManager.Reset();
        Actions.Reset();
        TrainingLink.Reset();
        ElementDamageList.Reset();
    }
}
