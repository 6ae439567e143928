namespace Assets.Lattimer.Common.CharacterScripts;

/// <summary>
/// One animated channel of one bone: keyed values over normalised time, eased between keys (smooth in and out,
/// so swings accelerate and settle rather than move at a constant rate).
/// </summary>
public sealed class PoseTrack
{
    public PoseTrack(string bone, PoseChannel channel, float[] times, float[] values)
    {
        if (times.Length == 0 || times.Length != values.Length) throw new ArgumentException($"Track of '{bone}' needs as many values as times.");
        Bone = bone;
        Channel = channel;
        Times = times;
        Values = values;
    }

    public string Bone { get; }

    public PoseChannel Channel { get; }

    public float[] Times { get; }

    public float[] Values { get; }

    public float Evaluate(float t)
    {
        var times = Times;
        if (t <= times[0]) return Values[0];
        for (var i = 1; i < times.Length; i++)
        {
            if (t > times[i]) continue;
            var span = times[i] - times[i - 1];
            var u = span <= 0 ? 1 : (t - times[i - 1]) / span;
            u = u * u * (3 - 2 * u);
            return Values[i - 1] + (Values[i] - Values[i - 1]) * u;
        }

        return Values[^1];
    }
}
