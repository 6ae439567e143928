using Corvatch.Common.Enums;
using Tollivar.Engine;

namespace Assets.Lattimer.Common.CharacterScripts;

/// <summary>The one place through which a four-view character's state machine is driven (see <see cref="CharacterAnimations"/>).</summary>
public sealed class AnimationManager : Component
{
    public Character4D Character = null!;
    public Animator Animator = null!;

    /// <summary>The bounce of <see cref="Spring"/>; on an object above the views that no pose touches.</summary>
    public ScaleSpring? ScaleSpring;

    /// <summary>The state machine's bool "Action": true while an action animation runs.</summary>
    public bool IsAction
    {
        get => Animator.GetBool("Action");
        set => Animator.SetBool("Action", value);
    }

    public void SetState(CharacterState state) => Animator.SetInteger("State", (int)state);

    public void Die() => SetState(CharacterState.Death);

    public void ShieldBlock() => SetState(CharacterState.ShieldBlock);

    public void WeaponBlock() => SetState(CharacterState.WeaponBlock);

    public void Slash1H() => Act("Slash1H");

    public void ShotBow() => Act("ShotBow");

    public void Slash(bool twoHanded) => Act(twoHanded ? "Slash2H" : "Slash1H");

    public void Stab() => Act("Stab");

    public void HeavySlash1H() => Act("HeavySlash1H");

    public void FastStab() => Act("FastStab");

    /// <summary>The quick hop back; it is not an action, so it leaves "Action" alone.</summary>
    public void Evade() => Animator.SetTrigger("Evade");

    public void Attack()
    {
        switch (Character.WeaponType)
        {
            case WeaponType.Melee1H:
            case WeaponType.Melee2H:
                Slash1H();
                break;
            case WeaponType.Bow:
                ShotBow();
                break;
            default:
                throw new NotImplementedException("This feature may be implemented in next updates.");
        }
    }

    /// <summary>The bounce of a character that takes a blow: squashed wide, then settling back.</summary>
    public void Spring()
    {
        ScaleSpring?.Kick();
        Animator.SetTrigger("Hit");
    }

    /// <summary>Keeps "WeaponType" in step with the character's weapon (3 for a bow), as the charge picks by it.</summary>
    public void SyncWeaponType()
    {
        if (Animator?.Controller == null || !Animator.HasParameter("WeaponType")) return;
        Animator.SetInteger("WeaponType", Character.WeaponType == WeaponType.Bow ? CharacterAnimations.BowWeaponType : 0);
    }

    private void Act(string trigger)
    {
        Animator.SetTrigger(trigger);
        IsAction = true;
    }
}
