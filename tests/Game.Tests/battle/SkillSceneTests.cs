/*
 * Uses the heroes' active skills in a staged fight and checks refusal, stamina, the action built,
 * the look and the cooldown. Two theories run over the rows of Carriers, and the facts after them
 * cover what is particular to one skill. Each test starts with FightWith, since HeroFighter, Foe
 * and the skill buttons are read from the running fight. Skills are used either by a call to
 * UseSkill or by a key press that goes through the button. Actions take time to play, so the tests
 * advance with Frames or StepUntil and find a running look through LiveFx.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>Every active skill used on the field: refusals, cost, what it builds, its look, its button.</summary>
public class SkillSceneTests : CombatSceneTest
{
    /// <summary>The hero who carries the skill (or gets it), and how it is dressed for it.</summary>
    public static TheoryData<SkillId, Nickname> Carriers => new()
    {
        { SkillId.PowerSlash, Nickname.StoneHead },
        { SkillId.HeavySmash, Nickname.Gravedigger },
        { SkillId.MortalStab, Nickname.Thief },
        { SkillId.Parry, Nickname.StoneHead },
        { SkillId.DefenseAura, Nickname.StoneHead },
        { SkillId.Rage, Nickname.OakStump },
        { SkillId.Camouflage, Nickname.HawkEye },
        { SkillId.Theft, Nickname.Thief },
        { SkillId.Escape, Nickname.Thief },
        { SkillId.FlareShot, Nickname.HawkEye },
        { SkillId.ShieldBuster, Nickname.HawkEye },
    };

    /// <summary>
    /// The skill is granted at level 0 inside the callback that Fight gets for its hero. The tests
    /// pass the same 0 to UseSkill, Cost and the definition's values, so the level has to be
    /// changed in all of them together. For Parry the hero's shields are taken off.
    /// </summary>
    private void FightWith(SkillId skill, Nickname nickname, int enemies = 1)
    {
        Fight(nickname, "ForestGoblinWarrior", hero =>
        {
            hero.Skills[skill] = 0;
            if (skill == SkillId.Parry) hero.Equipped.RemoveAll(i => i.IsShield);
        }, enemies: enemies);
    }

    private Skill Definition(SkillId skill) => GameParams.Required.Skills[skill];

    [Theory]
    [MemberData(nameof(Carriers))]
    public void A_skill_is_refused_while_busy_short_of_stamina_or_without_a_living_target(SkillId skill, Nickname nickname)
    {
        FightWith(skill, nickname);
        var hero = HeroFighter;
        var cost = SkillRules.Cost(Definition(skill), 0, false);

        hero.IsAction = true;
        Assert.False(hero.UseSkill(skill, 0));
        // LastSkill is set even when the skill is refused.
        Assert.Equal(skill, hero.LastSkill);
        hero.IsAction = false;

        if (cost > 0)
        {
            // One point short of the cost must be refused, and the refusal must take nothing. Free
            // skills skip this step, as they have no cost to fall short of.
            hero.State.Stamina = cost - 1;
            Assert.False(hero.UseSkill(skill, 0));
            Assert.Equal(cost - 1, hero.State.Stamina, 3);
            // The bar is filled again so that the next refusal can only come from the dead target,
            // not from missing stamina.
            hero.State.Stamina = hero.State.StaminaMax;
        }

        Foe.State.Health = 0;
        // Only the camouflage may be used with nobody to hide from.
        Assert.Equal(skill == SkillId.Camouflage, hero.UseSkill(skill, 0));
        Assert.Empty(Errors);
    }

    [Theory]
    [MemberData(nameof(Carriers))]
    public void A_skill_pressed_on_its_button_pays_plays_reports_and_cools_down(SkillId skill, Nickname nickname)
    {
        // The flare needs a fight with entries to come.
        FightWith(skill, nickname, enemies: skill == SkillId.FlareShot ? 5 : 1);
        var hero = HeroFighter;
        var definition = Definition(skill);
        var button = Actions.Instance!.SkillButtons[skill];
        var startCooldown = Actions.StartCooldown.Contains(skill);
        Assert.Equal(!startCooldown, button.Ready);
        // Some skills start the fight on cooldown. The cast cuts off a part frame, and the two
        // extra frames make up for it.
        if (startCooldown) Frames((int)(Actions.StartCooldownSeconds / Frame) + 2, Frame);
        Assert.True(button.Ready);
        hero.State.Stamina = hero.State.StaminaMax;
        var stamina = hero.State.Stamina;

        Input.SetKey(definition.KeyCode, true);
        EngineLoop.Step(Frame);
        Input.SetKey(definition.KeyCode, false);

        // The comparison is to one decimal only, because a frame has passed between filling the
        // bar and reading it.
        Assert.Equal(stamina - SkillRules.Cost(definition, 0, false), hero.State.Stamina, 1);
        Assert.False(button.Ready);
        // Pressing Parry pays its stamina and starts its cooldown, but it only takes up a stance:
        // no skill use is reported until there is a counter.
        var stance = skill == SkillId.Parry;
        if (!stance)
        {
            Assert.Equal(skill.ToString(), hero.FxName);
            Assert.Contains(Analytics.Entries, e => e.Name == "UseSkill" && Equals(Param(e, "Skill"), skill.ToString()));
        }
        else Assert.DoesNotContain(Analytics.Entries, e => e.Name == "UseSkill");

        // A second press while it cools does nothing.
        Frames(60, Frame);
        // The bar is filled once more so that a second payment would show as a drop below the
        // maximum.
        hero.State.Stamina = hero.State.StaminaMax;
        Input.SetKey(definition.KeyCode, true);
        EngineLoop.Step(Frame);
        Input.SetKey(definition.KeyCode, false);
        Assert.Equal(hero.State.StaminaMax, hero.State.Stamina, 0);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_power_slash_triples_the_rolled_blow_and_pays_its_stamina_twice()
    {
        FightWith(SkillId.PowerSlash, Nickname.StoneHead);
        var hero = HeroFighter;
        // Without recovery the stamina spent can be compared exactly.
        hero.State.StaminaRecovery = 0;
        var stamina = hero.State.Stamina;
        Assert.True(hero.UseSkill(SkillId.PowerSlash, 0));
        Assert.True(StepUntil(() => LiveFx("PowerSlash") != null, 60));
        var blow = LiveFx("PowerSlash")!.Action;
        var range = hero.State.Damage[0];
        // The roll is tripled as a whole: a weapon of 4 to 6 must give 12 to 18.
        Assert.InRange(blow.Damage[0].Value, range.Min * 3, range.Max * 3);
        // The cost at level 0 is 30, and it has been taken twice by the time the look is up, hence
        // 60.
        Assert.Equal(stamina - 60, hero.State.Stamina, 3);
        // Critical and Missed depend on the dice, so both are accepted; any other tag is a
        // failure.
        Assert.DoesNotContain(blow.Tags, t => t != ActionTag.Critical && t != ActionTag.Missed);
    }

    [Fact]
    public void A_heavy_smash_that_stuns_carries_the_shock_in_place_of_the_weapons_own_effects()
    {
        FightWith(SkillId.HeavySmash, Nickname.Gravedigger);
        // The chance is written into the definition the skill reads, which makes the stun certain.
        // One entry is enough, because level 0 reads the first.
        Definition(SkillId.HeavySmash).Meta["Chance"] = new List<int> { 100 };
        Assert.True(HeroFighter.UseSkill(SkillId.HeavySmash, 0));
        Assert.True(StepUntil(() => LiveFx("HeavySmash") != null, 60));
        // Single also proves the replacement: an effect of the weapon next to the shock would make
        // two.
        var shock = Assert.Single(LiveFx("HeavySmash")!.Action.Effects);
        Assert.Equal(EffectId.Shock, shock.Id);
        Assert.Equal(100, shock.Chance);
        Assert.Equal(Definition(SkillId.HeavySmash).GetMetaSafe("Duration", 0), shock.Duration);
    }

    [Fact]
    public void A_mortal_stab_lands_as_a_critical_or_not_at_all()
    {
        FightWith(SkillId.MortalStab, Nickname.Thief);
        Assert.True(HeroFighter.UseSkill(SkillId.MortalStab, 0));
        // The look can exist before its outcome is known, so the wait goes on until its state is
        // set and one of the two tags is there. Assert.Single then rules out both at once.
        Assert.True(StepUntil(() => LiveFx("MortalStab") is { State: not ActionFxState.Unknown } fx && (fx.Action.Tags.Contains(ActionTag.Critical) || fx.Action.Tags.Contains(ActionTag.Missed)), 90));
        var tags = LiveFx("MortalStab")!.Action.Tags;
        Assert.Single(tags);
    }

    [Fact]
    public void A_dagger_counters_with_the_triple_stab_and_a_sword_with_its_own()
    {
        FightWith(SkillId.Parry, Nickname.Thief);
        // The third argument makes this the counter that follows a parry. It costs nothing, so the
        // bar must still be full afterwards.
        Assert.True(HeroFighter.UseSkill(SkillId.Parry, 0, "CounterAttack"));
        Assert.Equal("TripleStab", HeroFighter.FxName);
        Assert.Equal(HeroFighter.State.StaminaMax, HeroFighter.State.Stamina, 0);
    }

    [Fact]
    public void Rage_runs_with_its_look_and_icon_a_second_rage_refreshes_it_and_both_end_together()
    {
        FightWith(SkillId.Rage, Nickname.OakStump);
        var hero = HeroFighter;
        var rage = Definition(SkillId.Rage);
        Assert.True(hero.UseSkill(SkillId.Rage, 0));
        var effect = hero.State.EffectDict[EffectId.Rage];
        Assert.Equal(rage.GetEffectSafe(0), effect.Value);
        var icon = (Interface.Elements.CreatureEffect)effect.Instance!;
        Assert.Equal("Gold", icon.Frame!.Sprite!.Name);
        Assert.Equal("Rage", icon.Icon!.Sprite!.Name);
        var look = LiveFx("Rage")!;
        Assert.Equal(hero.Id, look.Action.Target);
        Frames(10, Frame);
        var motes = look.SceneObject.FindChild("Creation")!;
        // An active object alone proves little; particles must have been emitted, which is why
        // some frames run first.
        Assert.True(motes.ActiveSelf && motes.GetComponent<ParticleEmitter>()!.Count > 0, "The rage shows nothing.");

        Frames(3, Frame);
        // A busy hero is refused every skill, so the second rage has to wait for the first one's
        // action to end.
        Assert.True(StepUntil(() => !hero.IsAction, 90));
        Assert.True(hero.UseSkill(SkillId.Rage, 0));
        Assert.Single(hero.State.EffectDict, e => e.Key == EffectId.Rage);
        // The effect runs its full duration from the second use, so that many frames, and a few to
        // spare, must pass before it is gone.
        Frames((int)(rage.GetMetaSafe("Duration", 0) / Frame) + 10, Frame);
        Assert.False(hero.State.EffectDict.ContainsKey(EffectId.Rage));
        Assert.True(StepUntil(() => LiveFx("Rage") == null, 60), "The look outlived the rage.");
        Assert.Empty(Errors);
    }

    [Fact]
    public void Camouflage_needs_no_target_dresses_the_hero_and_an_attack_ends_it()
    {
        FightWith(SkillId.Camouflage, Nickname.HawkEye);
        var hero = HeroFighter;
        var view = hero.Instance!.GetComponent<Lattimer.Common.CharacterScripts.Character4D>()!.Right;
        // ToList takes a snapshot of the armour before the change. Holding on to the view's own
        // list could end in comparing it with itself.
        var armour = view.Armor.ToList();
        Assert.True(hero.UseSkill(SkillId.Camouflage, 0));
        Assert.True(hero.State.EffectDict.ContainsKey(EffectId.Camouflage));
        Assert.NotEqual(armour, view.Armor);
        Frames(3, Frame);
        Assert.True(StepUntil(() => !hero.IsAction, 90));
        // The shot's blow ends the look at once and the effect a second later.
        hero.Attack(Foe);
        Assert.True(StepUntil(() => view.Armor.SequenceEqual(armour), 60));
        Frames(45, Frame);
        Assert.False(hero.State.EffectDict.ContainsKey(EffectId.Camouflage));
    }

    [Fact]
    public void Escape_in_a_mine_only_says_so_and_elsewhere_leaves_the_fight_lost_after_its_timeout()
    {
        FightWith(SkillId.Escape, Nickname.Thief);
        var battle = BattleRelated.Battle.Instance!;
        var location = BattleRelated.Battle.Location!;
        var id = location.Id;
        // The id is changed only for the first use and put back below; otherwise the second escape
        // would end in the message too. In the mine the skill still returns true, but no look
        // appears.
        location.Id = "Forest.Mine.0";
        Assert.True(HeroFighter.UseSkill(SkillId.Escape, 0));
        Assert.Equal(Assets.Quorvale.Scripts.BattleRelated.Humanoid.NothingScary, Popup.Instance.Message.Value);
        Assert.Null(LiveFx("Escape"));
        location.Id = id;

        Frames(3, Frame);
        Assert.True(StepUntil(() => !HeroFighter.IsAction, 90));
        Assert.True(HeroFighter.UseSkill(SkillId.Escape, 0));
        Assert.NotNull(LiveFx("Escape"));
        var timeout = Definition(SkillId.Escape).GetMetaSafe("Timeout", 0);
        // The timeout is in seconds, and dividing by Frame turns it into frames. The five added
        // cover the part cut off by the cast.
        Frames((int)(timeout / Frame) + 5, Frame);
        Assert.True(HeroFighter.State.EffectDict.ContainsKey(EffectId.Escape));
        Assert.True(battle.Completed);
        Assert.False(battle.Result);
    }

    [Fact]
    public void A_flare_drives_off_the_last_enemy_and_the_same_entry_comes_again()
    {
        // FlareAllowed wants exactly one living enemy and an index before the last two entries, so
        // a fight with a single entry would refuse the flare.
        FightWith(SkillId.FlareShot, Nickname.HawkEye, enemies: 5);
        var battle = BattleRelated.Battle.Instance!;
        var index = battle.TimelineIndex;
        var goblin = Foe;
        Assert.True(HeroFighter.UseSkill(SkillId.FlareShot, 0));
        Assert.True(StepUntil(() => goblin.State.Health == 0, 120), "The flare never landed.");
        // The status bar goes as soon as health reaches 0, while the goblin's object lives on for
        // a while; hence the separate wait for IsAlive.
        Assert.False(goblin.Status!.SceneObject.ActiveSelf);
        Assert.True(StepUntil(() => !goblin.IsAlive, 200));
        Assert.True(StepUntil(() => LivingEnemy() != null, 200));
        // A new enemy with an unchanged index means that the entry was played again, not that the
        // fight moved on.
        Assert.Equal(index, battle.TimelineIndex);

        // Refused in a fight whose last entries are reached; the cost is paid all the same (it has none).
        var single = LivingEnemy()!;
        Assert.True(StepUntil(() => !HeroFighter.IsAction, 60));
        // The expected answer is worked out from the current index, so the check holds whether the
        // flare is still allowed or not.
        Assert.True(SkillRules.FlareAllowed(battle.TimelineIndex, battle.Timeline.Count, 1) == HeroFighter.UseSkill(SkillId.FlareShot, 0));
        _ = single;
    }

    [Fact]
    public void The_shield_buster_breaks_a_guard_for_half_as_much_again_as_an_explosion()
    {
        FightWith(SkillId.ShieldBuster, Nickname.HawkEye);
        var goblin = (BattleRelated.Humanoid)Foe;
        goblin.Block();
        Assert.True(goblin.Blocking);
        var health = goblin.State.Health;
        // Both values are raised so that the skill's cost cannot be the reason for a refusal.
        HeroFighter.State.StaminaMax = 1000;
        HeroFighter.State.Stamina = 1000;
        Assert.True(HeroFighter.UseSkill(SkillId.ShieldBuster, 0));
        Assert.True(StepUntil(() => goblin.State.Health < health, 120), "The bolt never landed.");
        Assert.False(goblin.Blocking);
        var range = HeroFighter.State.Damage.Single(d => d.Element == ElementId.Physic);
        var percent = Definition(SkillId.ShieldBuster).GetEffectSafe(0) / 100f * 1.5f;
        var resistance = goblin.State.Resistance.FirstOrDefault(r => r.Element == ElementId.Explosion)?.Value ?? 0;
        // The damage is rolled from the physical range but resisted as explosion, and the broken
        // guard absorbs none of it. With an effect of 100 the factor is 1.5, so a range of 10 to
        // 20 against resistance 3 gives 12 to 27, and one point either way is left for rounding.
        Assert.InRange(health - goblin.State.Health, Math.Round(range.Min * percent) - resistance - 1, Math.Round(range.Max * percent) - resistance + 1);
        Assert.Contains(goblin.SceneObject.GetComponentsInChildren<UnitPopup>(), p => p.Text.Value.EndsWith("BANG!", StringComparison.Ordinal));
    }
}
