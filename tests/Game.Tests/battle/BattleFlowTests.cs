using System.Numerics;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Battle;

public class BattleFlowTests : BattleSceneTest
{
    [Fact]
    public void Tapping_the_enemies_wins_the_first_forest_and_pays_the_hero()
    {
        var battle = Load("Forest.0");
        var hero = Hero.Instance!;
        var entries = battle.Timeline.Count;
        var expBefore = Profile.Hero!.Exp;
        var deaths = 0;

        for (var t = 0f; t < 240 && battle.Result == null; t += 2 * Frame)
        {
            var enemy = LivingEnemy();
            if (enemy != null) TapAt(enemy.Transform.Position + new Vector3(0, 1, 0));
            else EngineLoop.Step(2 * Frame);
            // Keep the start hero standing: this fight is about the road of a tap, not about balance.
            if (hero.State.Health < hero.State.HealthMax * 0.5f) hero.State.Health = hero.State.HealthMax;
            deaths = battle.TimelineIndex;
        }

        Assert.True(battle.Result, $"The fight did not end in victory (entry {deaths} of {entries}).");
        var reward = Interface.LevelReward.Instance;
        var earned = reward.Exp;
        for (var i = 0; i < 200 && !reward.Opened; i++) EngineLoop.Step(Frame);

        Assert.True(reward.Opened);
        Assert.True(reward.CaptionVictory.ActiveSelf);
        Assert.Equal(entries, battle.TimelineIndex);
        Assert.True(earned > 0);
        Assert.Equal(expBefore + earned, Profile.Hero.Exp);
        Assert.True(Location.IsCompleted("Forest.0"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_hero_who_never_strikes_falls_and_the_fight_is_lost()
    {
        var battle = Load("Forest.0");
        var hero = Hero.Instance!;

        for (var t = 0f; t < 300 && battle.Result == null; t += Frame) EngineLoop.Step(Frame);

        Assert.False(battle.Result);
        Assert.True(hero.State.Dead);
        Assert.Equal(0, battle.TimelineIndex);
        for (var i = 0; i < 60; i++) EngineLoop.Step(Frame);
        Assert.True(Interface.LevelReward.Instance.Opened);
        Assert.True(Interface.LevelReward.Instance.CaptionDefeat.ActiveSelf);
        Assert.Contains(Analytics.Entries, e => e.Name == "HeroDied");
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_reward_screens_continue_after_a_defeat_leads_back_to_the_map()
    {
        GameScenes.Register();
        var battle = Load("Forest.0");
        for (var t = 0f; t < 300 && battle.Result == null; t += Frame) EngineLoop.Step(Frame);
        for (var i = 0; i < 60; i++) EngineLoop.Step(Frame);

        Interface.LevelReward.Instance.Panel!.FindChild("Continue")!.GetComponent<Button>()!.OnClick.Invoke();
        for (var i = 0; i < 90; i++) EngineLoop.Step(Frame);

        Assert.Equal(MainScene.Name, SceneManager.ActiveSceneName);
        Assert.True(Interface.Map.Exists && Interface.Map.Instance.Opened);
    }

    [Fact]
    public void Humanoid_enemies_face_the_hero_and_fall_to_presses()
    {
        var battle = Load("Forest.1");
        var hero = Hero.Instance!;
        BattleRelated.Humanoid? bandit = null;

        for (var t = 0f; t < 60 && bandit == null; t += Frame)
        {
            EngineLoop.Step(Frame);
            bandit = LivingEnemy() as BattleRelated.Humanoid;
        }

        Assert.NotNull(bandit);
        Assert.Equal(-1, bandit!.Transform.LocalScale.X);
        // Mirrored twice: the panel over a mirrored fighter reads left to right.
        Assert.True(bandit.Status!.Transform.WorldMatrix.M11 > 0);
        var first = bandit.Id;

        for (var t = 0f; t < 60 && BattleRelated.Creature.Instances.ContainsKey(first) && !bandit.State.Dead; t += 2 * Frame)
        {
            TapAt(bandit.Transform.Position + new Vector3(0, 1, 0));
            if (hero.State.Health < hero.State.HealthMax * 0.5f) hero.State.Health = hero.State.HealthMax;
        }

        Assert.True(bandit.State.Dead);
        Assert.True(Interface.LevelReward.Instance.Exp > 0);
        Assert.Empty(Errors);
    }
}
