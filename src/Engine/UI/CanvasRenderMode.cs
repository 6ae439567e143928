namespace Tollivar.Engine;

public enum CanvasRenderMode
{
    /// <summary>Over the whole window, scaled so its height is <see cref="Canvas.ReferenceHeight"/> units.</summary>
    ScreenSpace,

    /// <summary>A rectangle in the world (bars over heads) seen through the main camera, drawn after the sprites.</summary>
    WorldSpace,
}
