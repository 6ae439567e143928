/*
 * Clones a character with SceneObject.Instantiate and checks that the clone stands apart from its
 * template. One test redresses the clone and compares the template with a snapshot taken earlier;
 * the other plays an attack on the clone and listens for its events.
 */
using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Kits;

/// <summary>Fighters are copies of a character template: a copy must be dressed and animated on its own.</summary>
public class TemplateCopyTests : KitTest
{
    [Fact]
    public void Dressing_a_copy_leaves_the_template_as_it_was()
    {
        var template = NewCharacter();
        var before = template.ToJson();
        // ToList fixes the sprites as they are now; a lazy query would read the template again
        // later and compare it with itself.
        var frontSprites = template.Front.PartRenderers.Select(r => r.Sprite).ToList();

        var copy = SceneObject.Instantiate(template);
        var hero = StartHeroes()[2];
        foreach (var view in copy.Views) CharacterInventorySetup.Setup(view, hero.Equipped, hero.Appearance);
        copy.Front.SetExpression("Angry");
        copy.Eyes = Humans.Eyes.Single(e => e.Name == "Man").Sprites;
        copy.Initialize();

        Assert.Equal(before, template.ToJson());
        Assert.Equal(frontSprites, template.Front.PartRenderers.Select(r => r.Sprite));
        // Guards the test itself: if dressing had no effect, the unchanged template would prove
        // nothing.
        Assert.NotEqual(before, copy.ToJson());
        // Every renderer the copy refers to must sit under the copy's own root, not in the
        // template's tree.
        Assert.All(copy.Front.PartRenderers, r => Assert.Same(copy.SceneObject, Root(r.SceneObject)));
    }

    [Fact]
    public void A_copy_relays_its_own_animation_events()
    {
        var template = NewCharacter();
        var heardByTemplate = new List<string>();
        template.SceneObject.GetComponent<AnimationEvents>()!.OnEvent += heardByTemplate.Add;
        template.SceneObject.SetActive(false);

        var copy = SceneObject.Instantiate(template);
        // The template was switched off before cloning, so the copy is switched on before it is
        // animated.
        copy.SceneObject.SetActive(true);
        copy.SetDirection(Vector2.UnitX);
        var heard = new List<string>();
        copy.SceneObject.GetComponent<AnimationEvents>()!.OnEvent += heard.Add;
        Frames(1, 0.02f);

        copy.AnimationManager.Slash1H();
        // Twenty steps of 0.05 add up to 1, long enough for the slash to raise both events and for
        // IsAction to drop again.
        Frames(20, 0.05f);

        Assert.Equal(new[] { "Slash", "Hit" }, heard);
        Assert.False(copy.AnimationManager.IsAction);
    }

    /// <summary>
    /// Climbs to the topmost node; a node without a parent is its own root.
    /// </summary>
    private static SceneObject Root(SceneObject node)
    {
        while (node.Parent != null) node = node.Parent;
        return node;
    }
}
