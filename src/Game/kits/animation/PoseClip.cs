using Tollivar.Engine;

namespace Assets.Lattimer.Common.CharacterScripts;

/// <summary>
/// Writes a clip as keyed tracks: <c>Rotate("ArmR", (0, 0), (0.4f, -150))</c> and so on, then <see cref="Build"/>.
/// Arms that hold something are keyed by where the arm points and where the held thing points
/// (<see cref="Swing"/>), and the hand's turn is worked out from the two.
/// </summary>
public sealed class PoseClip
{
    /// <summary>How far a melee weapon leans in the hand at rest in the side view, degrees.</summary>
    public const float WeaponTilt = -30f;

    private readonly List<PoseTrack> _tracks = new();
    private readonly string _name;
    private readonly float _length;
    private readonly bool _loop;
    private readonly List<AnimationEvent> _events = new();

    public PoseClip(string name, float length, bool loop)
    {
        _name = name;
        _length = length;
        _loop = loop;
    }

    public PoseClip Rotate(string bone, params (float T, float V)[] keys) => Track(bone, PoseChannel.Rotation, keys);

    public PoseClip MoveX(string bone, params (float T, float V)[] keys) => Track(bone, PoseChannel.OffsetX, keys);

    public PoseClip MoveY(string bone, params (float T, float V)[] keys) => Track(bone, PoseChannel.OffsetY, keys);

    public PoseClip ScaleX(string bone, params (float T, float V)[] keys) => Track(bone, PoseChannel.ScaleX, keys);

    public PoseClip ScaleY(string bone, params (float T, float V)[] keys) => Track(bone, PoseChannel.ScaleY, keys);

    /// <summary>
    /// Keys an arm by (time, arm angle, held-item angle). Angles turn counter-clockwise and the figure faces +x:
    /// an arm at +90 points forward, a blade at 0 points up, at -90 forward and at +135 back over the shoulder.
    /// The hand turns by the difference, counting the item's rest lean.
    /// </summary>
    public PoseClip Swing(string arm, string hand, float restLean, params (float T, float Arm, float Item)[] keys)
    {
        Track(arm, PoseChannel.Rotation, keys.Select(k => (k.T, k.Arm)).ToArray());
        return Track(hand, PoseChannel.Rotation, keys.Select(k => (k.T, k.Item - restLean - k.Arm)).ToArray());
    }

    public PoseClip Event(string name, float time)
    {
        _events.Add(new AnimationEvent(name, time));
        return this;
    }

    public AnimationClip Build()
    {
        var tracks = _tracks.ToArray();
        return new AnimationClip(_name, _length, _loop, (t, pose) => Sample(tracks, t, pose), _events.ToArray());
    }

    private PoseClip Track(string bone, PoseChannel channel, (float T, float V)[] keys)
    {
        _tracks.Add(new PoseTrack(bone, channel, keys.Select(k => k.T).ToArray(), keys.Select(k => k.V).ToArray()));
        return this;
    }

    private static void Sample(PoseTrack[] tracks, float t, Pose pose)
    {
        foreach (var track in tracks)
        {
            var v = track.Evaluate(t);
            switch (track.Channel)
            {
                case PoseChannel.Rotation:
                    pose.Rotate(track.Bone, v);
                    break;
                case PoseChannel.OffsetX:
                    pose.Move(track.Bone, v, 0);
                    break;
                case PoseChannel.OffsetY:
                    pose.Move(track.Bone, 0, v);
                    break;
                case PoseChannel.ScaleX:
                    pose.Scale(track.Bone, v, 1);
                    break;
                case PoseChannel.ScaleY:
                    pose.Scale(track.Bone, 1, v);
                    break;
            }
        }
    }
}
