using Assets.Quorvale.Scripts.Common.Tweens;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface.Elements;

/// <summary>A bar: the fill stretched over the background's width, or the fill amount of the fill's image.</summary>
public class SimpleProgress : Component
{
    public RectTransform Progress = null!;
    public RectTransform Fill = null!;
    public float SetDuration = 0.25f;
    public AnimationCurve SetAnimationCurve = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public bool UseFillAmount;

    public Image? FillImage => Fill.SceneObject.GetComponent<Image>();

    protected override void Start()
    {
        if (UseFillAmount)
        {
            if (FillImage != null) FillImage.FillAmount = 1;
        }
        else
        {
            SetWidth(Progress.SizeDelta.X);
        }
    }

    /// <summary>At once. A bar of no maximum shows empty.</summary>
    public void Set(float value, float max)
    {
        var fraction = max > 0 ? Math.Clamp(value / max, 0, 1) : 0;
        if (UseFillAmount)
        {
            if (FillImage != null) FillImage.FillAmount = fraction;
        }
        else
        {
            SetWidth(fraction * Progress.SizeDelta.X);
        }
    }

    /// <summary>Animated to a fraction; a new change takes over the running one where it stands.</summary>
    public void Set(float value)
    {
        value = Math.Clamp(value, 0, 1);
        Tween tween;
        if (UseFillAmount)
        {
            var image = FillImage;
            if (image == null) return;
            tween = Tween.Common(Fill.SceneObject, v => image.FillAmount = v, Tween.CommonCode, image.FillAmount, value, SetDuration);
        }
        else
        {
            tween = Tween.Common(Fill.SceneObject, SetWidth, Tween.CommonCode, Fill.SizeDelta.X, value * Progress.SizeDelta.X, SetDuration);
        }

        tween.AnimationCurve = SetAnimationCurve;
    }

    public void SetSmooth(float value, float max) => Set(max > 0 ? value / max : 0);

    public float Width => Fill.SizeDelta.X;

    private void SetWidth(float width) => Fill.SizeDelta = new System.Numerics.Vector2(width, Fill.SizeDelta.Y);
}
