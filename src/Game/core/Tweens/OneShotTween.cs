using System.Numerics;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common.Tweens;

/// <summary>
/// A value moving from a start to an end along a curve, carried as a component by the object it animates. One
/// component serves one kind of tween on its object: a new tween of that kind takes the running component over
/// where it stands (the replaced tween never completes), so an object never piles up components. When the time is
/// up the exact end value is written, the component retires and <see cref="OnComplete"/> runs.
/// The start, end and target are kept as plain fields, so neither starting over a running component nor any
/// frame of a running tween allocates.
/// </summary>
public abstract class OneShotTween : Component
{
    /// <summary>Maps elapsed time (0..1 of the duration) to progress; a straight line unless a caller shapes it.</summary>
    public AnimationCurve AnimationCurve = AnimationCurve.Linear();

    /// <summary>Runs once, after the end value is written. Never for a tween that was replaced before its end.</summary>
    public Action? OnComplete;

    private float _start;
    private float _duration;
    private float _timeout;

    // The kind code a starter looks for; -1 once finished, so a tween started from OnComplete gets a fresh component.
    private int _type;

    private TweenChannel _channel;
    private object? _subject;
    private Action<float>? _value;
    private Vector4 _from;
    private Vector4 _to;

    /// <summary>The kind code of the running tween; -1 once it has finished.</summary>
    public int Type => _type;

    /// <summary>The clock this tween runs on.</summary>
    protected abstract float Now { get; }

    protected override void Update() => Advance();

    /// <summary>The component of <paramref name="code"/> running on <paramref name="target"/>, or a new one.</summary>
    internal static T Take<T>(SceneObject target, int code) where T : OneShotTween, new()
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T tween && tween.IsAlive && tween._type == code) return tween;
        }

        return target.AddComponent<T>();
    }

    /// <summary>
    /// Sprite colours share whichever tween runs on their object, whatever its kind (a new component counts as
    /// code 0). A finished tween is left to retire: taking it over would die with it at the end of the frame.
    /// </summary>
    internal static T TakeFirst<T>(SceneObject target) where T : OneShotTween, new()
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T tween && tween.IsAlive && tween._type != -1) return tween;
        }

        return target.AddComponent<T>();
    }

    internal static T Start<T>(SceneObject target, int code, TweenChannel channel, object subject, Vector4 from, Vector4 to, float duration, bool keepOnComplete)
        where T : OneShotTween, new()
    {
        var tween = Take<T>(target, code);
        tween._type = code;
        tween.Begin(channel, subject, null, from, to, duration, keepOnComplete);
        return tween;
    }

    internal static T StartSprite<T>(SpriteRenderer target, Color from, Color to, float duration) where T : OneShotTween, new()
    {
        var tween = TakeFirst<T>(target.SceneObject);
        tween.Begin(TweenChannel.SpriteColor, target, null, ToVector(from), ToVector(to), duration, false);
        return tween;
    }

    internal static T StartValue<T>(SceneObject target, Action<float> action, int code, float from, float to, float duration) where T : OneShotTween, new()
    {
        ArgumentNullException.ThrowIfNull(action);
        var tween = Take<T>(target, code);
        tween._type = code;
        tween.Begin(TweenChannel.Value, action, action, new Vector4(from, 0, 0, 0), new Vector4(to, 0, 0, 0), duration, true);
        return tween;
    }

    internal static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    internal static Vector4 ToVector(Vector3 v) => new(v, 0f);

    internal static Vector4 ToVector(float x) => new(x, 0f, 0f, 0f);

    private void Begin(TweenChannel channel, object subject, Action<float>? value, Vector4 from, Vector4 to, float duration, bool keepOnComplete)
    {
        _channel = channel;
        _subject = subject;
        _value = value;
        _from = from;
        _to = to;
        Write(from);
        _start = Now;
        _duration = duration;
        _timeout = _start + duration;
        Enabled = true;
        if (!keepOnComplete) OnComplete = null;
    }

    private void Advance()
    {
        if (_type == -1 || _subject == null) return;
        var now = Now;
        if (now < _timeout)
        {
            // Only reached with a positive duration, so the division is safe.
            var t = (now - _start) / _duration;
            var progress = AnimationCurve?.Evaluate(t) ?? t;
            Write(_from + (_to - _from) * progress);
            return;
        }

        Write(_to);
        _type = -1;
        SceneObject.Destroy(this);
        OnComplete?.Invoke();
    }

    private void Write(Vector4 v)
    {
        switch (_channel)
        {
            case TweenChannel.GraphicColor:
                ((Graphic)_subject!).Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case TweenChannel.SpriteColor:
                ((SpriteRenderer)_subject!).Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case TweenChannel.GroupAlpha:
                ((CanvasGroup)_subject!).Alpha = v.X;
                break;
            case TweenChannel.LocalPosition:
                ((Transform)_subject!).LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenChannel.WorldPosition:
                ((Transform)_subject!).Position = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenChannel.LocalScale:
                ((Transform)_subject!).LocalScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenChannel.FillAmount:
                ((Image)_subject!).FillAmount = v.X;
                break;
            case TweenChannel.GridSpacing:
                ((GridLayoutGroup)_subject!).Spacing = new Vector2(v.X, v.Y);
                break;
            case TweenChannel.Volume:
                ((AudioSource)_subject!).Volume = v.X;
                break;
            case TweenChannel.Value:
                _value!(v.X);
                break;
        }
    }
}
