using System.Numerics;
using Assets.Quorvale.Scripts.Common.Tweens;
using Tollivar.Engine;

namespace Assets.Vestary.Scripts.Interface;

/// <summary>
/// The item panel. While it is up the character stands high above it with the toolbar open; while another screen
/// (capture, preview) is shown the character stands low.
/// </summary>
public sealed class Inventory : BaseInterface
{
    public static readonly Vector3 RaisedPosition = new(0f, 1.2f, 0f);
    public static readonly Vector3 LoweredPosition = new(0f, -0.95f, 0f);

    /// <summary>The parent object of the scene's character.</summary>
    public Transform CharacterStand = null!;

    public static Inventory? Instance { get; private set; }

    public static void ResetInstance() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }

    protected override void OnOpen()
    {
        Toolbar.Instance?.Open();
        Move(RaisedPosition);
    }

    protected override void OnClose()
    {
        Toolbar.Instance?.Close();
        Move(LoweredPosition);
    }

    private void Move(Vector3 to)
    {
        var tween = Tween.Position(CharacterStand, to, TweenPanel.DefaultTimeout, true);
        tween.AnimationCurve = TweenPanel.AnimationCurve;
    }
}
