namespace Assets.Quorvale.Scripts.Interface;

/// <summary>The difficulty slider's positions: position 2 is the normal game, each step either way one enemy level.</summary>
public static class DifficultySettings
{
    public const int Offset = 2;

    public static int ToSlider(int difficulty) => difficulty + Offset;

    /// <summary>The difficulty at a slider value; the value is cut to a whole number first.</summary>
    public static int FromSlider(float value) => (int)value - Offset;
}
