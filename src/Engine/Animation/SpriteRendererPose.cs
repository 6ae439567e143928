/*
 * Forwards sprite and colour straight to the wrapped renderer and keeps no copy, so rest values
 * live in `PoseBinding`.
 */
namespace Tollivar.Engine;

/// <summary>Lets the animator swap sprites on and tint a plain <see cref="SpriteRenderer"/>.</summary>
internal sealed class SpriteRendererPose : IPoseRenderer
{
    private readonly SpriteRenderer _renderer;

    private SpriteRendererPose(SpriteRenderer renderer) => _renderer = renderer;

    /// <summary>
    /// Passes null through, so for a bone without any renderer `PoseBinding.Apply` still moves it
    /// but skips tint and sprite.
    /// </summary>
    public static IPoseRenderer? For(SpriteRenderer? renderer) => renderer == null ? null : new SpriteRendererPose(renderer);

    public Sprite? Sprite
    {
        get => _renderer.Sprite;
        set => _renderer.Sprite = value;
    }

    public Color Color
    {
        get => _renderer.Color;
        set => _renderer.Color = value;
    }
}
