using System.Numerics;
using Tollivar.Engine;

namespace Assets.Vestary.Scripts.Interface;

/// <summary>
/// Shows the picture just taken; from here it is shared (through the system's share service), saved to the
/// pictures folder, or the player goes back to the capture screen.
/// </summary>
public sealed class Preview : BaseInterface
{
    public const string ProductName = "Tollivar";

    public Image Image = null!;

    private Texture? _texture;

    public static Preview? Instance { get; private set; }

    public Texture? Texture => _texture;

    public static void ResetInstance() => Instance = null;

    public void Initialize(Texture texture)
    {
        // The picture shown before is let go: nothing else holds it, and the renderer frees the window's copy of
        // a picture once it is gone.
        if (Image.Sprite != null && !ReferenceEquals(Image.Sprite.Texture, texture)) Image.Sprite = null;
        _texture = texture;
        Image.Sprite = new Sprite(texture, new RectInt(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 100f, "Picture");
        Image.PreserveAspect = true;
    }

    public void Share()
    {
        string path;
        try
        {
            path = TempSave(AppPaths.TemporaryCachePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ShowDialog(DialogType.Error, "The picture could not be written: " + e.Message);
            return;
        }

        var result = PlatformServices.Share.Share(new ShareRequest("Sharing", "Sharing", CaptureFormats.ShareText(ProductName), path, "image/*"));
        if (!result.Shared) Log.Warning("The picture was not shared: " + result.Error);
        Close();
        Interface.Inventory.Instance?.Open();
    }

    /// <summary>Writes the picture as a PNG file into the folder (a file of the same name is overwritten) and returns its path.</summary>
    public string TempSave(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, CaptureFormats.FileName(Clock.Now));
        File.WriteAllBytes(path, Encode());
        return path;
    }

    public void Return()
    {
        Close();
        Capture.Instance?.Open();
    }

    /// <summary>Keeps the picture in the pictures folder (never replacing one) and says where it went.</summary>
    public void Save()
    {
        Close();
        try
        {
            var folder = AppPaths.PicturesPath;
            Directory.CreateDirectory(folder);
            var path = UniquePath.For(Path.Combine(folder, CaptureFormats.FileName(Clock.Now)));
            File.WriteAllBytes(path, Encode());
            MediaSaveCallback(null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            MediaSaveCallback(e.Message);
        }
    }

    public void MediaSaveCallback(string? error)
    {
        if (string.IsNullOrEmpty(error)) ShowDialog(DialogType.Message, CaptureFormats.SavedText(ProductName));
        else ShowDialog(DialogType.Error, error);
    }

    public void ShowDialog(DialogType dialogType, string message)
    {
        var dialog = Dialog.Instance ?? throw new InvalidOperationException("Vestary dialog missed: the picture's outcome is told in it.");
        dialog.Initialize(dialogType, message);
        dialog.Buttons[0].SetActive(false);
        dialog.Callback = _ => Interface.Inventory.Instance?.Open();
        dialog.Open();
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
        _texture = null;
    }

    private byte[] Encode() => PngEncoder.Encode(_texture ?? throw new InvalidOperationException("Preview has no picture."));
}
