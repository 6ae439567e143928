using System.Numerics;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// Shrinks a screen laid out for <see cref="DesignSize"/> canvas units to the room its parent has, never growing it,
/// so a wide screen still fits a narrow window.
/// </summary>
public sealed class FitScale : Component
{
    public Vector2 DesignSize;

    public float Scale { get; private set; } = 1f;

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        if (SceneObject.Parent?.Transform is not RectTransform parent || DesignSize.X <= 0 || DesignSize.Y <= 0) return;
        var room = parent.Rect;
        var scale = Math.Min(1f, Math.Min(room.Width / DesignSize.X, room.Height / DesignSize.Y));
        if (scale <= 0f || MathF.Abs(scale - Scale) < 1e-4f && Transform.LocalScale.X == scale) return;
        Scale = scale;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
