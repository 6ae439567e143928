namespace Tollivar.Engine;

/// <summary>
/// A renderer the animator can swap sprites on and tint. Sprite renderers implement it; the animator finds it
/// on the bone's scene object.
/// </summary>
public interface IPoseRenderer
{
    Sprite? Sprite { get; set; }

    Color Color { get; set; }
}
