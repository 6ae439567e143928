using System.Collections;
using System.Globalization;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The button that offers a rewarded break: its picture while a break may be asked for, the time left while the
/// time-out runs, and a badge when the ad service is ready as well.
/// </summary>
public sealed class AdButton : Component
{
    public const string TimeoutMessage = "Ad timeout is {0} minutes.";
    public const string NotReadyMessage = "Ad is not ready.";

    public Image Image = null!;
    public Text Timer = null!;
    public SceneObject? Notification;

    private DateTime _lastAdTime;
    private Routine? _loop;

    private static readonly List<AdButton> ActiveButtons = new();

    /// <summary>The buttons active in the scene; a finished break tells each of them.</summary>
    public static IReadOnlyList<AdButton> Active => ActiveButtons;

    public static int TimeoutMinutes => Math.Max(1, GameParams.Required.AdTimeoutMinutes);

    public static void Reset() => ActiveButtons.Clear();

    public void UpdateState()
    {
        var now = Clock.UtcNow;
        var timeout = TimeoutMinutes;
        if (AdTimeout.Available(_lastAdTime, now, timeout))
        {
            Image.Enabled = true;
            Timer.Enabled = false;
            Notification?.SetActive(AdReward.IsReady);
        }
        else
        {
            Image.Enabled = false;
            Timer.Value = AdTimeout.Left(_lastAdTime, now, timeout);
            Timer.Enabled = true;
            Notification?.SetActive(false);
        }
    }

    /// <summary>Bound to the button.</summary>
    public void RequestAd()
    {
        if (!AdTimeout.MayRequest(_lastAdTime, Clock.UtcNow, TimeoutMinutes))
        {
            Popup.Instance.ShowMessage(string.Format(CultureInfo.InvariantCulture, TimeoutMessage, TimeoutMinutes));
        }
        else if (AdReward.IsReady)
        {
            AdReward.Instance.Open();
        }
        else
        {
            Popup.Instance.ShowMessage(NotReadyMessage);
        }
    }

    public void OnAdFinished()
    {
        _lastAdTime = Clock.UtcNow;
        UpdateState();
    }

    protected override void OnEnable()
    {
        if (!ActiveButtons.Contains(this)) ActiveButtons.Add(this);
        _lastAdTime = AdReward.LastAdTime;
        _loop = StartRoutine(Loop());
    }

    protected override void OnDisable()
    {
        ActiveButtons.Remove(this);
        if (_loop != null) StopRoutine(_loop);
        _loop = null;
    }

    protected override void OnDestroy() => ActiveButtons.Remove(this);

    private IEnumerator Loop()
    {
        var second = new WaitForSeconds(1);
        while (true)
        {
            UpdateState();
            yield return second;
        }
    }
}
