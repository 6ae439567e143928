using System.Numerics;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common.Tweens;

/// <summary>
/// One-shot tweens in real time, for screens that must move while the game is paused (time scale 0). Unlike game
/// time tweens, every starter drops the OnComplete of a tween it takes over.
/// </summary>
public sealed class TweenUnscaled : OneShotTween
{
    public const int ColorCode = 0;
    public const int AlphaCode = 1;
    public const int PositionCode = 2;
    public const int ScaleCode = 3;
    public const int FillAmountCode = 4;
    public const int VolumeCode = 5;

    protected override float Now => Time.UnscaledTime;

    public static TweenUnscaled Color(Graphic target, Color from, Color to, float duration) =>
        Start<TweenUnscaled>(target.SceneObject, ColorCode, TweenChannel.GraphicColor, target, ToVector(from), ToVector(to), duration, false);

    public static TweenUnscaled Color(Graphic target, Color to, float duration) => Color(target, target.Color, to, duration);

    /// <summary>A colour tween that keeps the graphic's red, green and blue.</summary>
    public static TweenUnscaled Alpha(Graphic target, float from, float to, float duration)
    {
        var c = target.Color;
        return Color(target, c.WithAlpha(from), c.WithAlpha(to), duration);
    }

    public static TweenUnscaled Alpha(Graphic target, float to, float duration) => Alpha(target, target.Color.A, to, duration);

    /// <summary>Takes over whichever tween runs on the sprite's object.</summary>
    public static TweenUnscaled Color(SpriteRenderer target, Color from, Color to, float duration) => StartSprite<TweenUnscaled>(target, from, to, duration);

    public static TweenUnscaled Color(SpriteRenderer target, Color to, float duration) => Color(target, target.Color, to, duration);

    public static TweenUnscaled Alpha(SpriteRenderer target, float from, float to, float duration)
    {
        var c = target.Color;
        return Color(target, c.WithAlpha(from), c.WithAlpha(to), duration);
    }

    public static TweenUnscaled Alpha(SpriteRenderer target, float to, float duration) => Alpha(target, target.Color.A, to, duration);

    public static TweenUnscaled Alpha(CanvasGroup target, float from, float to, float duration) =>
        Start<TweenUnscaled>(target.SceneObject, AlphaCode, TweenChannel.GroupAlpha, target, ToVector(from), ToVector(to), duration, false);

    public static TweenUnscaled Alpha(CanvasGroup target, float to, float duration) => Alpha(target, target.Alpha, to, duration);

    /// <summary>Moves the local position, or the world position when <paramref name="local"/> is false.</summary>
    public static TweenUnscaled Position(Transform target, Vector3 from, Vector3 to, float duration, bool local) =>
        Start<TweenUnscaled>(target.SceneObject, PositionCode, local ? TweenChannel.LocalPosition : TweenChannel.WorldPosition, target,
            ToVector(from), ToVector(to), duration, false);

    /// <summary>From the current local position; always moves the local position, whatever <paramref name="local"/> says.</summary>
    public static TweenUnscaled Position(Transform target, Vector3 to, float duration, bool local) => Position(target, target.LocalPosition, to, duration, true);

    public static TweenUnscaled Scale(Transform target, Vector3 from, Vector3 to, float duration) =>
        Start<TweenUnscaled>(target.SceneObject, ScaleCode, TweenChannel.LocalScale, target, ToVector(from), ToVector(to), duration, false);

    public static TweenUnscaled Scale(Transform target, Vector3 to, float duration, bool local) => Scale(target, target.LocalScale, to, duration);

    public static TweenUnscaled Scale(Transform target, float to, float duration, bool local) => Scale(target, target.LocalScale, new Vector3(to), duration);

    public static TweenUnscaled Scale(Transform target, float from, float to, float duration, bool local) => Scale(target, new Vector3(from), new Vector3(to), duration);

    public static TweenUnscaled FillAmount(Image target, float from, float to, float duration) =>
        Start<TweenUnscaled>(target.SceneObject, FillAmountCode, TweenChannel.FillAmount, target, ToVector(from), ToVector(to), duration, false);

    public static TweenUnscaled FillAmount(Image target, float to, float duration, bool ignored) => FillAmount(target, target.FillAmount, to, duration);

    public static TweenUnscaled Volume(AudioSource target, float from, float to, float duration) =>
        Start<TweenUnscaled>(target.SceneObject, VolumeCode, TweenChannel.Volume, target, ToVector(from), ToVector(to), duration, false);

    public static TweenUnscaled Volume(AudioSource target, float to, float duration, bool ignored) => Volume(target, target.Volume, to, duration);
}
