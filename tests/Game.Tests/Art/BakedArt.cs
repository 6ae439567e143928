using Assets.Quorvale.Scripts.Art;

namespace Assets.Quorvale.Scripts.Tests.Art;

/// <summary>One cold bake shared by the art tests (baking takes about a second).</summary>
internal static class BakedArt
{
    private static readonly Lazy<ArtLibrary> Shared = new(() => ArtBaker.Bake(null, out _));

    public static ArtLibrary Library => Shared.Value;
}
