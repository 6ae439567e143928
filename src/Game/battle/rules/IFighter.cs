using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// What the hit, effect and death rules need of a fighter on the field. The fighter component implements it; the
/// rules decide, the component shows (popups, bars, animations, sounds).
/// </summary>
public interface IFighter
{
    /// <summary>The run-time id; actions name their source and target by it.</summary>
    int Id { get; }

    CreatureState State { get; }

    CreatureType Type { get; }

    /// <summary>The humanoid record behind the fighter (its skills); null for monsters.</summary>
    Data.Humanoid? HumanoidData { get; }

    bool Charging { get; }

    ChargeType ChargeType { get; }

    int ChargeStage { get; }

    bool IsBlocked();

    /// <summary>Rebuilds <see cref="State"/> from the data record, running effects included.</summary>
    void UpdateState();

    void ApplyEffect(Effect effect, float damage, int sourceId, Sprite? sprite);

    void ApplyDeath(UnitAction action);

    void Hit();

    void Shock(bool shock);

    void DropItem(string item, int count);

    void CreateMissPopup();

    void CreateDamagePopup(UnitAction action, int damage);

    void CreateRestorePopup(int amount);

    /// <summary>The status panel's health after a hit (animated).</summary>
    void UpdateHealth();

    /// <summary>The status panel's health during a tick (set at once).</summary>
    void SetHealth();

    void SetStamina();

    /// <summary>The status panel's stamina fill colour (bleeding tints it).</summary>
    void SetStaminaColor(Color32 color);

    /// <summary>The animation speed, 1 at a speed of 100.</summary>
    void SetAnimationSpeed(float speed);

    /// <summary>A new icon of a running effect on the status panel.</summary>
    IEffectIcon InstantiateEffect(Sprite? sprite, string? frame);
}
