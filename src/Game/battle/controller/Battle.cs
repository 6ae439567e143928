using Assets.Orlith;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Assets.Quorvale.Scripts.Data;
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
    public const string VictoryKey = "Battle.Victory";
    public const string DefeatKey = "Battle.Defeat";

    public static Battle? Instance { get; private set; }

    /// <summary>Set by the caller before the scene loads.</summary>
    public static Location? Location { get; set; }

    public static bool IsTesting { get; set; }

    public static bool IsTraining => Location != null && BattleTimeline.IsTraining(Location);

    public Transform UnitContainer = null!;
    public Transform[] EnemyPositions = new Transform[9];
    public List<ParallaxBackground> Backgrounds = new();
    public SimpleProgress? Progress;

    /// <summary>The plain end-of-fight banner (until the reward screen takes over).</summary>
    public SceneObject? ResultPanel;
    public Text? ResultText;

    /// <summary>The hero's distance to the left of the field's middle; enemies spawn at the slots.</summary>
    public float RoadY;

    public BattleReward Reward { get; } = new();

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
    }

    protected override void Awake()
    {
        Instance = this;
        // The back key pauses only while a battle is registered here.
        Navigator.Battle = this;
        // The settings screen tells a running battle when the difficulty changes.
        Interface.Settings.EnemyLevelUpdate = UpdateEnemyLevel;
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        if (ReferenceEquals(Navigator.Battle, this)) Navigator.Battle = null;
        Interface.Settings.EnemyLevelUpdate = null;
    }

    protected override void Start()
    {
        var location = Location ?? throw new InvalidOperationException("Battle.Location missed: set it before the scene loads.");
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
        Events.Event("Battle.WeaponUsage", "Type", BattleProgress.GetWeaponUsageType(hero));

        StartRoutine(StartBody(hero));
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
        yield return new WaitForSeconds(1);
        CreateNextEnemy();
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
        yield return new WaitForSeconds(delay);
        CreateNextEnemy();
    }

    /// <summary>The fight is decided; after <paramref name="delay"/> the result shows and the collected reward is paid.</summary>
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
        yield return new WaitForSeconds(delay);
        var profile = Profile.Instance;
        var hero = Profile.Hero;
        if (profile != null && hero != null)
        {
            Reward.PayInto(profile, hero);
            profile.Save();
        }

        if (ResultText != null)
        {
            ResultText.Value = LocalizationManager.Localize(success ? VictoryKey : DefeatKey) + "\n<size=60>+" + Reward.Exp.ToString(CultureInfo.InvariantCulture) + " xp</size>";
        }

        ResultPanel?.SetActive(true);
    }
}
