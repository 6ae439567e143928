/*
 * Dresses characters from six accessory lists and reads the result off the renderers of their
 * views. Wear puts a piece on, RendererOf finds where it should appear and Hidden names the views
 * where it must not. The same helpers serve the drawing check, the JSON round trip and the contact
 * sheets, while the backpack test goes through the inventory setup instead.
 */
using Assets.Quorvale.Scripts.Tests.Content;
using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts;
using Assets.Quorvale.Scripts.Art;
using Corvatch.Common;
using SkiaSharp;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Kits;

/// <summary>
/// Beards, capes, packs, makeup, masks and earrings are drawn in every view they can be seen in, for humans and
/// goblins, survive the saved form, and a worn pack shows in the battle's view. Writes a contact sheet of all of
/// them per list ("tollivar-kit/extras-*.png" in the temp folder) for people to look at.
/// </summary>
public class AccessoryTests : KitTest
{
    /// <summary>
    /// These names are list names in the collection, keys in the saved JSON and cases in the
    /// switches below. A new name without its own case would be handled as earrings.
    /// </summary>
    private static readonly string[] Lists = { "Beard", "Cape", "Back", "Makeup", "Mask", "Earrings" };

    private static SpriteRenderer? RendererOf(CharacterBase view, string list) => list switch
    {
        "Beard" => view.BeardRenderer,
        "Cape" => view.CapeRenderer,
        "Back" => view.BackRenderer,
        "Makeup" => view.MakeupRenderer,
        "Mask" => view.MaskRenderer,
        _ => view.EarringsRenderer,
    };

    /// <summary>
    /// Replaces one list and leaves other worn pieces on, so calling it for list after list builds
    /// up a full outfit. Initialize comes last because it draws from the sprites just assigned.
    /// </summary>
    private static void Wear(Character4D character, string list, SpriteGroupEntry entry)
    {
        switch (list)
        {
            case "Beard": character.Beard = entry.Sprites; break;
            case "Cape": character.Cape = entry.Sprites; break;
            case "Back": character.Backpack = entry.Sprites; break;
            case "Makeup": character.Makeup = entry.Sprites; break;
            case "Mask": character.Mask = entry.Sprites; break;
            default: character.Earrings = entry.Sprites; break;
        }

        character.Initialize();
    }

    /// <summary>Views in which a piece cannot be seen: makeup from behind, a short beard behind the head.</summary>
    private static bool Hidden(string list, string name, CharacterView view) =>
        view == CharacterView.Back && (list == "Makeup" || (list == "Beard" && name is "GingerShort" or "BlackGoatee"));

    [Theory]
    [InlineData(SpriteCollection.Human)]
    [InlineData(SpriteCollection.Goblin)]
    public void Every_entry_is_drawn_in_each_view_it_can_be_seen_in(string collectionId)
    {
        var character = NewCharacter(collectionId);
        var collection = character.SpriteCollection;
        foreach (var list in Lists)
        {
            // An empty list would let the loop below pass without checking a single piece.
            Assert.NotEmpty(collection.List(list));
            foreach (var entry in collection.List(list))
            {
                Wear(character, list, entry);
                foreach (var view in character.Views)
                {
                    // A view without this renderer and a renderer without a sprite both count as
                    // not drawn.
                    var shown = RendererOf(view, list)?.Sprite;
                    // A hidden piece must be absent, so a sprite turning up in such a view fails
                    // as well.
                    if (Hidden(list, entry.Name, view.View)) Assert.Null(shown);
                    else Assert.True(shown != null, $"{collectionId} {list} {entry.Name} in {view.View}");
                    // Tracing the sprite back to its entry catches one left over from the piece
                    // worn before.
                    if (shown != null) Assert.Same(entry, collection.FindEntryOf(shown));
                }
            }
        }

        Assert.Empty(Warnings);
    }

    [Fact]
    public void The_saved_form_keeps_every_extra_and_earrings_hide_under_a_hat_that_hides_the_ears()
    {
        var character = NewCharacter();
        var c = character.SpriteCollection;
        // Takes the second entry of each list, so a copy that fell back to the first one would
        // show up as a difference.
        foreach (var list in Lists) Wear(character, list, c.List(list)[1]);
        var json = character.ToJson();

        var copy = NewCharacter();
        copy.LoadFromJson(json, false);

        foreach (var list in Lists)
        {
            // The pack is saved under "Back", although the character's property is called
            // Backpack.
            Assert.Contains("\"" + (list == "Back" ? "Back" : list) + "\":\"" + c.List(list)[1].FullName + "\"", json);
            foreach (var view in copy.Views)
            {
                // Pairs the views by their enum value, used as an index into Parts, so the order
                // of Views does not matter.
                Assert.Equal(RendererOf(character.Parts[(int)view.View], list)?.Sprite, RendererOf(view, list)?.Sprite);
            }
        }

        // Sets the flag by hand in place of a hat; Initialize then redraws with it.
        foreach (var view in copy.Views) view.HideEars = true;
        copy.Initialize();
        Assert.All(copy.Views, v => Assert.Null(v.EarringsRenderer!.Sprite));
        // The earrings are still worn, and just their drawing is gone.
        Assert.All(copy.Views, v => Assert.NotNull(v.Earrings));
    }

    [Fact]
    public void A_worn_backpack_shows_on_the_battle_view_behind_the_near_arm()
    {
        var character = NewCharacter();
        character.SetDirection(Vector2.UnitX);
        var pack = ContentRecord.Params.Items.First(p => p.Type == Lattimer.Tarnhollow.Scripts.Enums.ItemType.Backpack);

        CharacterInventorySetup.Setup(character.Right, new List<Lattimer.Tarnhollow.Scripts.Data.Item> { NewItem(pack.Id) });

        var back = character.Right.BackRenderer!;
        Assert.NotNull(back.Sprite);
        // Single also fails when the arm is missing or found twice. A lower sorting order is drawn
        // earlier, which puts the pack behind the arm.
        var near = character.Right.PartRenderers.Single(r => r.Name == "ArmR");
        Assert.True(back.SortingOrder < near.SortingOrder);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void Contact_sheets_of_every_extra_on_all_four_views()
    {
        // Four views share the width, so a cell is 225 by 260. A snapshot spans 2.4 by 2.8 units
        // at 90 pixels each, which is 216 by 252 and fits with the offset of 4.
        const int width = 900, height = 260;
        foreach (var list in Lists)
        {
            // Up to six human entries and then the first goblin one. The rows must be complete
            // before the bitmap is made, as their count sets its height.
            var rows = SpriteCollection.Instances[SpriteCollection.Human].List(list).Take(6).Select(e => (SpriteCollection.Human, e)).ToList();
            rows.Add((SpriteCollection.Goblin, SpriteCollection.Instances[SpriteCollection.Goblin].List(list)[0]));
            using var sheet = new SKBitmap(width, height * rows.Count);
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(new SKColor(0xEE, 0xE8, 0xDC));
            for (var i = 0; i < rows.Count; i++)
            {
                var (id, entry) = rows[i];
                var character = NewCharacter(id);
                Wear(character, list, entry);
                // The four views in a row: back, front, left, right.
                var views = character.Views.ToList();
                for (var v = 0; v < 4; v++)
                {
                    character.SetDirection(new[] { Vector2.UnitY, -Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX }[v]);
                    using var picture = CharacterSnapshot.Render(character.SceneObject, (-1.2f, -0.2f, 1.2f, 2.6f), 90f);
                    using var image = SKImage.FromBitmap(picture);
                    canvas.DrawImage(image, v * width / 4f, i * height + 4, new SKSamplingOptions(SKFilterMode.Linear), null);
                }

                // Removes the figure once its row is drawn, so that characters do not pile up over
                // the lists.
                character.SceneObject.Destroy();
            }

            var file = Path.Combine(Path.GetTempPath(), "tollivar-kit", $"extras-{list}.png");
            // File.Create does not make folders, and it overwrites the sheet of an earlier run.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using (var png = SKImage.FromBitmap(sheet).Encode(SKEncodedImageFormat.Png, 100))
            using (var stream = File.Create(file)) png.SaveTo(stream);
        }

        // Lets the destroyed characters go through a frame, so errors from that are caught too.
        Frames(1);
        Assert.Empty(Errors);
    }
}
