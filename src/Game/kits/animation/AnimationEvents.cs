using Tollivar.Engine;

namespace Assets.Lattimer.Common.CharacterScripts;

/// <summary>
/// Relays the named events of a character's clips ("Slash", "Hit", "Shot", "Release", "Cast", "ChargeRelease")
/// to whoever listens, such as the fighter that turns them into blows.
/// </summary>
public sealed class AnimationEvents : Component
{
    private Animator? _animator;

    // A copy of a template starts with no listeners of its own, not with the template's.
    [field: NonCloned]
    public event Action<string>? OnEvent;

    /// <summary>Relays the animator on its own object (a copy of a template finds its own animator here).</summary>
    protected override void Awake()
    {
        var animator = GetComponent<Animator>();
        if (animator != null) Listen(animator);
    }

    /// <summary>Relays the events of this animator (and stops relaying those of the previous one).</summary>
    public void Listen(Animator animator)
    {
        if (_animator != null) _animator.EventRaised -= Raise;
        _animator = animator;
        _animator.EventRaised -= Raise;
        _animator.EventRaised += Raise;
    }

    /// <summary>The entry the clips call: every handler gets the name.</summary>
    public void Raise(string eventName) => OnEvent?.Invoke(eventName);

    protected override void OnDestroy()
    {
        if (_animator != null) _animator.EventRaised -= Raise;
        _animator = null;
        OnEvent = null;
    }
}
