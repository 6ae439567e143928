using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>The defence: a held block (a shield's can charge up), a held evasion, and the timed stance of evasion and parry.</summary>
public partial class Humanoid
{
    [NonCloned] private float _evasionTime;
    [NonCloned] private readonly List<Routine> _chargeCalls = new();

    /// <summary>The last skill asked for; the timing window is open only while it is a stance.</summary>
    public SkillId? LastSkill { get; set; }

    /// <summary>Game time at which the last timed stance began.</summary>
    public float EvasionTime => _evasionTime;

    /// <summary>The answer to a parried hit; the skills give it (a fake in tests).</summary>
    public Func<Humanoid, int, bool>? CounterAttack { get; set; }

    /// <summary>A held block guards; so does a two-handed charge.</summary>
    public override bool IsBlocked() => Blocking || (Charging && Data.Weapon is { IsMelee: true, IsTwoHanded: true });

    /// <summary>
    /// Asked once by each landing action. A held evasion evades everything; otherwise a hit close enough to the last
    /// stance is evaded, and a parried one is answered.
    /// </summary>
    public override bool IsEvaded()
    {
        if (Evasion)
        {
            _animationManager?.Evade();
            return true;
        }

        var now = Time.TimeSinceStart;
        var line = ParryWindow.LogLine(now, _evasionTime);
        if (line != null) Log.Info(line);

        int? window = null;
        var level = -1;
        if (LastSkill is { } stance && Data.HasSkill(stance, out level)) window = GameParams.Required.Skills[stance].GetEffectSafe(level);
        switch (ParryWindow.Judge(LastSkill, window, now, _evasionTime))
        {
            case ParryWindow.Outcome.Evaded:
                return true;
            case ParryWindow.Outcome.Countered:
                (CounterAttack ?? DefaultCounter)(this, level);
                return true;
            default:
                return false;
        }
    }

    private static bool DefaultCounter(Humanoid fighter, int level) => fighter.UseSkill(SkillId.Parry, level, "CounterAttack");

    /// <summary>The timed stance of evasion or parry: the window opens now, around the hop.</summary>
    public void TakeStance()
    {
        _evasionTime = Time.TimeSinceStart;
        _animationManager?.Evade();
    }

    public override void Block()
    {
        _continue = false;
        if (IsBusy || _animationManager == null) return;

        string type;
        if (Data.Equipped.Any(i => i.IsShield))
        {
            _animationManager.ShieldBlock();
            ShieldTransform = _shieldAnchor;
            if (Data.HasSkill(SkillId.ChargedShield, out _))
            {
                Charging = true;
                ChargeStage = 0;
                ChargeType = ChargeType.Shield;
                var speed = Data.Shield?.Params.FindProperty(PropertyId.ChargeSpeed)?.ValueInt ?? 100;
                var delay = GameParams.Required.EquipmentBalance.ShieldChargeTime / Math.Max(1, speed) * 100;
                Log.Info("Block delay=" + delay.ToString(System.Globalization.CultureInfo.InvariantCulture));
                _chargeTime = Time.TimeSinceStart;
                StopChargeCalls();
                _chargeCalls.Add(this.ExecuteIn(() => CreateChargeFlash(0, ShieldTransform), delay));
            }

            type = "Shield";
        }
        else
        {
            _animationManager.WeaponBlock();
            ShieldTransform = Custom.Count > 0 ? Custom[0] : throw new InvalidOperationException("Custom anchor missed: " + Data.Id + " cannot guard with its weapon.");
            type = "Weapon";
        }

        Event("Block", "Type", type);
        Blocking = true;
    }

    public override void UnBlock()
    {
        if (!Blocking || State.Dead) return;
        if (Data.HasSkill(SkillId.ChargedShield, out _))
        {
            ChargeStage = 0;
            Charging = false;
            StopChargeCalls();
        }

        Blocking = false;
        IsAction = false;
        _animationManager?.SetState(CharacterState.Ready);
    }

    private void StopChargeCalls()
    {
        foreach (var call in _chargeCalls) StopRoutine(call);
        _chargeCalls.Clear();
    }

    public override void StartEvasion()
    {
        _continue = false;
        if (IsBusy || _animationManager == null) return;
        Evasion = true;
        _animationManager.SetState(CharacterState.Evasion);
        if (State.Team == 0) Service.Events.Event("Evasion");
    }

    public override void StopEvasion()
    {
        if (!Evasion || State.Dead) return;
        Evasion = false;
        IsAction = false;
        _animationManager?.SetState(CharacterState.Ready);
    }
}
