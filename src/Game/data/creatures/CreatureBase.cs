using Assets.Quorvale.Scripts.Enums;
using Newtonsoft.Json;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>A creature template of the game parameters; battles scale a copy of it by level.</summary>
public class CreatureBase
{
    public string Id = "";
    public CreatureType Type;
    public CreatureGroup Group;
    public int HealthMax;
    public int ManaMax;
    public int StaminaMax;
    public int Range;
    public int Accuracy;
    public int Evasion;
    public int MoveSpeed;
    public int Exp;
    public List<Damage> Damage = new();
    public List<Effect> Effects = new();
    public AttackSpec? AttackSpec;
    public Moveset Moveset = new();
    public List<ElementValue> Resistance = new();
    public int Blocking;
    public List<ItemReward> Drop = new();
    public string Meta = "";

    /// <summary>A running state that starts as a deep copy of this template; the state-only fields start empty.</summary>
    public CreatureState ToState()
    {
        var settings = new JsonSerializerSettings { ObjectCreationHandling = ObjectCreationHandling.Replace };
        return JsonConvert.DeserializeObject<CreatureState>(JsonConvert.SerializeObject(this, settings), settings)!;
    }
}
