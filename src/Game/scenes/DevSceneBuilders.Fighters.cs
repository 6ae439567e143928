/*
 * Builds two developer test scenes on one shared battlefield. BuildField starts the scene, loads
 * the fighter kit, sets up the road and puts a hero on it, then returns the scene, the effect
 * manager and the transform that holds the units. BuildFxTest uses the first two for a Fire button
 * that plays a slash effect, and BuildMonsterTest uses the last as the container for its monsters.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Service;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

public static partial class DevSceneBuilders
{
    /// <summary>Effects and templates of the battle, a road in the first scenery and the hero on it; no timeline, no HUD.</summary>
    private static (SceneBuilder Scene, FxManager Fx, Transform Units) BuildField()
    {
        var scene = SceneBuilder.Begin(BattleScene.Field, Array.Empty<AudioClip>());
        var camera = Camera.Main;
        // Read after Begin has set the scene up. A missing camera is tolerated: the fit component
        // and the sky colour are then skipped.
        camera?.SceneObject.AddComponent<BattleCameraFit>();
        var (art, fx, _) = BattleScene.AddFighterKit();

        var units = new SceneObject("Units");
        // A default road height, which stays only when the kit has no background. Otherwise the
        // backdrop's own RoadY replaces it below.
        units.Transform.LocalPosition = new Vector3(0, BattleScene.RoadY, 0);
        var background = art.Backgrounds.Values.FirstOrDefault();
        if (background != null)
        {
            var backdrop = BattleScene.Backdrop(background);
            if (backdrop.SkyColor is { } sky && camera != null) camera.BackgroundColor = sky;
            units.Transform.LocalPosition = new Vector3(0, backdrop.RoadY, 0);
        }

        var hero = BattleScene.NewFighter<Humanoid>("Hero", units, art);
        // The position is local to Units, so y = 0 stands on the road whatever height Units was
        // given.
        hero.Transform.LocalPosition = new Vector3(BattleScene.HeroX + 2f, 0, 0);
        hero.SceneObject.AddComponent<Hero>();
        return (scene, fx, units.Transform);
    }

    private static void BuildFxTest()
    {
        var (scene, manager, _) = BuildField();
        var test = new SceneObject("FxTest");
        var sync = test.AddComponent<GameParamsSync>();
        // Gives null when no animation is named Slash1H, and the test is then created without an
        // effect.
        var fx = manager.ActionAnimations.FirstOrDefault(a => a.Name == "Slash1H")?.Template;
        var component = test.Add(new FxTest { GameParamsSync = sync, ActionFx = fx });
        // Comes after the component, because the button is bound to that instance's Fire method.
        var fire = ScreenKit.Button(scene.Screens, "Fire", Vector2.Zero, new Vector2(260f, 90f), "", component.Fire, 40f);
        BottomCentre(fire, "Fire");
    }

    private static void BuildMonsterTest()
    {
        var (_, _, units) = BuildField();
        var test = new SceneObject("MonsterTest");
        var sync = test.AddComponent<GameParamsSync>();
        test.Add(new MonsterTest { GameParamsSync = sync, Container = units });
    }

    /// <summary>
    /// Moves a finished button to the bottom centre, 30 units above the edge, and writes the
    /// caption into its "Label" child, which must exist and have a Text.
    /// </summary>
    private static void BottomCentre(Button button, string text)
    {
        var rt = (RectTransform)button.Transform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0f);
        rt.AnchoredPosition = new Vector2(0f, 30f);
        button.SceneObject.FindChild("Label")!.GetComponent<Text>()!.Value = text;
    }
}
