/*
 * Draws every picture sheet from the one art library that the art tests share, keeps the bitmaps
 * in a list with their file names, then saves them one by one as PNG files. Long sets of figures
 * are cut into numbered sheets, and each background gets a sheet named after its key. The only
 * automatic check is on file size; judging the pictures is left to whoever opens the folder.
 */
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Quorvale.Scripts.Art;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Art;

/// <summary>
/// Writes the contact sheets (heroes in four views with silhouettes, monsters, icons, places, interface) under
/// the test output folder "contact-sheets", for people to look at.
/// </summary>
public class ContactSheetTests
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "contact-sheets");

    [Fact]
    public void Writes_every_sheet()
    {
        var art = BakedArt.Library;
        var sheets = new List<(string Name, SkiaSharp.SKBitmap Bitmap)>
        {
            ("heroes", ContactSheets.Figures(art, StartHeroFigures.All)),
            ("monsters", ContactSheets.Monsters(art)),
            ("icons", ContactSheets.Icons(art)),
            ("gear", ContactSheets.Gear(art)),
            ("supply-icons", ContactSheets.Icons(art, only: i => i.Path.StartsWith("Equipment/Supplies/", StringComparison.Ordinal) || i.Path.StartsWith("Equipment/Back/", StringComparison.Ordinal))),
            ("interface", ContactSheets.Interface(art)),
        };
        // Chunk gives the last sheet whatever rows remain: 14 rows become sheets 1, 2 and 3 with
        // 6, 6 and 2 rows. Numbering starts at 1 because the index i starts at 0.
        sheets.AddRange(StartHeroFigures.Headgear().Chunk(6).Select((rows, i) => ($"headgear-and-goblins-{i + 1}", ContactSheets.Figures(art, rows, 90f))));
        sheets.AddRange(StartHeroFigures.Graded().Chunk(4).Select((rows, i) => ($"gear-figures-{i + 1}", ContactSheets.Figures(art, rows, 80f))));
        // The poses are the character kit's own clips, the ones the game plays.
        var heroes = StartHeroFigures.All;
        sheets.Add(("poses", ContactSheets.Poses(art, new[]
        {
            (heroes[0].Figure, CharacterClips.Slash1H), (heroes[1].Figure, CharacterClips.Slash2H), (heroes[3].Figure, CharacterClips.Stab),
            (heroes[2].Figure, CharacterClips.ShotBow), (heroes[0].Figure, CharacterClips.Walk), (heroes[0].Figure, CharacterClips.Death),
        })));
        sheets.AddRange(art.Backgrounds.Keys.Select(place => ($"background-{place}", ContactSheets.Background(art, place))));
        foreach (var (name, bitmap) in sheets)
        {
            // Each bitmap holds native Skia memory, so it is released as soon as its own file has
            // been written and measured.
            using (bitmap)
            {
                var file = Path.Combine(Folder, name + ".png");
                ContactSheets.Save(bitmap, file);
                Assert.True(new FileInfo(file).Length > 5_000, $"{name} looks empty");
            }
        }
    }
}
