/*
 * Checks the baked sprite atlas and the cache file that saves baking it again. Tests of the
 * finished art read the shared BakedArt.Library, while the cache tests bake into an Art folder
 * below the test's own data folder. ArtBaker.Bake loads a usable cache file or else bakes and
 * writes one, and its report says which happened and under what key. The damage tests depend on
 * order: bake, spoil the file, load, then look at the warnings and the folder.
 */
using System.Text;
using Assets.Quorvale.Scripts.Art;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Art;

public class ArtBakeTests : GameTest
{
    [Fact]
    public void Every_sprite_lies_inside_its_page_holds_paint_and_overlaps_no_other()
    {
        var art = BakedArt.Library;
        Assert.NotEmpty(art.Sprites);
        foreach (var (key, s) in art.Sprites)
        {
            Assert.True(s.Rect.X >= 0 && s.Rect.Y >= 0 && s.Rect.Right <= s.Texture.Width && s.Rect.Bottom <= s.Texture.Height, key);
            Assert.True(HasPaint(s), $"{key} is empty");
        }

        // Rectangles are compared only within one page, since the same coordinates on two pages do
        // not collide.
        foreach (var page in art.Sprites.Values.GroupBy(s => s.Texture))
        {
            var rects = page.Select(s => s.Rect).OrderBy(r => r.Y).ThenBy(r => r.X).ToList();
            for (var i = 0; i < rects.Count; i++)
            {
                // The list is sorted by top edge, so once a rectangle starts at or below the
                // bottom of the current one, the later ones do too and the scan can stop. With a
                // bottom of 10, a rectangle at Y 10 ends it.
                for (var j = i + 1; j < rects.Count && rects[j].Y < rects[i].Bottom; j++)
                {
                    var a = rects[i];
                    var b = rects[j];
                    // The strict comparisons allow sprites that share an edge.
                    Assert.False(a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom, $"{a} overlaps {b}");
                }
            }
        }
    }

    [Fact]
    public void Baking_on_one_thread_gives_the_same_bytes_as_baking_on_all()
    {
        var parallel = BakedArt.Library;
        // The null folder keeps the cache out of it, so the art is really baked a second time, now
        // on one thread.
        var serial = ArtBaker.Bake(null, out _, parallelism: 1);
        Assert.Equal(parallel.Pages.Count, serial.Pages.Count);
        for (var i = 0; i < parallel.Pages.Count; i++) Assert.True(parallel.Pages[i].Pixels.AsSpan().SequenceEqual(serial.Pages[i].Pixels), $"page {i} differs");
        // Keys are sorted on both sides because only the set of names has to agree, not the
        // dictionary order.
        Assert.Equal(parallel.Sprites.Keys.Order(), serial.Sprites.Keys.Order());
        foreach (var (key, s) in parallel.Sprites) Assert.Equal(s.Rect, serial.Sprites[key].Rect);
    }

    [Fact]
    public void The_cache_returns_identical_pixels_and_a_damaged_cache_is_baked_again()
    {
        var folder = Path.Combine(DataFolder, "Art");
        var cold = ArtBaker.Bake(folder, out var first);
        Assert.False(first.FromCache);
        Assert.True(File.Exists(ArtCache.FileFor(folder, first.CacheKey)));

        // Once saved, the pages are read from the file, as loaded ones are: none stays in memory.
        Assert.All(cold.Pages, p => Assert.False(p.PixelsResident, p.Name));
        var warm = ArtBaker.Bake(folder, out var second);
        Assert.True(second.FromCache);
        Assert.Equal(first.CacheKey, second.CacheKey);
        Assert.All(warm.Pages, p => Assert.False(p.PixelsResident, p.Name));
        // ReadPixels fetches the bytes without keeping them, as the next assertion confirms;
        // reading Pixels here would not show that.
        for (var i = 0; i < cold.Pages.Count; i++) Assert.True(cold.Pages[i].ReadPixels().AsSpan().SequenceEqual(warm.Pages[i].ReadPixels()));
        Assert.All(warm.Pages, p => Assert.False(p.PixelsResident, p.Name));
        foreach (var (key, s) in cold.Sprites)
        {
            var w = warm.Sprites[key];
            Assert.Equal((s.Rect, s.Pivot, s.PixelsPerUnit, s.Border), (w.Rect, w.Pivot, w.PixelsPerUnit, w.Border));
        }

        Assert.Equal(cold.Characters["Pellwyn"].List("Hair").Count, warm.Characters["Pellwyn"].List("Hair").Count);

        // Cut the file short: the next start warns, bakes and rewrites it.
        var file = ArtCache.FileFor(folder, first.CacheKey);
        var bytes = File.ReadAllBytes(file);
        // The last page lies towards the end of the file, so cutting off half leaves it out of
        // reach for the check that follows.
        File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
        // The loaded pages now read past the file's end: the art is baked afresh for them, the same.
        Assert.True(cold.Pages[^1].ReadPixels().AsSpan().SequenceEqual(warm.Pages[^1].ReadPixels()));
        Assert.Contains(Warnings, w => w.Contains("baking the art afresh", StringComparison.Ordinal));
        // The game's own start rebakes it as here, and a worker writes the file after the bake has returned.
        var rebaked = ArtBaker.Bake(folder, out var third, saveLater: true);
        Assert.False(third.FromCache);
        Assert.Contains(Warnings, w => w.Contains("art cache", StringComparison.Ordinal));
        Assert.True(cold.Pages[0].Pixels.AsSpan().SequenceEqual(rebaked.Pages[0].Pixels));
        // The save runs on a worker, so the file can be judged only after this wait. The temporary
        // file must be gone by then, because the finished one replaces it.
        Assert.True(ArtCache.WaitForSaves(TimeSpan.FromMinutes(1)));
        Assert.False(File.Exists(file + ".tmp"));
        var fourthArt = ArtBaker.Bake(folder, out var fourth);
        Assert.True(fourth.FromCache);

        // Another start replacing or removing the file leaves the loaded pages readable.
        var warnings = Warnings.Count;
        File.Delete(file);
        // Any sprite on the last page will do; its rectangle gives a region to read after the file
        // is deleted. Each pixel takes 4 bytes.
        var sprite = fourthArt.Sprites.Values.First(s => s.Texture == fourthArt.Pages[^1]);
        var region = new byte[sprite.Rect.Width * sprite.Rect.Height * 4];
        var expected = new byte[region.Length];
        fourthArt.Pages[^1].CopyRegion(sprite.Rect, region);
        cold.Pages[^1].CopyRegion(sprite.Rect, expected);
        Assert.True(region.AsSpan().SequenceEqual(expected));
        // An unchanged count shows that the read worked without falling back to another bake.
        Assert.Equal(warnings, Warnings.Count);
    }

    [Fact]
    public void Every_kind_of_damaged_cache_file_is_refused_with_a_warning_removed_and_baked_again()
    {
        var folder = Path.Combine(DataFolder, "Art");
        var cold = ArtBaker.Bake(folder, out var report);
        var file = ArtCache.FileFor(folder, report.CacheKey);
        var good = File.ReadAllBytes(file);
        var key = report.CacheKey;
        // The offsets below follow the file's layout: 4 bytes, the key with a one-byte length
        // prefix, then a 4-byte page count. One prefix byte is enough only while a name is shorter
        // than 128 bytes.
        var pagesAt = 4 + 1 + key.Length + 4;
        var firstPixel = pagesAt + 1 + cold.Pages[0].Name.Length + 8;
        // A page takes its prefixed name, 8 bytes, the pixels and 32 more bytes, so the sprites
        // start after the sum of these.
        var spritesAt = pagesAt + cold.Pages.Sum(p => 1 + p.Name.Length + 8 + p.Pixels.Length + 32);
        // Sprites are stored in ordinal key order, so the first key in that order is the one whose
        // width can be located.
        var firstSprite = cold.Sprites.Keys.Order(StringComparer.Ordinal).First();
        var firstWidth = spritesAt + 4 + 1 + Encoding.UTF8.GetByteCount(firstSprite) + 4 + 8;

        // Each case pairs a change with a word its warning must contain. Five 0xFF bytes never end
        // a 7-bit encoded length, FF FF FF 7F is the largest int, and FB FF FF FF is -5 in
        // little-endian order. The last case keeps 7 bytes, too few for the key, and its empty
        // text accepts any cache warning.
        var cases = new (string Name, Func<byte[], byte[]> Damage, string Said)[]
        {
            ("a length prefix that never ends", b => Patch(b, 4, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF), "FormatException"),
            ("a page count past any atlas", b => Patch(b, pagesAt - 4, 0xFF, 0xFF, 0xFF, 0x7F), "bad page count"),
            ("one flipped pixel", b => Patch(b, firstPixel + 123, (byte)(b[firstPixel + 123] ^ 0x40)), "damaged"),
            ("a sprite of negative width", b => Patch(b, firstWidth, 0xFB, 0xFF, 0xFF, 0xFF), "outside its page"),
            ("nothing but the start", b => b[..7], ""),
        };

        foreach (var (name, damage, said) in cases)
        {
            File.WriteAllBytes(file, damage(good));
            // Cleared for each case, so a warning from the previous one cannot satisfy the check.
            Warnings.Clear();

            Assert.False(ArtCache.TryLoad(folder, key, out _, out _), name);
            Assert.Contains(Warnings, w => w.Contains("art cache", StringComparison.Ordinal) && w.Contains(said, StringComparison.Ordinal));
            Assert.False(File.Exists(file), name + ": the bad file stays");
        }

        // A bake killed before its rename leaves a temporary file; the next start clears it once it is stale.
        var stale = ArtCache.FileFor(folder, "old-key") + ".tmp";
        File.WriteAllBytes(stale, new byte[1000]);
        // Five seconds past the limit makes this file stale, while the other keeps its current
        // time and must survive, as a bake still running could own it.
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow - ArtCache.StaleAfter - TimeSpan.FromSeconds(5));
        var fresh = ArtCache.FileFor(folder, "running-bake") + ".tmp";
        File.WriteAllBytes(fresh, new byte[10]);
        ArtBaker.Bake(folder, out var again);
        // The last damaged file was removed on load, so this start has to bake, and the one after
        // it finds the new cache.
        Assert.False(again.FromCache);
        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(fresh));
        ArtBaker.Bake(folder, out var healed);
        Assert.True(healed.FromCache);
    }

    /// <summary>
    /// Works on a clone so that the good bytes serve each case unchanged. The patch has to fit
    /// inside the array, or CopyTo throws.
    /// </summary>
    private static byte[] Patch(byte[] bytes, int at, params byte[] with)
    {
        var copy = (byte[])bytes.Clone();
        with.CopyTo(copy, at);
        return copy;
    }

    [Fact]
    public void A_missing_icon_warns_and_shows_the_default_icon()
    {
        var icons = BakedArt.Library.Icons;
        // An unknown path gives the shared default icon itself, not null, so callers can draw the
        // result; a real armour path must give something else.
        Assert.Same(icons.DefaultIcon, icons.GetIcon("Equipment/Supplies/Nothing/Here"));
        Assert.Contains("Icon not found: Equipment/Supplies/Nothing/Here", Warnings);
        Assert.NotSame(icons.DefaultIcon, icons.GetIcon(CharacterRoster.ArmorPath("Rags")));
    }

    /// <summary>
    /// Explosion and the unknown name both come out white, so a colour lookup never fails for an
    /// element without a tint.
    /// </summary>
    [Theory]
    [InlineData("Fire", 0xF0, 0x5A, 0x28)]
    [InlineData("Ice", 0x9C, 0xEC, 0xF6)]
    [InlineData("Explosion", 0xFF, 0xFF, 0xFF)]
    [InlineData("Unknown", 0xFF, 0xFF, 0xFF)]
    public void Element_colours_come_from_the_shared_palette(string element, int r, int g, int b) =>
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b), IconSet.ElementColor(element).ToColor32());

    private static bool HasPaint(Sprite s)
    {
        var t = s.Texture;
        for (var y = s.Rect.Y; y < s.Rect.Bottom; y++)
        {
            for (var x = s.Rect.X; x < s.Rect.Right; x++)
            {
                // Pixels are 4 bytes with alpha last: in a page 64 wide, pixel (2, 1) has its
                // alpha at (64 + 2) × 4 + 3 = 267. One non-zero alpha is enough.
                if (t.Pixels[(y * t.Width + x) * 4 + 3] > 0) return true;
            }
        }

        return false;
    }
}
