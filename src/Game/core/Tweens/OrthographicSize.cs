using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common.Tweens;

/// <summary>
/// A camera zoom in equal steps per frame, worked out from the frame time at the moment it starts; it lands
/// exactly on the target and switches itself off (a component with no zoom under way switches off on its first frame).
/// </summary>
public sealed class OrthographicSize : Component
{
    public Camera? Camera;

    private float _target;
    private float _step;

    public bool IsZooming => Enabled && _step != 0f;

    public void Tween(float target, float time)
    {
        _target = target;
        var camera = Camera;
        // No time (or a camera already there with no time) cannot be stepped: land at once.
        if (camera == null || time <= 0f)
        {
            if (camera != null) camera.OrthographicSize = target;
            _step = 0f;
            Enabled = false;
            return;
        }

        _step = Time.DeltaTime * (target - camera.OrthographicSize) / time;
        Enabled = true;
    }

    protected override void Update()
    {
        var camera = Camera;
        if (camera == null || _step == 0f)
        {
            Enabled = false;
            return;
        }

        var size = camera.OrthographicSize + _step;
        if ((_step > 0f && size >= _target) || (_step < 0f && size <= _target))
        {
            camera.OrthographicSize = _target;
            Enabled = false;
            return;
        }

        camera.OrthographicSize = size;
    }
}
