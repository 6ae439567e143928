/*
 * Gives tests one uniform way to drive many kinds of tween. Make builds a fresh object for the
 * named kind and pairs two closures over the same target: one starts the tween, in game or real
 * time, and the other reads the animated value as a single float. Where a kind could disturb
 * values it should leave alone, or must move several together, the reader returns NaN on a
 * mismatch, so a comparison with an expected number fails. Kinds whose starter takes no start
 * value write it to the target first.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Common.Tweens;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Core.Tweens;

/// <summary>
/// One tween kind on a fresh object, reduced to a single number: <see cref="Start"/> animates it from a start to an
/// end value through the kind's own starter (game or real time), <see cref="Read"/> reads it back from the target.
/// </summary>
internal sealed class Subject
{
    private readonly Func<bool, float, float, float, OneShotTween> _start;
    private readonly Func<float> _read;

    private Subject(string kind, SceneObject o, Func<bool, float, float, float, OneShotTween> start, Func<float> read)
    {
        Kind = kind;
        Object = o;
        _start = start;
        _read = read;
    }

    public string Kind { get; }

    public SceneObject Object { get; }

    /// <summary>
    /// For kinds without a start argument this changes the target before the tween exists, so
    /// calling it again moves the value back to the new start at once.
    /// </summary>
    public OneShotTween Start(bool unscaled, float from, float to, float duration) => _start(unscaled, from, to, duration);

    public float Read() => _read();

    /// <summary>
    /// Returns a snapshot that leaves out tweens no longer alive, even if they are still listed
    /// among the components.
    /// </summary>
    public List<OneShotTween> Tweens() => Object.Components.OfType<OneShotTween>().Where(t => t.IsAlive).ToList();

    public static Subject Make(string kind)
    {
        // The kind doubles as the object's name, and every kind gets a RectTransform, including
        // those that animate a sprite or a sound.
        var o = RectTransform.Create(kind).SceneObject;
        var t = o.Transform;
        switch (kind)
        {
            case "graphic-color":
            {
                // Only red moves; green and blue are held at 0.3 at both ends.
                var image = o.AddComponent<Image>();
                return new Subject(kind, o, (u, a, b, d) => u
                    ? TweenUnscaled.Color(image, new Color(a, 0.3f, 0.3f), new Color(b, 0.3f, 0.3f), d)
                    : Tween.Color(image, new Color(a, 0.3f, 0.3f), new Color(b, 0.3f, 0.3f), d), () => image.Color.R);
            }
            case "graphic-alpha":
            {
                var image = o.AddComponent<Image>();
                // Three different channel values let the reader notice if the alpha tween touches
                // the colour: any change to red, green or blue gives NaN.
                image.Color = new Color(0.2f, 0.4f, 0.6f);
                return new Subject(kind, o, (u, a, b, d) => u ? TweenUnscaled.Alpha(image, a, b, d) : Tween.Alpha(image, a, b, d),
                    () => image.Color == new Color(0.2f, 0.4f, 0.6f, image.Color.A) ? image.Color.A : float.NaN);
            }
            case "text-alpha":
            {
                var text = o.AddComponent<Text>();
                return new Subject(kind, o, (u, a, b, d) =>
                {
                    // This form takes only an end value and continues from the current alpha, so
                    // the start has to be set first.
                    text.Color = text.Color.WithAlpha(a);
                    return u ? TweenUnscaled.Alpha(text, b, d) : Tween.Alpha(text, b, d);
                }, () => text.Color.A);
            }
            case "sprite-color":
            {
                var sprite = o.AddComponent<SpriteRenderer>();
                // Green is the channel that moves here, with red and blue at 1.
                return new Subject(kind, o, (u, a, b, d) => u
                    ? TweenUnscaled.Color(sprite, new Color(1, a, 1), new Color(1, b, 1), d)
                    : Tween.Color(sprite, new Color(1, a, 1), new Color(1, b, 1), d), () => sprite.Color.G);
            }
            case "sprite-alpha":
            {
                var sprite = o.AddComponent<SpriteRenderer>();
                return new Subject(kind, o, (u, a, b, d) =>
                {
                    sprite.Color = sprite.Color.WithAlpha(a);
                    return u ? TweenUnscaled.Alpha(sprite, b, d) : Tween.Alpha(sprite, b, d);
                }, () => sprite.Color.A);
            }
            case "group-alpha":
            {
                var group = o.AddComponent<CanvasGroup>();
                return new Subject(kind, o, (u, a, b, d) => u ? TweenUnscaled.Alpha(group, a, b, d) : Tween.Alpha(group, a, b, d), () => group.Alpha);
            }
            case "position-local":
                // The y of 1 at both ends keeps the moving x apart from a fixed coordinate.
                return new Subject(kind, o, (u, a, b, d) => u
                    ? TweenUnscaled.Position(t, new Vector3(a, 1, 0), new Vector3(b, 1, 0), d, true)
                    : Tween.Position(t, new Vector3(a, 1, 0), new Vector3(b, 1, 0), d, true), () => t.LocalPosition.X);
            case "position-world":
            {
                // The parent's offset of 5 and scale of 2 make world and local numbers differ:
                // world x 9 is local x 2. A tween that mixed up the two spaces would read back
                // wrongly.
                var parent = new SceneObject(kind + " parent");
                parent.Transform.LocalPosition = new Vector3(5, 0, 0);
                parent.Transform.LocalScale = new Vector3(2, 2, 1);
                o.SetParent(parent);
                return new Subject(kind, o, (u, a, b, d) => u
                    ? TweenUnscaled.Position(t, new Vector3(a, 0, 0), new Vector3(b, 0, 0), d, false)
                    : Tween.Position(t, new Vector3(a, 0, 0), new Vector3(b, 0, 0), d, false), () => t.Position.X);
            }
            case "position-short":
            {
                // The offset of 100 separates the two spaces again, since local 3 is world 103.
                // Here both the start and the reading are local.
                var parent = new SceneObject(kind + " parent");
                parent.Transform.LocalPosition = new Vector3(100, 0, 0);
                o.SetParent(parent);
                return new Subject(kind, o, (u, a, b, d) =>
                {
                    t.LocalPosition = new Vector3(a, 0, 0);
                    return u ? TweenUnscaled.Position(t, new Vector3(b, 0, 0), d, false) : Tween.Position(t, new Vector3(b, 0, 0), d, false);
                }, () => t.LocalPosition.X);
            }
            case "scale-vector":
                return new Subject(kind, o, (u, a, b, d) => u
                    ? TweenUnscaled.Scale(t, new Vector3(a, 1, 1), new Vector3(b, 1, 1), d)
                    : Tween.Scale(t, new Vector3(a, 1, 1), new Vector3(b, 1, 1), d), () => t.LocalScale.X);
            case "scale-to-vector":
                return new Subject(kind, o, (u, a, b, d) =>
                {
                    // Only y differs from 1, so the vector form is read on a different axis from
                    // the case above.
                    t.LocalScale = new Vector3(1, a, 1);
                    return u ? TweenUnscaled.Scale(t, new Vector3(1, b, 1), d, true) : Tween.Scale(t, new Vector3(1, b, 1), d, true);
                }, () => t.LocalScale.Y);
            case "scale-uniform":
                // One number must drive all three axes; if they differ, the reading is NaN.
                return new Subject(kind, o, (u, a, b, d) => u ? TweenUnscaled.Scale(t, a, b, d, true) : Tween.Scale(t, a, b, d, true),
                    () => t.LocalScale.X == t.LocalScale.Y && t.LocalScale.Y == t.LocalScale.Z ? t.LocalScale.Y : float.NaN);
            case "scale-to-uniform":
                return new Subject(kind, o, (u, a, b, d) =>
                {
                    // Sets x, y and z to the start value together, and the reading is then taken
                    // from z.
                    t.LocalScale = new Vector3(a);
                    return u ? TweenUnscaled.Scale(t, b, d, true) : Tween.Scale(t, b, d, true);
                }, () => t.LocalScale.Z);
            case "fill":
            {
                var image = o.AddComponent<Image>();
                return new Subject(kind, o, (u, a, b, d) => u ? TweenUnscaled.FillAmount(image, a, b, d) : Tween.FillAmount(image, a, b, d),
                    () => image.FillAmount);
            }
            case "fill-short":
            {
                var image = o.AddComponent<Image>();
                return new Subject(kind, o, (u, a, b, d) =>
                {
                    // The fill starter below is given only the end value, so the image must
                    // already hold the start.
                    image.FillAmount = a;
                    return u ? TweenUnscaled.FillAmount(image, b, d, true) : Tween.FillAmount(image, b, d, true);
                }, () => image.FillAmount);
            }
            case "spacing":
            {
                // x and y move together, y always twice x, so a reading shows both were written.
                var grid = o.AddComponent<GridLayoutGroup>();
                // The exception is thrown when Start is called with real time, not when the
                // subject is made, so game-time tests can still use this kind.
                return new Subject(kind, o, (u, a, b, d) => u
                    ? throw new InvalidOperationException("Grid spacing has no real-time form.")
                    : Tween.Spacing(grid, new Vector2(a, 2f * a), new Vector2(b, 2f * b), d), () => ReadSpacing(grid));
            }
            case "spacing-short":
            {
                var grid = o.AddComponent<GridLayoutGroup>();
                return new Subject(kind, o, (u, a, b, d) =>
                {
                    // Refuses before the spacing is written, so a rejected start leaves the grid
                    // untouched.
                    if (u) throw new InvalidOperationException("Grid spacing has no real-time form.");
                    grid.Spacing = new Vector2(a, 2f * a);
                    return Tween.Spacing(grid, new Vector2(b, 2f * b), d);
                }, () => ReadSpacing(grid));
            }
            case "volume":
            {
                var source = o.AddComponent<AudioSource>();
                return new Subject(kind, o, (u, a, b, d) => u ? TweenUnscaled.Volume(source, a, b, d) : Tween.Volume(source, a, b, d),
                    () => source.Volume);
            }
            case "volume-short":
            {
                var source = o.AddComponent<AudioSource>();
                return new Subject(kind, o, (u, a, b, d) =>
                {
                    source.Volume = a;
                    // The two starters take different argument lists here: the real-time one has
                    // an extra flag.
                    return u ? TweenUnscaled.Volume(source, b, d, true) : Tween.Volume(source, b, d);
                }, () => source.Volume);
            }
            case "common":
            {
                var host = o.AddComponent<Marker>();
                // Holds NaN until the tween first writes, so a reading taken too early cannot pass
                // for a real value. The write delegate and the reader share this variable.
                var value = float.NaN;
                // One delegate is kept for the life of the subject, so each start passes the same
                // instance.
                Action<float> write = v => value = v;
                return new Subject(kind, o, (u, a, b, d) => u
                    ? throw new InvalidOperationException("Real-time tweens have no plain-value form.")
                    : Tween.Common(host, write, Tween.CommonCode, a, b, d), () => value);
            }
            default:
                // A misspelt kind fails at once with its name in the message.
                throw new ArgumentException(kind);
        }
    }

    /// <summary>
    /// Accepts the reading only when y is twice x within 0.0001: (3, 6) gives 3, while (3, 5) gives
    /// NaN. The tolerance allows for rounding in the interpolation.
    /// </summary>
    private static float ReadSpacing(GridLayoutGroup grid) =>
        MathF.Abs(grid.Spacing.Y - 2f * grid.Spacing.X) < 1e-4f ? grid.Spacing.X : float.NaN;

    /// <summary>
    /// An empty component that serves as host for the plain-value tween, which animates a captured
    /// variable and not a property of its host.
    /// </summary>
    private sealed class Marker : Component
    {
    }
}
