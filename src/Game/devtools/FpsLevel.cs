/*
 * Grades a frame rate so FpsMonitor can colour its label.
 */
namespace Assets.Quorvale.Scripts.Common;

public enum FpsLevel
{
    Normal,
    Warning,
    /// <summary>
    /// Below 10, or NaN, which fails both comparisons in FpsMeter.LevelOf.
    /// </summary>
    Critical,
}
