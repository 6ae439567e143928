/*
 * Plays held attacks through the real scene, from Charge over the stage flashes to Release and the
 * blow that follows. A release only starts the attack, so the tests step frames until the effect
 * appears and then read the damage and tags from its action. Hero and enemy share the charge code
 * but not the stage bonus, which the last test checks. The formulas themselves are covered by
 * CombatRulesTests.
 */
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Service;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>Held attacks on the field: stage flashes, the perfect release, the volley, the enemy's charge.</summary>
public class ChargeSceneTests : CombatSceneTest
{
    [Fact]
    public void A_poleaxe_held_to_the_flash_and_let_go_strikes_a_perfect_blow_at_full_damage_plus_the_bonus()
    {
        Fight(Nickname.OakStump, "ForestGoblinWarrior");
        var hero = HeroFighter;
        // Health and stamina are read before the charge, since holding already drains stamina.
        var before = Foe.State.Health;
        var stamina = hero.State.Stamina;

        hero.Charge();
        Assert.True(hero.Charging);
        Assert.Equal(ChargeType.Weapon2H, hero.ChargeType);
        Assert.True(hero.IsBlocked(), "A two-handed charge guards like a block.");
        Assert.True(StepUntil(() => hero.ChargeStage == 1));
        Assert.True(hero.State.Stamina < stamina, "Holding drains stamina.");
        Assert.NotNull(hero.SceneObject.FindChild("ChargeFlash1"));

        hero.Release();
        Assert.False(hero.Charging);
        Assert.True(StepUntil(() => LiveFx("ChargedSlash2H") != null, 30), "A perfect release keeps the charged effect.");
        var blow = LiveFx("ChargedSlash2H")!.Action;
        Assert.Contains(ActionTag.Bonus, blow.Tags);
        Assert.True(StepUntil(() => Foe.State.Health < before, 60));

        // Full damage, raised by the skill's effect, then by the stage bonus × 1.5 × the seconds held.
        var max = hero.State.Damage[0].Max;
        // Twice the maximum is a lower bound, as the exact figure depends on the time held: a
        // stage bonus of 100 raised by half to 150 gives 2.5 times the damage after one second,
        // before the skill's effect.
        Assert.True(blow.Damage[0].Value > max * 2, $"{blow.Damage[0].Value} is no charged blow of {max}.");
        Assert.Contains(Analytics.Entries, e => e.Name == "MeleeCharge" && Equals(Param(e, "Success"), true) && Equals(Param(e, "Stage"), 1));
        Assert.Equal(0, hero.ChargeStage);
        Assert.Equal(0, hero.Combo);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_release_before_the_first_flash_is_a_plain_slash_and_holding_until_stamina_runs_out_lets_go_by_itself()
    {
        Fight(Nickname.OakStump, "ForestGoblinWarrior");
        var hero = HeroFighter;
        hero.Charge();
        // Three frames are a tenth of a second, too short for the first flash.
        Frames(3, Frame);
        hero.Release();
        Assert.True(StepUntil(() => LiveFx("Slash2H") != null, 30));
        Assert.DoesNotContain(ActionTag.Bonus, LiveFx("Slash2H")!.Action.Tags);
        // The slash must be over before the hero can start the second charge.
        Assert.True(StepUntil(() => !hero.IsAction, 60));

        // Nobody calls Release here: the drain alone must end the charge, and stamina must stop at
        // 0.
        hero.State.Stamina = 1;
        hero.Charge();
        Assert.True(hero.Charging);
        Assert.True(StepUntil(() => !hero.Charging, 10), "The charge lets go when stamina runs out.");
        Assert.Equal(0, hero.State.Stamina, 3);
    }

    [Fact]
    public void A_bow_held_to_the_second_flash_looses_a_volley_of_two_arrows_sharing_one_damage()
    {
        // Level 1 of the skill allows two stages, which the second flash needs.
        Fight(Nickname.HawkEye, "ForestGoblinWarrior", hero => hero.Skills[SkillId.ChargedShot] = 1);
        var hero = HeroFighter;
        Assert.NotNull(hero.ArrowSprite);
        var before = Foe.State.Health;

        hero.Charge();
        Assert.Equal(ChargeType.Bow, hero.ChargeType);
        // Unlike the two-handed charge, drawing a bow gives no guard.
        Assert.False(hero.IsBlocked());
        Assert.True(StepUntil(() => hero.ChargeStage == 2, 400));
        hero.Release();
        Assert.True(StepUntil(() => LiveFx("ChargedShot") != null, 30));
        var volley = LiveFx("ChargedShot")!;
        // The volley is itself the first arrow, so two arrows mean one nested action.
        Assert.Single(volley.Action.Nested);
        Assert.Same(volley.Action.Damage, volley.Action.Nested[0].Damage);
        Assert.Contains(ActionTag.Bonus, volley.Action.Tags);
        // The bow's own arrow flies.
        Assert.True(StepUntil(() => volley.State == ActionFxState.Fly, 30));
        Assert.Contains(volley.SceneObject.GetComponentsInChildren<SpriteRenderer>(), r => r.Sprite == hero.ArrowSprite);
        // Both arrows must have landed before health is compared, so the test waits until the
        // volley's object is gone.
        Assert.True(StepUntil(() => !volley.SceneObject.IsAlive, 200));
        var resistance = Foe.State.Resistance.FirstOrDefault(r => r.Element == volley.Action.Damage[0].Element)?.Value ?? 0;
        // Resistance is taken off each arrow separately: damage 30 against resistance 5 costs 50,
        // not 55.
        Assert.Equal(before - 2 * Math.Max(0, volley.Action.Damage[0].Value - resistance), Foe.State.Health, 3);
        Assert.Contains(Analytics.Entries, e => e.Name == "BowCharge" && Equals(Param(e, "Stage"), 2));
    }

    [Fact]
    public void A_humanoid_enemy_charges_with_its_charge_skill_and_lets_go_after_the_delay_its_moveset_names()
    {
        Fight(Nickname.StoneHead, "ForestGoblinWarrior");
        var goblin = (BattleRelated.Humanoid)Foe;
        goblin.State.Moveset = new Moveset(5, new List<MovesetAction> { new(MovesetActionType.Charge, 0, 1) });
        // Full stamina makes sure the delay ends the charge and not exhaustion.
        goblin.State.Stamina = goblin.State.StaminaMax;
        var behaviour = goblin.GetComponent<Enemy>()!;
        behaviour.Enabled = true;
        behaviour.StartRoutine(behaviour.Moveset(0));

        Assert.True(StepUntil(() => goblin.Charging, 30));
        Assert.Equal(new[] { SkillId.ChargedSlash }, goblin.Data.Skills.Keys);
        Assert.Equal(2, goblin.Data.Skills[SkillId.ChargedSlash]);
        // Delays count from zero, so entry 1 belongs to stage 2, the stage expected in analytics
        // below.
        var hold = goblin.Data.GetChargeDelays(true)[1] + 0.1f;
        var start = Time.TimeSinceStart;
        Assert.True(StepUntil(() => !goblin.Charging, 200));
        // Time moves in whole frames, hence two frames of tolerance either way.
        Assert.InRange(Time.TimeSinceStart - start, hold - 2 * Frame, hold + 2 * Frame);
        Assert.True(StepUntil(() => Analytics.Entries.Any(e => e.Name == "MeleeCharge" && Equals(Param(e, "Stage"), 2)), 30), "The enemy's blow was not built at stage 2.");
        // An enemy's blow gets no stage bonus: full damage and the skill's effect only.
        var blow = (LiveFx("ChargedSlash2H") ?? LiveFx("Slash2H"))!.Action;
        // Either effect name is accepted above, because only a perfect release keeps the charged
        // one; the damage must be the same in both cases.
        var expected = new ElementValue(goblin.State.Damage[0].Max, goblin.State.Damage[0].Element);
        expected.Inc(GameParams.Required.Skills[SkillId.ChargedSlash].GetEffectSafe(2));
        Assert.Equal(expected.Value, blow.Damage[0].Value);
    }
}
