using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>The holder of the player's fighter in the battle scene.</summary>
public class Hero : Component
{
    public static Humanoid? Instance { get; private set; }

    public static void Reset() => Instance = null;

    protected override void Awake() => Instance = GetComponent<Humanoid>();

    protected override void OnDestroy()
    {
        if (Instance != null && Instance.SceneObject == SceneObject) Instance = null;
    }
}
