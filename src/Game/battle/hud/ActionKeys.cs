using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// Every keyboard and mouse binding of the hero's battle panel in one place. The skill buttons take their keys from
/// the skills' own key codes (the charged attacks and the strong blows share the right mouse button).
/// </summary>
public static class ActionKeys
{
    /// <summary>Held: the hero guards.</summary>
    public const Key Block = Key.B;

    /// <summary>Held: the hero evades; going down also re-arms an evasion that ran out of stamina.</summary>
    public const Key Evasion = Key.E;

    /// <summary>Going down re-arms the evasion as <see cref="Evasion"/> does (the charge holds it too).</summary>
    public const Key EvasionMouse = Key.Mouse1;

    /// <summary>Going down: one firearm shot.</summary>
    public const Key Firearm = Key.F;

    /// <summary>The label a button shows for its key: "RMB" for the right mouse button.</summary>
    public static string Label(Key key) => key == Key.Mouse1 ? "RMB" : key.DisplayName();
}
