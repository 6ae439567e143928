using System.Numerics;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>Anchors that keep a rectangle inside the device's safe area, and where left panels move to.</summary>
public static class SafeAreaFit
{
    /// <param name="safe">The safe area in pixels: x, y, width, height.</param>
    public static (Vector2 Min, Vector2 Max) Anchors(Vector4 safe, float screenWidth, float screenHeight, bool offsetLeft, bool offsetBottom, bool isPhoneWithNotch)
    {
        var min = Vector2.Zero;
        var max = Vector2.One;
        if (offsetLeft)
        {
            min.X = safe.X / screenWidth;
            max.X = (safe.X + safe.Z) / screenWidth;
        }

        if (offsetBottom && isPhoneWithNotch)
        {
            min.Y = safe.Y / screenHeight;
            max.Y = (safe.Y + safe.W) / screenHeight;
        }

        return (min, max);
    }

    /// <summary>The left panels' horizontal position in canvas units, or null when the safe area spans the screen.</summary>
    public static float? LeftPanelX(Vector4 safe, float screenWidth, float screenHeight) =>
        safe.Z < screenWidth ? safe.X / (screenHeight / 1000f) : null;
}
