namespace Assets.Quorvale.Scripts.Common;

/// <summary>The screen edge a sliding panel comes in from and goes out to; <see cref="None"/> keeps it in place.</summary>
public enum TweenDirection
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
    None = 4,
}
