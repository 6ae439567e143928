using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;
using ProfileRecord = Assets.Quorvale.Scripts.Data.Profile;

namespace Tollivar.Play.Tests.Child;

/// <summary>
/// What the player sees when storage goes wrong: with "read-only" the data folder refuses every write and the game
/// is sent to the background (which saves), with "kept-aside" the stored profile holds an entry that cannot be
/// read. Either way the main menu shows the storage dialog; its text and a capture are reported.
/// </summary>
public sealed class StorageDialogScenario : IChildScenario
{
    public string Name => "StorageDialog";

    public string FirstScene => BootScene.Name;

    public double TimeLimitSeconds => 120;

    public void Prepare(ChildReport report)
    {
        if (report.Arguments.Contains("kept-aside"))
        {
            SecureStorage.SetString(ProfileRecord.ProfileKey, """{"Progress":3,"Items":[{"Id":"Gold","Count":"a lot"},{"Id":"RedApple","Count":4}]}""");
            Prefs.Reset();
        }

        if (!report.Arguments.Contains("read-only")) return;
        var folder = AppPaths.PersistentDataPath;
        // Root writes through a read-only mode, so the store's temporary file is also taken by a folder of that name.
        Directory.CreateDirectory(Path.Combine(folder, Prefs.FileName + ".tmp"));
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute);
    }

    public IEnumerable<int> Run(DesktopHost host, ChildReport report)
    {
        while (SceneManager.ActiveSceneName != MainScene.Name && host.ElapsedSeconds < 60) yield return 0;
        foreach (var f in ScriptSteps.Wait(host, 1.5)) yield return f;
        if (report.Arguments.Contains("read-only"))
        {
            // The window loses focus: the game saves, as it does whenever it goes to the background.
            EngineLoop.NotifyPause(true);
            EngineLoop.NotifyPause(false);
            foreach (var f in ScriptSteps.Wait(host, 1.0)) yield return f;
        }

        var dialog = Assets.Quorvale.Scripts.Interface.Dialog.Instance;
        report.Set("dialog", dialog.Opened);
        report.Set("message", dialog.Message.Value);
        report.Set("inside", dialog.Message.TextSize.X <= dialog.Message.RectTransform!.Rect.Width + 1 && dialog.Message.TextSize.Y <= dialog.Message.RectTransform.Rect.Height + 1);
        report.Screenshot("child-storage-" + report.Arguments[0], host.CaptureFrame());
        if (dialog.Opened)
        {
            foreach (var f in ScriptSteps.Click(dialog.ConfirmButton.TargetGraphic!)) yield return f;
            foreach (var f in ScriptSteps.Wait(host, 0.6)) yield return f;
        }

        report.Set("answered", !dialog.Opened || dialog.Message.Value != report.Arguments[0]);
        report.Set("progress", ProfileRecord.Instance?.Progress);
        report.Set("apples", ProfileRecord.Instance?.Items.Where(i => i.Id == "RedApple").Sum(i => i.Count));

        // Leave the folder writable again so the test can clean it up.
        if (report.Arguments.Contains("read-only") && !OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(AppPaths.PersistentDataPath, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
