namespace Tollivar.Engine;

/// <summary>Playback of one layer inside one animator.</summary>
internal sealed class LayerPlayback
{
    public AnimatorState State = null!;

    /// <summary>Unwrapped normalised time of <see cref="State"/>.</summary>
    public float Time;

    /// <summary>True until the first advance after entering, so events at the entry time fire too.</summary>
    public bool FreshEntry;

    public AnimatorState? FadingFrom;
    public float FadingFromTime;
    public float FadeElapsed;
    public float FadeDuration;
}
