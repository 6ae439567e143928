using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The tutorial's nine steps as a plain machine: the battle's events come in (a death, a block, an evasion, a meal,
/// a pickup), the field's commands go out. Each step advances only on its own event; a Scarecrow that dies in a
/// step waiting for something else is replaced 2 s later and the step stays.
/// </summary>
public sealed class TrainingSteps
{
    public const float SpawnDelay = 2f;
    public const float CompleteDelay = 2f;
    public const int Needed = 3;

    private readonly ITrainingField _field;

    public TrainingSteps(ITrainingField field) => _field = field;

    public TrainingStep Step { get; private set; } = TrainingStep.Attack;

    public int Block { get; private set; }

    public int Evasion { get; private set; }

    public int Apples { get; private set; }

    /// <summary>The last Scarecrow fell in the final step; nothing moves any more.</summary>
    public bool Won { get; private set; }

    /// <summary>The task key of each step, in step order.</summary>
    public static string TaskKey(TrainingStep step) => step switch
    {
        TrainingStep.Finish => "Training.FinishHim",
        _ => "Training." + step,
    };

    public const string CongratulationsKey = "Training.Congratulations";

    /// <summary>The tutorial begins: the first task, no guard yet.</summary>
    public void Start()
    {
        Step = TrainingStep.Attack;
        _field.StartTask(TaskKey(Step), 0);
        _field.Show(TrainingControl.BlockButton, false);
        _field.Show(TrainingControl.EvasionButton, false);
    }

    /// <summary>A frame after the start: the father's sword and shield, and the first Scarecrow at once.</summary>
    public void Arm()
    {
        _field.Equip("FathersSword", "FathersShield");
        _field.SpawnScarecrow(0);
    }

    /// <summary>A fighter's death sequence ended; team 0 is the hero.</summary>
    public void OnUnitDied(int team)
    {
        if (Won) return;
        if (team == 0)
        {
            // The tutorial has no end of its own for a fallen hero: it ends as a confirmed skip would.
            _field.Exit();
            return;
        }

        _field.StepCompleted(Step);
        switch (Step)
        {
            case TrainingStep.Attack:
                Step = TrainingStep.Block;
                _field.AddSkill(SkillId.Blocking, 0);
                _field.Show(TrainingControl.BlockButton, true);
                _field.Show(TrainingControl.MeleeHitButton, false);
                Task();
                _field.SpawnScarecrow(SpawnDelay);
                break;
            case TrainingStep.ChargedSlash:
                Step = TrainingStep.Eat;
                _field.Show(TrainingControl.Belt, true);
                _field.ShowSkillButton(SkillId.ChargedSlash, false);
                Task();
                _field.SpawnScarecrow(SpawnDelay);
                break;
            case TrainingStep.Shot:
                Step = TrainingStep.Evade;
                Task();
                _field.AddSkill(SkillId.Evasion, 9);
                _field.Show(TrainingControl.BlockButton, false);
                _field.Show(TrainingControl.MeleeHitButton, false);
                _field.ActivateEvasion();
                _field.SpawnScarecrow(SpawnDelay);
                break;
            case TrainingStep.ChargedShot:
                Step = TrainingStep.Recipe;
                _field.ShowSkillButton(SkillId.ChargedShot, false);
                _field.Drop("RoastMeatRecipe", 1);
                Task();
                _field.SpawnScarecrow(SpawnDelay);
                break;
            case TrainingStep.Finish:
                Won = true;
                _field.Complete(CompleteDelay);
                _field.StartTask(CongratulationsKey, 1);
                break;
            default:
                // Block, Eat, Evade and Recipe wait for their own event: the step stays, a new Scarecrow comes.
                _field.SpawnScarecrow(SpawnDelay);
                break;
        }
    }

    public void OnBlock()
    {
        if (Won || Step != TrainingStep.Block) return;
        Block++;
        _field.SetProgress(Block / (float)Needed);
        if (Block < Needed) return;
        Advance(TrainingStep.ChargedSlash);
        _field.Equip("RustyWoodcutterPoleaxe", "RedApple", "GreenApple", "RedApple");
        _field.SetSkills((SkillId.ChargedSlash, 0));
        _field.ResetActions();
        _field.UnBlock();
        _field.Show(TrainingControl.BlockButton, false);
        _field.Show(TrainingControl.MeleeHitButton, false);
        _field.Show(TrainingControl.EvasionButton, false);
        _field.ShowSkillButton(SkillId.ChargedSlash, true);
        Task();
    }

    public void OnConsume()
    {
        if (Won || Step != TrainingStep.Eat) return;
        Apples++;
        _field.SetProgress(Apples / (float)Needed);
        if (Apples < Needed) return;
        Advance(TrainingStep.Shot);
        _field.SetSkills();
        _field.Equip("FathersBow");
        _field.ResetActions();
        _field.Show(TrainingControl.Belt, false);
        Task();
    }

    public void OnEvasion()
    {
        if (Won || Step != TrainingStep.Evade) return;
        Evasion++;
        _field.SetProgress(Evasion / (float)Needed);
        if (Evasion < Needed) return;
        Advance(TrainingStep.ChargedShot);
        _field.SetSkills((SkillId.ChargedShot, 3));
        _field.ResetActions();
        _field.StopEvasion();
        _field.Show(TrainingControl.ShotButton, false);
        Task();
    }

    /// <summary>Any picked-up item ends the recipe step.</summary>
    public void OnTakeItem()
    {
        if (Won || Step != TrainingStep.Recipe) return;
        Advance(TrainingStep.Finish);
        _field.Equip("StolenDagger");
        Task();
    }

    private void Advance(TrainingStep next)
    {
        _field.StepCompleted(Step);
        Step = next;
    }

    private void Task() => _field.StartTask(TaskKey(Step), 0);
}
