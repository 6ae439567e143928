namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>The kinds of blow the tutorial tells apart.</summary>
public enum HeroBlow
{
    Slash,
    Shot,
    ChargedSlash,
    ChargedShot,
    Other,
}
