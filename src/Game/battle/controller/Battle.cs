using Assets.Orlith;
using System.Collections;
using System.Numerics;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Interface.Elements;
using Assets.Quorvale.Scripts.Service;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// The controller of the battle scene: draws the location's timeline, puts each entry on the field in formation,
/// counts the fallen, scrolls the scenery and ends the fight in victory or defeat.
/// </summary>
public class Battle : Component, Interface.IBattleState
{
    public const string JesterLocation = "Cave.5";
    public const string JesterQuest = "BadJoke";
    public const string JesterPopupKey = "Quest.BadJoke.Popup";

    public static Battle? Instance { get; private set; }

    /// <summary>Set by the caller before the scene loads.</summary>
    public static Location? Location { get; set; }

    public static bool IsTesting { get; set; }

    /// <summary>The rewarded-ad bonus chosen for the next location (-1 none, 0 double gold, 1 double experience, 2 gemstones).</summary>
    public static int AdReward { get; set; } = -1;

    public static bool IsTraining => Location != null && BattleTimeline.IsTraining(Location);

    public Transform UnitContainer = null!;
    public Transform[] EnemyPositions = new Transform[9];
    public List<ParallaxBackground> Backgrounds = new();
    public SimpleProgress? Progress;

    /// <summary>The hero's distance to the left of the field's middle; enemies spawn at the slots.</summary>
    public float RoadY;

    public BattleProgress State { get; } = new();

    /// <summary>Null while the fight runs; true or false once decided.</summary>
    public bool? Result { get; private set; }

    public List<object> Timeline => State.Timeline;

    public int TimelineIndex => State.TimelineIndex;

    public int GroupCount => State.GroupCount;

    public bool Completed => State.Completed;

    bool Interface.IBattleState.IsTraining => IsTraining;

    [NonCloned] private int _enemyLevel;
    [NonCloned] private ParallaxBackground? _background;

    public static void Reset()
    {
        Instance = null;
        Location = null;
        IsTesting = false;
        AdReward = -1;
    }

    protected override void Awake()
    {
        Instance = this;
        Time.TargetFrameRate = 60;
        // The back key pauses only while a battle is registered here.
        Navigator.Battle = this;
        // The settings screen tells a running battle when the difficulty changes.
        Interface.Settings.EnemyLevelUpdate = UpdateEnemyLevel;
    }

    protected override void OnDestroy()
    {
        // One ad bonus pays for exactly one location, whatever way the fight was left.
        AdReward = -1;
        StopAllRoutines();
        if (Instance != this) return;
        Instance = null;
        if (ReferenceEquals(Navigator.Battle, this)) Navigator.Battle = null;
        Interface.Settings.EnemyLevelUpdate = null;
    }

    protected override void Start()
    {
        var location = Location ?? throw new InvalidOperationException("Battle.Location missed: set it before the scene loads.");
        // The first fall must not stall its frame: its code is compiled on a worker while the fight begins.
        if (TemplateManager.Instance is { } templates)
        {
            DeathWarmUp.Start(templates.DropItemTemplate?.SceneObject, templates.DeathTemplate, templates.DeathInanimateTemplate,
                templates.PopupTemplates.Count > 0 ? templates.PopupTemplates[0].SceneObject : null);
            DeathWarmUp.Rehearse(templates);
        }

        // The scene's camera frames the road: it is only live once the scene is built.
        var camera = Camera.Main;
        if (camera != null && camera.GetComponent<BattleCameraFit>() == null) camera.SceneObject.AddComponent<BattleCameraFit>();
        foreach (var background in Backgrounds)
        {
            var shown = background.SceneObject.Name == location.Background;
            background.SceneObject.SetActive(shown);
            if (!shown) continue;
            _background = background;
            if (background.SkyColor is { } sky && Camera.Main != null) Camera.Main.BackgroundColor = sky;
            UnitContainer.LocalPosition = new Vector3(UnitContainer.LocalPosition.X, background.RoadY, 0);
        }

        // The tutorial drives its own fight: no timeline, no enemy levels and no end of battle here.
        if (IsTraining)
        {
            Enabled = false;
            return;
        }

        var hero = Profile.Hero ?? throw new InvalidOperationException("Profile.Hero missed: nobody to fight.");
        hero.UpdateState(true, true);
        State.Begin(BattleTimeline.CreateTimeline(location));
        Progress?.Set(0, 1);
        UpdateEnemyLevel();

        if (BattleProgress.IsGrind(location) && MusicManager.Instance is { GrindMusic.Count: > 0 } grind) grind.ChangeClip(grind.GrindMusic[0]);

        foreach (var item in hero.Equipped) Events.Event("Battle.ItemUsage", "Item", item.Id);
        if (hero.Weapon is { } weapon) Events.Event("Battle.WeaponUsage", "Id", weapon.Id, "Type", BattleProgress.GetWeaponUsageType(hero));
        else Events.Event("Battle.WeaponUsage", "Type", BattleProgress.GetWeaponUsageType(hero));

        StartRoutine(StartBody(hero));
        this.ExecuteIn(CreateNextEnemy, 1);
    }

    public void UpdateEnemyLevel() => _enemyLevel = Location == null || IsTraining ? 0 : EnemyLevel.GetEnemyLevel(Location);

    private IEnumerator StartBody(Data.Humanoid hero)
    {
        var fighter = BattleRelated.Hero.Instance ?? throw new InvalidOperationException("Hero.Instance missed: the scene must hold the hero.");
        fighter.Initialize(hero, false);
        if (fighter.State.Range > 0) fighter.Transform.LocalPosition -= new Vector3(1, 0, 0);
        yield return null;
        // Bars fill themselves when they start; the fight's progress starts empty.
        Progress?.Set(0, 1);
        if (Location?.Id == JesterLocation && !QuestBook.IsReady(JesterQuest))
        {
            fighter.ApplyAction(BattleProgress.CreateJesterBlow(fighter.Id, fighter.State));
            yield return Wait.ForSeconds(1);
            if (Popup.Exists) Popup.Instance.ShowMessage(LocalizationManager.Localize(JesterPopupKey));
        }
    }

    public void CreateNextEnemy()
    {
        var hero = BattleRelated.Hero.Instance;
        if (hero == null || hero.State == null || hero.State.Dead || Completed) return;

        var order = State.NextSpawn();
        if (order.IsVictory)
        {
            Complete(true, 3);
            return;
        }

        if (order.Enemy != null) CreateEnemy(order.Enemy, 0);
        else if (order.Group != null) CreateGroup(order.Group, order.LevelFix);
    }

    public Creature CreateEnemy(LocationEnemy enemy, int levelFix)
    {
        var location = Location!;
        var level = BattleTimeline.GetSpawnLevel(_enemyLevel, levelFix, TimelineIndex, Timeline.Count, IsTesting);
        var data = BattleTimeline.CreateEnemyData(enemy, level, BattleTimeline.GetHealthFactor(location));
        var templates = TemplateManager.Instance ?? throw new InvalidOperationException("TemplateManager.Instance missed.");

        Creature creature = data is Data.Humanoid humanoid
            ? (templates.Humanoid ?? throw new InvalidOperationException("TemplateManager.Humanoid missed."))(UnitContainer.SceneObject).Initialize(humanoid, true)
            : (templates.Monster ?? throw new InvalidOperationException("TemplateManager.Monster missed."))(UnitContainer.SceneObject).Initialize(data, true);

        creature.SceneObject.Name = enemy.Id;
        var slot = BattleTimeline.GetSoloSlot(creature.State, GroupCount);
        creature.Transform.Position = EnemyPositions[slot].Position;
        creature.State.Position = slot;
        var scale = BattleTimeline.GetMetaScale(enemy.Meta);
        if (creature.Instance != null) creature.Instance.Transform.LocalScale *= scale;
        creature.Status?.Initialize(creature.State);
        return creature;
    }

    public void CreateGroup(EnemyGroup group, int levelFix)
    {
        var fighters = BattleTimeline.ReadGroup(group).Select(e => CreateEnemy(e, levelFix)).ToList();
        foreach (var (fighter, slot) in BattleTimeline.Arrange(fighters, f => f.State, group.Positions))
        {
            fighter.Transform.Position = EnemyPositions[slot].Position;
            BattleTimeline.PlaceInGroup(fighter.State, slot, Location!);
        }
    }

    public void OnReplaceEnemy() => State.OnReplaceEnemy();

    public void OnUnitDied(Creature creature)
    {
        var outcome = State.OnUnitDied(creature.State.Team);
        if (!outcome.Advanced) return;

        StartRoutine(NextAfter(1.5f));
        var music = MusicManager.Instance;
        var sfx = SfxManager.Instance;
        if (music != null && sfx != null)
        {
            if (outcome.Music == BattleMusic.Boss && sfx.BossMusic != null) music.ChangeClip(sfx.BossMusic);
            else if (outcome.Music == BattleMusic.Box && sfx.BoxMusic != null) music.ChangeClip(sfx.BoxMusic);
        }

        _background?.Move(-2);
        Progress?.SetSmooth(outcome.Progress, 1);
    }

    private IEnumerator NextAfter(float delay)
    {
        yield return Wait.ForSeconds(delay);
        CreateNextEnemy();
    }

    /// <summary>
    /// The fight is decided, once: a later call (the hero falling during the victory's wait) changes nothing. After
    /// <paramref name="delay"/> the location reward screen opens and pays, while a profile is loaded.
    /// </summary>
    public void Complete(bool success, float delay)
    {
        if (Completed) return;
        State.Complete();
        Result = success;
        MusicManager.Instance?.Muffle();
        StartRoutine(CompleteAfter(success, delay));
    }

    private IEnumerator CompleteAfter(bool success, float delay)
    {
        yield return Wait.ForSeconds(delay);
        if (Profile.Instance == null || !LevelReward.Exists || Location == null) yield break;
        var reward = LevelReward.Instance;
        reward.Open();
        reward.Initialize(success, Location);
    }

    /// <summary>A killed enemy's experience, for the reward screen to pay at the end.</summary>
    public static void AddExp(int exp)
    {
        if (LevelReward.Exists) LevelReward.Instance.Exp += exp;
    }

    /// <summary>Loot that does not go to the belt: the reward screen collects it, or pays it at once after the end.</summary>
    public static void AddLoot(Lattimer.Tarnhollow.Scripts.Data.Item item)
    {
        if (LevelReward.Exists) LevelReward.Instance.AddItem(item);
        else Profile.Instance?.AddItem(item);
    }

    /// <summary>The profile is kept when the game is sent to the background in the middle of a fight.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Profile.Instance?.Save();
    }
}
