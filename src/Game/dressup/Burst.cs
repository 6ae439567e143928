using System.Numerics;
using Tollivar.Engine;

namespace Assets.Vestary.Scripts;

/// <summary>
/// A short burst of interface sparkles: each child image flies out from the middle, spins and fades, and the
/// burst removes itself when done. Used for the constructor's sparkles and the splash of a broken strap.
/// </summary>
public sealed class Burst : Component
{
    public float Duration = 0.7f;
    public float Distance = 90f;

    private readonly List<(RectTransform Rect, Image Image, Vector2 Direction)> _bits = new();
    private float _time;

    protected override void OnEnable()
    {
        _time = 0f;
        _bits.Clear();
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Transform is not RectTransform rt || children[i].GetComponent<Image>() is not { } image) continue;
            var angle = MathF.PI * 2f * i / Math.Max(1, children.Count) + 0.4f;
            _bits.Add((rt, image, new Vector2(MathF.Cos(angle), MathF.Sin(angle))));
        }
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        var t = Math.Clamp(_time / Duration, 0f, 1f);
        var eased = 1f - (1f - t) * (1f - t);
        foreach (var (rect, image, direction) in _bits)
        {
            rect.AnchoredPosition = direction * Distance * eased;
            rect.LocalEulerZ = 180f * t;
            image.Color = image.Color.WithAlpha(1f - t);
        }

        if (t >= 1f) SceneObject.Destroy();
    }
}
