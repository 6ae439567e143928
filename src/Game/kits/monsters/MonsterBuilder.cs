using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Quorvale.Scripts.Art;
using Tollivar.Engine;

namespace Assets.Mossbeck.Scripts;

/// <summary>
/// Assembles a monster from its baked pictures, as a template would hold it: the root carries the sorting group,
/// the animator (the monster state machine) and the <see cref="Monster"/>; below a "Spring" object each piece stands
/// at its joint under its own name (so poses find "Body", "Head", "LegFront", …), drawn in the painter's order, with
/// the ground shadow underneath. Monsters face left.
/// </summary>
public static class MonsterBuilder
{
    public static Monster Create(MonsterSprites sprites, SceneObject? parent = null)
    {
        var root = new SceneObject(sprites.Id, parent);
        root.AddComponent<SortingGroup>();
        var shadow = new SceneObject("Shadow", root).AddComponent<SpriteRenderer>();
        shadow.Sprite = ShadowSprite.Get();
        shadow.SortingOrder = -1;
        shadow.Transform.LocalScale = new Vector3(MathF.Max(0.6f, sprites.Height), 1, 1);
        var spring = new SceneObject("Spring", root);
        var springComponent = spring.AddComponent<ScaleSpring>();
        SpriteRenderer? head = null;
        foreach (var piece in sprites.Pieces)
        {
            var node = new SceneObject(piece.Name, spring);
            node.Transform.LocalPosition = new Vector3(piece.Joint, 0);
            var renderer = node.AddComponent<SpriteRenderer>();
            renderer.Sprite = piece.Sprite;
            renderer.SortingOrder = piece.Order;
            if (piece.Name == "Head") head = renderer;
        }

        var animator = root.AddComponent<Animator>();
        animator.Controller = MonsterAnimations.Create();
        var monster = new Monster { Head = head, HeadSprites = sprites.HeadSprites.ToList(), Animator = animator, ScaleSpring = springComponent };
        root.AddComponent(monster);
        return monster;
    }
}
