using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>Shows the picture of the button's state (normal, hover, pressed, disabled) on its image.</summary>
public sealed class ButtonSprites : Component
{
    public Selectable Button = null!;
    public Image Image = null!;
    public Sprite? Normal;
    public Sprite? Hover;
    public Sprite? Pressed;
    public Sprite? Disabled;

    protected override void LateUpdate()
    {
        var sprite = !Button.IsInteractable() ? Disabled : Button.IsPressed ? Pressed : Button.IsHovered ? Hover : Normal;
        if (sprite != null && !ReferenceEquals(Image.Sprite, sprite)) Image.Sprite = sprite;
    }
}
