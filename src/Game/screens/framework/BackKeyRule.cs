namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The back key (Escape), first rule that applies: nothing while a scene load is pending; in a running battle
/// that is not yet over and without the pause menu, the pause menu; the modal screen on top, the one opened last
/// (a dialog is answered by its cancel button, else its confirm button; any other modal closes); else the first
/// open screen: the pause menu closes, another screen opens its return screen.
/// </summary>
public static class BackKeyRule
{
    /// <returns>The action and the index in <paramref name="screens"/> of the screen it concerns (-1 for none).</returns>
    public static (BackAction Action, int Screen) Decide(bool loadPending, bool battleRunning, bool battleCompleted, bool pauseOpened, IReadOnlyList<BackKeyScreen> screens)
    {
        if (loadPending) return (BackAction.Nothing, -1);
        // Once a battle is over the reward screen owns the window; pausing behind it would only stop its timers.
        if (battleRunning && !battleCompleted && !pauseOpened) return (BackAction.OpenPauseMenu, -1);

        // The pause menu is modal too: the leave question asked over it must be answered before the menu goes.
        for (var i = screens.Count - 1; i >= 0; i--)
        {
            var s = screens[i];
            if (!s.Modal) continue;
            if (!s.IsDialog) return (BackAction.CloseModal, i);
            if (s.CancelShown) return (BackAction.CancelDialog, i);
            return s.ConfirmShown ? (BackAction.ConfirmDialog, i) : (BackAction.Nothing, i);
        }

        for (var i = 0; i < screens.Count; i++)
        {
            var s = screens[i];
            if (!s.Opened) continue;
            if (s.IsPauseMenu) return (BackAction.ClosePauseMenu, i);
            return s.HasReturnTo ? (BackAction.OpenReturnTo, i) : (BackAction.Nothing, i);
        }

        return (BackAction.Nothing, -1);
    }
}
