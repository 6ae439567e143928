/*
 * Builds the recurring pieces of the dress-up interface and records their images for theming. Each
 * builder creates its objects under a given parent, dresses them in theme 0 art and adds the
 * themed images to one of four ThemeElement lists held by the instance. AddThemes puts those
 * elements on a scene object as a Themes component. One kit must therefore serve the whole scene,
 * since images made through another kit would land in lists this Themes never sees. Screen makes
 * the hidden panel that the other pieces are placed on.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Common;
using Assets.Vestary.Scripts;
using Assets.Vestary.Scripts.Interface;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>
/// The pieces the dress-up scenes are made of, in the theme of the mode: panels, buttons, tabs, labels and veils.
/// Every themed image joins its theme element, so the theme manager restyles it; the elements go to the scene's
/// <see cref="Themes"/>.
/// </summary>
public sealed class VestaryKit
{
    /// <summary>
    /// In all four elements the sprite's position is the theme index, in the same order as the
    /// colour arrays in VestaryArt.
    /// </summary>
    public readonly ThemeElement PanelTheme = new() { Name = "Panel", Sprites = new[] { VestaryArt.Panel(0), VestaryArt.Panel(1) } };
    public readonly ThemeElement ButtonTheme = new() { Name = "Button", Sprites = new[] { VestaryArt.Button(0), VestaryArt.Button(1) } };
    public readonly ThemeElement TabTheme = new() { Name = "Tab", Sprites = new[] { VestaryArt.Tab(0), VestaryArt.Tab(1) } };
    public readonly ThemeElement FrameTheme = new() { Name = "Frame", Sprites = new[] { VestaryArt.PictureFrame(0), VestaryArt.PictureFrame(1) } };

    /// <summary>
    /// Makes a new list at each read, but around the same four element objects, so adding to the
    /// list itself does not change the kit.
    /// </summary>
    public List<ThemeElement> Elements => new() { PanelTheme, ButtonTheme, TabTheme, FrameTheme };

    /// <summary>The scene's camera: size 5, looking at the origin, in the first theme's colour until the theme is applied.</summary>
    public static Camera MainCamera()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.BackgroundColor = VestaryArt.CameraBackgrounds[0];
        return camera;
    }

    /// <summary>
    /// The Themes component shares the kit's element objects, so images that later builders add
    /// still reach it. The camera colours are copied, which keeps the static array apart from the
    /// component.
    /// </summary>
    public Themes AddThemes(SceneObject owner) =>
        owner.Add(new Themes { Elements = Elements, CameraBackgrounds = VestaryArt.CameraBackgrounds.ToArray() });

    /// <summary>A screen root stretched over the canvas, its panel and (for modal screens) a dimming veil.</summary>
    public (SceneObject Root, RectTransform Panel, Fade? Veil) Screen(SceneObject canvas, string name, Vector2 anchor, Vector2 position, Vector2 size, bool veil, TweenDirection slide)
    {
        var root = RectTransform.Create(name, canvas);
        root.Stretch();
        Fade? fade = null;
        // Without a veil the returned Fade is null, and callers must allow for that. The veil is
        // created before the panel, so it is the earlier sibling and lies behind it.
        if (veil)
        {
            var vrt = RectTransform.Create("Veil", root.SceneObject);
            vrt.Stretch();
            var image = vrt.SceneObject.AddComponent<Image>();
            // Starts with alpha 0 and inactive; the Fade carries the target of 0.45.
            image.Color = new Color(0.1f, 0.1f, 0.18f, 0f);
            image.RaycastTarget = false;
            fade = vrt.SceneObject.Add(new Fade { Image = image, Alpha = 0.45f, Duration = 0.2f });
            vrt.SceneObject.SetActive(false);
        }

        var panel = RectTransform.Create("Panel", root.SceneObject);
        panel.SetAnchor(anchor, position, size);
        // The pivot equals the anchor, so the position measures from the panel's own matching
        // edge. Anchor (1, 0.5) with position (-20, 60) puts the right edge 20 units inside the
        // canvas. The position is set again so that it holds for the new pivot.
        panel.Pivot = anchor;
        panel.AnchoredPosition = position;
        var back = panel.SceneObject.AddComponent<Image>();
        back.Sprite = VestaryArt.Panel(0);
        back.Type = ImageType.Sliced;
        PanelTheme.Images.Add(back);
        panel.SceneObject.AddComponent<CanvasGroup>();
        var tween = panel.SceneObject.AddComponent<TweenPanel>();
        tween.TweenDirection = slide;
        tween.Transparency = true;
        tween.DefaultTimeout = 0.25f;
        tween.AnimationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        // A panel that does not slide in from an edge has its scale tweened from 0.85 instead.
        if (slide == TweenDirection.None) tween.TweenScale = 0.85f;
        // Only the panel starts hidden. The root stays active, and callers add the screen's
        // component there rather than on the panel.
        panel.SceneObject.SetActive(false);
        return (root.SceneObject, panel, fade);
    }

    /// <summary>A button with a label; a panel's button unless <paramref name="themed"/> is off.</summary>
    public Button Button(SceneObject parent, string name, Vector2 position, Vector2 size, string label, Action? onClick, float fontSize = 30f, Vector2? anchor = null)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SetAnchor(anchor ?? new Vector2(0.5f, 0.5f), position, size);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = VestaryArt.Button(0);
        image.Type = ImageType.Sliced;
        // Joining the list lets a theme change reach this button; an image left out would keep the
        // blue sprite set above.
        ButtonTheme.Images.Add(image);
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedColor = new Color(0.8f, 0.8f, 0.85f);
        button.HighlightedColor = new Color(1.08f, 1.06f, 1.06f);
        // A null handler is allowed for buttons whose target does not exist yet; the caller adds a
        // listener later.
        if (onClick != null) button.OnClick.AddListener(onClick);
        // The label is 12 by 10 units smaller than the button, so 240 by 80 leaves 228 by 70. It
        // sits 3 units up because the button art has a 6 pixel edge at the bottom.
        var text = Label(rt.SceneObject, "Label", new Vector2(0f, 3f), size - new Vector2(12f, 10f), fontSize, label, Color.White);
        text.Bold = true;
        text.Wrap = false;
        return button;
    }

    /// <summary>
    /// Position and size are relative to the anchor, which is the parent's centre unless given.
    /// Text takes no raycasts, so a label does not cover the button or tab beneath it.
    /// </summary>
    public Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, string value, Color? color = null, TextAlignment alignment = TextAlignment.MiddleCenter, Vector2? anchor = null)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SetAnchor(anchor ?? new Vector2(0.5f, 0.5f), position, size);
        var text = rt.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? VestaryArt.Ink;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A switch in a group: a tab-shaped face that lights up while on, with a label.</summary>
    public Toggle Tab(SceneObject parent, string name, string label, ToggleGroup group, float fontSize = 26f)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SizeDelta = new Vector2(120f, 64f);
        var face = rt.SceneObject.AddComponent<Image>();
        face.Sprite = VestaryArt.Tab(0);
        face.Type = ImageType.Sliced;
        TabTheme.Images.Add(face);
        var onRt = RectTransform.Create("On", rt.SceneObject);
        onRt.Stretch();
        var on = onRt.SceneObject.AddComponent<Image>();
        on.Sprite = VestaryArt.Button(0);
        on.Type = ImageType.Sliced;
        on.RaycastTarget = false;
        // The lit face uses the button art and so belongs to ButtonTheme, while the resting face
        // belongs to TabTheme. One tab is thus restyled through two elements.
        ButtonTheme.Images.Add(on);
        var toggle = rt.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        toggle.Graphic = on;
        // Switched off before it joins the group, so it enters as an unlit member and no listener
        // is called.
        toggle.SetIsOnWithoutNotify(false);
        toggle.Group = group;
        var text = Label(rt.SceneObject, "Label", Vector2.Zero, new Vector2(116f, 56f), fontSize, label);
        text.Wrap = false;
        text.Bold = true;
        return toggle;
    }
}
