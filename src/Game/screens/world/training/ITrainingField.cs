using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// What the tutorial's steps ask of the battle: the commands that come out of <see cref="TrainingSteps"/>. The
/// training component carries them out on the field; tests record them.
/// </summary>
public interface ITrainingField
{
    /// <summary>A new task on the task line (a localization key) with the bar moving to <paramref name="progress"/>.</summary>
    void StartTask(string key, float progress);

    void SetProgress(float value);

    /// <summary>The hero's equipment becomes these items (count 1 each) plus the armour of its start preset.</summary>
    void Equip(params string[] items);

    /// <summary>The hero's skills become exactly these.</summary>
    void SetSkills(params (SkillId Skill, int Level)[] skills);

    void AddSkill(SkillId skill, int level);

    void Show(TrainingControl control, bool shown);

    void ShowSkillButton(SkillId skill, bool shown);

    /// <summary>The control panel rebuilt from the hero's equipment and skills.</summary>
    void ResetActions();

    /// <summary>The evasion button shown and armed.</summary>
    void ActivateEvasion();

    void UnBlock();

    void StopEvasion();

    /// <summary>The next Scarecrow, after <paramref name="delay"/> seconds.</summary>
    void SpawnScarecrow(float delay);

    /// <summary>The dying Scarecrow drops an item.</summary>
    void Drop(string item, int count);

    /// <summary>The winning end after <paramref name="delay"/> seconds.</summary>
    void Complete(float delay);

    /// <summary>Leaves as a confirmed skip would (with its items).</summary>
    void Exit();

    /// <summary>Analytics of the step that ends (or goes on after a death).</summary>
    void StepCompleted(TrainingStep step);
}
