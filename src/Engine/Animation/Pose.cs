using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// A reusable buffer of bone poses by bone name. Clip functions write into it; the animator clears and refills it
/// every frame, so steady playback allocates nothing once every bone has been seen.
/// </summary>
public sealed class Pose
{
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();
    private BonePose[] _bones = new BonePose[8];
    private bool[] _used = new bool[8];

    public int Count => _names.Count;

    public void Clear()
    {
        Array.Clear(_used);
    }

    public bool TryGet(string bone, out BonePose pose)
    {
        if (_index.TryGetValue(bone, out var i) && _used[i])
        {
            pose = _bones[i];
            return true;
        }

        pose = BonePose.Identity;
        return false;
    }

    internal int SlotCount => _names.Count;

    internal string NameAt(int slot) => _names[slot];

    internal bool IsUsed(int slot) => _used[slot];

    internal ref BonePose At(int slot) => ref _bones[slot];

    public ref BonePose Bone(string bone)
    {
        if (!_index.TryGetValue(bone, out var i))
        {
            i = _names.Count;
            _names.Add(bone);
            _index[bone] = i;
            if (i >= _bones.Length)
            {
                Array.Resize(ref _bones, _bones.Length * 2);
                Array.Resize(ref _used, _used.Length * 2);
            }
        }

        if (!_used[i])
        {
            _used[i] = true;
            _bones[i] = BonePose.Identity;
        }

        return ref _bones[i];
    }

    internal int SlotOf(string bone)
    {
        Bone(bone);
        return _index[bone];
    }

    public Pose Move(string bone, Vector2 offset)
    {
        ref var b = ref Bone(bone);
        b.Offset += offset;
        b.Moves = true;
        return this;
    }

    public Pose Move(string bone, float x, float y) => Move(bone, new Vector2(x, y));

    public Pose Rotate(string bone, float degrees)
    {
        ref var b = ref Bone(bone);
        b.Rotation += degrees;
        b.Rotates = true;
        return this;
    }

    public Pose Scale(string bone, Vector2 factor)
    {
        ref var b = ref Bone(bone);
        b.Scale *= factor;
        b.Scales = true;
        return this;
    }

    public Pose Scale(string bone, float x, float y) => Scale(bone, new Vector2(x, y));

    public Pose Tint(string bone, Color tint)
    {
        ref var b = ref Bone(bone);
        b.Tint *= tint;
        b.Tints = true;
        return this;
    }

    /// <summary>Shows <paramref name="sprite"/> on the bone's renderer (null hides it) while the pose holds.</summary>
    public Pose Swap(string bone, Sprite? sprite)
    {
        ref var b = ref Bone(bone);
        b.Sprite = sprite;
        b.SwapSprite = true;
        return this;
    }

    public void CopyFrom(Pose other)
    {
        Clear();
        for (var slot = 0; slot < other.SlotCount; slot++)
        {
            if (!other.IsUsed(slot)) continue;
            if (other.IsUsed(slot)) Bone(other.NameAt(slot)) = other.At(slot);
        }
    }

    /// <summary>
    /// Writes the cross-fade from <paramref name="from"/> to <paramref name="to"/> into this pose: bones either
    /// side leaves out move towards (or away from) their rest.
    /// </summary>
    public void SetToBlend(Pose from, Pose to, float weight)
    {
        Clear();
        for (var slot = 0; slot < from.SlotCount; slot++)
        {
            if (!from.IsUsed(slot)) continue;
            var name = from.NameAt(slot);
            to.TryGet(name, out var other);
            Bone(name) = BonePose.Lerp(from.At(slot), other, weight);
        }

        for (var slot = 0; slot < to.SlotCount; slot++)
        {
            if (!to.IsUsed(slot)) continue;
            var name = to.NameAt(slot);
            if (from.TryGet(name, out _)) continue;
            Bone(name) = BonePose.Lerp(BonePose.Identity, to.At(slot), weight);
        }
    }

    /// <summary>Blends <paramref name="other"/> over this pose with the given weight, bone by bone.</summary>
    public void BlendFrom(Pose other, float weight)
    {
        if (weight <= 0) return;
        for (var slot = 0; slot < other.SlotCount; slot++)
        {
            if (!other.IsUsed(slot)) continue;
            var name = other.NameAt(slot);
            var had = TryGet(name, out var mine);
            ref var target = ref Bone(name);
            target = BonePose.Lerp(had ? mine : BonePose.Identity, other.At(slot), Math.Min(weight, 1f));
        }
    }
}
