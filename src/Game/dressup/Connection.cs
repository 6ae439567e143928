/*
 * Breaks one strap in timed steps: it fades and splashes at once, tells the constructor after a
 * second, then removes itself.
 */
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Common.Tweens;
using Tollivar.Engine;

namespace Assets.Vestary.Scripts;

/// <summary>A strap that holds the constructor's picture together; a tap breaks it.</summary>
public sealed class Connection : Component, IPointerDownHandler
{
    /// <summary>Template of the effect shown where it breaks.</summary>
    public SceneObject? Splash;

    public bool Broken { get; private set; }

    public void OnPointerDown(PointerEventData data) => Break();

    public void Break()
    {
        // A second tap during the fade must not report the same strap twice.
        if (Broken) return;
        Broken = true;
        // This runs before the splash is created below, which would otherwise be faded along with
        // the strap's own images.
        foreach (var image in SceneObject.GetComponentsInChildren<Image>(true))
        {
            image.RaycastTarget = false;
            Tween.Alpha(image, 0f, 0.25f);
        }

        if (Splash != null)
        {
            var at = SceneObject.Children.Count > 0 ? SceneObject.Children[0] : SceneObject;
            var splash = SceneObject.Instantiate(Splash, at);
            splash.SetActive(true);
            splash.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }

        this.ExecuteIn(() => Constructor.Instance?.OnConnectionBroken(), 1f);
        // The removal comes 0.1 seconds after the report, so the strap still exists when the
        // constructor is told.
        this.ExecuteIn(SceneObject.Destroy, 1.1f);
        Constructor.Instance?.HideTapTip();
    }
}
