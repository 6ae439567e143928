namespace Tollivar.Engine;

/// <summary>
/// A clip written in code: a length in seconds, whether it loops, the events it raises and a pose function that
/// writes the pose at a normalised time (0 at the start, 1 at the end of one pass) into a <see cref="Pose"/>.
/// Clips hold no playback state, so one clip serves every animator that uses it.
/// </summary>
public sealed class AnimationClip
{
    private readonly AnimationEvent[] _events;

    public AnimationClip(string name, float length, bool loop, Action<float, Pose>? sample = null, params AnimationEvent[] events)
    {
        if (!(length > 0) || float.IsInfinity(length)) throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}' needs a positive length, got {length}.");
        foreach (var e in events)
        {
            if (e.Time < 0 || e.Time > 1 || float.IsNaN(e.Time)) throw new ArgumentOutOfRangeException(nameof(events), $"Event '{e.Name}' of clip '{name}' must lie between 0 and 1, got {e.Time}.");
        }

        Name = name;
        Length = length;
        Loop = loop;
        Sample = sample;
        _events = events.OrderBy(e => e.Time).ToArray();
    }

    public string Name { get; }

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Writes the pose at a normalised time already wrapped (loops) or clamped (one-shots) to 0..1.</summary>
    public Action<float, Pose>? Sample { get; }

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;
}
