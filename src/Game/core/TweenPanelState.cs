/*
 * Tracks a panel's slide so TweenPanel ignores repeated requests.
 */
namespace Assets.Quorvale.Scripts.Common;

public enum TweenPanelState
{
    /// <summary>
    /// Held until Awake or a first transition; blocks neither direction.
    /// </summary>
    Unknown = 0,
    Hidden = 1,
    Hiding = 2,
    Opened = 3,
    Opening = 4,
}
