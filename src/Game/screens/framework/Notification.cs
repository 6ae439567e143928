using Assets.Quorvale.Scripts.Common.Tweens;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts;

/// <summary>A badge dot on a button, shown while its id is raised; raised ids outlive the run in the store.</summary>
public sealed class Notification : Component
{
    public Image Image = null!;
    public string Id = "";

    /// <summary>A pulse that runs while the badge is raised; its object also carries a hover scaling.</summary>
    public TweenBase? Tween;

    public static List<string> Notifications
    {
        get => Badges.Read();
        set => Badges.Write(value);
    }

    public static void Add(string id) => Badges.Add(id);

    public static void Remove(string id) => Badges.Remove(id);

    public void Refresh()
    {
        var raised = Badges.Read().Contains(Id);
        Image.Enabled = raised;
        if (Tween == null) return;
        Tween.Enabled = raised;
        var hover = Tween.GetComponent<MouseHoverAnimation>()
                    ?? throw new InvalidOperationException($"Badge '{Id}': the pulse's object '{Tween.Name}' has no MouseHoverAnimation.");
        hover.Disabled = raised;
    }

    protected override void OnEnable() => Refresh();
}
