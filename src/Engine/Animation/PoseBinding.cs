using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// Every scene object of one bone name with the rest values it had when first bound. Channels are written
/// only while a pose drives them and put back to rest once when it stops, so the kit stays free to change
/// sprites and colours of parts no clip is touching.
/// </summary>
internal sealed class PoseBinding
{
    private readonly List<Target> _targets = new();

    public bool Touched;

    public void Add(SceneObject node)
    {
        var renderer = node.GetComponent<IPoseRenderer>() ?? SpriteRendererPose.For(node.GetComponent<SpriteRenderer>());
        _targets.Add(new Target
        {
            Transform = node.Transform,
            Renderer = renderer,
            RestPosition = node.Transform.LocalPosition,
            RestRotation = node.Transform.LocalEulerZ,
            RestScale = node.Transform.LocalScale,
        });
    }

    public void Apply(in BonePose pose)
    {
        foreach (var t in _targets)
        {
            var moving = pose.Moves || pose.Rotates || pose.Scales;
            if (moving || t.Moved)
            {
                var p = t.RestPosition;
                t.Transform.LocalPosition = pose.Moves ? new Vector3(p.X + pose.Offset.X, p.Y + pose.Offset.Y, p.Z) : p;
                t.Transform.LocalEulerZ = pose.Rotates ? t.RestRotation + pose.Rotation : t.RestRotation;
                var s = t.RestScale;
                t.Transform.LocalScale = pose.Scales ? new Vector3(s.X * pose.Scale.X, s.Y * pose.Scale.Y, s.Z) : s;
                t.Moved = moving;
            }

            if (t.Renderer == null) continue;
            if (pose.Tints)
            {
                if (!t.Tinted) t.RestColor = t.Renderer.Color;
                t.Renderer.Color = t.RestColor * pose.Tint;
                t.Tinted = true;
            }
            else if (t.Tinted)
            {
                t.Renderer.Color = t.RestColor;
                t.Tinted = false;
            }

            if (pose.SwapSprite)
            {
                if (!t.Swapped) t.RestSprite = t.Renderer.Sprite;
                t.Renderer.Sprite = pose.Sprite;
                t.Swapped = true;
            }
            else if (t.Swapped)
            {
                t.Renderer.Sprite = t.RestSprite;
                t.Swapped = false;
            }
        }
    }

    private sealed class Target
    {
        public Transform Transform = null!;
        public IPoseRenderer? Renderer;
        public Vector3 RestPosition;
        public float RestRotation;
        public Vector3 RestScale;
        public Sprite? RestSprite;
        public Color RestColor;
        public bool Moved;
        public bool Tinted;
        public bool Swapped;
    }
}
