namespace Assets.Quorvale.Scripts.Common.Tweens;

/// <summary>The axis a looping rotation turns about; <see cref="Z"/> is the screen's depth axis.</summary>
public enum Axis
{
    X = 0,
    Y = 1,
    Z = 2,
}
