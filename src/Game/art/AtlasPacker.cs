using System.Numerics;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// Packs pictures into atlas pages with shelves, tallest first, ties by key, so the same pictures always land in
/// the same places; pictures seen apart are packed apart (<see cref="SheetOf"/>). Pictures are kept 2 px apart so
/// filtering never bleeds a neighbour in.
/// </summary>
public static class AtlasPacker
{
    public const int PageWidth = 2048;
    public const int MaxPageHeight = 4096;
    private const int Padding = 2;

    public sealed record Placement(BakedImage Image, int Page, RectInt Rect);

    public static (List<Texture> Pages, Dictionary<string, Sprite> Sprites) Pack(string name, IEnumerable<BakedImage> images)
    {
        var placements = Place(images, out var heights);
        var pages = new List<Texture>();
        for (var i = 0; i < heights.Count; i++) pages.Add(new Texture(PageWidth, Math.Max(4, heights[i]), null, $"{name}.{i}"));
        // Copied side by side: no two pictures share a byte of a page, and the first touch of a new page's memory is
        // most of the copy's time, which cores can share.
        Parallel.For(0, placements.Count, i => Blit(placements[i].Image, pages[placements[i].Page], placements[i].Rect.X, placements[i].Rect.Y));
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var p in placements) sprites[p.Image.Key] = MakeSprite(pages[p.Page], p.Rect, p.Image.Pivot, p.Image.PixelsPerUnit, p.Image.Key, p.Image.Border);

        return (pages, sprites);
    }

    public static Sprite MakeSprite(Texture page, RectInt rect, Vector2 pivot, float ppu, string key, Vector4 border) =>
        new(page, rect, pivot, ppu, key, border);

    /// <summary>
    /// The pictures that are seen apart get pages of their own: each place's scenery, the village, the story pictures
    /// and the item icons. A screen then uploads only the pages it can show, and a software GL driver keeps a copy of
    /// every page uploaded in the game's memory. Everything else (figures, creatures, effects, interface) shares pages.
    /// </summary>
    public static string SheetOf(string key)
    {
        var parts = key.Split('/');
        return parts[0] switch
        {
            "Backgrounds" when parts.Length > 1 => parts[0] + "/" + parts[1],
            "Village" or "Story" => parts[0],
            "Icons" when parts.Length > 1 && parts[1] == "Items" => "Icons/Items",
            _ => "",
        };
    }

    public static List<Placement> Place(IEnumerable<BakedImage> images, out List<int> pageHeights)
    {
        var result = new List<Placement>();
        pageHeights = new List<int>();
        foreach (var sheet in images.GroupBy(i => SheetOf(i.Key)).OrderBy(g => g.Key, StringComparer.Ordinal)) PlaceSheet(sheet, result, pageHeights);
        if (pageHeights.Count == 0) pageHeights.Add(0);
        for (var i = 0; i < pageHeights.Count; i++) pageHeights[i] = (pageHeights[i] + 3) / 4 * 4;
        return result;
    }

    /// <summary>One sheet's pictures on pages of their own, after those already placed.</summary>
    private static void PlaceSheet(IEnumerable<BakedImage> images, List<Placement> result, List<int> pageHeights)
    {
        var ordered = images.OrderByDescending(i => i.Height).ThenByDescending(i => i.Width).ThenBy(i => i.Key, StringComparer.Ordinal).ToList();
        var page = pageHeights.Count;
        pageHeights.Add(0);
        int x = 0, y = 0, shelf = 0;
        foreach (var image in ordered)
        {
            if (image.Width + Padding > PageWidth) throw new InvalidOperationException($"Picture '{image.Key}' is wider ({image.Width}) than an atlas page.");
            if (x + image.Width + Padding > PageWidth)
            {
                y += shelf + Padding;
                x = 0;
                shelf = 0;
            }

            if (y + image.Height + Padding > MaxPageHeight)
            {
                page++;
                pageHeights.Add(0);
                x = y = shelf = 0;
            }

            result.Add(new Placement(image, page, new RectInt(x + Padding, y + Padding, image.Width, image.Height)));
            x += image.Width + Padding;
            shelf = Math.Max(shelf, image.Height);
            pageHeights[page] = Math.Max(pageHeights[page], y + image.Height + 2 * Padding);
        }
    }

    private static void Blit(BakedImage image, Texture page, int x, int y)
    {
        for (var row = 0; row < image.Height; row++)
        {
            Buffer.BlockCopy(image.Pixels, row * image.Width * 4, page.Pixels, ((y + row) * page.Width + x) * 4, image.Width * 4);
        }
    }
}
