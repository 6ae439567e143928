using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The confirmation dialog: a question with a cancel button (shown when a cancel answer is given) and a confirm
/// button (shown when a confirm answer is given, or when neither is: a plain message). The dialog closes before
/// the answer runs, so an answer may ask the next question. Each question is answered once.
/// </summary>
public sealed class Dialog : BaseInterface
{
    public Text Message = null!;
    public Button CancelButton = null!;
    public Button ConfirmButton = null!;

    private Action? _onCancel;
    private Action? _onConfirm;
    private static Dialog? _instance;

    public static Dialog Instance => _instance ?? throw new InvalidOperationException("Dialog.Instance missed: the scene has no dialog.");

    public static bool Exists => _instance != null;

    public bool CancelShown => CancelButton.SceneObject.ActiveSelf;

    public bool ConfirmShown => ConfirmButton.SceneObject.ActiveSelf;

    /// <summary>Which buttons a question shows.</summary>
    public static (bool Cancel, bool Confirm) ButtonsFor(Action? onCancel, Action? onConfirm) =>
        (onCancel != null, onConfirm != null || onCancel == null);

    public void ShowMessage(string message, Action? onCancel = null, Action? onConfirm = null)
    {
        Message.Value = message;
        _onCancel = onCancel;
        _onConfirm = onConfirm;
        var (cancel, confirm) = ButtonsFor(onCancel, onConfirm);
        CancelButton.SceneObject.SetActive(cancel);
        ConfirmButton.SceneObject.SetActive(confirm);
        Open();
    }

    public void Cancel()
    {
        var answer = Take().Cancel;
        Close();
        answer?.Invoke();
    }

    public void Confirm()
    {
        var answer = Take().Confirm;
        Close();
        answer?.Invoke();
    }

    /// <summary>A tap outside: a question with both answers waits for the player's choice; anything else closes.</summary>
    public void TryClose()
    {
        if (_onCancel != null && _onConfirm != null) return;
        var (cancel, confirm) = Take();
        Close();
        cancel?.Invoke();
        confirm?.Invoke();
    }

    public static void ResetInstance() => _instance = null;

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
        CancelButton.OnClick.AddListener(Cancel);
        ConfirmButton.OnClick.AddListener(Confirm);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_instance == this) _instance = null;
    }

    // A second press during the slide-out closes again but must not answer again.
    private (Action? Cancel, Action? Confirm) Take()
    {
        var answers = (_onCancel, _onConfirm);
        _onCancel = null;
        _onConfirm = null;
        return answers;
    }
}
