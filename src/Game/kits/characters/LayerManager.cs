using Tollivar.Engine;

namespace Assets.Lattimer.Common.CharacterScripts;

/// <summary>The sprite renderers of one character view, in drawing order (back to front).</summary>
public sealed class LayerManager : Component
{
    public List<SpriteRenderer> Sprites = new();
}
