using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Scenes;
using Assets.Vestary.Scripts;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Art;

/// <summary>
/// Once the window has the atlas pages, their pixels live only in the art cache on disk; everything the game reads
/// from them on the CPU must read the same from there.
/// </summary>
public class PagesOnDiskTests : GameTest
{
    /// <summary>The baked art over pages that hold no pixels of their own, as after their upload.</summary>
    private static ArtLibrary KeptOutOfMemory(ArtLibrary art)
    {
        var pages = art.Pages.ToDictionary(p => p, p => Texture.FromSource(p.Width, p.Height, new Copy(p.Width, (byte[])p.ReadPixels().Clone()), p.Name));
        var sprites = art.Sprites.ToDictionary(kv => kv.Key, kv => new Sprite(pages[kv.Value.Texture], kv.Value.Rect, kv.Value.Pivot, kv.Value.PixelsPerUnit, kv.Value.Name, kv.Value.Border),
            StringComparer.Ordinal);
        return new ArtLibrary(art.Pages.Select(p => pages[p]).ToList(), sprites);
    }

    private sealed class Copy(int width, byte[] pixels) : ITexturePixelSource
    {
        public void ReadRows(int firstRow, int rows, Span<byte> destination) => pixels.AsSpan(firstRow * width * 4, rows * width * 4).CopyTo(destination);
    }

    [Fact]
    public void Sky_colours_white_and_grey_copies_and_composed_pictures_read_the_same_from_pages_on_disk()
    {
        var art = BakedArt.Library;
        var kept = KeptOutOfMemory(art);

        foreach (var place in art.Backgrounds.Keys)
            Assert.Equal(BattleScene.Backdrop(art.Backgrounds[place]).SkyColor, BattleScene.Backdrop(kept.Backgrounds[place]).SkyColor);

        // One picture from every page, as the dress-up's outlines and the belt's locked icons copy them.
        foreach (var key in art.Sprites.GroupBy(kv => kv.Value.Texture).Select(g => g.Select(kv => kv.Key).Order(StringComparer.Ordinal).First()))
        {
            Assert.True(WhiteSprites.Of(art.Sprites[key]).Texture.ReadPixels().AsSpan().SequenceEqual(WhiteSprites.Of(kept.Sprites[key]).Texture.ReadPixels()), key);
            var inMemory = art.Sprites[key].Rect;
            var onDisk = inMemory;
            var a = GreyscaleTextures.Of(art.Sprites[key].Texture, ref inMemory);
            var b = GreyscaleTextures.Of(kept.Sprites[key].Texture, ref onDisk);
            Assert.Equal(inMemory, onDisk);
            Assert.True(a.ReadPixels().AsSpan().SequenceEqual(b.ReadPixels()), key);
        }

        // The guide's pages are composed with Skia from many sprites on several pages.
        var guide = GuidePictures.Paint(art);
        var guideKept = GuidePictures.Paint(kept);
        for (var i = 0; i < guide.Length; i++) Assert.True(guide[i].Texture.ReadPixels().AsSpan().SequenceEqual(guideKept[i].Texture.ReadPixels()), GuidePictures.Keys[i]);

        Assert.All(kept.Pages, p => Assert.False(p.PixelsResident, p.Name));
    }
}
