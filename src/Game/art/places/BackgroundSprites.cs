using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// A place's backdrop: layers from the back. Every layer is <see cref="BackgroundArt.Width"/> × <see cref="BackgroundArt.Height"/>
/// world units with the pivot at the bottom centre; the ground's top edge lies <see cref="BackgroundArt.GroundLine"/> units above
/// the bottom, where fighters stand. Far and near layers repeat seamlessly left to right.
/// </summary>
public sealed record BackgroundSprites(string Name, IReadOnlyList<BackgroundLayer> Layers);
