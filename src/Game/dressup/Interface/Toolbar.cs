namespace Assets.Vestary.Scripts.Interface;

/// <summary>The row of buttons over the dress-up scene; opened and closed with the item panel.</summary>
public sealed class Toolbar : BaseInterface
{
    public static Toolbar? Instance { get; private set; }

    public static void ResetInstance() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }
}
