using System.Globalization;
using Assets.Orlith;
using Tollivar.Engine;

namespace Assets.Vestary.Scripts.Interface;

/// <summary>
/// The dress-up message dialog: a title by its type, a message and two buttons (0 cancel, 1 confirm). A press
/// closes the dialog first and then runs <see cref="Callback"/>, so a callback may open the dialog again with a
/// new message. The callback stays set across openings until a caller replaces or clears it.
/// </summary>
public sealed class Dialog : BaseInterface
{
    public Text Title = null!;
    public Text Message = null!;

    /// <summary>0 the cancel button, 1 the confirm button.</summary>
    public List<SceneObject> Buttons = new();

    public Action<bool>? Callback = _ => { };

    public static Dialog? Instance { get; private set; }

    /// <summary>Fills the dialog with both buttons shown; it does not open it. Arguments fill {0}, {1}, … when given.</summary>
    public void Initialize(DialogType dialogType, string message, params object[] args)
    {
        Title.Value = dialogType.ToString();
        Message.Value = args.Length == 0 ? message : string.Format(CultureInfo.InvariantCulture, message, args);
        foreach (var button in Buttons) button.SetActive(true);
    }

    public void InitializeLocalized(DialogType dialogType, string message, params object[] args)
    {
        Title.Value = LocalizationManager.Localize("Dialog." + dialogType);
        Message.Value = LocalizationManager.Localize(message, args);
        foreach (var button in Buttons) button.SetActive(true);
    }

    public void Open(DialogType type, string message, bool cancel, bool confirm)
    {
        Initialize(type, message);
        Buttons[0].SetActive(cancel);
        Buttons[1].SetActive(confirm);
        Open();
    }

    /// <summary>A button press: the dialog closes, then the callback hears the answer.</summary>
    public void Action(bool confirm)
    {
        var callback = Callback;
        Close();
        callback?.Invoke(confirm);
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }

    public static void ResetInstance() => Instance = null;
}
