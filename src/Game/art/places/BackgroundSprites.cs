using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>One parallax layer: its name ("Sky", "Far", "Near", "Ground"), picture and how far it follows the camera (0 fixed, 1 with the ground).</summary>
public sealed record BackgroundLayer(string Name, Sprite Sprite, float Parallax);

/// <summary>
/// A place's backdrop: layers from the back. Every layer is <see cref="BackgroundArt.Width"/> × <see cref="BackgroundArt.Height"/>
/// world units with the pivot at the bottom centre; the ground's top edge lies <see cref="BackgroundArt.GroundLine"/> units above
/// the bottom, where fighters stand. Far and near layers repeat seamlessly left to right.
/// </summary>
public sealed record BackgroundSprites(string Name, IReadOnlyList<BackgroundLayer> Layers);
