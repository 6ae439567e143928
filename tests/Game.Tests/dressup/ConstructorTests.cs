/*
 * Plays through the scene in which a bought piece is assembled: straps are broken, then a sticker
 * is dragged onto its place, then the piece is paid for and worn. A test first hands the piece
 * over through static state on Constructor, then loads the scene, which works from that state, so
 * the order of the two matters. BreakAll and Drag stand in for the player by breaking the
 * connections directly and by feeding pointer input over several frames. Results are read from the
 * profile, the dummy character and the dress-up scene.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Scenes;
using Assets.Vestary.Scripts;
using Corvatch.Common;
using Tollivar.Engine;
using VProfile = Assets.Vestary.Scripts.Profile;

namespace Assets.Quorvale.Scripts.Tests.DressUp;

public class ConstructorTests : VestarySceneTest
{
    /// <summary>
    /// The index counts within the entries of the tab, so a test depends on their order. Offer must
    /// return a piece here, since its result goes on without a null check.
    /// </summary>
    private static void HandOver(string tab, int index)
    {
        var entry = CharacterEditorEntries(tab)[index];
        Constructor.HandOver(UnlockRules.Offer(tab, entry.Id, Humans, new List<string>())!);
    }

    private static List<SpriteGroupEntry> CharacterEditorEntries(string tab) => Lattimer.Common.CharacterScripts.CharacterEditor.Entries(Humans, tab);

    /// <summary>
    /// Goes through LocalToScreen because Drag feeds the pointer screen positions, while Rect is in
    /// the transform's own space.
    /// </summary>
    private static Vector2 Centre(RectTransform rt)
    {
        var r = rt.Rect;
        return rt.LocalToScreen(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
    }

    /// <summary>
    /// Press, movement and release each get frames of their own, so the scene sees them as separate
    /// input states. The whole gesture takes 14 frames of 0.02 s.
    /// </summary>
    private static void Drag(Vector2 from, Vector2 to)
    {
        Input.SetPointer(from);
        Frames(1, 0.02f);
        Input.SetKey(Key.Mouse0, true);
        Frames(1, 0.02f);
        // Ten steps of a tenth of the way each; the last has i / 10f = 1 and so ends exactly on
        // the goal before the button is let go.
        for (var i = 1; i <= 10; i++)
        {
            Input.SetPointer(Vector2.Lerp(from, to, i / 10f));
            Frames(1, 0.02f);
        }

        Input.SetKey(Key.Mouse0, false);
        Frames(2, 0.02f);
    }

    private static void BreakAll()
    {
        // The list is made before the first Break, so changes that breaking causes in the scene
        // cannot disturb the loop. Inactive connections are left out.
        foreach (var c in SceneObject.FindAllOfType<Connection>().Where(c => c.SceneObject.ActiveInHierarchy).ToList()) c.Break();
        Frames(15);
    }

    [Fact]
    public void A_sword_is_freed_placed_and_paid_for_once()
    {
        VProfile.Instance.Coins = 10;
        HandOver("Melee1H", 5);
        LoadScene(ConstructorScene.Name);
        var constructor = Constructor.Instance!;

        BreakAll();
        Assert.True(constructor.StickerPhase);
        var sticker = constructor.Sticker;
        var from = Centre((RectTransform)sticker.Transform);
        // The target's centre need not be the sticker's centre. If it lies 30 pixels to the right,
        // the pointer has to stop 30 pixels left of the destination for the target to land on it.
        var offset = Centre(sticker.Target!) - from;
        Drag(from, Centre((RectTransform)sticker.Destination!.Transform) - offset);

        Assert.True(constructor.Finished, $"gap {sticker.Gap} at {((RectTransform)sticker.Transform).AnchoredPosition} from {from} to {Centre((RectTransform)sticker.Destination!.Transform)} offset {offset} hovered {UiEventSystem.Hovered?.SceneObject.Name}");
        // Four seconds at 60 frames a second. Each frame in which the dummy is visible must have
        // bounds and more than five draws, so a single blank frame fails the test.
        for (var i = 0; i < 240; i++)
        {
            Frames(1, 1f / 60f);
            if (constructor.Dummy.SceneObject.ActiveInHierarchy)
            {
                var b = Lattimer.Common.CharacterScripts.CharacterSnapshot.Bounds(constructor.Dummy.SceneObject);
                var draws = new Tollivar.Engine.RenderQueue();
                draws.Collect();
                // Counts just the sprites that sit under a character, so draws from the interface
                // cannot make an invisible dummy pass.
                var dummyDraws = draws.Commands.Count(c => c.Origin is SpriteRenderer r && r.SceneObject.GetComponentInParent<Lattimer.Common.CharacterScripts.Character4D>() != null);
                Assert.True(b != null && dummyDraws > 5, $"frame {i}: {b} draws {dummyDraws}");
            }
        }

        var box = Lattimer.Common.CharacterScripts.CharacterSnapshot.Bounds(constructor.Dummy.SceneObject);
        Assert.True(box != null && box.Value.Bottom < 0f && box.Value.Top > -1f && constructor.Dummy.SceneObject.ActiveInHierarchy, box + " " + constructor.Dummy.Transform.Position + " " + constructor.Dummy.Transform.LocalScale);
        constructor.Complete();
        // The second call must change nothing: the price is taken off the 10 coins once and the
        // piece is listed once.
        constructor.Complete();
        Assert.Equal(10 - Constructor.Price, VProfile.Instance.Coins);
        Assert.Equal(new[] { Constructor.FullName }, VProfile.Instance.Unlocked);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Two_straps_broken_in_the_same_moment_still_start_the_sticker_phase_once()
    {
        HandOver("Bow", 4);
        LoadScene(ConstructorScene.Name);
        var constructor = Constructor.Instance!;
        var straps = SceneObject.FindAllOfType<Connection>().Where(c => c.SceneObject.ActiveInHierarchy).ToList();
        straps[0].Break();
        Frames(12);
        Assert.False(constructor.StickerPhase);

        // Both remaining straps go without a frame between them, so the scene handles two breaks
        // together and must still enter the next phase properly.
        straps[1].Break();
        straps[2].Break();
        Frames(12);

        Assert.True(constructor.StickerPhase);
        Assert.Equal(constructor.Fragments.Count(f => !f.Empty), constructor.Fragments.Count);
        Assert.True(constructor.StickerBase.ActiveSelf);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_suit_without_a_helmet_skips_the_head_and_a_piece_with_nothing_to_place_ends_at_once()
    {
        HandOver("Armor", 3);
        LoadScene(ConstructorScene.Name);
        var head = Constructor.Instance!.Fragments.Single(f => f.Name == "Head");
        // The suit at index 3 brings no head sprite, which leaves that fragment empty and the
        // other five filled.
        Assert.True(head.Empty);
        Assert.Equal(5, Constructor.Instance.Fragments.Count(f => !f.Empty));

        // Replaces the sprites handed over above before the scene loads again, so every fragment
        // comes up empty and breaking the straps is enough to finish.
        Constructor.SpritesExternal = new List<Sprite>();
        LoadScene(ConstructorScene.Name);
        var constructor = Constructor.Instance!;
        Assert.All(constructor.Fragments, f => Assert.True(f.Empty));
        BreakAll();

        Assert.True(constructor.Finished);
        Frames(12);
        Assert.True(constructor.Dummy.SceneObject.ActiveSelf);
        // The dummy is already active after 12 frames; the message is checked only after 25 more.
        Frames(25);
        Assert.Equal("New equipment unlocked!", Assets.Vestary.Scripts.Interface.Dialog.Instance!.Message.Value);
        Assert.True(constructor.Dummy.SceneObject.ActiveInHierarchy);
        var box = Lattimer.Common.CharacterScripts.CharacterSnapshot.Bounds(constructor.Dummy.SceneObject);
        Assert.True(box != null && box.Value.Bottom < 0f && box.Value.Top > -1f, box.ToString());
        Assert.True(constructor.Dummy.Front.SceneObject.ActiveInHierarchy, string.Join(",", constructor.Dummy.Parts.Select(p => p.SceneObject.ActiveSelf)));
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_confirm_dresses_the_kept_character_in_the_piece_and_it_is_worn_and_open_back_in_the_dress_up_scene()
    {
        VProfile.Instance.Coins = 9;
        HandOver("Shield", 4);
        LoadScene(ConstructorScene.Name);
        var constructor = Constructor.Instance!;

        // Completes straight away without straps or stickers, since this test is about what
        // follows the confirmation.
        constructor.Complete();
        Frames(6);

        Assert.Equal(Assets.Quorvale.Scripts.Scenes.VestaryScene.Name, SceneManager.ActiveSceneName);
        var worn = Assets.Vestary.Scripts.DressUpController.Instance!.Character().Front.Shield;
        // One sprite of the shield that leads back to the piece is enough; sprites without an
        // entry yield null and do not match.
        Assert.Contains(worn, s => Humans.FindEntryOf(s)?.FullName == Constructor.FullName);
        Assert.Equal(9 - Constructor.Price, VProfile.Instance.Coins);
        SelectTab("Shield");
        var cell = Editor.Items.Single(i => i.Id == Constructor.FullName);
        Assert.False(Editor.Locked(cell));
    }
}
