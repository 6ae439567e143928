/*
 * Plays one floating text from spawn to removal. Initialize sets the text and the place and must
 * run before Start, which takes the current position as the foot of the rise. Update then waits
 * out the first half of Duration, fades and shrinks the text in the second, and destroys the
 * object at the end.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Common.Tweens;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>A floating text over a fighter: rises, bounces in scale, fades in its second half and removes itself.</summary>
public class UnitPopup : Component
{
    public Text Text = null!;

    /// <summary>The dark copy under the text; fades with it.</summary>
    public Text? Shadow;
    public float Offset = 1.1f;
    public float Duration = 1.2f;
    public AnimationCurve AnimationCurvePosition = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public AnimationCurve AnimationCurveScale = AnimationCurve.Linear(0, 0, 1, 0.4f);
    public AnimationCurve AnimationCurveAlpha = AnimationCurve.Linear();

    /// <summary>
    /// Negative means not yet begun, here and in the fade's start time below.
    /// </summary>
    private float _started = -1;
    private float _fadeStart = -1;
    private Color _color;
    private Color _shadowColor;
    private Vector3 _scale;
    private float _alpha = 1;

    public void Initialize(string text, Vector3 position)
    {
        Text.Value = text;
        if (Shadow != null) Shadow.Value = text;
        Transform.Position = position;
        // A small random shift, so that popups raised at the same spot do not cover each other
        // exactly.
        Transform.LocalPosition += new Vector3(CRandom.Next(-20, 20) / 100f, CRandom.Next(-20, 20) / 100f, 0);
    }

    protected override void Start()
    {
        var spring = GetComponent<ScaleSpring>();
        if (spring != null) spring.Enabled = true;
        var from = Transform.LocalPosition;
        Tween.Position(Transform, from, from + new Vector3(0, Offset, 0), Duration, true).AnimationCurve = AnimationCurvePosition;
        _started = Time.TimeSinceStart;
    }

    /// <summary>The fade of the second half: the text thins out and shrinks.</summary>
    protected override void Update()
    {
        if (_started < 0) return;
        var now = Time.TimeSinceStart;
        if (now - _started >= Duration)
        {
            SceneObject.Destroy();
            return;
        }

        if (_fadeStart < 0)
        {
            if (now - _started < Duration * 0.5f) return;
            // Colours and scale are captured once, as the first half left them. Each later frame
            // works from these values, so the fade does not compound.
            _fadeStart = now;
            _color = Text.Color;
            _shadowColor = Shadow?.Color ?? default;
            _scale = Transform.LocalScale;
        }

        if (_alpha <= 0) return;
        var t = (now - _fadeStart) / (Duration * 0.5f);
        // The factor 1.5 ends the fade early: with an even curve from 0 to 1, alpha reaches 0 at t
        // = 2/3, which is 1.0 s into a Duration of 1.2. The popup then stays invisible until it is
        // destroyed.
        _alpha = 1 - 1.5f * AnimationCurveAlpha.Evaluate(t);
        Text.Color = _color with { A = Math.Max(0, _alpha) };
        if (Shadow != null) Shadow.Color = _shadowColor with { A = _shadowColor.A * Math.Max(0, _alpha) };
        Transform.LocalScale = _scale * (1 - AnimationCurveScale.Evaluate(t));
    }
}
