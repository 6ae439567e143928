namespace Tollivar.Engine;

/// <summary>
/// The desktop has no share sheet: the picture is copied into the player's pictures folder (an earlier picture of
/// the same name is never replaced), the text goes to the clipboard, and the folder opens in the file manager, so
/// the player can pass both on with whatever they use.
/// </summary>
public sealed class DesktopShareSheet : IShareSheet
{
    private readonly Func<string> _folder;
    private readonly Action<string, string> _launch;

    public DesktopShareSheet() : this(() => AppPaths.PicturesPath, DesktopUrlOpener.Launch)
    {
    }

    /// <summary><paramref name="launch"/> gets the file manager and the folder as its one argument; tests pass a recorder.</summary>
    public DesktopShareSheet(Func<string> folder, Action<string, string> launch)
    {
        _folder = folder;
        _launch = launch;
    }

    public ShareResult Share(ShareRequest request)
    {
        string target;
        var folder = "";
        try
        {
            folder = _folder();
            Directory.CreateDirectory(folder);
            target = UniquePath.For(Path.Combine(folder, Path.GetFileName(request.FilePath)));
            File.Copy(request.FilePath, target, false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The player is told where the picture should have gone.
            return ShareResult.Failed(folder.Length > 0 ? folder + " (" + e.Message + ")" : e.Message);
        }

        Clipboard.SetText(request.Text);
        try
        {
            _launch(DesktopUrlOpener.Handler, folder);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // The picture is in place and the popup names it; a missing file manager costs only the open window.
            Log.Warning($"The pictures folder could not be opened ({DesktopUrlOpener.Handler}: {e.Message}): {folder}");
        }

        return new ShareResult(target, null);
    }
}
