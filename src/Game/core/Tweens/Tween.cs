using System.Numerics;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common.Tweens;

/// <summary>
/// One-shot tweens in game time: they stand still while the time scale is 0. Every starter writes the start value
/// at once and returns the running component, so the caller can shape it (<see cref="OneShotTween.AnimationCurve"/>)
/// or chain on it (<see cref="OneShotTween.OnComplete"/>).
/// </summary>
public sealed class Tween : OneShotTween
{
    public const int ColorCode = 0;
    public const int AlphaCode = 1;
    public const int PositionCode = 2;
    public const int ScaleCode = 3;
    public const int FillAmountCode = 4;
    public const int SpacingCode = 5;
    public const int VolumeCode = 6;

    /// <summary>The code callers give <see cref="Common(Component, Action{float}, int, float, float, float)"/> by habit.</summary>
    public const int CommonCode = 999;

    protected override float Now => Time.TimeSinceStart;

    // Colour tweens of a UI graphic keep the OnComplete of a tween they take over: a fade that is
    // re-aimed midway still finishes what the first one promised.
    public static Tween Color(Graphic target, Color from, Color to, float duration) =>
        Start<Tween>(target.SceneObject, ColorCode, TweenChannel.GraphicColor, target, ToVector(from), ToVector(to), duration, true);

    public static Tween Color(Graphic target, Color to, float duration) => Color(target, target.Color, to, duration);

    /// <summary>A colour tween that keeps the graphic's red, green and blue.</summary>
    public static Tween Alpha(Graphic target, float from, float to, float duration)
    {
        var c = target.Color;
        return Color(target, c.WithAlpha(from), c.WithAlpha(to), duration);
    }

    public static Tween Alpha(Graphic target, float to, float duration) => Alpha(target, target.Color.A, to, duration);

    /// <summary>Takes over whichever tween runs on the sprite's object.</summary>
    public static Tween Color(SpriteRenderer target, Color from, Color to, float duration) => StartSprite<Tween>(target, from, to, duration);

    public static Tween Color(SpriteRenderer target, Color to, float duration) => Color(target, target.Color, to, duration);

    public static Tween Alpha(SpriteRenderer target, float from, float to, float duration)
    {
        var c = target.Color;
        return Color(target, c.WithAlpha(from), c.WithAlpha(to), duration);
    }

    public static Tween Alpha(SpriteRenderer target, float to, float duration) => Alpha(target, target.Color.A, to, duration);

    public static Tween Alpha(CanvasGroup target, float from, float to, float duration) =>
        Start<Tween>(target.SceneObject, AlphaCode, TweenChannel.GroupAlpha, target, ToVector(from), ToVector(to), duration, false);

    public static Tween Alpha(CanvasGroup target, float to, float duration) => Alpha(target, target.Alpha, to, duration);

    /// <summary>Moves the local position, or the world position when <paramref name="local"/> is false.</summary>
    public static Tween Position(Transform target, Vector3 from, Vector3 to, float duration, bool local) =>
        Start<Tween>(target.SceneObject, PositionCode, local ? TweenChannel.LocalPosition : TweenChannel.WorldPosition, target,
            ToVector(from), ToVector(to), duration, false);

    /// <summary>From the current local position; always moves the local position, whatever <paramref name="local"/> says.</summary>
    public static Tween Position(Transform target, Vector3 to, float duration, bool local) => Position(target, target.LocalPosition, to, duration, true);

    public static Tween Scale(Transform target, Vector3 from, Vector3 to, float duration) =>
        Start<Tween>(target.SceneObject, ScaleCode, TweenChannel.LocalScale, target, ToVector(from), ToVector(to), duration, false);

    public static Tween Scale(Transform target, Vector3 to, float duration, bool local) => Scale(target, target.LocalScale, to, duration);

    public static Tween Scale(Transform target, float to, float duration, bool local) => Scale(target, target.LocalScale, new Vector3(to), duration);

    public static Tween Scale(Transform target, float from, float to, float duration, bool local) => Scale(target, new Vector3(from), new Vector3(to), duration);

    public static Tween FillAmount(Image target, float from, float to, float duration) =>
        Start<Tween>(target.SceneObject, FillAmountCode, TweenChannel.FillAmount, target, ToVector(from), ToVector(to), duration, false);

    public static Tween FillAmount(Image target, float to, float duration, bool ignored) => FillAmount(target, target.FillAmount, to, duration);

    /// <summary>Opens or closes the gaps between a grid's cells (x and y).</summary>
    public static Tween Spacing(GridLayoutGroup target, Vector2 from, Vector2 to, float duration) =>
        Start<Tween>(target.SceneObject, SpacingCode, TweenChannel.GridSpacing, target, new Vector4(from, 0f, 0f), new Vector4(to, 0f, 0f), duration, false);

    public static Tween Spacing(GridLayoutGroup target, Vector2 to, float duration) => Spacing(target, target.Spacing, to, duration);

    public static Tween Volume(AudioSource target, float from, float to, float duration) =>
        Start<Tween>(target.SceneObject, VolumeCode, TweenChannel.Volume, target, ToVector(from), ToVector(to), duration, false);

    public static Tween Volume(AudioSource target, float to, float duration) => Volume(target, target.Volume, to, duration);

    /// <summary>
    /// Any float through <paramref name="action"/>, called with <paramref name="from"/> at once. Tweens of one
    /// <paramref name="type"/> on one object replace each other and keep the replaced one's OnComplete.
    /// </summary>
    public static Tween Common(Component target, Action<float> action, int type, float from, float to, float duration) =>
        Common(target.SceneObject, action, type, from, to, duration);

    public static Tween Common(SceneObject target, Action<float> action, int type, float from, float to, float duration) =>
        StartValue<Tween>(target, action, type, from, to, duration);
}
