using System.Numerics;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts;

/// <summary>
/// Keeps the listed screens clear of notches and cut corners while one of them is open. On the desktop the safe
/// area is the window, so the fitting leaves the full window.
/// </summary>
public sealed class SafeArea : Component
{
    public RectTransform RectTransform = null!;
    public bool OffsetLeft = true;
    public bool OffsetBottom;
    public SceneObject? CoverLeft;
    public SceneObject? CoverBottom;
    public List<BaseInterface> ApplyTo = new();
    public List<RectTransform> LeftPanels = new();

    /// <summary>The device's safe area in pixels (x, y, width, height); the whole window unless a platform says otherwise.</summary>
    public static Func<Vector4> DeviceSafeArea { get; set; } = () => new Vector4(0f, 0f, Screen.Width, Screen.Height);

    /// <summary>Whether the device is a phone whose top and bottom edges need fitting too.</summary>
    public static bool IsPhoneWithNotch { get; set; }

    public static SafeArea? Instance { get; private set; }

    public void ApplySafeArea()
    {
        var safe = DeviceSafeArea();
        float width = Math.Max(1, Screen.Width), height = Math.Max(1, Screen.Height);
        var (min, max) = SafeAreaFit.Anchors(safe, width, height, OffsetLeft, OffsetBottom, IsPhoneWithNotch);
        RectTransform.AnchorMin = min;
        RectTransform.AnchorMax = max;
        var x = SafeAreaFit.LeftPanelX(safe, width, height);
        if (x == null) return;
        foreach (var panel in LeftPanels) panel.AnchoredPosition = new Vector2(x.Value, 0f);
    }

    public void OnWindowOpened()
    {
        foreach (var screen in BaseInterface.Current)
        {
            if (!ApplyTo.Contains(screen)) continue;
            ApplySafeArea();
            CoverLeft?.SetActive(true);
            CoverBottom?.SetActive(true);
            return;
        }
    }

    public void OnWindowClosed()
    {
        RectTransform.AnchorMin = Vector2.Zero;
        RectTransform.AnchorMax = Vector2.One;
        CoverLeft?.SetActive(false);
        CoverBottom?.SetActive(false);
    }

    public static void Reset()
    {
        Instance = null;
        DeviceSafeArea = () => new Vector4(0f, 0f, Screen.Width, Screen.Height);
        IsPhoneWithNotch = false;
    }

    protected override void Awake() => Instance = this;

    protected override void Start() => ApplySafeArea();

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
