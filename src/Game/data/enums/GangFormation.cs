/*
 * Names two formations; an unset value reads as Formation2x1.
 */
namespace Assets.Quorvale.Scripts.Data;

public enum GangFormation
{
    Formation2x1 = 0,
    Formation3x2 = 1,
}
