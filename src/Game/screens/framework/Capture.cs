using System.Collections;
using Assets.Orlith;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Common.Tweens;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface.Elements;

/// <summary>
/// The camera button: a tap takes the frame, flashes the screen white with a shutter sound, pauses the game with
/// the pause menu (where there is one), saves the picture and hands it to the share service. A picture that could
/// not be written says so, naming the folder, and nothing is shared.
/// </summary>
public sealed class Capture : Component
{
    public const string Subject = "Sharing";
    public const string Title = "Sharing";
    public const string ShareText = "#Tollivar - a cute stand-up RPG made with love!";
    public const string MimeType = "image/*";
    public const float FlashSeconds = 0.25f;
    public const float ShareDelay = 0.5f;

    public SceneObject ScreenshotButton = null!;
    public Image Flash = null!;
    public AnimationCurve FlashAnimationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public AudioSource? AudioSource;

    /// <summary>The folder the picture is first written to; the cache folder unless a test points elsewhere.</summary>
    public static Func<string> Folder { get; set; } = () => AppPaths.TemporaryCachePath;

    public static void Reset() => Folder = () => AppPaths.TemporaryCachePath;

    public void TakeScreenshot()
    {
        var battle = Battle.Instance;
        if (battle != null && battle.Completed) return;
        StartRoutine(CaptureRoutine());
    }

    public void Share(Texture texture)
    {
        PauseMenu.Instance?.Open();
        string folder = "?";
        string path;
        try
        {
            folder = Folder();
            path = TempSave(folder, texture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning("Screenshot not written: " + e.Message);
            Popup.Instance.ShowMessage(LocalizationManager.Localize("Capture.Failed", folder));
            return;
        }

        var result = PlatformServices.Share.Share(new ShareRequest(Subject, Title, ShareText, path, MimeType));
        Popup.Instance.ShowMessage(result.Shared
            // Folder and name on lines of their own: a path has no spaces to wrap at.
            ? LocalizationManager.Localize("Capture.Saved", Path.GetDirectoryName(result.SharedPath!)!, Path.GetFileName(result.SharedPath!))
            : LocalizationManager.Localize("Capture.Failed", result.Error!));
    }

    public static string TempSave(string folder, Texture texture) => CaptureFiles.Save(folder, texture, Clock.Now);

    protected override void Awake() => ScreenshotButton.SetActive(true);

    private IEnumerator CaptureRoutine()
    {
        // One frame on, so the picture holds the whole frame the tap was made in.
        yield return null;
        var image = ScreenCapture.Capture();
        if (image == null)
        {
            Log.Warning("No screenshot: nothing draws the frame here.");
            yield break;
        }

        var flash = Tween.Color(Flash, new Color(0f, 0f, 0f, 0f), Color.White, FlashSeconds);
        flash.AnimationCurve = FlashAnimationCurve;
        flash.OnComplete = () =>
        {
            Flash.Color = new Color(0f, 0f, 0f, 0f);
            this.ExecuteIn(() => Share(image), ShareDelay);
        };
        if (AudioSource != null)
        {
            AudioSource.Volume = Data.Profile.Instance?.Settings.SfxVolume ?? 0.25f;
            AudioSource.Play();
        }
    }
}
