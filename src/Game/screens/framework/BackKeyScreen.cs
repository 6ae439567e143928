namespace Assets.Quorvale.Scripts.Interface;

/// <summary>What the back key needs to know of one open screen.</summary>
public readonly record struct BackKeyScreen(bool Modal, bool Opened, bool IsDialog, bool CancelShown, bool ConfirmShown, bool IsPauseMenu, bool HasReturnTo);
