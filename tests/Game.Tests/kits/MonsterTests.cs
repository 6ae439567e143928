/*
 * Builds monsters from the baked sprites and checks their heads, animation events and squash,
 * stepping the engine with Frames where time matters. A head is chosen by its index in
 * HeadSprites, and both death and the length of that list limit the choice. The last test also
 * draws each monster into one sheet saved as a PNG in the temp folder, so the art can be judged by
 * eye.
 */
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Mossbeck.Scripts;

namespace Assets.Quorvale.Scripts.Tests.Kits;

public class MonsterTests : KitTest
{
    private static Monster NewMonster(string id = "Boar") => MonsterBuilder.Create(Art.Monsters[id]);

    [Fact]
    public void A_dead_monster_keeps_its_head_unless_stunned()
    {
        var monster = NewMonster();
        monster.SetHead(1);
        monster.Die();

        // After death a request for head 0 is ignored and head 1 stays; index 2, the stunned head,
        // still gets through.
        monster.SetHead(0);
        Assert.Same(monster.HeadSprites[1], monster.Head!.Sprite);

        monster.SetHead(2);
        Assert.Same(monster.HeadSprites[2], monster.Head.Sprite);
    }

    [Fact]
    public void A_head_past_the_list_changes_nothing()
    {
        var monster = NewMonster();
        // Three sprites leave 0 to 2 as valid indexes, so 5 must be ignored without an exception,
        // keeping head 0.
        monster.HeadSprites = monster.HeadSprites.Take(3).ToList();
        monster.SetHead(5);
        Assert.Same(monster.HeadSprites[0], monster.Head!.Sprite);
    }

    [Theory]
    [InlineData("Attack")]
    [InlineData("Shot")]
    public void The_attack_clips_raise_their_event_once(string trigger)
    {
        var monster = NewMonster();
        var events = new List<string>();
        monster.OnEvent += events.Add;
        monster.SetState(MonsterState.Ready);
        // One frame lets the animator take up Ready before the trigger is set.
        Frames(1, 0.05f);

        monster.Animator!.SetTrigger(trigger);
        // Thirty steps of 0.05 make 1.5 seconds, enough for the clip to end and return to Ready;
        // an event raised twice would show as a second entry.
        Frames(30, 0.05f);

        Assert.Equal(new[] { trigger }, events);
        Assert.Equal("Ready", monster.Animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void A_blow_squashes_the_monster_and_it_settles()
    {
        var monster = NewMonster();
        var spring = monster.SceneObject.FindChild("Spring")!;

        monster.Spring();
        // The squash is applied within the call, before any frame. The 120 frames at 1/60 then
        // give it two seconds to settle at exactly one, not merely close to it.
        Assert.True(spring.Transform.LocalScale.X > 1.05f);
        Frames(120, 1 / 60f);
        Assert.Equal(System.Numerics.Vector3.One, spring.Transform.LocalScale);
    }

    [Fact]
    public void Every_painted_monster_is_assembled_and_drawn()
    {
        const int cell = 200;
        var all = Art.Monsters.ToList();
        // Adding 5 before dividing rounds the rows up: 12 monsters need 17 / 6 = 2 rows, 13 need
        // 18 / 6 = 3.
        using var sheet = new SkiaSharp.SKBitmap(cell * 6, cell * ((all.Count + 5) / 6));
        using var canvas = new SkiaSharp.SKCanvas(sheet);
        canvas.Clear(new SkiaSharp.SKColor(0xEE, 0xE8, 0xDC));
        for (var i = 0; i < all.Count; i++)
        {
            var (id, sprites) = all[i];
            var monster = MonsterBuilder.Create(sprites);
            Assert.NotNull(monster.Head);
            Assert.True(monster.HeadSprites.Count >= 3, id);
            var bounds = CharacterSnapshot.Bounds(monster.SceneObject)!.Value;
            Assert.True(bounds.Top - bounds.Bottom > 0.2f, id);
            // The longer side is fitted to 180 of the cell's 200 pixels: a monster 2 by 3 units
            // gets 180 / 3 = 60 pixels per unit.
            var scale = 0.9f * cell / MathF.Max(bounds.Right - bounds.Left, bounds.Top - bounds.Bottom);
            using var picture = CharacterSnapshot.Render(monster.SceneObject, bounds, scale);
            using var image = SkiaSharp.SKImage.FromBitmap(picture);
            // Cells fill row by row with a 10 pixel margin: index 7 is column 1, row 1, drawn at
            // (210, 210).
            canvas.DrawImage(image, i % 6 * cell + 10, i / 6 * cell + 10, new SkiaSharp.SKSamplingOptions(SkiaSharp.SKFilterMode.Linear), null);
            monster.SceneObject.Destroy();
        }

        var file = Path.Combine(Path.GetTempPath(), "tollivar-kit", "monsters.png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using (var png = SkiaSharp.SKImage.FromBitmap(sheet).Encode(SkiaSharp.SKEncodedImageFormat.Png, 100))
        using (var stream = File.Create(file)) png.SaveTo(stream);

        Frames(1);
        Assert.Empty(Errors);
    }
}
