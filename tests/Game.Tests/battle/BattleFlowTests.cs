/*
 * Plays fights in the real battle scene, frame by frame and without a window, to check what a
 * player would see. Most tests load a location, step the engine until something happens or a time
 * limit runs out, and then read the battle, the hero and the screens through their static
 * instances. Taps and keys go in as input, so the road from a press to its effect is covered as
 * well. The limits are in simulated seconds, added up from the frames stepped.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Common;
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

        // One turn counts as two frames, the same as the step taken when no enemy stands. The
        // limit keeps a stuck fight from running forever.
        for (var t = 0f; t < 240 && battle.Result == null; t += 2 * Frame)
        {
            var enemy = LivingEnemy();
            if (enemy != null) TapAt(enemy.Transform.Position + new Vector3(0, 1, 0));
            else EngineLoop.Step(2 * Frame);
            // Keep the start hero standing: this fight is about the road of a tap, not about balance.
            if (hero.State.Health < hero.State.HealthMax * 0.5f) hero.State.Health = hero.State.HealthMax;
            // Holds the timeline index reached, so it counts entries and not single enemies. It
            // serves only the failure message.
            deaths = battle.TimelineIndex;
        }

        // The result is null while the fight runs, and null fails here too, so running out of time
        // is reported as well as a defeat.
        Assert.True(battle.Result, $"The fight did not end in victory (entry {deaths} of {entries}).");
        var reward = Interface.LevelReward.Instance;
        var earned = reward.Exp;
        // The reward screen opens some time after the result is set, so the test gives it up to
        // 200 frames.
        for (var i = 0; i < 200 && !reward.Opened; i++) EngineLoop.Step(Frame);

        Assert.True(reward.Opened);
        Assert.True(reward.CaptionVictory.ActiveSelf);
        // An index equal to the number of entries stands one past the last, so nothing was left
        // unfought.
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
        // The hero fell to the first entry, and his own death must not move the timeline on.
        Assert.Equal(0, battle.TimelineIndex);
        for (var i = 0; i < 60; i++) EngineLoop.Step(Frame);
        Assert.True(Interface.LevelReward.Instance.Opened);
        Assert.True(Interface.LevelReward.Instance.CaptionDefeat.ActiveSelf);
        Assert.Contains(Analytics.Entries, e => e.Name == "HeroDied");
        Assert.Empty(Errors);
    }

    [Fact]
    public void Escape_pauses_a_running_fight_and_freezes_its_time_until_pressed_again()
    {
        GameScenes.Register();
        var battle = Load("Forest.0");
        // Lets the fight get under way, so that the pause interrupts something that is moving.
        for (var i = 0; i < 30; i++) EngineLoop.Step(Frame);
        var pause = PauseMenu.Instance!;

        Escape();
        Assert.True(pause.Opened);
        Assert.Equal(0f, Time.TimeScale);
        var frozenAt = Time.TimeSinceStart;
        var entry = battle.TimelineIndex;
        var heroHealth = Hero.Instance!.State.Health;
        // The loop still steps frames while the time scale is zero. Clock, health and timeline
        // must stand still all the same.
        for (var i = 0; i < 90; i++) EngineLoop.Step(Frame);
        Assert.Equal(frozenAt, Time.TimeSinceStart);
        Assert.Equal(heroHealth, Hero.Instance.State.Health);
        Assert.Equal(entry, battle.TimelineIndex);

        Escape();
        // Closing the menu is given a few frames before the time scale is read.
        for (var i = 0; i < 15; i++) EngineLoop.Step(Frame);
        Assert.False(pause.Opened);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_biting_monster_leaps_to_the_hero_lands_its_blow_on_contact_and_returns()
    {
        var battle = Load("Forest.0");
        var hero = Hero.Instance!;
        var contacts = new List<float>();
        BattleRelated.Monster? biter = null;
        var farthest = 0f;
        var bit = false;
        for (var t = 0f; t < 40 && contacts.Count < 2; t += Frame)
        {
            // The attack event arrives during this step and sets the flag, so the gap is measured
            // right after the frame in which the blow fell.
            EngineLoop.Step(Frame);
            // The frame drawn with the blow shows the monster at the hero.
            if (bit) contacts.Add(biter!.Instance!.Transform.Position.X - hero.Transform.Position.X);
            // Cleared after each reading, so one bite gives one entry in the list.
            bit = false;
            // Refilled every frame, so the hero outlives the bites being measured.
            hero.State.Health = hero.State.HealthMax;
            if (biter == null)
            {
                // The search runs only until a living enemy monster is found, so the event below
                // is subscribed just once.
                biter = BattleRelated.Creature.Instances.Values.OfType<BattleRelated.Monster>().FirstOrDefault(m => m.State is { Team: 1, Dead: false });
                if (biter != null) biter.SceneObject.GetComponentInChildren<Assets.Mossbeck.Scripts.Monster>()!.OnEvent += e =>
                {
                    if (e == "Attack") bit = true;
                };
            }
            else
            {
                // The monster's own object marks its place while the figure inside it leaps. With
                // the place at X 5 and the figure at X 1, the leap measures 4.
                farthest = MathF.Max(farthest, biter.Transform.Position.X - biter.Instance!.Transform.Position.X);
            }
        }

        Assert.NotNull(biter);
        // Two bites end the loop early, but one is enough. Without this check an empty list would
        // pass the next assertion.
        Assert.True(contacts.Count >= 1, "The monster never bit.");
        Assert.All(contacts, gap => Assert.InRange(gap, MonsterLunge.ContactGap - 0.2f, MonsterLunge.ContactGap + 0.2f));
        Assert.True(farthest > 3f, $"The leap covered only {farthest} units.");
        // Back home once the clip is over.
        for (var i = 0; i < 30 && biter!.Animator!.GetCurrentStateInfo().IsName("Attack"); i++) EngineLoop.Step(Frame);
        // One more frame after the clip, so the figure's place is read once the return has been
        // applied.
        EngineLoop.Step(Frame);
        Assert.Equal(0f, biter!.Instance!.Transform.LocalPosition.X, 3);
        Assert.Equal(BattleRelated.Battle.Instance, battle);
    }

    [Fact]
    public void An_enemy_archer_looses_arrows_that_fly_to_the_hero_and_hurt()
    {
        BattleStart.Prepare("Forest.1");
        // Prepare has chosen the location by now. The enemies are removed from a copy, which must
        // be put back before the scene loads, since the battle reads it from there.
        var archers = BattleRelated.Battle.Location!.JsonCopy();
        archers.Enemies.RemoveAll(e => e.Id != "BanditArcher");
        BattleRelated.Battle.Location = archers;
        SceneManager.Load(BattleScene.Name);
        EngineLoop.Step(Frame);
        var hero = Hero.Instance!;
        var flights = 0;
        var hurt = 0f;
        for (var t = 0f; t < 20 && hurt == 0; t += Frame)
        {
            var before = hero.State.Health;
            EngineLoop.Step(Frame);
            // Only losses are added up, so health regained during a frame does not hide a hit.
            hurt += Math.Max(0, before - hero.State.Health);
            // An arrow is counted again in each frame it flies, so the sum says only whether one
            // was seen, not how many.
            flights += FxManager.Instance!.SceneObject.GetComponentsInChildren<ActionFx>().Count(f => f.SceneObject.Name == "Shot" && f.State == ActionFxState.Fly);
        }

        Assert.True(flights > 0, "No arrow was seen in flight.");
        Assert.True(hurt > 0, "The arrows never hurt the hero.");
        Assert.Empty(Errors);
    }

    [Fact]
    public void Every_picture_of_the_battle_effects_and_the_selection_ring_is_found_in_the_art()
    {
        Load("Forest.0");
        var fx = FxManager.Instance!.SceneObject;
        // Passing true brings in inactive objects, so effects that have not played yet are checked
        // too. Renderers named "Sprite" are left out. A creature without a selection ring counts
        // as missing, and so does a glow that merely shares the ring's picture.
        var missing = fx.GetComponentsInChildren<SpriteRenderer>(true).Where(r => r.Sprite == null && r.SceneObject.Name != "Sprite").Select(r => r.SceneObject.Name)
            .Concat(fx.GetComponentsInChildren<ParticleEmitter>(true).Where(e => e.Sprite == null).Select(e => e.SceneObject.Name + " particles"))
            .Concat(BattleRelated.Creature.Instances.Values.Where(c => c.Selection?.Sprite == null).Select(c => c.SceneObject.Name + " selection"))
            .Concat(BattleRelated.Creature.Instances.Values
                .Where(c => c.Selection?.SceneObject.FindChild("Glow")?.GetComponent<SpriteRenderer>() is { } glow && ReferenceEquals(glow.Sprite, c.Selection.Sprite))
                .Select(c => c.SceneObject.Name + " selection glow"))
            .ToList();
        Assert.Empty(missing);
    }

    private static void Escape()
    {
        // Press and release get a frame each, so two calls make two separate presses.
        Input.SetKey(Key.Escape, true);
        EngineLoop.Step(Frame);
        Input.SetKey(Key.Escape, false);
        EngineLoop.Step(Frame);
    }

    [Fact]
    public void The_reward_screens_continue_after_a_defeat_leads_back_to_the_map()
    {
        GameScenes.Register();
        var battle = Load("Forest.0");
        for (var t = 0f; t < 300 && battle.Result == null; t += Frame) EngineLoop.Step(Frame);
        for (var i = 0; i < 60; i++) EngineLoop.Step(Frame);

        // Calls the button's handler directly, so this covers where the button leads and not
        // whether a tap reaches it.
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
            // The cast gives null for a monster as well as for no enemy, so the loop waits on
            // until a humanoid stands.
            bandit = LivingEnemy() as BattleRelated.Humanoid;
        }

        Assert.NotNull(bandit);
        Assert.Equal(-1, bandit!.Transform.LocalScale.X);
        // Mirrored twice: the panel over a mirrored fighter reads left to right.
        Assert.True(bandit.Status!.Transform.WorldMatrix.M11 > 0);
        // The id is kept because a fallen enemy may leave the table of creatures, and that ends
        // the loop below just as its death does.
        var first = bandit.Id;

        for (var t = 0f; t < 60 && BattleRelated.Creature.Instances.ContainsKey(first) && !bandit.State.Dead; t += 2 * Frame)
        {
            TapAt(bandit.Transform.Position + new Vector3(0, 1, 0));
            if (hero.State.Health < hero.State.HealthMax * 0.5f) hero.State.Health = hero.State.HealthMax;
        }

        // The reference held here still shows the state after the creature has left the table.
        Assert.True(bandit.State.Dead);
        Assert.True(Interface.LevelReward.Instance.Exp > 0);
        Assert.Empty(Errors);
    }
}
