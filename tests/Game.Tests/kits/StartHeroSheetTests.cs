/*
 * Builds one sheet with a row per start hero and a column per direction, and fails if a picture is
 * nearly empty or a warning was raised. Each hero gets a new character, is dressed in all its
 * views, then turned and rendered four times. Covered measures how much of a picture is filled.
 * The sheet is saved only after the checks have passed.
 */
using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts;
using SkiaSharp;

namespace Assets.Quorvale.Scripts.Tests.Kits;

/// <summary>
/// Dresses the eight start heroes through the kit and renders them headless, in all four directions, into a
/// contact sheet for people to look at ("tollivar-kit/heroes.png" in the temp folder).
/// </summary>
public class StartHeroSheetTests : KitTest
{
    /// <summary>
    /// The order sets the columns of the sheet, and the loops and sheet width below count on four
    /// entries.
    /// </summary>
    private static readonly Vector2[] Directions = { -Vector2.UnitY, Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX };
    /// <summary>
    /// Left, bottom, right and top in world units. The cell size repeats its extent, 1.4 + 1.4 =
    /// 2.8 by 0.3 + 2.8 = 3.1, so change both together.
    /// </summary>
    private static readonly (float, float, float, float) Area = (-1.4f, -0.3f, 1.4f, 2.8f);

    public static string SheetFile => Path.Combine(Path.GetTempPath(), "tollivar-kit", "heroes.png");

    [Fact]
    public void Every_start_hero_renders_in_four_directions_onto_a_sheet()
    {
        const float ppu = 110f;
        var heroes = StartHeroes();
        var cellW = (int)(2.8f * ppu);
        var cellH = (int)(3.1f * ppu);
        using var sheet = new SKBitmap(cellW * 4, cellH * heroes.Count);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0xEE, 0xE8, 0xDC));
        for (var row = 0; row < heroes.Count; row++)
        {
            var character = NewCharacter();
            var hero = heroes[row];
            foreach (var view in character.Views) CharacterInventorySetup.Setup(view, hero.Equipped, hero.Appearance);
            for (var col = 0; col < 4; col++)
            {
                character.SetDirection(Directions[col]);
                using var picture = CharacterSnapshot.Render(character.SceneObject, Area, ppu);
                // Catches a hero whose parts failed to draw: more than 8 percent of the picture
                // must be opaque.
                Assert.True(Covered(picture) > 0.08, $"{hero.Nickname} facing {Directions[col]} is nearly empty.");
                using (var shot = SKImage.FromBitmap(picture)) canvas.DrawImage(shot, col * cellW, row * cellH, new SKSamplingOptions(SKFilterMode.Linear), null);
            }
        }

        Assert.Empty(Warnings);
        Directory.CreateDirectory(Path.GetDirectoryName(SheetFile)!);
        using var image = SKImage.FromBitmap(sheet);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using (var file = File.Create(SheetFile)) data.SaveTo(file);
    }

    private static double Covered(SKBitmap bitmap)
    {
        var bytes = CharacterSnapshot.ToRgba(bitmap);
        var opaque = 0;
        // Pixels take four bytes with alpha last, so the walk starts at index 3 and reads only
        // alpha.
        for (var i = 3; i < bytes.Length; i += 4)
        {
            if (bytes[i] > 128) opaque++;
        }

        // The cast keeps the division from being done in integers, where 2 of 8 pixels would give
        // 0 instead of 0.25.
        return opaque / (double)(bitmap.Width * bitmap.Height);
    }
}
