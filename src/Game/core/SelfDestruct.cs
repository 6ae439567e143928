using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common;

/// <summary>Destroys its object <see cref="DelaySeconds"/> of game time after its first frame.</summary>
public sealed class SelfDestruct : Component
{
    public float DelaySeconds;

    private float _deadline;

    protected override void Start()
    {
        _deadline = Time.TimeSinceStart + DelaySeconds;
        if (DelaySeconds <= 0f) SceneObject.Destroy();
    }

    protected override void Update()
    {
        if (Time.TimeSinceStart >= _deadline) SceneObject.Destroy();
    }
}
