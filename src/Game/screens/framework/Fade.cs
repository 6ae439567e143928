using Assets.Quorvale.Scripts.Common.Tweens;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface.Elements;

/// <summary>
/// A full-window veil behind the screens that use it. The image's ray flag is the veil's "up" state: it blocks the
/// pointer exactly while the veil is up. Fades run in real time, so a paused game still sees its veils move.
/// </summary>
public sealed class Fade : Component
{
    public Image Image = null!;

    /// <summary>Opacity the veil reaches when shown.</summary>
    public float Alpha = 0.6f;

    /// <summary>Seconds of the fade in and of the fade out.</summary>
    public float Duration = 0.3f;

    /// <summary>The veil stays up while its blackout screen is open instead of clearing as the screen comes up.</summary>
    public bool Leave;

    private static int _count;

    /// <summary>Some veil is up.</summary>
    public static bool Opened => _count > 0;

    /// <summary>How many veils are up now, over all veils.</summary>
    public static int Count => _count;

    public bool IsUp => Image.RaycastTarget;

    public void Show() => Show(null);

    /// <summary>Fades the veil in; <paramref name="callback"/> runs when it is fully up. Ignored (callback too) while it is up.</summary>
    public void Show(Action? callback)
    {
        if (IsUp) return;
        _count++;
        SceneObject.SetActive(true);
        Image.RaycastTarget = true;
        var tween = TweenUnscaled.Alpha(Image, Alpha, Duration);
        tween.OnComplete = callback;
    }

    /// <summary>Up at once, without a fade: a scene entered through the scene-change veil starts behind it.</summary>
    public void ShowInstant()
    {
        if (IsUp) return;
        _count++;
        SceneObject.SetActive(true);
        Image.RaycastTarget = true;
        Image.Color = Image.Color.WithAlpha(Alpha);
    }

    public void Hide()
    {
        if (!IsUp) return;
        _count--;
        Image.RaycastTarget = false;
        var tween = TweenUnscaled.Alpha(Image, 0f, Duration);
        tween.OnComplete = Deactivate;
    }

    /// <summary>Forgets the veils counted up (tests, and a fresh run).</summary>
    public static void Reset() => _count = 0;

    protected override void OnDestroy()
    {
        // A veil that goes with its scene while up (the scene-change veil always does) must not stay counted,
        // or every later scene would believe a veil is up.
        if (Image != null && Image.RaycastTarget)
        {
            Image.RaycastTarget = false;
            _count = Math.Max(0, _count - 1);
        }
    }

    private void Deactivate() => SceneObject.SetActive(false);
}
