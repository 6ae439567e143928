using Assets.Orlith;
using Assets.Quorvale.Scripts.Service;
using Assets.Quorvale.Scripts.Common;
using Tollivar.Engine;

namespace Assets.Vestary.Scripts.Interface;

/// <summary>
/// The base of every dress-up screen. A screen is shown and hidden by its sliding panel; opening an ordinary screen
/// first closes the other ordinary screens and waits for their panels to slide out, while modal screens stack on top
/// without closing or waiting. <see cref="Current"/> holds the open screens in the order their opens completed.
/// </summary>
public class BaseInterface : Component
{
    public TweenPanel TweenPanel = null!;

    /// <summary>Stacks over the others: closes nothing and never waits.</summary>
    public bool Modal;

    /// <summary>The veil shown while the screen is open, or none.</summary>
    public Fade? Fade;

    private Routine? _opening;

    /// <summary>The open dress-up screens, in the order their opens completed.</summary>
    public static List<BaseInterface> Current { get; } = new();

    /// <summary>True from the completion of an open until <see cref="Close"/>.</summary>
    public bool Opened { get; private set; }

    /// <summary>An open waits for closed panels to slide out.</summary>
    public bool Opening => _opening != null;

    public void Open()
    {
        if (Opened) return;
        var closed = false;
        if (!Modal)
        {
            foreach (var screen in Current.ToArray())
            {
                if (screen.Modal || screen == this) continue;
                screen.Close();
                closed = true;
            }
        }

        Fade?.Show();
        if (_opening != null)
        {
            _opening.Stop();
            _opening = null;
        }

        if (closed) _opening = this.ExecuteIn(Continue, TweenPanel.DefaultTimeout);
        else Continue();
    }

    public void Close()
    {
        if (!Opened) return;
        TweenPanel.Hide();
        Opened = false;
        Current.Remove(this);
        Fade?.Hide();
        OnClose();
    }

    /// <summary>Closes every open screen that is not modal.</summary>
    public static void CloseNonModalWindows()
    {
        foreach (var screen in Current.ToArray())
        {
            if (!screen.Modal) screen.Close();
        }
    }

    /// <summary>Asks in a warning dialog; this screen opens again whatever the answer.</summary>
    public void ConfirmAction(Action action, string message)
    {
        var dialog = Dialog.Instance ?? throw new InvalidOperationException("Vestary dialog missed: nothing can ask for confirmation.");
        dialog.Initialize(DialogType.Warning, message);
        if (!dialog.Message.Value.EndsWith('?')) dialog.Message.Value += "?";
        dialog.Callback = confirm =>
        {
            if (confirm) action();
            Open();
        };
        dialog.Open();
    }

    /// <summary>Opens a web address with the system (http and https only) and reports it.</summary>
    public void Navigate(string url)
    {
        Events.Event("OpenURL", "URL", url, "Source", null);
        if (IsWebAddress(url)) PlatformServices.Urls.Open(url);
        else Log.Warning("Only web addresses are opened: " + url);
    }

    public void NavigateNoPrompt(string url) => Navigate(url);

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public static string AddReferrer(string url, string referrer) => url + "&referrer=utm_source%3D" + referrer;

    public static string EscapeUrl(string url) => Uri.EscapeDataString(url).Replace("+", "%20", StringComparison.Ordinal);

    public string Localize(string localizationKey, params object[] args) => LocalizationManager.Localize(localizationKey, args);

    public void Event(string eventName) => Events.Event(EventName(eventName));

    public void Event(string eventName, string paramName, object? paramValue) => Events.Event(EventName(eventName), paramName, paramValue);

    public void Event(string eventName, string paramName1, object? paramValue1, string paramName2, object? paramValue2) =>
        Events.Event(EventName(eventName), new Dictionary<string, object?> { [paramName1] = paramValue1, [paramName2] = paramValue2 });

    public void Event(string eventName, Dictionary<string, object?> eventData) => Events.Event(EventName(eventName), eventData);

    /// <summary>Forgets the open screens (tests, and a fresh run).</summary>
    public static void Reset() => Current.Clear();

    protected virtual void OnOpen()
    {
    }

    protected virtual void OnClose()
    {
    }

    protected override void OnDestroy()
    {
        Current.Remove(this);
        _opening = null;
    }

    private string EventName(string eventName) => GetType().Name + "." + eventName;

    private void Continue()
    {
        _opening = null;
        OnOpen();
        Fade?.Show();
        TweenPanel.Show();
        Opened = true;
        Current.Add(this);
    }
}
