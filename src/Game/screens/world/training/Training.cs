using System.Collections;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Orlith;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface.Elements;
using Tollivar.Engine;
using Creature = Assets.Quorvale.Scripts.BattleRelated.Creature;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The training tutorial in the "Battle" scene: one Scarecrow at a time, a new kit for each of nine lessons, the
/// task line and the skip control, and at the end the location reward screen. The hero fights as a copy of the
/// profile's hero; the copy's equipment and skills never reach the saved hero. In every other battle it switches
/// itself off.
/// </summary>
public sealed class Training : Component, ITrainingScreen, ITrainingField
{
    public const string Scarecrow = "Scarecrow";
    public const string Source = "Training";

    public TrainingProgress TrainingProgress = null!;

    /// <summary>Parts of the battle screen the tutorial hides when it starts (the fight's progress bar).</summary>
    public List<SceneObject> HideElements = new();

    /// <summary>The hero's copy that fights in the tutorial.</summary>
    [NonCloned] public Data.Humanoid Humanoid = null!;

    [NonCloned] private TrainingSteps _steps = null!;
    [NonCloned] private Creature? _lastDied;

    public static Training? Instance { get; private set; }

    public TrainingStep Step => _steps.Step;

    public TrainingSteps Steps => _steps;

    public float Progress
    {
        set => TrainingProgress.Progress = value;
    }

    private static Actions? Panel => Actions.Instance;

    public static void Reset() => Instance = null;

    /// <summary>Bound to the skip control: asks first; cancelling only closes the question.</summary>
    public void Skip() =>
        Dialog.Instance.ShowMessage(LocalizationManager.Localize("Dialog.Abort") + " " + LocalizationManager.Localize("Training.Reward"), () => { }, Exit);

    /// <summary>Leaves with the skip reward; the story goes on with the princess's dialog.</summary>
    public void Exit()
    {
        BaseInterface.Event(Source, "Complete", "Skip", true, BaseInterface.EventType.FirstLaunch);
        var profile = Profile.Instance;
        if (profile != null)
        {
            profile.AddItem(new Item("RoastMeatRecipe", 1));
            profile.AddItem(new Item("RedApple", 8));
            profile.AddItem(new Item("RawMeat", 3));
            // Saved now: nothing else saves before the dialog, where a quit would lose the items.
            profile.Save();
        }

        Map.OpenStory(DialogHandOver.MeetingAriel());
    }

    public void OnUnitDied(Creature unit)
    {
        _lastDied = unit;
        _steps.OnUnitDied(unit.State.Team);
    }

    public void OnBlock() => _steps.OnBlock();

    public void OnEvasion() => _steps.OnEvasion();

    public void OnConsume() => _steps.OnConsume();

    public void OnTakeItem(Item item) => _steps.OnTakeItem();

    /// <summary>Places one monster of the enemy's id at the middle slot of the enemies' side.</summary>
    public Creature CreateEnemy(LocationEnemy enemy)
    {
        var found = GameParams.Required.Creatures.Count(c => c.Id == enemy.Id);
        if (found != 1) throw new InvalidOperationException(enemy.Id);
        var battle = Battle.Instance ?? throw new InvalidOperationException("Battle.Instance missed.");
        var templates = TemplateManager.Instance ?? throw new InvalidOperationException("TemplateManager.Instance missed.");
        var template = templates.Monster ?? throw new InvalidOperationException("TemplateManager.Monster missed.");
        var monster = template(battle.UnitContainer.SceneObject);
        var data = CreatureManager.CreateMonster(enemy.Id, 1, 1, "", 1);
        // The first Scarecrow only stands: a moveset of its own, empty, so the creature's template keeps its own.
        var state = data.State ?? throw new InvalidOperationException("Creature state missed: " + enemy.Id);
        if (_steps.Step == TrainingStep.Attack) state.Moveset = new Moveset { Delay = state.Moveset.Delay, Actions = new List<MovesetAction>() };
        monster.Initialize(data, true);
        monster.SceneObject.Name = enemy.Id;
        monster.Transform.Position = battle.EnemyPositions[4].Position;
        monster.Status?.Initialize(monster.State);
        return monster;
    }

    public void CreateNextEnemy() => CreateEnemy(new LocationEnemy { Id = Scarecrow, Chance = 1 });

    protected override void Awake()
    {
        var location = Battle.Location;
        if (location == null || !BattleTimeline.IsTraining(location))
        {
            SceneObject.SetActive(false);
            return;
        }

        Instance = this;
        _steps = new TrainingSteps(this);
        TrainingProgress.SceneObject.SetActive(true);
        var source = Profile.Instance != null && Profile.Hero != null ? Profile.Hero : GameParams.Required.StartHeroes[0];
        Humanoid = source.JsonClone();
        Profile.LoadHero(Humanoid);
        Humanoid.Skills = new OrderedDictionary<SkillId, int>();
        Humanoid.UpdateState(true, true);
    }

    protected override void Start()
    {
        if (Instance != this) return;
        StartRoutine(Begin());
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        // The copy is dropped: the profile's first hero is the current hero again, with its own kit.
        if (Profile.Instance is { Heroes.Count: > 0 } profile && Battle.IsTraining) profile.LoadHero(0);
    }

    private IEnumerator Begin()
    {
        BaseInterface.Event(Source, "Start", BaseInterface.EventType.FirstLaunch);
        _steps.Start();
        foreach (var element in HideElements) element.SetActive(false);
        var hero = BattleRelated.Hero.Instance ?? throw new InvalidOperationException("Hero.Instance missed: the scene must hold the hero.");
        hero.Initialize(Humanoid, false);
        yield return null;
        _steps.Arm();
    }

    private IEnumerator CompleteAfter(float delay)
    {
        yield return Wait.ForSeconds(delay);
        if (Profile.Instance is { Heroes.Count: > 0 } profile) profile.LoadHero(0);
        else if (Profile.Instance == null) Profile.Load();
        TrainingProgress.SceneObject.SetActive(false);
        var location = Battle.Location ?? throw new InvalidOperationException("Battle.Location missed.");
        if (!LevelReward.Exists) yield break;
        LevelReward.Instance.Open();
        LevelReward.Instance.Initialize(true, location);
    }

    /// <summary>The armour of the hero's start preset, which every lesson's kit keeps.</summary>
    private static Item PresetArmour(Data.Humanoid hero)
    {
        var preset = GameParams.Required.StartHeroes.Single(h => h.Nickname == hero.Nickname);
        var armour = preset.Equipped.Single(i => i.Params.Type == ItemType.Armor);
        return new Item(armour.Id, 1) { Modifier = armour.Modifier };
    }

    void ITrainingField.StartTask(string key, float progress) => TrainingProgress.StartTask(LocalizationManager.Localize(key), progress);

    void ITrainingField.SetProgress(float value) => TrainingProgress.Progress = value;

    void ITrainingField.Equip(params string[] items)
    {
        var hero = Profile.Hero ?? Humanoid;
        var list = items.Select(id => new Item(id, 1)).ToList();
        list.Add(PresetArmour(hero));
        hero.Equipped = list;
        hero.UpdateState(false, true);
        var bag = Bag.Instance;
        if (bag != null)
        {
            bag.Equipment.SetBagSize(hero.Capacity);
            bag.Equipment.Initialize(list, null);
            bag.Refresh();
            bag.SceneObject.SetActive(false);
        }

        BattleRelated.Hero.Instance?.InitEquipment();
        Panel?.Refresh();
        // The first lesson is the strike alone: the panel would offer the shield's guard, which the next one teaches.
        if (_steps.Step == TrainingStep.Attack) HideGuards();
    }

    private void HideGuards()
    {
        var field = (ITrainingField)this;
        field.Show(TrainingControl.BlockButton, false);
        field.Show(TrainingControl.EvasionButton, false);
    }

    void ITrainingField.SetSkills(params (SkillId Skill, int Level)[] skills)
    {
        var map = new OrderedDictionary<SkillId, int>();
        foreach (var (skill, level) in skills) map[skill] = level;
        (Profile.Hero ?? Humanoid).Skills = map;
    }

    void ITrainingField.AddSkill(SkillId skill, int level) => (Profile.Hero ?? Humanoid).Skills[skill] = level;

    void ITrainingField.Show(TrainingControl control, bool shown)
    {
        var target = control switch
        {
            TrainingControl.BlockButton => Panel?.BlockButton?.SceneObject,
            TrainingControl.EvasionButton => Panel?.EvasionButton?.SceneObject,
            TrainingControl.MeleeHitButton => Panel?.MeleeHitButton,
            TrainingControl.ShotButton => Panel?.ShotButton,
            TrainingControl.Belt => Bag.Instance?.SceneObject,
            _ => null,
        };
        target?.SetActive(shown);
    }

    void ITrainingField.ShowSkillButton(SkillId skill, bool shown)
    {
        if (Panel?.SkillButtons.TryGetValue(skill, out var button) == true) button.SceneObject.SetActive(shown);
    }

    void ITrainingField.ResetActions() => Panel?.Refresh();

    void ITrainingField.ActivateEvasion() => Panel?.ActivateEvasion();

    void ITrainingField.UnBlock() => BattleRelated.Hero.Instance?.UnBlock();

    void ITrainingField.StopEvasion() => BattleRelated.Hero.Instance?.StopEvasion();

    void ITrainingField.SpawnScarecrow(float delay)
    {
        if (delay <= 0) CreateNextEnemy();
        else this.ExecuteIn(CreateNextEnemy, delay);
    }

    void ITrainingField.Drop(string item, int count) => _lastDied?.DropItem(item, count);

    void ITrainingField.Complete(float delay)
    {
        BaseInterface.Event(Source, "Complete", "Skip", false, BaseInterface.EventType.FirstLaunch);
        MusicManager.Instance?.Muffle();
        StartRoutine(CompleteAfter(delay));
    }

    void ITrainingField.Exit() => Exit();

    void ITrainingField.StepCompleted(TrainingStep step) =>
        BaseInterface.Event(Source, "StepCompleted", "Step", step.ToString(), BaseInterface.EventType.FirstLaunch);
}
