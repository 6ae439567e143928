using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Newtonsoft.Json;

namespace Assets.Quorvale.Scripts;

/// <summary>
/// The one record of content and balance. Consumers read <see cref="Instance"/> every time, because a newer
/// downloaded record may replace it whole.
/// </summary>
/// <remarks>
/// The constructor builds what code defines (balance defaults, timers, skills, start heroes); the authored content
/// (items, creatures, locations, daily quests, sales, versions) comes from the built-in copy or a downloaded file.
/// </remarks>
public class GameParams
{
    public static GameParams? Instance { get; set; }

    public List<ItemParams> Items = new();
    public List<CreatureBase> Creatures = new();
    public List<Location> Locations = new();
    public List<DailyQuest>? DailyQuests = new();
    public KeyBalanceParams KeyBalanceParams = new();
    public EquipmentBalance EquipmentBalance = new();
    public EnemyBalance EnemyBalance = new();

    /// <summary>Global speed multiplier of stamina recovery, charge delays and fighter timing.</summary>
    public float SpeedFactor = 1.2f;

    public int MineTimeoutHours = 1;
    public int TreeFellingTimeoutHours = 1;

    /// <summary>Wait between rewarded-ad offers.</summary>
    public int AdTimeoutMinutes = 15;

    public int TraderRefreshMinutes = 15;
    public int StashTimeoutHours = 12;

    /// <summary>How long after the profile's start the starter pack is offered.</summary>
    public int StarterPackHours = 12;

    public SaleParams SaleParams = new();

    /// <summary>Compared with a downloaded record's version: only a higher one replaces this record.</summary>
    public int Version;

    /// <summary>The lowest app version, its dots removed and read as a number, that may install this record.</summary>
    public int MinBundleVersion;

    /// <summary>Skill definitions by id, in the order they are listed to the player.</summary>
    public OrderedDictionary<SkillId, Skill> Skills = SkillTable.Build();

    /// <summary>
    /// The preset heroes, one per roster slot. Never stored with the record: every record, a downloaded one too,
    /// carries the heroes its own code defines.
    /// </summary>
    [JsonIgnore]
    public List<Humanoid> StartHeroes = StartHeroTable.Build();

    /// <summary>Equipment conditions of the skills that need a certain weapon or armour; a skill without an entry has none.</summary>
    public static readonly IReadOnlyDictionary<SkillId, Func<Humanoid, bool>> SkillRequirements = SkillTable.Requirements();

    /// <summary>The installed record, or a clear failure when start-up has not installed one.</summary>
    [JsonIgnore]
    internal static GameParams Required => Instance ?? throw new InvalidOperationException("GameParams.Instance missed.");

    public static void Reset()
    {
        Instance = null;
        GameParamsFile.Reset();
    }
}
