/*
 * Pits a hero against a ForestGoblinWarrior in the battle scene and checks what a blow does to
 * health, stamina, effects, sounds and the training. Each test starts its battle with Fight, whose
 * optional callback changes the hero's skills or equipment, and then works on HeroFighter and Foe.
 * Blows come in through Bite, which lands an effect at once, or through Attack, after which the
 * test steps the engine until the effect shows up. TrainingLink, FxManager, AudioSystem and Log
 * are reached through static members, and that is where a test plugs in its fake or listener.
 */
using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>Guards, the timing window, the element extras and sounds of hits, and the rest of the plain blow's rules on the field.</summary>
public class DefenceSceneTests : CombatSceneTest
{
    /// <summary>An enemy's bite at the hero, carried by a melee effect that lands at once.</summary>
    private ActionFx Bite(int damage, ElementId element = ElementId.Physic)
    {
        var record = new UnitStep { Source = Foe.Id, Target = HeroFighter.Id, Damage = { new ElementValue(damage, element) } };
        var fx = FxManager.CreateFx("Slash1H", record, Foe, HeroFighter)!;
        // Invoking Bang makes the hit land inside this call, so callers can compare health right
        // away without stepping the engine to the hit moment of an animation.
        fx.Bang!();
        return fx;
    }

    /// <summary>
    /// The two delays sit on either side of the 0.16 s window: a bite at 0.15 s is evaded and
    /// countered, one at 0.17 s costs health and brings no counter.
    /// </summary>
    [Theory]
    [InlineData(0.15f, true)]
    [InlineData(0.17f, false)]
    public void A_hit_inside_the_parry_window_is_evaded_once_and_answered_once(float after, bool parried)
    {
        // Parry at level 0 opens a 160 ms window; the stance costs its stamina and plays no skill animation.
        Fight(Nickname.StoneHead, "ForestGoblinWarrior", hero => hero.Skills[SkillId.Parry] = 0);
        var hero = HeroFighter;
        var counters = 0;
        // The stub stands in for the real counter blow, so the test counts the requests alone and
        // sees that the skill level, 0, is handed on.
        hero.CounterAttack = (_, level) =>
        {
            Assert.Equal(0, level);
            counters++;
            return true;
        };
        var stamina = hero.State.Stamina;
        Assert.True(hero.UseSkill(SkillId.Parry, 0));
        Assert.Equal(stamina - 20, hero.State.Stamina, 1);
        Assert.Equal(SkillId.Parry, hero.LastSkill);

        var health = hero.State.Health;
        // The slack of 0.001 absorbs float error in the summed steps. For 0.15 the loop stops
        // after 15 steps of 0.01 s; without the slack a 16th step could carry the bite to the edge
        // of the window.
        var start = Time.TimeSinceStart;
        while (Time.TimeSinceStart - start < after - 0.001f) EngineLoop.Step(0.01f);
        // Listening starts only now, so lines logged while the stance was taken are not counted.
        var lines = new List<string>();
        Log.MessageHandler listen = (text, _, _) => lines.Add(text);
        Log.MessageReceived += listen;
        Bite(30);
        EngineLoop.Step(0.01f);
        Log.MessageReceived -= listen;

        // Both rows expect exactly one line ending in " ms": the timing is logged for a hit that
        // comes too late as well as for a parried one.
        Assert.Equal(parried ? 1 : 0, counters);
        Assert.Equal(parried, hero.State.Health == health);
        // Asked once: one tuning line, one counter at most.
        Assert.Single(lines, l => l.EndsWith(" ms", StringComparison.Ordinal));
    }

    /// <summary>
    /// Unlike the parry, this stance is not used up by a hit: two bites in a row are both evaded,
    /// and the training hears of each one.
    /// </summary>
    [Fact]
    public void A_held_evasion_evades_every_hit_flashes_and_tells_the_training()
    {
        Fight(Nickname.HawkEye, "ForestGoblinWarrior");
        var training = new FakeTraining();
        TrainingLink.Use(training);
        var hero = HeroFighter;
        hero.StartEvasion();
        Assert.True(hero.Evasion);
        var health = hero.State.Health;
        Bite(30);
        Bite(30);
        EngineLoop.Step(Frame);
        Assert.Equal(health, hero.State.Health);
        Assert.Equal(2, training.Evasions);
        Assert.Contains(FxManager.Instance!.SceneObject.Children, c => c.Name == "EvasionFlash" && c.ActiveSelf);
    }

    [Theory]
    [InlineData(ElementId.Fire, "FireDamage")]
    [InlineData(ElementId.Ice, "IceDamage")]
    [InlineData(ElementId.Lightning, "LightningDamage")]
    [InlineData(ElementId.Magic, "MagicDamage")]
    [InlineData(ElementId.Darkness, "DarknessDamage")]
    [InlineData(ElementId.Physic, null)]
    public void A_hit_shows_the_extra_of_its_element_which_applies_nothing(ElementId element, string? extra)
    {
        Fight(Nickname.StoneHead, "ForestGoblinWarrior");
        var health = HeroFighter.State.Health;
        // An element missing from the resistance list counts as 0. With a resistance of 12, for
        // example, a bite of 30 would take 18 health, and Math.Max keeps a resistance above 30
        // from turning damage into healing.
        var resistance = HeroFighter.State.Resistance.FirstOrDefault(r => r.Element == element)?.Value ?? 0;
        Bite(30, element);
        // The bite's own Slash1H is filtered out, so what remains has to be exactly the one extra,
        // or nothing for Physic.
        var shown = FxManager.Instance!.Live.Where(f => f.SceneObject.Name != "Slash1H").Select(f => f.SceneObject.Name).ToList();
        if (extra == null) Assert.Empty(shown);
        else Assert.Equal(new[] { extra }, shown);
        // The blow itself lands once; the extra adds nothing.
        Assert.Equal(health - Math.Max(0, 30 - resistance), HeroFighter.State.Health, 3);
    }

    [Fact]
    public void Effects_sound_as_they_start_and_land_and_flashes_with_their_own()
    {
        // The recorder has to be in place before the battle loads; the Clear after Fight then
        // drops the sounds of the setup, so only those of the shot and the evasion are judged.
        var output = new RecordingAudioOutput();
        AudioSystem.SetOutput(output);
        try
        {
            Fight(Nickname.HawkEye, "ForestGoblinWarrior");
            output.Clear();
            HeroFighter.State.Stamina = HeroFighter.State.StaminaMax;
            HeroFighter.Attack(Foe);
            // The wait is for the later of the two sounds. Once ArrowHit has been played,
            // BowRelease must already be in the list.
            Assert.True(StepUntil(() => output.Played.Any(p => p.ClipName == "ArrowHit"), 120), "The arrow landed without a sound.");
            Assert.Contains(output.Played, p => p.ClipName == "BowRelease");

            HeroFighter.StartEvasion();
            Bite(10);
            EngineLoop.Step(Frame);
            EngineLoop.Step(Frame);
            Assert.Contains(output.Played, p => p.ClipName == "Miss");
            // Assert.All passes on an empty list, but the checks above have proved that sounds
            // were recorded.
            Assert.All(output.Played, p => Assert.InRange(p.Pitch, 0.9f, 1.1f));
        }
        finally
        {
            // The output is global, so it is reset even when an assertion fails; otherwise later
            // tests would go on writing into this recorder.
            AudioSystem.Reset();
        }
    }

    /// <summary>
    /// A blow that may not hurt is still swung and its effect still appears. It just carries an
    /// empty damage list, which is why the test reads Action.Damage and not the enemy's health.
    /// </summary>
    [Theory]
    [InlineData(TrainingStep.Attack, true)]
    [InlineData(TrainingStep.Finish, true)]
    [InlineData(TrainingStep.Block, false)]
    [InlineData(TrainingStep.Shot, false)]
    public void In_the_training_a_sword_slash_hurts_only_in_the_lessons_of_the_plain_blow(TrainingStep step, bool hurts)
    {
        Fight(Nickname.StoneHead, "ForestGoblinWarrior");
        TrainingLink.Use(new FakeTraining { Step = step });
        HeroFighter.Attack(Foe);
        Assert.True(StepUntil(() => LiveFx("Slash1H") != null, 60));
        Assert.Equal(hurts, LiveFx("Slash1H")!.Action.Damage.Count > 0);
    }

    /// <summary>
    /// The mirror case for the bow: the Attack lesson, which lets a sword hurt, leaves the arrow
    /// without damage.
    /// </summary>
    [Theory]
    [InlineData(TrainingStep.Shot, true)]
    [InlineData(TrainingStep.Attack, false)]
    public void In_the_training_an_arrow_hurts_only_in_the_shooting_lesson(TrainingStep step, bool hurts)
    {
        Fight(Nickname.HawkEye, "ForestGoblinWarrior");
        TrainingLink.Use(new FakeTraining { Step = step });
        HeroFighter.Attack(Foe);
        Assert.True(StepUntil(() => LiveFx("Shot") != null, 60));
        Assert.Equal(hurts, LiveFx("Shot")!.Action.Damage.Count > 0);
    }

    /// <summary>
    /// A guard without a shield is anchored at the first Custom transform. While it is up, Attack
    /// neither starts an action nor lowers it.
    /// </summary>
    [Fact]
    public void A_weapon_guard_holds_at_the_weapon_and_a_tap_behind_it_or_a_heavy_shield_is_ignored()
    {
        Fight(Nickname.OakStump, "ForestGoblinWarrior");
        var hero = HeroFighter;
        hero.Block();
        Assert.True(hero.Blocking);
        Assert.Same(hero.Custom[0], hero.ShieldTransform);
        hero.Attack(Foe);
        Assert.False(hero.IsAction);
        Assert.True(hero.Blocking);
        hero.UnBlock();
        // A second release in a row must be harmless: the guard stays down and nothing throws.
        hero.UnBlock();
        Assert.False(hero.Blocking);
    }

    /// <summary>
    /// Attack behind a raised shield has two outcomes that exclude each other: WoodenBuckler drops
    /// and the swing starts, FathersShield stays up and the swing does not start.
    /// </summary>
    [Theory]
    [InlineData("FathersShield", false)]
    [InlineData("WoodenBuckler", true)]
    public void A_light_shield_comes_down_for_a_tap_and_a_heavy_one_stays_up(string shield, bool attacks)
    {
        Fight(Nickname.StoneHead, "ForestGoblinWarrior", hero =>
        {
            // The hero's own shield has to go first, so that the one under test is the only shield
            // equipped.
            hero.Equipped.RemoveAll(i => i.IsShield);
            hero.Equipped.Add(new Item(shield, 1));
        });
        var hero = HeroFighter;
        hero.Block();
        hero.Attack(Foe);
        Assert.Equal(attacks, hero.IsAction);
        Assert.Equal(!attacks, hero.Blocking);
    }

    [Fact]
    public void A_stage_kept_as_a_template_is_copied_for_each_of_three_landings_and_the_callback_runs_once()
    {
        Fight(Nickname.StoneHead, "ForestGoblinWarrior");
        var manager = FxManager.Instance!;
        var spark = new SceneObject("Spark", manager.SceneObject);
        spark.AddComponent<SpriteRenderer>();
        // Both the spark and the template's object are inactive, so an active object named Impact
        // further down can only be a copy made for a landing.
        spark.SetActive(false);
        var template = new SceneObject("TemplateFx", manager.SceneObject).AddComponent<ActionFx>();
        template.SceneObject.SetActive(false);
        template.Impact = new ActionFxPart { Object = spark, IsTemplate = true, TemplateScale = 2 };
        // CreateFx finds effects by name, so the template must be registered here before the call
        // below.
        manager.ActionAnimations.Add(new ActionAnimation { Name = "TemplateFx", Template = template });

        // One landing for the step itself and one for each of the two nested actions make the
        // three copies expected below, while the callback belongs to the whole effect and runs
        // once.
        var record = new UnitStep { Source = Foe.Id, Target = HeroFighter.Id };
        record.Nested.Add(new UnitAction { Source = Foe.Id, Target = HeroFighter.Id });
        record.Nested.Add(new UnitAction { Source = Foe.Id, Target = HeroFighter.Id });
        var calls = 0;
        var fx = FxManager.CreateFx("TemplateFx", record, Foe, HeroFighter, () => calls++)!;
        EngineLoop.Step(Frame);

        var shown = fx.SceneObject.Children.Where(c => c.Name == "Impact" && c.ActiveSelf).ToList();
        Assert.Equal(3, shown.Count);
        Assert.All(shown, c => Assert.Equal(2, c.Transform.LocalScale.X, 3));
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The enemy is allowed to act here and nothing calls Bite, so the loss of health has to come
    /// through the goblin's own swing.
    /// </summary>
    [Fact]
    public void A_goblins_own_sword_blow_lands_at_its_swings_hit()
    {
        Fight(Nickname.StoneHead, "ForestGoblinWarrior", enemyActs: true);
        var health = HeroFighter.State.Health;
        Assert.True(StepUntil(() => HeroFighter.State.Health < health, 200), "The goblin's blows never landed.");
    }

    [Fact]
    public void A_shocked_hero_goes_blank_faced_until_it_comes_to()
    {
        Fight(Nickname.StoneHead, "ForestGoblinWarrior");
        var view = HeroFighter.Instance!.GetComponent<Lattimer.Common.CharacterScripts.Character4D>()!.Right;
        HeroFighter.Shock(true);
        Assert.Equal("Dead", view.Expression);
        HeroFighter.Shock(false);
        Assert.Equal("Default", view.Expression);
    }

    /// <summary>
    /// Setting Target directly skips Attack, which would have built the effect. The hit event of
    /// the swing then finds none and must fail with a message naming the missing field.
    /// </summary>
    [Fact]
    public void A_swings_hit_without_a_blow_built_is_named()
    {
        Fight(Nickname.StoneHead, "ForestGoblinWarrior");
        HeroFighter.Target = Foe;
        var error = Assert.Throws<InvalidOperationException>(() => HeroFighter.OnSlash("Hit"));
        Assert.Equal("_actionFx == null", error.Message);
    }

    /// <summary>
    /// The second call runs with a target already set and must keep it. Once that target has no
    /// health it is dropped, and with nobody else to reach the result is null.
    /// </summary>
    [Fact]
    public void Without_the_pointer_the_first_reachable_enemy_is_picked_and_a_living_target_is_kept()
    {
        Fight(Nickname.HawkEye, "ForestGoblinWarrior");
        var hero = HeroFighter;
        hero.Target = null;
        Assert.Same(Foe, hero.UpdateTarget(false, false));
        Assert.Same(Foe, hero.UpdateTarget(false, false));
        Foe.State.Health = 0;
        Assert.Null(hero.UpdateTarget(false, false));
    }

    /// <summary>
    /// The bonus needs skill, tool and group to match. At skill level 0 it is already 25 %, so 100
    /// becomes 125; a Miner hitting rocks with an axe stays at 100.
    /// </summary>
    [Theory]
    [InlineData("IronPickaxe", SkillId.Miner, CreatureGroup.Rocks, 25)]
    [InlineData("RoughAxe", SkillId.Lumberjack, CreatureGroup.Trees, 25)]
    [InlineData("RoughAxe", SkillId.Miner, CreatureGroup.Rocks, 0)]
    public void Miners_and_lumberjacks_hit_rocks_and_trees_harder(string weapon, SkillId skill, CreatureGroup group, int percent)
    {
        Fight(Nickname.Beggar, "ForestGoblinWarrior", hero =>
        {
            hero.Equipped.RemoveAll(i => i.Params.Type == ItemType.Weapon);
            hero.Equipped.Add(new Item(weapon, 1));
            hero.Skills[skill] = 0;
        });
        Foe.State.Group = group;
        Foe.State.Evasion = 0;
        HeroFighter.State.Accuracy = 100;
        // Target and FxName are set by hand because CreateDamageFx is called directly, without the
        // Attack that normally comes before it.
        HeroFighter.Target = Foe;
        HeroFighter.FxName = "Slash1H";
        var fx = HeroFighter.CreateDamageFx(new List<ElementValue> { new(100, ElementId.Physic) }, null, 0, false, false)!;
        Assert.Equal(100 + percent, fx.Action.Damage[0].Value);
    }
}
