using System.Numerics;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// A short burst over a bag cell when something is made: the forge's sparks fly out and fall, the kitchen's steam
/// rises and fades. The pieces are interface images the component moves itself; it removes itself when done.
/// </summary>
public sealed class CraftEffect : Component
{
    public bool Steam;
    public float Duration = 0.7f;
    public int Count = 10;

    // A copy made from the template builds pieces of its own.
    [NonCloned]
    private List<(Image Image, Vector2 Velocity, float Delay)>? _pieces;
    private float _age;
    private static Sprite? _spark;
    private static Sprite? _puff;

    public static void Reset()
    {
        _spark = null;
        _puff = null;
    }

    protected override void OnEnable()
    {
        _age = 0f;
        if (_pieces != null) return;
        _pieces = new List<(Image Image, Vector2 Velocity, float Delay)>();
        var random = new EngineRandom(Steam ? 7 : 11);
        for (var i = 0; i < Count; i++)
        {
            var rt = RectTransform.Create("Piece" + i, SceneObject);
            rt.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, Steam ? new Vector2(34f, 34f) : new Vector2(14f, 14f));
            var image = rt.SceneObject.AddComponent<Image>();
            image.Sprite = Steam ? Puff : Spark;
            image.RaycastTarget = false;
            var angle = Steam ? random.Range(70f, 110f) : random.Range(20f, 160f);
            var speed = Steam ? random.Range(40f, 70f) : random.Range(160f, 260f);
            var rad = angle * MathF.PI / 180f;
            _pieces.Add((image, new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * speed, Steam ? i * 0.04f : 0f));
        }
    }

    protected override void Update()
    {
        _age += Time.UnscaledDeltaTime;
        if (_pieces == null) return;
        foreach (var (image, velocity, delay) in _pieces)
        {
            var t = Math.Clamp((_age - delay) / Duration, 0f, 1f);
            var rt = (RectTransform)image.Transform;
            // Sparks fall back under their own weight; steam drifts up and widens.
            var fall = Steam ? 0f : 320f * t * t;
            rt.AnchoredPosition = new Vector2(velocity.X * t * Duration, velocity.Y * t * Duration - fall * Duration);
            var scale = Steam ? 0.6f + t : 1f - 0.5f * t;
            rt.LocalScale = new Vector3(scale, scale, 1f);
            image.Color = Steam
                ? new Color(1f, 1f, 1f, 0.7f * (1f - t) * Math.Min(1f, t * 6f))
                : Color.Lerp(new Color(1f, 0.95f, 0.55f), new Color(1f, 0.45f, 0.1f), t).WithAlpha(1f - t * t);
        }

        if (_age > Duration + 0.4f) SceneObject.Destroy(SceneObject);
    }

    private static Sprite Spark => _spark ??= Disc("Spark", 16, 0.35f);

    private static Sprite Puff => _puff ??= Disc("Puff", 32, 1f);

    /// <summary>A round blot, hard-cored for a spark, soft all through for a puff of steam.</summary>
    private static Sprite Disc(string name, int size, float softness)
    {
        var texture = new Texture(size, size, name: name);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                var a = Math.Clamp((1f - r) / softness, 0f, 1f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, a).ToColor32());
            }
        }

        texture.MarkChanged();
        return new Sprite(texture, new RectInt(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, name);
    }
}
