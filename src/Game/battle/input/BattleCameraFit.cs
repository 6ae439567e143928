using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// Keeps the whole road in view: wide windows see the scenery's full height, narrow ones are zoomed out until
/// both the hero and the back row fit, with the view's bottom kept on the scenery's bottom edge.
/// </summary>
public class BattleCameraFit : Component
{
    public float Height = 10.8f;
    public float MinWidth = 14.5f;

    protected override void LateUpdate()
    {
        var camera = GetComponent<Camera>();
        if (camera == null) return;
        var aspect = camera.Aspect > 0 ? camera.Aspect : 16f / 9f;
        var size = Math.Max(Height / 2, MinWidth / aspect / 2);
        if (Math.Abs(camera.OrthographicSize - size) < 1e-4f) return;
        camera.OrthographicSize = size;
        Transform.Position = new System.Numerics.Vector3(0, size - Height / 2, Transform.Position.Z);
    }
}
