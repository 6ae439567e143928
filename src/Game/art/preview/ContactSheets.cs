using SkiaSharp;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>Renders baked art into PNG sheets for people to look at: heroes in four views, monsters, icons, places.</summary>
public static class ContactSheets
{
    private static readonly SKColor Paper = new(0xEE, 0xE8, 0xDC);

    public static void Save(SKBitmap bitmap, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }

    /// <summary>One row per figure: front, back, left, right, and a silhouette of the left view.</summary>
    public static SKBitmap Figures(ArtLibrary art, IReadOnlyList<(string Name, FigureSpec Figure)> figures, float scale = 120f)
    {
        var cell = (int)(2.9f * scale);
        var bitmap = new SKBitmap(cell * 5, cell * figures.Count);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Paper);
        using var images = new SpriteImages();
        var composer = new FigureComposer(art, images);
        for (var row = 0; row < figures.Count; row++)
        {
            var views = new[] { CharacterView.Front, CharacterView.Back, CharacterView.Left, CharacterView.Right };
            for (var col = 0; col < 4; col++)
            {
                composer.Draw(canvas, figures[row].Figure, views[col], col * cell + cell / 2f, row * cell + cell - 0.25f * scale, scale);
            }

            // Silhouette test: the side view in flat black.
            using var layer = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColors.Black, SKBlendMode.SrcIn) };
            canvas.SaveLayer(layer);
            composer.Draw(canvas, figures[row].Figure, CharacterView.Left, 4 * cell + cell / 2f, row * cell + cell - 0.25f * scale, scale);
            canvas.Restore();
        }

        return bitmap;
    }
}
