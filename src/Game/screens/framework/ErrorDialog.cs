using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// Shows every error the log reports while its object lives, and lets the player mail us a report of it. An error
/// raised while the dialog opens, or while a frame is drawn with the dialog up, is kept but does not open it again:
/// a dialog that failed to show itself would otherwise ask to show itself forever. The last error logged while no
/// dialog existed (during start-up, say) is shown by the first dialog made, so the player hears of it.
/// </summary>
public sealed class ErrorDialog : BaseInterface
{
    public Text Message = null!;
    public Text SystemInfo = null!;

    /// <summary>Where a report too long for a mail link was written; hidden until then.</summary>
    public Text? ReportFile;

    private bool _subscribed;
    private bool _showing;
    private static string? _pending;
    private static bool _installed;

    public static ErrorDialog? Instance { get; private set; }

    /// <summary>The last error that came while the dialog could not show it.</summary>
    public static string? Held { get; private set; }

    /// <summary>Starts listening for errors before any scene exists; the start of the program calls it once.</summary>
    public static void Install()
    {
        if (_installed) return;
        _installed = true;
        Log.MessageReceived += Early;
    }

    public static void ResetInstance()
    {
        Instance = null;
        _pending = null;
        Held = null;
        if (_installed) Log.MessageReceived -= Early;
        _installed = false;
    }

    public void ShowMessage(string message)
    {
        _showing = true;
        try
        {
            Message.Value = message;
            ReportFile?.SceneObject.SetActive(false);
            Open();
        }
        finally
        {
            _showing = false;
        }
    }

    /// <summary>Opens the mail to us; a report too long for a link is written to a file the mail asks for.</summary>
    public void Report()
    {
        var body = IssueReport.Body(SystemInfo.Value, Profile.Instance?.ToJson() ?? "", Message.Value);
        string link;
        try
        {
            var (prepared, file) = IssueReport.Prepare(GameLinks.SupportMail, body, AppPaths.PersistentDataPath, Clock.Now);
            link = prepared;
            if (file != null && ReportFile != null)
            {
                ReportFile.Value = file;
                ReportFile.SceneObject.SetActive(true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The mail still goes; whatever of the link the handler keeps is better than nothing.
            link = IssueReport.MailLink(GameLinks.SupportMail, body);
            Log.Warning("The issue report could not be written to a file: " + e.Message);
        }

        OpenURL(link);
    }

    public void Subscribe()
    {
        if (_subscribed) return;
        Log.MessageReceived += HandleLog;
        _subscribed = true;
    }

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
        Subscribe();
        SystemInfo.Value = IssueReport.SystemLine(PlatformServices.Device);
    }

    protected override void Start()
    {
        if (_pending == null) return;
        var pending = _pending;
        _pending = null;
        ShowMessage(pending);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_subscribed) Log.MessageReceived -= HandleLog;
        _subscribed = false;
        if (Instance == this) Instance = null;
    }

    private void HandleLog(string message, string stackTrace, LogType type)
    {
        if (!IssueReport.Shows(message, type)) return;
        var text = IssueReport.Format(message, stackTrace);
        if (_showing || (Opened && Tollivar.Engine.Application.Drawing))
        {
            Held = text;
            return;
        }

        ShowMessage(text);
    }

    private static void Early(string message, string stackTrace, LogType type)
    {
        if (Instance != null || !IssueReport.Shows(message, type)) return;
        _pending = IssueReport.Format(message, stackTrace);
    }
}
