namespace Tollivar.Engine;

/// <summary>
/// Samples made as they are played instead of held whole: a long piece of music written a part at a time into the
/// reader's buffer.
/// </summary>
public interface IAudioStream
{
    /// <summary>Frames from the start to the end.</summary>
    int Frames { get; }

    /// <summary>Writes the next frames (interleaved) into <paramref name="samples"/>; returns how many, fewer only at the end.</summary>
    int Read(Span<float> samples);

    /// <summary>Back to the first frame.</summary>
    void Restart();
}
