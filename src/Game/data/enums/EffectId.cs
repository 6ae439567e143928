/*
 * Identifies status effects; CreatureState.ApplyEffects changes numbers for some, such as Rage,
 * and passes over others, such as Poison.
 */
namespace Assets.Quorvale.Scripts.Enums;

public enum EffectId
{
    Antidote = 0,
    Bandage = 1,
    Bleeding = 2,
    Camouflage = 3,
    CurseDamage = 4,
    CurseResistance = 5,
    DamageUp = 6,
    DefenseAura = 7,
    Escape = 8,
    Freezing = 9,
    HealthRestore = 10,
    Poison = 11,
    Rage = 12,
    Shock = 13,
    SpeedUp = 14,
    StaminaRestore = 15,
    Theft = 16,
    Vampirism = 17,
}
