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
/// Holds the fields that items, creatures, heroes, quests and locations read today; the skill table, start heroes,
/// timers and versions join it together with loading and remote update.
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

    public SaleParams SaleParams = new();

    /// <summary>Skill definitions by id, in the order they are listed to the player.</summary>
    public OrderedDictionary<SkillId, Skill> Skills = new();

    /// <summary>The installed record, or a clear failure when start-up has not installed one.</summary>
    [JsonIgnore]
    internal static GameParams Required => Instance ?? throw new InvalidOperationException("GameParams.Instance missed.");

    public static void Reset() => Instance = null;
}
