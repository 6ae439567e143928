/*
 * Plays the tutorial in the real battle scene, frame by frame and without a display. Begin
 * prepares the training battle, remembers the profile and its real hero, then loads the scene,
 * where the tutorial puts a hero of its own in place. Play advances the game with or without a bot
 * until a condition holds, and the tests follow the lessons through the training's current step.
 * Whichever way the tutorial ends, by victory, by skipping or through the pause menu, the tests
 * expect the very same hero object back.
 */
using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Assets.Quorvale.Scripts.Tests.Battle;
using Tollivar.Engine;
using Tollivar.Testing;
using Creature = Assets.Quorvale.Scripts.BattleRelated.Creature;

namespace Assets.Quorvale.Scripts.Tests.Screens.World.Training;

using BattleRelated = Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// The tutorial in the battle scene, headless: the scripted player's taps and guards for the lessons the battle
/// already teaches, the battle's own events for the rest, the reward at the end, and the hero given back.
/// </summary>
public sealed class TrainingFlowTests : BattleSceneTest
{
    private Profile _profile = null!;
    /// <summary>
    /// Held by reference and compared with Assert.Same, so an equal copy handed back after the
    /// tutorial would not pass.
    /// </summary>
    private Assets.Quorvale.Scripts.Data.Humanoid _real = null!;

    /// <summary>
    /// The real hero is read between Prepare and the scene load: Prepare provides the profile, and
    /// once the scene runs Profile.Hero is the tutorial's own hero. One frame is needed before the
    /// training exists. If it does not, the collected errors go into the exception, as they are the
    /// best clue to why.
    /// </summary>
    private Interface.Training Begin()
    {
        Screen.SetSize(1280, 720);
        GameScenes.Register();
        BattleStart.Prepare(BattleTimeline.TrainingLocation);
        _profile = Profile.Instance!;
        _real = _profile.Heroes[0];
        SceneManager.Load(BattleScene.Name);
        EngineLoop.Step(Frame);
        return Interface.Training.Instance ?? throw new InvalidOperationException("No tutorial: " + string.Join("; ", Errors));
    }

    /// <summary>
    /// The limit is game time, so 60 seconds is 60 / Frame steps however fast the machine is. The
    /// condition is tested before each step, so nothing runs if it already holds. Running out of
    /// time does not throw; the caller has to assert the outcome afterwards.
    /// </summary>
    private static void Play(BattleBot? bot, Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds && !done(); t += Frame)
        {
            bot?.Act();
            EngineLoop.Step(Frame);
        }

        // Lets go of whatever the bot still holds, so a guard or a charge does not reach into the
        // next lesson.
        bot?.Release();
    }

    /// <summary>
    /// Returns null between two Scarecrows, and the tests use that to wait for the next one. It
    /// picks any living creature of team 1 without checking its id.
    /// </summary>
    private static Creature? Scarecrow() => Creature.Instances.Values.FirstOrDefault(c => c.State is { Team: 1, Dead: false } && c.IsAlive);

    /// <summary>
    /// The ids are joined in equipped order, so the comparisons pin the order of the kit as well as
    /// its contents.
    /// </summary>
    private static string Kit() => string.Join(",", Profile.Hero!.Equipped.Select(i => i.Id));

    /// <summary>
    /// Waits for an enemy first, since a lesson's Scarecrow arrives some time after the lesson
    /// begins, and then deals far more damage than it can have health.
    /// </summary>
    private void Kill()
    {
        Play(null, () => Scarecrow() != null, 5);
        var enemy = Scarecrow()!;
        enemy.ApplyAction(new UnitAction { Source = BattleRelated.Hero.Instance!.Id, Target = enemy.Id, Damage = { new ElementValue(100_000, ElementId.Physic) } });
    }

    /// <summary>
    /// Each lesson swaps weapons and food but leaves the armour of the hero's own start kit on, so
    /// the expected kits end with this id.
    /// </summary>
    private string Armour => GameParams.Instance!.StartHeroes.Single(h => h.Nickname == _real.Nickname).Equipped.Single(i => i.Params.Type == ItemType.Armor).Id;

    [Fact]
    public void In_any_other_battle_the_tutorial_stays_off()
    {
        Load("Forest.0");
        Assert.Null(Interface.Training.Instance);
        Assert.False(SceneManager.ActiveSceneName == "" || BattleRelated.Battle.Instance == null);
        Assert.True(BattleRelated.Battle.Instance!.Enabled);
    }

    [Fact]
    public void Nine_lessons_end_on_the_reward_screen_and_the_real_hero_comes_back()
    {
        var training = Begin();
        var battle = BattleRelated.Battle.Instance!;
        // The battle component is switched off while the tutorial runs its own course; in any
        // other battle it stays enabled.
        Assert.False(battle.Enabled);
        Assert.NotSame(_real, Profile.Hero);
        Assert.Empty(Profile.Hero!.Skills);
        Assert.True(training.TrainingProgress.SceneObject.ActiveSelf);
        Assert.False(battle.Progress!.SceneObject.ActiveSelf);
        Assert.Contains("<color=yellow>ATTACK</color>", training.TrainingProgress.Text.Value);

        // The first Scarecrow comes a frame after the start and only stands; the creature's own moveset stays.
        EngineLoop.Step(Frame);
        var first = Scarecrow()!;
        Assert.NotNull(first);
        Assert.Empty(first.State.Moveset.Actions);
        Assert.NotEmpty(GameParams.Instance!.Creatures.Single(c => c.Id == Interface.Training.Scarecrow).Moveset.Actions);
        Assert.Equal("FathersSword,FathersShield," + Armour, Kit());
        // The strike alone: no guard is offered before its lesson.
        EngineLoop.Step(Frame);
        Assert.False(Actions.Instance!.BlockButton!.SceneObject.ActiveSelf);
        Assert.False(Actions.Instance.EvasionButton!.SceneObject.ActiveSelf);

        // The bot must not guard here, because the block button is not offered until the next
        // lesson. The loop ends at the first change of step, so the assertion after it also
        // catches a skipped lesson.
        Play(new BattleBot(2) { Blocks = false }, () => training.Step != TrainingStep.Attack, 60);
        Assert.Equal(TrainingStep.Block, training.Step);
        Assert.True(Actions.Instance!.BlockButton!.SceneObject.ActiveSelf);
        Assert.True(Profile.Hero.HasSkill(SkillId.Blocking, out _));
        Assert.Null(Scarecrow());
        Play(null, () => Scarecrow() != null, 3);
        Assert.NotNull(Scarecrow());
        Assert.NotEmpty(Scarecrow()!.State.Moveset.Actions);

        // Blocks by holding the hero's side against the Scarecrow's swings.
        Play(new BattleBot(2) { Attacks = false }, () => training.Step != TrainingStep.Block, 90);
        Assert.Equal(TrainingStep.ChargedSlash, training.Step);
        Assert.Equal(3, training.Steps.Block);
        Assert.Equal("RustyWoodcutterPoleaxe,RedApple,GreenApple,RedApple," + Armour, Kit());
        // Skills are replaced from lesson to lesson, not added up: Blocking is gone once the
        // charged slash is taught.
        Assert.Equal(new[] { SkillId.ChargedSlash }, Profile.Hero.Skills.Keys);
        Assert.True(Actions.Instance.SkillButtons[SkillId.ChargedSlash].SceneObject.ActiveSelf);

        // Charged slashes on the right button, let go at the first flash.
        Play(new BattleBot(3) { ChargeStage = 1, Blocks = false }, () => training.Step != TrainingStep.ChargedSlash, 90);
        Assert.Equal(TrainingStep.Eat, training.Step);
        Assert.True(Bag.Instance!.SceneObject.ActiveSelf);

        // Eating by the belt's digit keys.
        foreach (var key in new[] { Key.Alpha1, Key.Alpha1, Key.Alpha1 })
        {
            Input.SetKey(key, true);
            EngineLoop.Step(Frame);
            Input.SetKey(key, false);
            EngineLoop.Step(Frame);
        }

        Assert.Equal(TrainingStep.Shot, training.Step);
        Assert.Equal("FathersBow," + Armour, Kit());
        Assert.Empty(Profile.Hero.Skills);

        Play(null, () => Scarecrow() != null, 3);
        Play(new BattleBot(4) { Blocks = false }, () => training.Step != TrainingStep.Shot, 90);
        Assert.Equal(TrainingStep.Evade, training.Step);
        Assert.Equal(9, Profile.Hero.Skills[SkillId.Evasion]);

        // The evasion key held through the Scarecrow's swings.
        Play(new BattleBot(4) { Evades = true, Attacks = false, Blocks = false }, () => training.Step != TrainingStep.Evade, 120);
        Assert.Equal(TrainingStep.ChargedShot, training.Step);
        Assert.Equal(3, training.Steps.Evasion);
        Play(new BattleBot(5) { ChargeStage = 2, Blocks = false }, () => training.Step != TrainingStep.ChargedShot, 90);
        Assert.Equal(TrainingStep.Recipe, training.Step);

        // The recipe the Scarecrow dropped, swept up.
        Play(new BattleBot(5) { Attacks = false, Blocks = false }, () => training.Step != TrainingStep.Recipe, 10);
        Assert.Equal(TrainingStep.Finish, training.Step);
        Assert.Equal("StolenDagger," + Armour, Kit());

        // Finish is the last lesson, so there is no further step to wait for and the win flag ends
        // the loop instead.
        Play(new BattleBot(6) { Blocks = false }, () => training.Steps.Won, 90);
        Assert.True(training.Steps.Won);
        // The reward screen pays some time after the win, so the hero and the kit are checked only
        // once it has paid.
        Play(null, () => LevelReward.Instance.Paid, 4);
        Assert.True(LevelReward.Instance.Opened);
        Assert.Same(_real, Profile.Hero);
        Assert.DoesNotContain(_real.Equipped, i => i.Id is "StolenDagger" or "FathersBow");
        Assert.Contains(Analytics.Entries, e => e.Name == "Training.Complete");
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_scripted_player_finishes_the_whole_tutorial_headless_and_one_seed_plays_it_one_way()
    {
        string Tutorial()
        {
            // Both runs must start from nothing. A profile left by the first would already hold
            // the win, so FirstWin would fail and the two outcomes could differ.
            Profile.Instance = null;
            Profile.Hero = null;
            var outcome = BattleSimulation.Run(BattleTimeline.TrainingLocation, 8, new TrainingBot(8), 400);
            Assert.True(outcome.Won, outcome + " at " + Interface.Training.Instance?.Step);
            Assert.True(LevelReward.Instance.FirstWin);
            Assert.Same(Profile.Instance!.Heroes[0], Profile.Hero);
            return outcome.ToString();
        }

        // The outcomes are compared as text, so anything in the result that varies between two
        // runs with seed 8 shows up here.
        Assert.Equal(Tutorial(), Tutorial());
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(TrainingStep.Attack)]
    [InlineData(TrainingStep.Shot)]
    public void A_confirmed_skip_pays_its_items_saves_them_and_gives_the_hero_back(TrainingStep at)
    {
        var training = Begin();
        EngineLoop.Step(Frame);
        // A shortcut to the Shot lesson: a kill ends Attack, three reported blocks end Block, a
        // kill ends the charged slash, and three reported meals end Eat. Calling the events
        // directly spares the test from playing out the swings and key presses.
        if (at == TrainingStep.Shot)
        {
            Kill();
            Play(null, () => training.Step == TrainingStep.Block, 3);
            for (var i = 0; i < 3; i++) training.OnBlock();
            Kill();
            Play(null, () => training.Step == TrainingStep.Eat, 3);
            for (var i = 0; i < 3; i++) training.OnConsume();
        }

        Assert.Equal(at, training.Step);
        // Skipping only opens a question. Items, saving and the change of scene follow from the
        // confirmation.
        training.Skip();
        Assert.True(Dialog.Instance.Opened);
        Dialog.Instance.Confirm();
        Assert.Equal(1, _profile.Items.Where(i => i.Id == "RoastMeatRecipe").Sum(i => i.Count));
        // The other items are counted in the stored profile, which proves that they were saved and
        // not just added in memory. The played profile is then made current again for the scene
        // change.
        var stored = Profile.Load();
        Profile.Instance = _profile;
        Assert.Equal(8, stored.Items.Where(i => i.Id == "RedApple").Sum(i => i.Count));
        Assert.Equal(3, stored.Items.Where(i => i.Id == "RawMeat").Sum(i => i.Count));

        // The story goes on with the princess's meeting.
        Play(null, () => SceneManager.ActiveSceneName == StoryDialogScene.Name, 3);
        Assert.Equal(StoryDialogScene.Name, SceneManager.ActiveSceneName);
        Assert.Equal(DialogHandOver.MeetingArielId, StoryDialog.Dialog.Id);
        Assert.Same(_real, Profile.Hero);
        Assert.Null(Interface.Training.Instance);
    }

    [Fact]
    public void A_record_without_the_scarecrow_names_it_and_the_pause_menu_still_leads_out_with_the_hero()
    {
        GameParams.Instance = GameParamsFile.LoadBuiltIn();
        // The creature has to be gone before Begin, because the tutorial looks for it as soon as
        // the scene starts.
        GameParams.Instance.Creatures.RemoveAll(c => c.Id == Interface.Training.Scarecrow);
        Begin();
        Frames(3, Frame);
        Assert.Contains(Errors, e => e.Contains(Interface.Training.Scarecrow, StringComparison.Ordinal));
        Assert.True(ErrorDialog.Instance is { Opened: true }, "the error dialog shows what is missing");
        Assert.Contains(Interface.Training.Scarecrow, ErrorDialog.Instance!.Message.Value);
        ErrorDialog.Instance.Close();
        Errors.Clear();
        PauseMenu.Instance!.Open();
        // The way out must work even though no lesson could begin, and it must still return the
        // hero that was replaced.
        PauseMenu.Instance.Exit();
        Play(null, () => SceneManager.ActiveSceneName == MainScene.Name, 3);
        Assert.Same(_real, Profile.Hero);
    }

    [Fact]
    public void Leaving_through_the_pause_menu_gives_the_hero_back()
    {
        Begin();
        EngineLoop.Step(Frame);
        PauseMenu.Instance!.Open();
        PauseMenu.Instance.Exit();
        Play(null, () => SceneManager.ActiveSceneName == MainScene.Name, 3);
        Assert.Equal(MainScene.Name, SceneManager.ActiveSceneName);
        Assert.Same(_real, Profile.Hero);
    }

    /// <summary>
    /// The share is that of full health before the blow. With a maximum of 100, the first case
    /// stands at 40 and loses neither health nor stamina. The second stands at 60 and takes a blow
    /// of 30; stopping the damage at the half would leave 50, which the strict comparison rejects.
    /// </summary>
    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(0.6f, false)]
    public void Below_half_health_the_hero_takes_nothing_above_it_a_blow_lands_in_full(float share, bool spared)
    {
        Begin();
        EngineLoop.Step(Frame);
        var hero = BattleRelated.Hero.Instance!;
        var enemy = Scarecrow()!;
        hero.State.Health = hero.State.HealthMax * share;
        var health = hero.State.Health;
        var stamina = hero.State.Stamina;
        var blow = hero.State.HealthMax * 0.3f;
        hero.ApplyAction(new UnitAction { Source = enemy.Id, Target = hero.Id, Damage = { new ElementValue((int)blow, ElementId.Physic) } });
        if (spared)
        {
            Assert.Equal(health, hero.State.Health);
            Assert.Equal(stamina, hero.State.Stamina);
        }
        else
        {
            Assert.True(hero.State.Health < hero.State.HealthMax * 0.5f, "the blow that crosses the half lands in full");
        }
    }

    [Fact]
    public void A_blow_on_the_scarecrow_moves_the_bar_by_its_lost_health()
    {
        var training = Begin();
        // Past the first task's own bar move.
        Frames(20, Frame);
        var enemy = Scarecrow()!;
        // A quarter of its health leaves the Scarecrow alive, so the lesson and its bar stay the
        // same while the bar moves.
        var hit = (int)(enemy.State.HealthMax / 4);
        enemy.ApplyAction(new UnitAction { Source = BattleRelated.Hero.Instance!.Id, Target = enemy.Id, Damage = { new ElementValue(hit, ElementId.Physic) } });
        Frames(10, Frame);
        // The loss is read back from the creature, because the health actually taken may differ
        // from the damage sent, which was also cut to a whole number.
        var lost = (enemy.State.HealthMax - enemy.State.Health) / enemy.State.HealthMax;
        Assert.True(lost > 0);
        // The width should be the lost share of the full bar: a quarter lost on a bar 200 wide
        // gives 50, compared to one decimal place. The ten frames before give the bar time to
        // arrive.
        Assert.Equal(lost * training.TrainingProgress.SimpleProgress.Progress.SizeDelta.X, training.TrainingProgress.SimpleProgress.Width, 1);
    }
}
