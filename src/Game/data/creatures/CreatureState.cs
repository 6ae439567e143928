using Assets.Quorvale.Scripts.Enums;
using Newtonsoft.Json;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>A fighter's running battle numbers, built from a template or from a hero's equipment and skills.</summary>
public class CreatureState : CreatureBase
{
    public int Level;
    public float Health;
    public float HealthFactor;
    public float Mana;
    public float Stamina;
    public int StaminaRecovery;
    public int Fatigue;
    public int Weight;
    public int WeightMax;
    public int BlockingFatigue;
    public int CriticalChance;
    public int CriticalDamage;
    public int Speed;
    public int Team;
    public int Position;

    /// <summary>Skill levels granted by equipment, in the order the items granted them.</summary>
    public OrderedDictionary<SkillId, int> SkillUpDict = new();

    /// <summary>Running status effects; applied in insertion order, which changes the numbers.</summary>
    public OrderedDictionary<EffectId, Effect> EffectDict = new();

    public OrderedDictionary<EffectId, int> Immunity = new();

    /// <summary>Run-time marks such as "EvasionBonus"; rebuilt with the state, never stored.</summary>
    [JsonIgnore] public List<string> Tags = new();

    [JsonIgnore] public bool Dead => Health <= 0;

    /// <summary>The formation row: slots 0-2 are the front row, 3-5 the next.</summary>
    [JsonIgnore] public int Row => Position / 3;

    /// <summary>Applies every running effect, in insertion order, on top of the freshly built numbers.</summary>
    public virtual void ApplyEffects()
    {
        foreach (var effect in EffectDict.Values)
        {
            var bonus = (int)Math.Round(effect.Value);

            switch (effect.Id)
            {
                case EffectId.Bleeding:
                    StaminaRecovery -= (int)Math.Round(effect.Meta * StaminaRecovery / 100);
                    break;
                case EffectId.CurseDamage:
                    foreach (var damage in Damage) damage.Inc(-bonus);
                    break;
                case EffectId.CurseResistance:
                    foreach (var resistance in Resistance) resistance.Inc(-bonus);
                    break;
                case EffectId.DamageUp:
                    foreach (var damage in Damage) damage.Inc(bonus);
                    break;
                case EffectId.DefenseAura:
                    foreach (var resistance in Resistance) resistance.Inc(bonus);
                    break;
                case EffectId.Freezing:
                    Speed = Percent(Speed, 100 - bonus);
                    break;
                case EffectId.Rage:
                    foreach (var resistance in Resistance) resistance.Inc(bonus);
                    foreach (var damage in Damage) damage.Inc(bonus);
                    StaminaRecovery *= 2;
                    Speed = Percent(Speed, 100 + bonus);
                    break;
                case EffectId.SpeedUp:
                    Speed = Percent(Speed, 100 + bonus);
                    break;
            }
        }
    }

    private static int Percent(int value, int percent) => (int)Math.Round(value * percent / 100.0);
}
