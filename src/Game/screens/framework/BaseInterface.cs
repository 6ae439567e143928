using Assets.Orlith;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Interface.Elements;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The base of every screen of the game. A screen is open while its panel is active; opening a screen that is not
/// modal closes the other open screens that are not modal, while modal screens (dialogs, popups) stack on top.
/// A blackout screen comes up behind its veil: the veil fades in, the screen appears, and the veil clears again
/// unless it is set to stay. The open screens and the trail of screen names are kept for the whole run.
/// </summary>
public class BaseInterface : Component
{
    public enum EventType
    {
        Default = 0,
        FirstLaunch = 1,
    }

    /// <summary>The screen's visual root; the child named "Panel" when left unset.</summary>
    public SceneObject? Panel;

    /// <summary>A backdrop shown while the screen is open.</summary>
    public SceneObject? Background;

    public Fade Fade = null!;

    /// <summary>Stacks over the others: opening it closes nothing, and opening another screen leaves it open.</summary>
    public bool Modal;

    /// <summary>Opens behind a full veil transition.</summary>
    public bool Blackout = true;

    /// <summary>The screen the back key opens from this one.</summary>
    public BaseInterface? ReturnTo;

    private static List<string> _history = new();

    /// <summary>Simple class names of the screens opened in this run, oldest first.</summary>
    public static List<string> History => _history;

    /// <summary>The open screens, in the order in which they opened.</summary>
    public static readonly List<BaseInterface> Current = new();

    private Action? _openStep;

    /// <summary>The panel is active; a panel still sliding out counts until its slide ends.</summary>
    public bool Opened => ResolvePanel().ActiveSelf;

    /// <summary>The simple class name, the screen's name in events and the trail.</summary>
    public string ScreenName => GetType().Name;

    public void Open()
    {
        var panel = ResolvePanel();
        if (panel.ActiveSelf && Current.Contains(this)) return;

        _history = ScreenHistory.Append(_history, ScreenName);
        // A modal screen (with the veil that sits in it) comes to the front of its layer, over the ones already up.
        if (Modal) SceneObject.SiblingIndex = int.MaxValue;
        if (Blackout)
        {
            Fade.Show(_openStep ??= OpenPrivate);
        }
        else
        {
            Fade.Show();
            OpenPrivate();
        }

        Event("OpenWindow", "Name", ScreenName, EventType.FirstLaunch);
    }

    public void Close()
    {
        var panel = ResolvePanel();
        if (!panel.ActiveSelf) return;

        if (Fade.Leave || !Blackout) Fade.Hide();
        var slide = panel.GetComponent<TweenPanel>();
        if (slide != null) slide.Hide();
        else panel.SetActive(false);
        Current.Remove(this);
        OnClose();
        SafeArea.Instance?.OnWindowClosed();
        Background?.SetActive(false);
    }

    protected virtual void OnOpen()
    {
    }

    protected virtual void OnClose()
    {
    }

    /// <summary>Opens an address with the system (http, https and mailto only) and reports it.</summary>
    public void OpenURL(string url)
    {
        Tollivar.Engine.PlatformServices.Urls.Open(url);
        Event("OpenURL", "URL", url, EventType.Default);
    }

    /// <summary>Info buttons: "id|icon" shows that tip on request; any other key a popup with its text.</summary>
    public void ShowLocalizedTip(string key)
    {
        var bar = key.IndexOf('|');
        if (bar >= 0) TipDialog.Instance.ShowTip(key[..bar], key[(bar + 1)..], false, 800, 400);
        else Popup.Instance.ShowMessage(LocalizationManager.Localize(key));
    }

    public void ShowTip(string tip) => Popup.Instance.ShowMessage(tip);

    public void Event(string eventName, EventType eventType) => ScreenEvents.Send(ScreenName, eventName, eventType);

    public void Event(string eventName, string paramName, object? paramValue, EventType eventType) =>
        ScreenEvents.Send(ScreenName, eventName, paramName, paramValue, eventType);

    public void Event(string eventName, string paramName1, object? paramValue1, string paramName2, object? paramValue2) =>
        ScreenEvents.Send(ScreenName, eventName, paramName1, paramValue1, paramName2, paramValue2);

    public static void Event(string source, string eventName, EventType eventType) => ScreenEvents.Send(source, eventName, eventType);

    public static void Event(string source, string eventName, string paramName, object? paramValue, EventType eventType) =>
        ScreenEvents.Send(source, eventName, paramName, paramValue, eventType);

    /// <summary>The screen trail for reports: the last 20 names joined with "&gt;", or null before any screen opened.</summary>
    public static string? GetScreenHistory() => ScreenHistory.Trail(_history);

    /// <summary>Forgets the trail of screen names (a new game starts its own).</summary>
    public static void ResetHistory() => _history = new List<string>();

    /// <summary>Forgets the open screens, the trail and the first-launch keys sent (tests, and a fresh run).</summary>
    public static void Reset()
    {
        _history = new List<string>();
        Current.Clear();
        ScreenEvents.Reset();
    }

    protected override void Awake() => ResolvePanel();

    protected override void OnDestroy() => Current.Remove(this);

    private void OpenPrivate()
    {
        if (Blackout && !Fade.Leave) Fade.Hide();
        if (!Modal)
        {
            foreach (var screen in Current.ToArray())
            {
                if (!screen.Modal) screen.Close();
            }
        }

        OnOpen();
        Background?.SetActive(true);
        var panel = ResolvePanel();
        var slide = panel.GetComponent<TweenPanel>();
        if (slide != null) slide.Show();
        else panel.SetActive(true);
        Current.Add(this);
        SafeArea.Instance?.OnWindowOpened();
    }

    protected SceneObject ResolvedPanel => ResolvePanel();

    private SceneObject ResolvePanel() =>
        Panel ??= SceneObject.FindChild("Panel") ?? throw new InvalidOperationException($"Screen '{Name}' has no Panel and no child named \"Panel\".");
}
