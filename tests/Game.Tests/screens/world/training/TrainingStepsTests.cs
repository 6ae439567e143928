/*
 * Drives TrainingSteps without a scene and checks which commands it gives in reply. Started wires
 * the machine to a recording Field and runs Start and then Arm; Feed turns a string of letters
 * into event calls; the tests then compare the log, the kit, the skills and the current step. The
 * To constants are event prefixes that bring a fresh machine to a given step, each built on the
 * one before, so a change in how one step ends shifts the later ones too. Many tests note the
 * log's length first and compare only what was added after it.
 */
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;

namespace Assets.Quorvale.Scripts.Tests.Screens.World.Training;

/// <summary>The tutorial's step machine, headless: scripted event sequences in, the field's commands out.</summary>
public sealed class TrainingStepsTests
{
    /// <summary>Records the commands and keeps what they add up to: the hero's kit, skills and the shown controls.</summary>
    private sealed class Field : ITrainingField
    {
        /// <summary>
        /// The tests compare these entries word for word, so the texts written by the methods below
        /// are part of the expectations: a changed word or space there must be changed in the test
        /// data as well.
        /// </summary>
        public List<string> Log { get; } = new();
        /// <summary>
        /// Holds only the latest kit, since Equip replaces the array instead of adding to it.
        /// </summary>
        public string[] Equipped { get; private set; } = Array.Empty<string>();
        /// <summary>
        /// Sorted by skill, so the joined text the tests compare does not depend on the order in
        /// which skills were given.
        /// </summary>
        public SortedDictionary<SkillId, int> Skills { get; } = new();
        public Dictionary<TrainingControl, bool> Shown { get; } = new();
        public Dictionary<SkillId, bool> SkillButtons { get; } = new();
        public string Task { get; private set; } = "";
        public float Bar { get; private set; }

        public void StartTask(string key, float progress)
        {
            // Setting the bar here as well lets a test see that a new task brings it back to 0
            // after the last count had filled it to 1.
            Task = key;
            Bar = progress;
            Log.Add("task " + key + " " + progress);
        }

        public void SetProgress(float value)
        {
            Bar = value;
            // Two decimals and the invariant culture give a stable text: one third is logged as
            // 0.33 and two thirds as 0.67 on a machine with any regional settings.
            Log.Add("bar " + value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        }

        public void Equip(params string[] items)
        {
            Equipped = items;
            Log.Add("equip " + string.Join(",", items));
        }

        public void SetSkills(params (SkillId Skill, int Level)[] skills)
        {
            // Clearing first makes this a replacement of the whole set, unlike AddSkill below. A
            // call without arguments leaves no skills and logs the word skills followed by a
            // single space, which the expected text of the Eat step's end relies on.
            Skills.Clear();
            foreach (var (skill, level) in skills) Skills[skill] = level;
            Log.Add("skills " + string.Join(",", skills.Select(s => s.Skill + ":" + s.Level)));
        }

        public void AddSkill(SkillId skill, int level)
        {
            // Adds to the set or overwrites the level of a skill already there; the other skills
            // stay.
            Skills[skill] = level;
            Log.Add("skill+ " + skill + ":" + level);
        }

        public void Show(TrainingControl control, bool shown)
        {
            Shown[control] = shown;
            Log.Add((shown ? "show " : "hide ") + control);
        }

        public void ShowSkillButton(SkillId skill, bool shown)
        {
            SkillButtons[skill] = shown;
            Log.Add((shown ? "show " : "hide ") + skill);
        }

        public void ResetActions() => Log.Add("actions");

        public void ActivateEvasion() => Log.Add("evasion on");

        public void UnBlock() => Log.Add("unblock");

        public void StopEvasion() => Log.Add("stop evasion");

        public void SpawnScarecrow(float delay) => Log.Add("spawn " + delay);

        public void Drop(string item, int count) => Log.Add("drop " + item + "x" + count);

        public void Complete(float delay) => Log.Add("complete " + delay);

        public void Exit() => Log.Add("exit");

        public void StepCompleted(TrainingStep step) => Log.Add("done " + step);
    }

    /// <summary>
    /// Start comes before Arm, as the first task and hidden buttons are logged ahead of the
    /// equipment and the first scarecrow. Both have already written to the log on return, so tests
    /// of later commands must skip those entries.
    /// </summary>
    private static (TrainingSteps Steps, Field Field) Started()
    {
        var field = new Field();
        var steps = new TrainingSteps(field);
        steps.Start();
        steps.Arm();
        return (steps, field);
    }

    /// <summary>D a Scarecrow's death, B a block, E an evasion, C a meal from the belt, T a pickup, H the hero's fall.</summary>
    private static void Feed(TrainingSteps steps, string events)
    {
        foreach (var e in events)
        {
            switch (e)
            {
                // The argument tells who fell: 1 stands for the scarecrow and 0, used for H, for
                // the hero. A letter without a case is passed over silently, so a typo in a
                // sequence shows up only as a wrong result.
                case 'D': steps.OnUnitDied(1); break;
                case 'H': steps.OnUnitDied(0); break;
                case 'B': steps.OnBlock(); break;
                case 'E': steps.OnEvasion(); break;
                case 'C': steps.OnConsume(); break;
                case 'T': steps.OnTakeItem(); break;
            }
        }
    }

    // The events that bring each step about, from the start.
    private const string ToBlock = "D";
    /// <summary>
    /// Blocking is a counted step, so it takes three B events; Eat and Evade below likewise take
    /// three C or three E. The other steps end on a single event.
    /// </summary>
    private const string ToChargedSlash = ToBlock + "BBB";
    private const string ToEat = ToChargedSlash + "D";
    private const string ToShot = ToEat + "CCC";
    private const string ToEvade = ToShot + "D";
    private const string ToChargedShot = ToEvade + "EEE";
    private const string ToRecipe = ToChargedShot + "D";
    /// <summary>
    /// The full path is D BBB D CCC D EEE D T, which leaves the machine in the last fight; one more
    /// D wins it.
    /// </summary>
    private const string ToFinish = ToRecipe + "T";

    [Fact]
    public void The_start_shows_the_first_task_without_guards_and_arms_the_hero_then_places_a_scarecrow_at_once()
    {
        var (steps, field) = Started();
        Assert.Equal(TrainingStep.Attack, steps.Step);
        // The whole log is compared, so an extra command during the start fails the test as surely
        // as a missing one.
        Assert.Equal(new[] { "task Training.Attack 0", "hide BlockButton", "hide EvasionButton", "equip FathersSword,FathersShield", "spawn 0" }, field.Log);
    }

    /// <summary>
    /// Kit and skills carry over when a step does not set them: Eat keeps the poleaxe and apples
    /// from ChargedSlash, and Finish swaps the weapon but still has ChargedShot at level 3. Shot is
    /// the case where the skills are emptied.
    /// </summary>
    [Theory]
    [InlineData(ToBlock, TrainingStep.Block, "FathersSword,FathersShield", "Blocking:0")]
    [InlineData(ToChargedSlash, TrainingStep.ChargedSlash, "RustyWoodcutterPoleaxe,RedApple,GreenApple,RedApple", "ChargedSlash:0")]
    [InlineData(ToEat, TrainingStep.Eat, "RustyWoodcutterPoleaxe,RedApple,GreenApple,RedApple", "ChargedSlash:0")]
    [InlineData(ToShot, TrainingStep.Shot, "FathersBow", "")]
    [InlineData(ToEvade, TrainingStep.Evade, "FathersBow", "Evasion:9")]
    [InlineData(ToChargedShot, TrainingStep.ChargedShot, "FathersBow", "ChargedShot:3")]
    [InlineData(ToRecipe, TrainingStep.Recipe, "FathersBow", "ChargedShot:3")]
    [InlineData(ToFinish, TrainingStep.Finish, "StolenDagger", "ChargedShot:3")]
    public void Each_step_comes_by_its_own_events_with_its_kit_skills_and_task(string events, TrainingStep step, string kit, string skills)
    {
        var (steps, field) = Started();
        Feed(steps, events);
        Assert.Equal(step, steps.Step);
        Assert.Equal(TrainingSteps.TaskKey(step), field.Task);
        Assert.Equal(0f, field.Bar);
        Assert.Equal(kit, string.Join(",", field.Equipped));
        Assert.Equal(skills, string.Join(",", field.Skills.Select(s => s.Key + ":" + s.Value)));
        // Every step change sent the analytics of the step that ended, in order.
        var done = field.Log.Where(l => l.StartsWith("done ", StringComparison.Ordinal)).ToList();
        // The step's enum value is used as the number of steps already ended, so the enum must be
        // declared in lesson order from 0. For Eat, value 3, the expected entries are Attack,
        // Block and ChargedSlash.
        Assert.Equal(Enumerable.Range(0, (int)step).Select(s => "done " + (TrainingStep)s), done);
    }

    [Theory]
    // Each step ignores the events of the others.
    [InlineData("", "BECT", TrainingStep.Attack)]
    [InlineData(ToBlock, "ECT", TrainingStep.Block)]
    [InlineData(ToChargedSlash, "BECT", TrainingStep.ChargedSlash)]
    [InlineData(ToEat, "BET", TrainingStep.Eat)]
    [InlineData(ToShot, "BECT", TrainingStep.Shot)]
    [InlineData(ToEvade, "BCT", TrainingStep.Evade)]
    [InlineData(ToChargedShot, "BECT", TrainingStep.ChargedShot)]
    [InlineData(ToRecipe, "BEC", TrainingStep.Recipe)]
    [InlineData(ToFinish, "BECT", TrainingStep.Finish)]
    public void Other_steps_events_move_nothing(string before, string others, TrainingStep step)
    {
        // The letters in others leave out the event the step waits for, and D too, because a death
        // always has an effect: it either ends the step or brings a new scarecrow. Comparing the
        // log's length catches commands that leave the step itself unchanged.
        var (steps, field) = Started();
        Feed(steps, before);
        var count = field.Log.Count;
        Feed(steps, others);
        Assert.Equal(step, steps.Step);
        Assert.Equal(count, field.Log.Count);
    }

    [Theory]
    [InlineData(ToBlock, TrainingStep.Block)]
    [InlineData(ToEat, TrainingStep.Eat)]
    [InlineData(ToEvade, TrainingStep.Evade)]
    [InlineData(ToRecipe, TrainingStep.Recipe)]
    public void A_death_in_a_waiting_step_keeps_the_step_and_brings_the_next_scarecrow_after_two_seconds(string before, TrainingStep step)
    {
        var (steps, field) = Started();
        Feed(steps, before);
        var count = field.Log.Count;
        Feed(steps, "D");
        Assert.Equal(step, steps.Step);
        // A death here logs the step as done although the step goes on, so a done entry alone does
        // not prove that the step changed.
        Assert.Equal(new[] { "done " + step, "spawn 2" }, field.Log.Skip(count));
    }

    [Theory]
    [InlineData(ToBlock, 'B')]
    [InlineData(ToEat, 'C')]
    [InlineData(ToEvade, 'E')]
    public void A_counter_moves_the_bar_by_thirds_and_the_third_opens_the_next_task_at_zero(string before, char e)
    {
        var (steps, field) = Started();
        Feed(steps, before);
        var count = field.Log.Count;
        // Three equal events give 1/3, 2/3 and 3/3. The third still reports the full bar before
        // the next task starts, so 1.00 is logged and the task entry at 0 comes last.
        Feed(steps, new string(e, 3));
        var log = field.Log.Skip(count).ToList();
        Assert.Equal(new[] { "bar 0.33", "bar 0.67", "bar 1.00" }, log.Where(l => l.StartsWith("bar", StringComparison.Ordinal)));
        Assert.StartsWith("task ", log[^1]);
        Assert.EndsWith(" 0", log[^1]);
        // The counter still reads 3 after its step has ended; moving on does not reset it.
        Assert.Equal(3, e switch { 'B' => steps.Block, 'C' => steps.Apples, _ => steps.Evasion });
    }

    [Theory]
    // The controls each change shows and hides, in the order of the step table.
    [InlineData(ToBlock + "BB", "B", "bar 1.00|done Block|equip RustyWoodcutterPoleaxe,RedApple,GreenApple,RedApple|skills ChargedSlash:0|actions|unblock|hide BlockButton|hide MeleeHitButton|hide EvasionButton|show ChargedSlash|task Training.ChargedSlash 0")]
    [InlineData(ToChargedSlash, "D", "done ChargedSlash|show Belt|hide ChargedSlash|task Training.Eat 0|spawn 2")]
    [InlineData(ToEat + "CC", "C", "bar 1.00|done Eat|skills |equip FathersBow|actions|hide Belt|task Training.Shot 0")]
    [InlineData(ToShot, "D", "done Shot|task Training.Evade 0|skill+ Evasion:9|hide BlockButton|hide MeleeHitButton|evasion on|spawn 2")]
    [InlineData(ToEvade + "EE", "E", "bar 1.00|done Evade|skills ChargedShot:3|actions|stop evasion|hide ShotButton|task Training.ChargedShot 0")]
    [InlineData(ToChargedShot, "D", "done ChargedShot|hide ChargedShot|drop RoastMeatRecipex1|task Training.Recipe 0|spawn 2")]
    [InlineData(ToRecipe, "T", "done Recipe|equip StolenDagger|task Training.FinishHim 0")]
    [InlineData(ToFinish, "D", "done Finish|complete 2|task Training.Congratulations 1")]
    public void Every_change_gives_its_commands_in_order(string before, string e, string commands)
    {
        // The before events stop one short of the change, and e is the event that completes it.
        // Only the commands of that last event are compared, in exact order, with the bar
        // character separating them in the test data.
        var (steps, field) = Started();
        Feed(steps, before);
        var count = field.Log.Count;
        Feed(steps, e);
        Assert.Equal(commands.Split('|'), field.Log.Skip(count));
    }

    [Fact]
    public void The_first_death_turns_the_attack_into_the_block_lesson()
    {
        var field = new Field();
        var steps = new TrainingSteps(field);
        steps.Start();
        steps.Arm();
        var count = field.Log.Count;
        steps.OnUnitDied(1);
        // The scarecrow's replacement is ordered last, after the new task is shown, and with a
        // delay of 2 where the very first one had 0.
        Assert.Equal(new[] { "done Attack", "skill+ Blocking:0", "show BlockButton", "hide MeleeHitButton", "task Training.Block 0", "spawn 2" }, field.Log.Skip(count));
    }

    [Fact]
    public void The_won_finish_brings_no_further_scarecrow_and_ignores_what_follows()
    {
        var (steps, field) = Started();
        // The extra D kills the scarecrow of the last fight, which sets Won. From then on even H,
        // the hero's fall, must add nothing to the log.
        Feed(steps, ToFinish + "D");
        Assert.True(steps.Won);
        var count = field.Log.Count;
        Feed(steps, "DBECTH");
        Assert.Equal(count, field.Log.Count);
        // Earlier lessons did log spawn 2, so the search begins at the last done Finish entry.
        Assert.DoesNotContain("spawn 2", field.Log.Skip(field.Log.LastIndexOf("done Finish")));
    }

    /// <summary>
    /// The three cases are the very first lesson, a counted one and the wait for a pickup; in each,
    /// the exit command must be the last thing logged.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(ToEat)]
    [InlineData(ToRecipe)]
    public void A_fallen_hero_ends_the_tutorial_as_a_skip(string before)
    {
        var (steps, field) = Started();
        Feed(steps, before);
        Feed(steps, "H");
        Assert.Equal("exit", field.Log[^1]);
    }
}
