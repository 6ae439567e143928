namespace Assets.Quorvale.Scripts.Interface;

/// <summary>What one press of the back key does.</summary>
public enum BackAction
{
    Nothing,
    OpenPauseMenu,
    ClosePauseMenu,
    CancelDialog,
    ConfirmDialog,
    CloseModal,
    OpenReturnTo,
}
