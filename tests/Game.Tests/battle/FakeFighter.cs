/*
 * Stands in for a fighter so that the battle rules can be run without a scene. Requests to show
 * something end up in Calls or in a list or property of their own, where a test reads them back.
 * ApplyEffect alone goes on into the real StatusEffects rules, with the clock, lookup and icons of
 * the arena the fighter was created in.
 */
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;
using Humanoid = Assets.Quorvale.Scripts.Data.Humanoid;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>A fighter without a scene: it records what the rules asked it to show and applies effects through the rules.</summary>
internal sealed class FakeFighter : IFighter
{
    private readonly FakeArena _arena;

    public FakeFighter(FakeArena arena, int id, CreatureState state, CreatureType type = CreatureType.Animal)
    {
        _arena = arena;
        Id = id;
        State = state;
        Type = type;
        // The fighter enters itself in the arena, so the rules can find it by id; a second fighter
        // with the same id replaces the first.
        arena.Fighters[id] = this;
    }

    public int Id { get; }
    public CreatureState State { get; set; }
    public CreatureType Type { get; }
    public Humanoid? HumanoidData { get; set; }
    public bool Charging { get; set; }
    public ChargeType ChargeType { get; set; }
    public int ChargeStage { get; set; }
    public bool Blocking { get; set; }

    public List<string> Calls { get; } = new();
    public List<int> DamagePopups { get; } = new();
    public List<int> RestorePopups { get; } = new();
    public List<(string Item, int Count)> Drops { get; } = new();
    public List<FakeIcon> Icons { get; } = new();
    /// <summary>
    /// Null until the rules set a colour for the first time, and then the last one set.
    /// AnimationSpeed works the same way.
    /// </summary>
    public Color32? StaminaColor { get; private set; }
    public float? AnimationSpeed { get; private set; }
    public int StateUpdates { get; private set; }

    /// <summary>Runs on every state rebuild (a data record would rebuild the numbers here).</summary>
    public Action? OnUpdateState { get; set; }

    public bool IsBlocked() => Blocking;

    public void UpdateState()
    {
        // Counted before the callback runs, so the callback already sees the new number.
        StateUpdates++;
        OnUpdateState?.Invoke();
    }

    public void ApplyEffect(Effect effect, float damage, int sourceId, Sprite? sprite) =>
        StatusEffects.Apply(this, effect, damage, sourceId, sprite, _arena.Now, _arena.Find, _arena);

    public void ApplyDeath(UnitAction action) => Calls.Add("Death");
    public void Hit() => Calls.Add("Hit");
    public void Shock(bool shock) => Calls.Add("Shock=" + shock);
    public void DropItem(string item, int count) => Drops.Add((item, count));
    public void CreateMissPopup() => Calls.Add("Miss");
    /// <summary>
    /// Just the amount is kept; the action behind it is dropped.
    /// </summary>
    public void CreateDamagePopup(UnitAction action, int damage) => DamagePopups.Add(damage);
    public void CreateRestorePopup(int amount) => RestorePopups.Add(amount);
    public void UpdateHealth() => Calls.Add("UpdateHealth");
    public void SetHealth() => Calls.Add("SetHealth");
    public void SetStamina() => Calls.Add("SetStamina");
    public void SetStaminaColor(Color32 color) => StaminaColor = color;
    public void SetAnimationSpeed(float speed) => AnimationSpeed = speed;

    public IEffectIcon InstantiateEffect(Sprite? sprite, string? frame)
    {
        var icon = new FakeIcon(sprite);
        // The list keeps the same object the rules receive, so a test can follow its EndTime,
        // Visible and Destroyed afterwards.
        Icons.Add(icon);
        return icon;
    }
}
