/*
 * Builds two dialogs for the modal layer and the battle's screenshot control, mostly out of
 * ScreenKit parts. The three Add methods share one order: first the scene objects, then the
 * controller component with its references already set, and last the click listeners, which need
 * that component to exist. They return the controller, and what a click does is left to it. The
 * guide's pictures come from a background task when the art is loaded and are plain grey pages
 * otherwise. The camera icon is kept in a static field between calls until Reset clears it.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Audio;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Interface.Elements;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>The hero guide and the voucher field of "Main", and the battle's camera button with its flash.</summary>
public static class SmallScreens
{
    /// <summary>
    /// The room for a picture, 16 to 9. It fits between the side buttons: half the width is 400,
    /// and they begin at 470 - 45 = 425 from the middle.
    /// </summary>
    public static readonly Vector2 GuidePicture = new(800f, 450f);

    /// <summary>
    /// The root stays active and carries HeroGuide, while the veil and the panel under it start
    /// inactive, so the component is in place before the guide is first opened.
    /// </summary>
    public static HeroGuide AddGuide(SceneBuilder scene)
    {
        var root = ScreenKit.ScreenRoot("HeroGuide", scene.Modals).SceneObject;
        var veil = ScreenKit.Veil(root, SceneBuilder.DialogVeilAlpha, SceneBuilder.ModalVeilDuration);
        var panel = ScreenKit.Panel(root, new Vector2(1100f, 880f)).SceneObject;
        ScreenKit.Label(panel, "Title", new Vector2(0f, 385f), new Vector2(900f, 70f), 52f, "Guide.Title").Bold = true;
        var pictureRt = RectTransform.Create("Image", panel);
        pictureRt.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0f, 110f), GuidePicture);
        var picture = pictureRt.SceneObject.AddComponent<Image>();
        // A picture of another shape is fitted inside the box instead of being stretched to it.
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        // The text and the page label get no key, so no LocalizedText is attached that could
        // overwrite the words of the current page.
        var text = ScreenKit.Label(panel, "Text", new Vector2(0f, -200f), new Vector2(960f, 120f), 34f);
        var page = ScreenKit.Label(panel, "Page", new Vector2(0f, -320f), new Vector2(200f, 60f), 36f);
        var prev = ScreenKit.Button(panel, "Prev", new Vector2(-470f, 110f), new Vector2(90f, 140f), "Customize.Previous");
        var next = ScreenKit.Button(panel, "Next", new Vector2(470f, 110f), new Vector2(90f, 140f), "Customize.Next");
        var close = ScreenKit.Button(panel, "Close", new Vector2(380f, -340f), new Vector2(240f, 80f), "Common.Close", fontSize: 38f);

        // Texts and the plain pages are both counted from GuidePictures.Keys, so a page number
        // that has a text also has a picture. The guide must exist before its pictures, because
        // the step after this either hands it the painting task or sets its pages at once.
        var guide = root.Add(new HeroGuide
        {
            Panel = panel, Fade = veil, Modal = true, Blackout = false,
            Image = picture, Text = text, Page = page, Texts = GuidePictures.Keys.ToArray(),
        });
        // Painting the pages takes about a third of a second: a worker does it while the menu comes up.
        if (ArtLibrary.Current is { } art) guide.PaintLater(Task.Run(() => GuidePictures.Paint(art)), () => PlainPages(GuidePictures.Keys.Count));
        else guide.ExampleImages = PlainPages(GuidePictures.Keys.Count);
        prev.OnClick.AddListener(guide.PrevPage);
        next.OnClick.AddListener(guide.NextPage);
        close.OnClick.AddListener(guide.Close);
        // The veil closes the guide just as the Close button does.
        veil.SceneObject.AddComponent<TapArea>().OnClick.AddListener(guide.Close);
        return guide;
    }

    /// <summary>
    /// Put together like the guide, but the veil gets no tap listener, so a tap beside the panel is
    /// not wired to close it and drop a half-typed voucher.
    /// </summary>
    public static RedeemVoucher AddRedeemVoucher(SceneBuilder scene)
    {
        var root = ScreenKit.ScreenRoot("RedeemVoucher", scene.Modals).SceneObject;
        var veil = ScreenKit.Veil(root, SceneBuilder.DialogVeilAlpha, SceneBuilder.ModalVeilDuration);
        var panel = ScreenKit.Panel(root, new Vector2(820f, 420f)).SceneObject;
        ScreenKit.Label(panel, "Title", new Vector2(0f, 140f), new Vector2(760f, 70f), 48f, "Voucher.Title").Bold = true;
        var fieldRt = RectTransform.Create("Input", panel);
        fieldRt.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(640f, 90f));
        var back = fieldRt.SceneObject.AddComponent<Image>();
        back.Sprite = ScreenKit.BoxSprite;
        back.Type = ImageType.Sliced;
        // The typed text has no key, since a LocalizedText would compete with the field for its
        // words; the hint has one and is translated.
        var value = ScreenKit.Label(fieldRt.SceneObject, "Text", Vector2.Zero, new Vector2(600f, 80f), 44f);
        value.Wrap = false;
        var hint = ScreenKit.Label(fieldRt.SceneObject, "Placeholder", Vector2.Zero, new Vector2(600f, 80f), 40f, "Voucher.Placeholder", color: ScreenKit.Rim);
        var field = (InputField)fieldRt.SceneObject.AddComponent(new InputField { TextComponent = value, Placeholder = hint, CharacterLimit = 64 });
        field.TargetGraphic = back;
        var apply = ScreenKit.Button(panel, "Apply", new Vector2(-170f, -120f), new Vector2(300f, 90f), "Voucher.Apply");
        var close = ScreenKit.Button(panel, "Close", new Vector2(170f, -120f), new Vector2(300f, 90f), "Common.Close");
        var voucher = root.Add(new RedeemVoucher { Panel = panel, Fade = veil, Modal = true, Blackout = false, Input = field });
        apply.OnClick.AddListener(voucher.Apply);
        close.OnClick.AddListener(voucher.Close);
        return voucher;
    }

    /// <summary>The camera button at the top right, left of the pause button, and the white flash over everything.</summary>
    public static Capture AddCapture(SceneBuilder scene, float right)
    {
        var button = ScreenKit.Button(scene.Screens, "ScreenshotButton", Vector2.Zero, new Vector2(120f, 90f), "Capture.Button", fontSize: 30f);
        var rt = (RectTransform)button.Transform;
        // Button anchors to the centre, so the corner is set afterwards. With anchors and pivot in
        // the same corner, the offset runs from the layer's corner to the button's own: a right of
        // 160 puts the 120 wide button between 160 and 280 units from the edge.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(1f, 1f);
        rt.AnchoredPosition = new Vector2(-right, -24f);
        // The label gives way to the camera picture.
        foreach (var label in button.SceneObject.GetComponentsInChildren<Text>(true)) label.Enabled = false;
        var iconRt = RectTransform.Create("Icon", button.SceneObject);
        iconRt.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0f, 3f), new Vector2(64f, 48f));
        var icon = iconRt.SceneObject.AddComponent<Image>();
        icon.Sprite = CameraSprite();
        icon.RaycastTarget = false;
        button.SceneObject.SetActive(false);

        var flashRt = RectTransform.Create("Flash", scene.Top.SceneObject);
        flashRt.Stretch();
        var flash = flashRt.SceneObject.AddComponent<Image>();
        // Starts fully clear and ignores raycasts, because it is stretched over the whole layer
        // and would otherwise take the taps meant for what lies under it.
        flash.Color = new Color(0f, 0f, 0f, 0f);
        flash.RaycastTarget = false;

        // Capture and its sound get an object of their own: the button starts inactive, and a
        // component on it would be inactive with it.
        var shutter = new SceneObject("Capture");
        var source = shutter.AddComponent<AudioSource>();
        source.Clip = SoundLibrary.Shutter;
        var capture = shutter.Add(new Capture { ScreenshotButton = button.SceneObject, Flash = flash, AudioSource = source });
        button.OnClick.AddListener(capture.TakeScreenshot);
        return capture;
    }

    /// <summary>
    /// A 4 by 4 texture with four bytes a pixel needs 64 bytes. They are all 90, alpha included,
    /// which gives a partly clear grey. A count of 0 yields an empty array.
    /// </summary>
    private static Sprite[] PlainPages(int count) =>
        Enumerable.Range(0, count).Select(i => Sprite.Create(new Texture(4, 4, Enumerable.Repeat((byte)90, 64).ToArray(), "GuidePage" + i))).ToArray();

    private static Sprite? _camera;

    /// <summary>
    /// Makes the next CameraSprite call paint a new icon; images that already hold the old sprite
    /// keep it.
    /// </summary>
    public static void Reset() => _camera = null;

    /// <summary>A camera in the interface's light ink: a body with a bump on top and a round lens.</summary>
    private static Sprite CameraSprite()
    {
        if (_camera != null) return _camera;
        const int w = 64;
        const int h = 48;
        var texture = new Texture(w, h, name: "CameraIcon");
        var ink = ScreenKit.Light.ToColor32();
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // Rows run top to bottom: the bump is at the top.
                var body = x >= 2 && x < w - 2 && y >= 10 && y < h - 2;
                // Reaches down to row 11 while the body starts at row 10, so the two join without
                // a gap.
                var bump = x >= 20 && x < 44 && y >= 3 && y < 12;
                // The lens centre lies between pixels, at 31.5 across and 27.5 down, which is the
                // exact middle of the body (columns 2 to 61, rows 10 to 45).
                var dx = x - w / 2f + 0.5f;
                var dy = y - 27.5f;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                var lens = d < 13f && d >= 8f;
                // Clears the middle of the lens and a thin gap around its ring. On row 27, column
                // 32 is 0.7 from the centre and clear, column 42 is 10.5 away and ink, column 45
                // is 13.5 away and clear, and column 48 is body again.
                var hole = d < 15f && !lens;
                var on = (body || bump) && !hole || lens;
                texture.SetPixel(x, y, on ? ink : new Color32(0, 0, 0, 0));
            }
        }

        texture.MarkChanged();
        return _camera = Sprite.Create(texture, name: "CameraIcon");
    }
}
