using System.Numerics;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts;

/// <summary>
/// A tip with an icon, shown once per tip id when it comes by itself (and not at all while the player has switched
/// tips off), and again whenever the player asks for it.
/// </summary>
public sealed class TipDialog : BaseInterface
{
    public const string KeyPrefix = "Tips.";

    public Image Icon = null!;
    public Text Message = null!;

    /// <summary>The player's switch that turns automatic tips off.</summary>
    public Toggle DisableToggle = null!;

    private static TipDialog? _instance;

    public static TipDialog Instance => _instance ?? throw new InvalidOperationException("TipDialog.Instance missed: the scene has no tip dialog.");

    public static bool Exists => _instance != null;

    public void ShowTip(string id, string icon, bool auto = true, int width = 800, int height = 400)
    {
        var profile = Profile.Required;
        if (auto && (profile.Settings.DisableTips || profile.Tips.Contains(id))) return;

        Message.Value = TipHighlighter.Highlight(LocalizationManager.Localize(KeyPrefix + id));
        Inset(200f, 150f, 40f, 60f);
        Icon.Sprite = ItemIcons.Named(icon);
        DisableToggle.SceneObject.SetActive(auto);
        if (!profile.Tips.Contains(id)) profile.Tips.Add(id);
        Size(width, height);
        Open();
    }

    public void ShowText(string key, string icon, int width, int height)
    {
        Message.Value = TipHighlighter.Highlight(LocalizationManager.Localize(key));
        Inset(200f, 70f, 40f, 60f);
        Icon.Sprite = ItemIcons.Named(icon);
        DisableToggle.SceneObject.SetActive(false);
        Size(width, height);
        Open();
    }

    public static void ResetInstance() => _instance = null;

    protected override void OnClose() => Profile.Required.Settings.DisableTips = DisableToggle.IsOn;

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
    }

    // The switch shows what the player chose last time, which the profile keeps.
    protected override void Start()
    {
        if (Profile.Instance != null) DisableToggle.SetIsOnWithoutNotify(Profile.Instance.Settings.DisableTips);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_instance == this) _instance = null;
    }

    private void Inset(float left, float bottom, float right, float top)
    {
        var area = (RectTransform)Message.Transform;
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        area.Pivot = new Vector2(0.5f, 0.5f);
        area.SizeDelta = new Vector2(-(left + right), -(bottom + top));
        area.AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
    }

    private void Size(int width, int height) => ((RectTransform)ResolvedPanel.Transform).SizeDelta = new Vector2(width, height);
}
