/*
 * Plays the loaded battle scene through its real components: taps, the action panel, popups, bars,
 * loot, mastery and status effects. The constructor loads Forest.0, waits for the first enemy and
 * switches off its behaviour, so every test starts with a standing enemy and a free hero. A test
 * then acts through TapArea, Input or ApplyAction and steps the engine with Frames, because most
 * reactions show only after one or more frames. Logged errors gather in Errors.
 */
using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface.Elements;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>The fighter components in the loaded battle scene, with the first enemy of the forest on the field.</summary>
public class FighterComponentTests : BattleSceneTest
{
    private BattleRelated.Creature Enemy { get; }

    /// <summary>
    /// Read anew from the scene on each use, while Enemy is fixed once in the constructor.
    /// </summary>
    private BattleRelated.Humanoid HeroFighter => Hero.Instance!;

    public FighterComponentTests()
    {
        Load("Forest.0");
        BattleRelated.Creature? enemy = null;
        // The enemy arrives some frames after loading. The bound of 200 turns a missing enemy into
        // a clear exception instead of an endless loop.
        for (var i = 0; i < 200 && enemy == null; i++)
        {
            EngineLoop.Step(Frame);
            enemy = LivingEnemy();
        }

        Enemy = enemy ?? throw new InvalidOperationException("No enemy came.");
        Frames(40, Frame);
        // The enemy stands still and cannot be killed while the chain is watched.
        Enemy.GetComponent<Enemy>()!.Enabled = false;
        // Disabling the behaviour is followed by stopping its routines, so that an attack begun
        // during the 40 frames above does not carry on into the test.
        Enemy.GetComponent<Enemy>()!.StopAllRoutines();
    }

    [Fact]
    public void Sword_presses_within_the_timeout_walk_the_combo_chain()
    {
        // The health is far beyond what five blows can take, so the enemy outlives the whole
        // chain.
        Enemy.State.HealthMax = 1_000_000;
        Enemy.State.Health = 1_000_000;
        var names = new List<string>();
        for (var i = 0; i < 600 && names.Count < 5; i++)
        {
            if (i % 2 == 0) TapAt(Enemy.Transform.Position + new Vector3(0, 1, 0));
            else EngineLoop.Step(Frame);
            // Refilled on every pass, so that the chain cannot break off for lack of stamina.
            HeroFighter.State.Stamina = HeroFighter.State.StaminaMax;
            var name = HeroFighter.FxName;
            // FxName stays the same over several frames of one blow, so a name is normally added
            // only when it changes. The fifth entry shows the chain starting over with Slash1H.
            if (name.Length > 0 && (names.Count == 0 || names[^1] != name || HeroFighter.Combo == 1 && names.Count == 4)) names.Add(name);
        }

        Assert.Equal(new[] { "Slash1H", "Stab", "HeavySlash1H", "FastStab", "Slash1H" }, names);
        Assert.True(Enemy.State.Health < Enemy.State.HealthMax, "The chain dealt no damage.");
    }

    /// <summary>
    /// The rows fix the precedence: poison beats everything and drops the exclamation mark, Bang
    /// beats Critical, and Critical counts only when it stands alone.
    /// </summary>
    [Theory]
    [InlineData(new ActionTag[0], false, "-7", "PopupDamage")]
    [InlineData(new[] { ActionTag.Critical }, false, "-7!", "PopupCritical")]
    [InlineData(new[] { ActionTag.Bang, ActionTag.Critical }, false, "-7 BANG!", "PopupDamage")]
    [InlineData(new[] { ActionTag.Critical }, true, "-7", "PopupPoison")]
    public void Damage_popups_pick_their_text_and_look(ActionTag[] tags, bool poison, string text, string look)
    {
        var action = new UnitAction { Tags = tags.ToList() };
        if (poison) action.Effects.Add(new Effect { Id = EffectId.Poison });

        Enemy.CreateDamagePopup(action, 7);

        // The new popup is the last of the enemy's popups, which is why Last is taken.
        var popup = Enemy.SceneObject.GetComponentsInChildren<UnitPopup>().Last();
        Assert.Equal(text, popup.Text.Value);
        Assert.Equal(look, popup.SceneObject.Name);
        // The enemy is not mirrored, the popup stands upright and reads normally.
        Assert.True(popup.Transform.WorldMatrix.M11 > 0);
    }

    [Fact]
    public void A_popup_rises_fades_and_removes_itself()
    {
        var popup = Enemy.CreatePopup("Miss", 3)!;
        var start = popup.Transform.Position.Y;
        Frames(20, Frame);
        Assert.True(popup.Transform.Position.Y > start);
        Frames(40, Frame);
        Assert.False(popup.IsAlive);
    }

    [Theory]
    [InlineData(12.5f, "12 / 40")]
    [InlineData(13.5f, "14 / 40")]
    public void The_panel_shows_health_rounded_halves_to_even(float health, string text)
    {
        var state = new CreatureState { Health = health, HealthMax = 40 };
        // The state has no stamina set, and for such a creature the panel hides the stamina bar.
        Enemy.Status!.Initialize(state);
        Assert.Equal(text, Enemy.Status.Health!.Value);
        Assert.False(Enemy.Status.StaminaBar!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_bar_set_at_once_takes_its_share_of_the_width_and_an_animated_one_ends_at_the_last_value()
    {
        var bar = Enemy.Status!.HealthBar;
        var full = bar.Progress.SizeDelta.X;
        // With a current and a maximum value the bar jumps at once: 5 of 10 is half the width,
        // without a frame in between.
        bar.Set(5, 10);
        Assert.Equal(full / 2, bar.Width, 3);

        bar.Set(0.2f);
        Frames(2, Frame);
        // The second value arrives while the move to 0.2 is still running. It has to replace that
        // move, or the bar would end at the wrong width.
        bar.Set(0.8f);
        Frames(20, Frame);
        Assert.Equal(full * 0.8f, bar.Width, 3);
    }

    [Fact]
    public void A_press_on_the_hero_side_guards_and_one_on_the_enemy_side_strikes()
    {
        // Just left of the separator is still the hero's side. The tap only takes effect in the
        // next frame, hence the step before the checks.
        TapArea.Instance!.Tap(new Vector2(TapArea.SeparatorX - 0.01f, 0));
        EngineLoop.Step(Frame);
        Assert.False(HeroFighter.IsAction);
        Assert.True(Actions.Instance!.BlockButton!.Pressed);
        Assert.True(HeroFighter.Blocking);
        EngineLoop.Step(Frame);
        Assert.True(HeroFighter.Blocking);

        var health = HeroFighter.State.Health;
        var stamina = HeroFighter.State.Stamina;
        // The damage equals the hero's Blocking value exactly, so the guard absorbs all of it and
        // only stamina is paid.
        HeroFighter.ApplyAction(new UnitAction { Source = Enemy.Id, Target = HeroFighter.Id, Damage = { new ElementValue(HeroFighter.State.Blocking, ElementId.Physic) } });
        Assert.Equal(health, HeroFighter.State.Health);
        Assert.True(HeroFighter.State.Stamina < stamina, "A block costs stamina.");

        TapArea.Instance.Release(new Vector2(TapArea.SeparatorX - 1, 0));
        EngineLoop.Step(Frame);
        Assert.False(HeroFighter.Blocking);
        // The block has just cost stamina, so it is refilled to let the strike start.
        HeroFighter.State.Stamina = HeroFighter.State.StaminaMax;
        // A press exactly on the separator belongs to the enemy's side.
        TapArea.Instance.Tap(new Vector2(TapArea.SeparatorX, 0));
        Assert.True(HeroFighter.IsAction);
    }

    [Fact]
    public void A_missing_effect_is_named()
    {

        var fx = FxManager.CreateFx("NoSuchEffect", new UnitStep { Source = HeroFighter.Id, Target = Enemy.Id }, HeroFighter, Enemy);
        Assert.Null(fx);
        Assert.Contains("Fx not found: NoSuchEffect", Errors);
        // The expected error is taken out again, so that it does not stay behind among the
        // collected errors.
        Errors.Clear();
    }

    [Fact]
    public void A_bite_that_kills_the_hero_ends_the_fight_lost()
    {
        var battle = BattleRelated.Battle.Instance!;
        var bite = new UnitAction { Source = Enemy.Id, Target = HeroFighter.Id, Damage = { new ElementValue(100_000, ElementId.Physic) } };
        HeroFighter.ApplyAction(bite);

        Assert.True(HeroFighter.State.Dead);
        // The bite far exceeds the hero's health, which must stop at 0 and not turn negative.
        Assert.Equal(0, HeroFighter.State.Health);
        Assert.False(battle.Result);
        Frames(60, Frame);
        // The battle hands its end to the reward screen, which shows the defeat.
        var reward = Interface.LevelReward.Instance;
        Assert.True(reward.Opened);
        Assert.True(reward.CaptionDefeat.ActiveSelf);
    }

    /// <summary>
    /// A single apple goes into the belt. Two apples go to the reward as a whole, without one being
    /// split off, and so does gold.
    /// </summary>
    [Theory]
    [InlineData("RedApple", 1, true)]
    [InlineData("RedApple", 2, false)]
    [InlineData("Gold", 3, false)]
    public void Loot_lands_before_it_can_be_swept_up_into_the_belt_or_the_reward(string id, int count, bool belt)
    {
        var battle = BattleRelated.Battle.Instance!;
        var equipped = HeroFighter.Data.Equipped.Count;
        int Shown() => Bag.Instance!.Equipment.InventoryItems.Count(w => w.Item?.Id == id);
        var shown = Shown();
        var pickup = Enemy.DropItem(id, count)!;

        // Held over the pickup while it still flies: nothing is taken.
        Input.SetPointer(Camera.Main!.WorldToScreenPoint(pickup.Transform.Position));
        Input.SetKey(Key.Mouse0, true);
        EngineLoop.Step(Frame);
        Assert.False(pickup.Taken);
        // The key is let go before the landing, so that the sweep below is a new press and not the
        // old one still held.
        Input.SetKey(Key.Mouse0, false);

        for (var i = 0; i < 120 && !pickup.Grounded; i++) EngineLoop.Step(Frame);
        Assert.True(pickup.Grounded);

        // The pickup has moved since the first try, so the pointer is aimed at it again.
        Input.SetPointer(Camera.Main!.WorldToScreenPoint(pickup.Transform.Position));
        Input.SetKey(Key.Mouse0, true);
        EngineLoop.Step(Frame);
        Input.SetKey(Key.Mouse0, false);
        EngineLoop.Step(Frame);

        Assert.True(pickup.Taken);
        Assert.Equal(belt ? equipped + 1 : equipped, HeroFighter.Data.Equipped.Count);
        // The belt redraws at once with the new entry.
        Assert.Equal(belt ? shown + 1 : shown, Shown());
        Assert.Equal(belt ? 0 : count, Interface.LevelReward.Instance.CollectedItems.Where(i => i.Id == id).Sum(i => i.Count));
        Frames(40, Frame);
        Assert.False(pickup.IsAlive);
    }

    [Fact]
    public void The_heros_weapon_is_mastered_by_use_up_to_the_cap()
    {
        var hero = HeroFighter.Data;
        var weapon = hero.Weapon!.Id;
        Assert.Equal(0f, hero.WeaponMastery[weapon]);

        // The gain of one use depends on the weapon's level. Uses add up linearly, so 1 and then
        // 10 uses make 11 steps.
        var step = GameParams.Required.EquipmentBalance.WeaponMastery.Evaluate(hero.Weapon.Params.Level, true) / 1000f;
        HeroFighter.OnWeaponUsed(1);
        HeroFighter.OnWeaponUsed(10);
        Assert.Equal(11 * step, hero.WeaponMastery[weapon], 5);

        // Half a step below the cap, one more use would reach 1 + step / 2; it is cut to exactly
        // 1, and the map's flag goes up.
        hero.WeaponMastery[weapon] = 1 - step / 2;
        HeroFighter.OnWeaponUsed(1);
        Assert.Equal(1f, hero.WeaponMastery[weapon]);
        Assert.True(Interface.Map.WeaponMasteryMax);

        // The flag is cleared by hand to show that a use at the cap does not raise it again.
        Interface.Map.WeaponMasteryMax = false;
        HeroFighter.OnWeaponUsed(1);
        Assert.Equal(1f, hero.WeaponMastery[weapon]);
        Assert.False(Interface.Map.WeaponMasteryMax);
    }

    [Fact]
    public void A_poisoned_bite_shows_its_icon_ticks_and_ends()
    {
        var poison = new Effect { Id = EffectId.Poison, Value = 30, Duration = 2, Chance = 100 };
        var bite = new UnitAction { Source = HeroFighter.Id, Target = Enemy.Id, Damage = { new ElementValue(5, ElementId.Physic) }, Effects = { poison } };
        Enemy.State.HealthMax = 1000;
        Enemy.State.Health = 1000;

        Enemy.ApplyAction(bite);
        var icon = Enemy.Status!.EffectGrid!.SceneObject.GetComponentsInChildren<CreatureEffect>().Single();
        var frame = Assets.Quorvale.Scripts.Art.SkillGlyphs.Effects.Single(e => e.Id == "Poison").Frame;
        Assert.Equal("Poison", icon.Icon!.Sprite!.Name);
        Assert.Equal(frame, icon.Frame!.Sprite!.Name);
        // Read after the bite's own 5 damage, so the comparison below covers the poison alone.
        var afterHit = Enemy.State.Health;

        // These frames have to outlast the effect's 2 s. By then the ticks have taken 30 in total,
        // and both the icon and the entry in EffectDict are gone.
        Frames(75, Frame);

        Assert.Equal(afterHit - 30, Enemy.State.Health, 0);
        Assert.False(icon.IsAlive);
        Assert.Empty(Enemy.State.EffectDict);
    }

    [Fact]
    public void The_panel_strikes_by_its_button_and_guards_while_B_is_held()
    {
        var panel = Actions.Instance!;
        Assert.True(panel.MeleeHitButton!.ActiveSelf);
        Assert.False(panel.ShotButton!.ActiveSelf);

        UiEventSystem.SimulatePress(panel.MeleeHitButton);
        Assert.True(HeroFighter.IsAction);
        UiEventSystem.SimulateRelease(panel.MeleeHitButton);
        // Gives the swing time to finish before the guard key is pressed.
        Frames(40, Frame);

        Input.SetKey(Key.B, true);
        Frames(2, Frame);
        Assert.True(HeroFighter.Blocking);
        Input.SetKey(Key.B, false);
        Frames(2, Frame);
        Assert.False(HeroFighter.Blocking);
    }

    [Fact]
    public void Target_selection_fades_the_markers_in_and_out_over_a_fifth_of_a_second()
    {
        var tap = TapArea.Instance!;
        tap.SelectTargetMode(true, _ => { });
        var marker = Enemy.Selection!;
        Assert.True(marker.SceneObject.ActiveSelf);
        // One step of 0.05 s is a quarter of the fade, so the marker must be partly visible. Four
        // more make 0.25 s, past the full 0.2 s.
        Frames(1, 0.05f);
        Assert.InRange(marker.Color.A, 0.05f, 0.6f);
        Frames(4, 0.05f);
        Assert.Equal(1f, marker.Color.A, 3);
        Assert.Equal(TapArea.SecondSpriteAlpha, Enemy.SelectionSecond!.Color.A, 3);

        tap.SelectTargetMode(false, null);
        // The marker must stay active while it fades out and is switched off only once its alpha
        // has reached 0.
        Assert.True(marker.SceneObject.ActiveSelf);
        Frames(6, 0.05f);
        Assert.Equal(0f, marker.Color.A, 3);
        Assert.False(marker.SceneObject.ActiveSelf);
        Assert.Null(tap.OnSelectTarget);
    }

    [Theory]
    [InlineData(-1f, false)]
    [InlineData(1f, true)]
    public void Letting_go_frees_a_held_guard_only_on_the_heros_side(float offset, bool stillBlocking)
    {
        HeroFighter.State.Stamina = HeroFighter.State.StaminaMax;
        var tap = TapArea.Instance!;
        tap.Tap(new Vector2(TapArea.SeparatorX - 1, 0));
        EngineLoop.Step(Frame);
        Assert.True(HeroFighter.Blocking);

        // The side is judged where the finger lifts, not where it pressed: sliding over to the
        // enemy's side before letting go keeps the guard up.
        tap.Release(new Vector2(TapArea.SeparatorX + offset, 0));
        EngineLoop.Step(Frame);
        Assert.Equal(stillBlocking, HeroFighter.Blocking);
    }
}
