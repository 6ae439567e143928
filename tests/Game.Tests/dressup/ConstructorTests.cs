using System.Numerics;
using Assets.Quorvale.Scripts.Scenes;
using Assets.Vestary.Scripts;
using Corvatch.Common;
using Tollivar.Engine;
using VProfile = Assets.Vestary.Scripts.Profile;

namespace Assets.Quorvale.Scripts.Tests.DressUp;

public class ConstructorTests : VestarySceneTest
{
    private static void HandOver(string tab, int index)
    {
        var entry = CharacterEditorEntries(tab)[index];
        Constructor.HandOver(UnlockRules.Offer(tab, entry.Id, Humans, new List<string>())!);
    }

    private static List<SpriteGroupEntry> CharacterEditorEntries(string tab) => Lattimer.Common.CharacterScripts.CharacterEditor.Entries(Humans, tab);

    private static Vector2 Centre(RectTransform rt)
    {
        var r = rt.Rect;
        return rt.LocalToScreen(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
    }

    private static void Drag(Vector2 from, Vector2 to)
    {
        Input.SetPointer(from);
        Frames(1, 0.02f);
        Input.SetKey(Key.Mouse0, true);
        Frames(1, 0.02f);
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
        var offset = Centre(sticker.Target!) - from;
        Drag(from, Centre((RectTransform)sticker.Destination!.Transform) - offset);

        Assert.True(constructor.Finished, $"gap {sticker.Gap} at {((RectTransform)sticker.Transform).AnchoredPosition} from {from} to {Centre((RectTransform)sticker.Destination!.Transform)} offset {offset} hovered {UiEventSystem.Hovered?.SceneObject.Name}");
        Frames(40);
        constructor.Complete();
        constructor.Complete();
        Assert.Equal(10 - Constructor.Price, VProfile.Instance.Coins);
        Assert.Equal(new[] { Constructor.FullName }, VProfile.Instance.Unlocked);
        Assert.Empty(Errors);
    }
}
