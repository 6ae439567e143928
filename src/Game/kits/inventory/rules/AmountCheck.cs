namespace Assets.Lattimer.Tarnhollow.Scripts.Interface;

/// <summary>What the amount field says: a usable amount, or the localization key (and its argument) of why not.</summary>
public readonly record struct AmountCheck(int Amount, string? ErrorKey, int Stack)
{
    public bool Valid => ErrorKey == null;
}
