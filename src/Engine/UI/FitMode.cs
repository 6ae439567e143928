namespace Tollivar.Engine;

public enum FitMode
{
    /// <summary>The fitter leaves this axis alone.</summary>
    Unconstrained,

    MinSize,

    PreferredSize,
}
