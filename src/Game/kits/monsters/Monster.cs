using Tollivar.Engine;

namespace Assets.Mossbeck.Scripts;

/// <summary>
/// The view of a monster: an animated figure with a swappable head (0 normal; the battle shows 2 when stunned).
/// The clips' events ("Attack", "Shot") are relayed through <see cref="OnEvent"/>.
/// </summary>
public class Monster : Component
{
    public SpriteRenderer? Head;
    public List<Sprite> HeadSprites = new();
    public Animator? Animator;

    /// <summary>Alternative looks of the same creature (objects of which one is shown).</summary>
    public List<SceneObject> Variations = new();

    public const int StunnedHead = 2;

    [NonCloned] private Animator? _listening;

    // A copy of a template starts with no listeners of its own, not with the template's.
    [field: NonCloned]
    public event Action<string>? OnEvent;

    public void SetState(MonsterState state) => Animator?.SetInteger("State", (int)state);

    public void Die() => SetState(MonsterState.Death);

    /// <summary>A dead monster keeps its head, except for the stunned one; an index past the list does nothing.</summary>
    public void SetHead(int index)
    {
        if (index != StunnedHead && Animator != null && Animator.GetInteger("State") == (int)MonsterState.Death) return;
        if (index < 0 || index >= HeadSprites.Count || Head == null) return;
        Head.Sprite = HeadSprites[index];
    }

    /// <summary>The squash-and-settle of <see cref="Spring"/>, on an object above the pieces that no pose touches.</summary>
    public Assets.Lattimer.Common.CharacterScripts.ScaleSpring? ScaleSpring;

    /// <summary>The bounce of a monster that takes a blow.</summary>
    public virtual void Spring() => ScaleSpring?.Kick();

    /// <summary>Relays the events of <see cref="Animator"/>; called on start, and again after the animator is replaced.</summary>
    public void Listen()
    {
        if (_listening != null) _listening.EventRaised -= Raise;
        _listening = Animator;
        if (_listening == null) return;
        _listening.EventRaised -= Raise;
        _listening.EventRaised += Raise;
    }

    public void Raise(string eventName) => OnEvent?.Invoke(eventName);

    protected override void Awake() => Listen();

    protected override void OnDestroy()
    {
        if (_listening != null) _listening.EventRaised -= Raise;
        _listening = null;
    }
}
