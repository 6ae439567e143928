using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Data;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// Where a fight stands: which timeline entry is fought, how many of its enemies live, whether the fight is over.
/// The battle controller spawns, plays music and opens the reward screen as this class says.
/// </summary>
public class BattleProgress
{
    public List<object> Timeline { get; private set; } = new();

    /// <summary>The entry being fought.</summary>
    public int TimelineIndex { get; private set; }

    /// <summary>Enemies of the current entry still alive.</summary>
    public int GroupCount { get; private set; }

    public bool Completed { get; private set; }

    public void Begin(List<object> timeline)
    {
        Timeline = timeline;
        TimelineIndex = 0;
        GroupCount = 0;
        Completed = false;
    }

    /// <summary>What to put on the field next; a victory once the timeline is through.</summary>
    public SpawnOrder NextSpawn()
    {
        if (TimelineIndex >= Timeline.Count) return SpawnOrder.Victory;

        switch (Timeline[TimelineIndex])
        {
            case LocationEnemy enemy:
                GroupCount = 1;
                return new SpawnOrder(enemy, null, 0);
            case EnemyGroup group:
                GroupCount = group.Enemies.Count;
                return new SpawnOrder(null, group, BattleTimeline.GroupLevelFix(group.Enemies.Count));
            default:
                throw new NotSupportedException(Timeline[TimelineIndex]?.GetType().Name ?? "null");
        }
    }

    /// <summary>
    /// Counts a death. Only the last enemy of an entry moves the fight on; the music follows the entries that remain
    /// (the boss before last, the box at the end).
    /// </summary>
    public DeathOutcome OnUnitDied(int team)
    {
        GroupCount -= 1;
        if (GroupCount > 0 || team != 1) return DeathOutcome.None;

        TimelineIndex += 1;

        var music = Timeline.Count == TimelineIndex + 2 ? BattleMusic.Boss
            : Timeline.Count == TimelineIndex + 1 ? BattleMusic.Box
            : BattleMusic.Unchanged;

        return new DeathOutcome(true, music, Timeline.Count == 0 ? 1 : (float)TimelineIndex / Timeline.Count);
    }

    /// <summary>The same entry is fought again.</summary>
    public void OnReplaceEnemy() => TimelineIndex -= 1;

    public void Complete() => Completed = true;

    /// <summary>The grind locations (tree felling, mines) play their own music.</summary>
    public static bool IsGrind(Location location) =>
        location.Id.Contains(".TreeFelling", StringComparison.Ordinal) || location.Id.Contains(".Mine", StringComparison.Ordinal);

    /// <summary>The weapon-usage report of a fight: the kind of weapon the hero brought.</summary>
    public static string GetWeaponUsageType(Data.Humanoid hero)
    {
        var weapon = hero.Weapon;
        if (weapon == null) return "BareHands";

        var name = weapon.Params.Class.ToString();
        if (weapon.IsMelee && weapon.IsTwoHanded) return "TwoHanded" + name;
        return hero.Equipped.Any(i => i.IsFirearm) ? name + "+Firearm" : name;
    }

    /// <summary>The opening blow of the cave's jester: half the hero's current health, taken as physical damage.</summary>
    public static UnitAction CreateJesterBlow(int heroId, CreatureState hero) => new()
    {
        Source = heroId,
        Target = heroId,
        Damage = { new ElementValue((int)Math.Round(hero.Health / 2), Assets.Lattimer.Tarnhollow.Scripts.Enums.ElementId.Physic) },
    };
}
