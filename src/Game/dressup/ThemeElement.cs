using Tollivar.Engine;

namespace Assets.Vestary.Scripts;

/// <summary>One themable element: the images restyled with it and, per theme, a sprite and a colour (either may be empty).</summary>
public sealed class ThemeElement
{
    public string Name = "";
    public List<Image> Images = new();
    public Sprite[] Sprites = Array.Empty<Sprite>();
    public Color[] Colors = Array.Empty<Color>();

    /// <summary>Styles one image for the theme: the sprite when the element changes sprites, the colour when it changes colours.</summary>
    public void Apply(Image image, int theme)
    {
        if (Sprites.Length > 0) image.Sprite = Sprites[theme];
        if (Colors.Length > 0) image.Color = Colors[theme];
    }
}
