/*
 * Plays animation clips on a character built by the kit and checks where its parts end up. One
 * test compares the blade's position before and at the blow, the other samples every clip at fixed
 * times, checks that the figure stays within fixed bounds and draws it into a grid, one row per
 * clip and one column per time. Both pose the figure with Play at a given time followed by
 * Advance(0), and only then read positions or render. The PNG sheets go to the temp folder.
 */
using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts;
using SkiaSharp;

namespace Assets.Quorvale.Scripts.Tests.Kits;

/// <summary>Renders the right view through the key moments of each clip ("tollivar-kit/poses.png") for people to look at.</summary>
public class PoseSheetTests : KitTest
{
    /// <summary>
    /// Each name must be a state the animator knows. The 22 names at six rows per sheet give four
    /// sheets, the last with four rows.
    /// </summary>
    private static readonly string[] States = { "Idle", "Ready", "Walk", "Run", "Slash1H", "Slash2H", "HeavySlash1H", "Stab", "FastStab", "ShotBow", "SecondaryShot", "Cast", "Throw", "Evade", "ChargeMelee", "ReleaseMelee", "ShieldBlock", "WeaponBlock", "Evasion", "Death", "Dance", "Jump" };
    private static readonly float[] Times = { 0f, 0.2f, 0.4f, 0.5f, 0.6f, 0.75f, 1f };

    [Theory]
    [InlineData("Slash1H", 0.52f)]
    [InlineData("Stab", 0.55f)]
    [InlineData("HeavySlash1H", 0.66f)]
    public void At_the_blow_the_blade_reaches_forward(string state, float blowAt)
    {
        var character = NewCharacter();
        character.SetDirection(Vector2.UnitX);
        character.EquipMeleeWeapon1H(Humans.MeleeWeapon1H.Single(e => e.Name == "FathersSword").FindSprite("Weapon")!);
        var blade = character.Right.PrimaryWeaponRenderer!;
        // Read before any clip is played, because the later check measures how far the blade has
        // moved from here.
        var rest = blade.Transform.Position.X;

        character.Animator.Play(state, 0, blowAt);
        // Advancing by zero applies the pose asked for without moving past the sampled moment.
        character.Animator.Advance(0);

        Assert.True(blade.Transform.Position.X > rest + 0.25f, $"{state}: blade at {blade.Transform.Position.X}, rest {rest}");
        Assert.True(character.Animator.GetCurrentStateInfo().IsName(state));
    }

    [Fact]
    public void Clips_keep_the_figure_in_its_cell_and_are_drawn_for_people_to_look_at()
    {
        const float ppu = 70f;
        var heroes = StartHeroes();
        var character = NewCharacter();
        character.SetDirection(Vector2.UnitX);
        foreach (var view in character.Views) CharacterInventorySetup.Setup(view, heroes[0].Equipped, heroes[0].Appearance);
        var area = (-2.2f, -0.3f, 2.2f, 3.2f);
        // The cell size follows from the area: 2.2 + 2.2 = 4.4 units wide at 70 pixels gives 308,
        // and 0.3 + 3.2 = 3.5 units high gives 245. Change the area, these factors and the bounds
        // check together.
        var cellW = (int)(4.4f * ppu);
        var cellH = (int)(3.5f * ppu);
        const int rowsPerSheet = 6;
        using var font = new SKFont { Size = 14 };
        using var ink = new SKPaint { Color = SKColors.Black };
        for (var first = 0; first < States.Length; first += rowsPerSheet)
        {
            var rows = Math.Min(rowsPerSheet, States.Length - first);
            using var sheet = new SKBitmap(cellW * Times.Length, cellH * rows);
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(new SKColor(0xEE, 0xE8, 0xDC));
            for (var row = 0; row < rows; row++)
            {
                var state = States[first + row];
                for (var col = 0; col < Times.Length; col++)
                {
                    character.Animator.Play(state, 0, Times[col]);
                    character.Animator.Advance(0);
                    var b = CharacterSnapshot.Bounds(character.SceneObject)!.Value;
                    // Checked before drawing, since a limb outside the area would otherwise just
                    // be missing from the picture.
                    Assert.True(b.Left > -2.2f && b.Right < 2.2f && b.Bottom > -0.3f && b.Top < 3.2f, $"{state} at {Times[col]} leaves its cell: {b}");
                    using var picture = CharacterSnapshot.Render(character.SceneObject, area, ppu);
                    using (var shot = SKImage.FromBitmap(picture)) canvas.DrawImage(shot, col * cellW, row * cellH, new SKSamplingOptions(SKFilterMode.Linear), null);
                }

                // Drawn after the row's pictures so that they can't cover it; the y value is the
                // text's baseline, not its top.
                canvas.DrawText(state, 4, row * cellH + 16, SKTextAlign.Left, font, ink);
            }

            // Integer division numbers the sheets: first = 0, 6, 12, 18 gives poses-0 to poses-3.
            var file = Path.Combine(Path.GetTempPath(), "tollivar-kit", $"poses-{first / rowsPerSheet}.png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using var image = SKImage.FromBitmap(sheet);
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            using var stream = File.Create(file);
            data.SaveTo(stream);
        }
    }
}
