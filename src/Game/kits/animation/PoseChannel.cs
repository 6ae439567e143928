namespace Assets.Lattimer.Common.CharacterScripts;

/// <summary>What a pose track drives: a turn, an offset along x or y, or a stretch along x or y.</summary>
public enum PoseChannel
{
    Rotation,
    OffsetX,
    OffsetY,
    ScaleX,
    ScaleY,
}
