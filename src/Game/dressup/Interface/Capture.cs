/*
 * Runs the capture screen, from choosing a format to handing over the finished picture.
 * SwitchFrame sets the mask, camera and output size that TakeScreenshot then relies on, so a
 * format has to be applied before a picture is taken; OnOpen does this with the remembered index.
 * Once the flash ends, the picture goes to Preview and this screen closes, while Return leads back
 * to the inventory without one.
 */
using System.Numerics;
using Assets.Lattimer.Common.CommonScripts;
using Assets.Quorvale.Scripts.Common.Tweens;
using Tollivar.Engine;

namespace Assets.Vestary.Scripts.Interface;

/// <summary>
/// Takes a picture of the character in one of four formats, with a background behind it. The picture is taken
/// by an off-screen camera of its own, so choosing a format never zooms the live view; the frame overlay shows
/// the window the picture covers.
/// </summary>
public sealed class Capture : BaseInterface
{
    /// <summary>The off-screen camera the picture is taken with.</summary>
    public Camera Camera = null!;

    public ScreenshotTransparent ScreenshotTransparent = null!;
    public SceneObject Frame = null!;
    public RectTransform Mask = null!;
    public Image Flash = null!;
    public AnimationCurve FlashAnimationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public SpriteRenderer Background = null!;
    public List<Sprite?> Backgrounds = new();
    public AudioSource? AudioSource;

    private int _frame;
    private int _background;

    public static Capture? Instance { get; private set; }

    public int FrameIndex => _frame;

    public int BackgroundIndex => _background;

    /// <summary>The last picture taken.</summary>
    public Texture? Picture { get; private set; }

    public static void ResetInstance() => Instance = null;

    public void SwitchFrame() => SwitchFrame(_frame = CaptureFormats.Next(_frame));

    /// <summary>
    /// Applies a format without storing it in _frame, so the next opening goes back to the index
    /// last stored by the parameterless overload.
    /// </summary>
    public void SwitchFrame(int frame)
    {
        Frame.SetActive(frame > 0);
        Mask.AnchoredPosition = frame == 3 ? new Vector2(0f, 30f) : Vector2.Zero;
        Camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // An index outside the list keeps the previous sizes, though the overlay, mask position
        // and camera position have already changed.
        if (frame < 0 || frame >= CaptureFormats.All.Count) return;
        var format = CaptureFormats.All[frame];
        if (format.Window is { } window) Mask.SizeDelta = window;
        // The view follows the window's height: format 2 is 512 units high, giving 5 / 1000 × 512
        // = 2.56.
        Camera.OrthographicSize = CaptureFormats.OrthographicSize(frame);
        var (width, height) = format.Picture ?? (Screen.Width, Screen.Height);
        ScreenshotTransparent.Width = width;
        ScreenshotTransparent.Height = height;
        Camera.Transform.Position = CaptureFormats.CameraPosition(frame);
    }

    public void ScrollBackground(int direction)
    {
        // Wraps at both ends and gives 0 for an empty list, which the next line checks before
        // indexing.
        _background = CaptureFormats.Scroll(_background, direction, Backgrounds.Count);
        var sprite = Backgrounds.Count > 0 ? Backgrounds[_background] : null;
        Background.Sprite = sprite;
        Background.Enabled = sprite != null;
    }

    public void TakeScreenshot()
    {
        var picture = ScreenshotTransparent.Capture();
        Picture = picture;
        Frame.SetActive(false);
        AudioSource?.Play();
        var tween = Tween.Color(Flash, Color.Clear, Color.White, 0.25f);
        tween.AnimationCurve = FlashAnimationCurve;
        // Uses the local picture, so a later change to Picture does not alter what this preview
        // shows.
        tween.OnComplete = () =>
        {
            Flash.Color = Color.Clear;
            if (_frame > 0) Frame.SetActive(true);
            Preview.Instance?.Initialize(picture);
            Preview.Instance?.Open();
            Close();
        };
    }

    public void Return()
    {
        Close();
        Interface.Inventory.Instance?.Open();
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Clears the reference only if it is still this object, so a newer instance stays
        // registered.
        if (Instance == this) Instance = null;
    }

    protected override void OnOpen() => SwitchFrame(_frame);

    protected override void OnClose() => Frame.SetActive(false);
}
