using Assets.Quorvale.Scripts.Data;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The location the next "Battle" scene fights in, set by the screen that loads it. The battle controller reads it
/// when it starts; it stays set until the next hand-over or a reset.
/// </summary>
public static class BattleHandOver
{
    public static Location? Location { get; set; }

    public static void Reset() => Location = null;
}
