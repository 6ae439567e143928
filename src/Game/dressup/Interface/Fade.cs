using Assets.Quorvale.Scripts.Common.Tweens;
using Tollivar.Engine;

namespace Assets.Vestary.Scripts.Interface;

/// <summary>
/// A full-window veil that dims and blocks what lies behind an open dress-up screen. The image's ray flag is its
/// "up" state; fades run in real time. <see cref="Opened"/> counts the veils up over all veils.
/// </summary>
public sealed class Fade : Component
{
    public Image Image = null!;
    public float Alpha = 0.5f;
    public float Duration = 0.25f;

    private static int _count;

    public static bool Opened => _count > 0;

    public static int Count => _count;

    public void Show()
    {
        if (Image.RaycastTarget) return;
        _count++;
        SceneObject.SetActive(true);
        Image.RaycastTarget = true;
        TweenUnscaled.Alpha(Image, Alpha, Duration);
    }

    public void Hide()
    {
        if (!Image.RaycastTarget) return;
        _count--;
        Image.RaycastTarget = false;
        TweenUnscaled.Alpha(Image, 0f, Duration).OnComplete = () => SceneObject.SetActive(false);
    }

    public static void Reset() => _count = 0;

    protected override void OnDestroy()
    {
        // A veil that goes with its scene while up must not stay counted.
        if (Image == null || !Image.RaycastTarget) return;
        Image.RaycastTarget = false;
        _count = Math.Max(0, _count - 1);
    }
}
