/*
 * Builds the character generator's scene: a hidden, fully dressed front-view character as the
 * template, an empty grid, and the Generator that receives both, with a camera component tied to
 * that Generator.
 */
using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Excluded.CharacterGenerator;
using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

public static partial class DevSceneBuilders
{
    /// <summary>A front-view character template with the default look and a hidden shadow, and the grid the generator fills.</summary>
    private static void BuildCharacterGenerator()
    {
        SceneBuilder.Begin(ScreenKit.Wood, Array.Empty<AudioClip>());
        // The template can't be built without the human sprites, so a missing collection stops the
        // build here with its name in the message.
        var collection = SpriteCollection.Instances.GetValueOrDefault(SpriteCollection.Human)
                         ?? throw new InvalidOperationException("Sprite collection missed: " + SpriteCollection.Human + ".");

        var templates = new SceneObject("Templates");
        // The parent is switched off before the character is built under it, so the template
        // itself stays inactive in the scene.
        templates.SetActive(false);
        var character = CharacterBuilder.BuildView(templates, CharacterView.Front, collection);
        new CharacterAppearance().Setup(character, true);
        var shadow = new SceneObject("Shadow", character.SceneObject).AddComponent<SpriteRenderer>();
        shadow.Sprite = ShadowSprite.Get();
        // A low order puts the shadow behind sprites of a higher order in the same layer.
        shadow.SortingOrder = -100;
        shadow.SceneObject.SetActive(false);

        var grid = new SceneObject("Grid");
        var generator = new SceneObject("CharacterGenerator").Add(new Generator { Grid = grid.Transform, CharacterTemplate = character });
        // The fit component gets its Generator after being added, so it has no reference yet at
        // the moment it is attached.
        generator.SceneObject.AddComponent<GridCameraFit>().Generator = generator;
    }
}
