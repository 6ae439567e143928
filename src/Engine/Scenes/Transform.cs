using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// Position, rotation about the screen's depth axis and scale of a scene object, relative to its parent.
/// A negative x scale mirrors everything below it, which is how side-view characters turn around.
/// World values are cached and recomputed only after a change anywhere up the parent chain.
/// </summary>
public class Transform
{
    private Vector3 _localPosition;
    private float _localEulerZ;
    private Vector3 _localScale = Vector3.One;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private float _worldZ;
    private bool _dirty = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform? Parent => SceneObject.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            // The same value again (animation poses and tweens at rest write one every frame) keeps what was worked out from it.
            var same = value == _localPosition;
            _localPosition = value;
            if (!same) MarkDirty();
        }
    }

    /// <summary>Rotation in degrees about the depth axis, counter-clockwise.</summary>
    public float LocalEulerZ
    {
        get => _localEulerZ;
        set
        {
            var same = value == _localEulerZ;
            _localEulerZ = value;
            if (!same) MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            var same = value == _localScale;
            _localScale = value;
            if (!same) MarkDirty();
        }
    }

    /// <summary>The object-to-world matrix of the xy plane.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(_world.Translation, _worldZ);
        }
        set
        {
            var parent = Parent;
            if (parent == null)
            {
                LocalPosition = value;
                return;
            }

            Matrix3x2.Invert(parent.WorldMatrix, out var inverse);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(local, value.Z - parent.Position.Z);
        }
    }

    /// <summary>World rotation in degrees (the sum of the chain; a mirrored parent flips the sense).</summary>
    public float EulerZ
    {
        get
        {
            var parent = Parent;
            if (parent == null) return _localEulerZ;
            var mirrored = parent.LossyScale.X * parent.LossyScale.Y < 0;
            return parent.EulerZ + (mirrored ? -_localEulerZ : _localEulerZ);
        }
        set
        {
            var parent = Parent;
            if (parent == null)
            {
                LocalEulerZ = value;
                return;
            }

            var mirrored = parent.LossyScale.X * parent.LossyScale.Y < 0;
            var local = value - parent.EulerZ;
            LocalEulerZ = mirrored ? -local : local;
        }
    }

    /// <summary>The product of the scales up the chain (rotation ignored), as a renderer needs it for flips.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var parent = Parent;
            return parent == null ? _localScale : parent.LossyScale * _localScale;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    public int ChildCount => SceneObject.Children.Count;

    public Transform GetChild(int index) => SceneObject.Children[index].Transform;

    public Transform? Find(string name) => SceneObject.FindChild(name)?.Transform;

    public void SetParent(Transform? parent, bool keepWorldPosition = false) => SceneObject.SetParent(parent?.SceneObject, keepWorldPosition);

    public int GetSiblingIndex() => SceneObject.SiblingIndex;

    public void SetSiblingIndex(int index) => SceneObject.SiblingIndex = index;

    public void SetAsLastSibling() => SceneObject.SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SceneObject.SiblingIndex = 0;

    protected internal virtual void OnTransformChanged()
    {
    }

    internal void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        OnTransformChanged();
        var children = SceneObject?.Children;
        if (children == null) return;
        for (var i = 0; i < children.Count; i++) children[i].Transform.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                    * Matrix3x2.CreateRotation(_localEulerZ * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        var parent = Parent;
        if (parent == null)
        {
            _world = local;
            _worldZ = _localPosition.Z;
        }
        else
        {
            _world = local * parent.WorldMatrix;
            _worldZ = parent.Position.Z + _localPosition.Z;
        }

        _dirty = false;
    }
}
