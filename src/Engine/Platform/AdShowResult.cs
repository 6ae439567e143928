namespace Tollivar.Engine;

/// <summary>How a rewarded break ended: only a finished one earns its reward.</summary>
public enum AdShowResult
{
    Failed,
    Skipped,
    Finished,
}
