using Assets.Orlith;
using Assets.Quorvale.Scripts.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// Tells the player what the storage queued (<see cref="PlayerNotices"/>): each notice in the scene's dialog as a
/// plain message, one after the other, whenever the dialog is free and no scene change is on its way.
/// </summary>
public sealed class NoticeDialog : Component
{
    public Dialog Dialog = null!;

    private bool _showing;
    private bool _toldUnsaved;

    protected override void Update()
    {
        if (_showing)
        {
            // However it was closed (its button, a tap beside it, the back key), the next one may come.
            if (Dialog.Opened) return;
            _showing = false;
            Dialog.Message.BestFit = false;
        }

        // Any write of the store may fail (a setting, a badge), not only the profile's save: the player hears of it once.
        if (!_toldUnsaved && !Prefs.Store.IsSaved && Prefs.Store.LastError is { } error)
        {
            _toldUnsaved = true;
            PlayerNotices.Tell(Data.Profile.NotSavedKey, Data.Profile.NotSavedKey, error.TrimEnd('.'), System.IO.Path.GetDirectoryName(Prefs.Store.Path));
        }

        if (PlayerNotices.Count == 0 || Dialog.Opened || Navigator.Instance is { LoadPending: true }) return;
        if (!PlayerNotices.TryTake(out var notice)) return;
        _showing = true;
        // Folders and reasons run long: the message shrinks and wraps to stay on the board.
        Dialog.Message.BestFit = true;
        Dialog.ShowMessage(LocalizationManager.Localize(notice.Key, notice.Args), null, () => { });
        Log.Info("Told the player: " + notice.Cause + ".");
    }
}
