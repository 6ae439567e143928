using System.Numerics;

namespace Assets.Quorvale.Scripts.Common;

public static class RotationHelper
{
    /// <summary>
    /// The rotation about the screen's depth axis, in degrees, that turns "up" towards <paramref name="direction"/>:
    /// right is -90, left +90, straight down -180. The zero vector gives 0.
    /// </summary>
    public static float Angle(Vector2 direction)
    {
        if (direction == Vector2.Zero) return 0;
        var cos = Math.Clamp(direction.Y / direction.Length(), -1f, 1f);
        var angle = MathF.Acos(cos) * (180f / MathF.PI);
        return direction.X >= 0 ? -angle : angle;
    }
}
