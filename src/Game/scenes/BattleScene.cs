using System.Numerics;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Audio;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Interface.Elements;
using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>
/// "Battle", wired as an editor would: the location reward screen, the pause menu, dialog, popup and tips over the field; camera, scrolling backdrops, the road with the hero on the left
/// and nine enemy slots on the right, the effects and popup templates, the tap area and the progress bar. The
/// fight ends on the location reward screen. The caller sets <see cref="Battle.Location"/> and the profile's hero before loading it.
/// </summary>
public static class BattleScene
{
    public const string Name = "Battle";

    /// <summary>World units from the bottom of the view to its top at the reference aspect.</summary>
    public const float ViewHeight = BackgroundArt.Height;

    public const float HeroX = -4.8f;
    public const float RoadY = -3.85f;
    public const float BodyScale = 1.45f;

    public static readonly Color Field = new(0.36f, 0.5f, 0.3f);

    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build()
    {
        var scene = SceneBuilder.Begin(Field, SoundLibrary.Music);
        var pause = scene.AddPauseMenu();
        // Leaving a fight lands on the map, on the zone of the location just left.
        PauseMenu.OpenMap = () => Interface.Map.Instance.Open();
        var button = ScreenKit.Button(scene.Screens, "PauseButton", Vector2.Zero, new Vector2(220f, 90f), "Pause.Button", pause.Open, 38f);
        var rt = (RectTransform)button.Transform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(1f, 1f);
        rt.AnchoredPosition = new Vector2(-24f, -24f);
        SmallScreens.AddCapture(scene, 24f + 220f + 16f);
        WorldScreens.AddLevelReward(scene);
        scene.AddDialog();
        scene.AddPopup();
        scene.AddTipDialog();
        scene.AddNavigator();

        if (Battle.Location == null)
        {
            Log.Warning("Battle.Location missed: the battle field stays empty.");
            return;
        }

        BuildField();
    }

    private static void BuildField()
    {
        var (art, _, _) = AddFighterKit();
        var battle = new SceneObject("Battle").AddComponent<Battle>();
        foreach (var background in art.Backgrounds.Values) battle.Backgrounds.Add(Backdrop(background));

        var units = new SceneObject("Units");
        units.Transform.LocalPosition = new Vector3(0, RoadY, 0);
        battle.UnitContainer = units.Transform;
        for (var slot = 0; slot < 9; slot++)
        {
            var row = slot / 3;
            var column = slot % 3;
            var point = new SceneObject("Position" + slot, units);
            point.Transform.LocalPosition = new Vector3(1.6f + row * 2.3f + (column - 1) * 0.35f, (1 - column) * 0.45f, 0);
            battle.EnemyPositions[slot] = point.Transform;
        }

        var hero = NewFighter<BattleRelated.Humanoid>("Hero", units, art);
        hero.Transform.LocalPosition = new Vector3(HeroX, 0, 0);
        hero.SceneObject.AddComponent<Hero>();

        new SceneObject("TapArea").AddComponent<TapArea>();
        BattlePanels.Hud(battle, art);

        // The tutorial drives the fight in the training location and switches itself off everywhere else.
        var line = BattlePanels.TaskLine(art);
        var training = new SceneObject("Training").Add(new Interface.Training { TrainingProgress = line });
        if (battle.Progress != null) training.HideElements.Add(battle.Progress.SceneObject);
        line.SkipButton!.GetComponent<Button>()!.OnClick.AddListener(training.Skip);
    }

    /// <summary>
    /// The effects and the templates fighters are made from, over the baked art; the battle and the developer's
    /// test scenes share them.
    /// </summary>
    internal static (ArtLibrary Art, FxManager Fx, TemplateManager Templates) AddFighterKit()
    {
        var art = ArtLibrary.Current ?? throw new InvalidOperationException("ArtLibrary.Current missed: bake the art before the battle.");
        if (!SpriteCollection.Instances.ContainsKey(SpriteCollection.Human)) SpriteCollection.LoadFromArt(art);
        if (Lattimer.Tarnhollow.Scripts.IconCollection.Instances.Count == 0) Lattimer.Tarnhollow.Scripts.IconCollection.LoadFromArt(art);

        var fx = new SceneObject("FxManager").AddComponent<FxManager>();
        BattleEffects.Fill(fx, art);

        var templates = new SceneObject("TemplateManager").AddComponent<TemplateManager>();
        templates.BodyScale = BodyScale;
        templates.PopupTemplates.AddRange(BattlePanels.Popups(templates.SceneObject));
        templates.DeathTemplate = BattleEffects.Puff("Death", art, "Glow", new Color(0.85f, 0.95f, 1f, 0.9f), -1.5f, templates.SceneObject);
        templates.DeathInanimateTemplate = BattleEffects.Puff("DeathInanimate", art, "Smoke", new Color(0.6f, 0.5f, 0.4f, 0.8f), 0.5f, templates.SceneObject);
        templates.DropItemTemplate = Pickup(templates.SceneObject);
        FillEffectIcons(templates.EffectIcons, art);
        templates.Monster = parent => NewFighter<BattleRelated.Monster>("Monster", parent, art);
        templates.Humanoid = parent => NewFighter<BattleRelated.Humanoid>("Humanoid", parent, art);
        return (art, fx, templates);
    }

    /// <summary>Status icons are found by the effect's name, their frames by the frame's name.</summary>
    private static void FillEffectIcons(EffectIconTable table, ArtLibrary art)
    {
        foreach (var (id, _, frame, _, _) in SkillGlyphs.Effects)
        {
            if (!art.Icons.Effects.TryGetValue(id, out var sprite)) continue;
            table.Icons.Add(Named(sprite, id));
            table.Frames.Add(frame);
        }
    }

    /// <summary>The effect frames under their own names, for the status panel's icon template.</summary>
    public static List<Sprite> EffectFrames(ArtLibrary art) => art.Icons.EffectFrames.Select(f => Named(f.Value, f.Key)).ToList();

    private static Sprite Named(Sprite sprite, string name) => new(sprite.Texture, sprite.Rect, sprite.Pivot, sprite.PixelsPerUnit, name, sprite.Border);

    /// <summary>The loot pickup: a tilted picture on a falling body that lands on the road.</summary>
    private static DropItem Pickup(SceneObject parent)
    {
        var o = new SceneObject("DropItem", parent);
        o.AddComponent<SortingGroup>();
        o.AddComponent<RigidBody>();
        var collider = o.AddComponent<CircleCollider>();
        collider.Radius = 0.45f;
        collider.Enabled = false;
        var image = new SceneObject("Image", o).AddComponent<SpriteRenderer>();
        image.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);
        var pickup = o.AddComponent<DropItem>();
        pickup.Image = image;
        o.SetActive(false);
        return pickup;
    }

    /// <summary>A fighter with its status panel and selection mark; the body comes when it is initialised.</summary>
    internal static T NewFighter<T>(string name, SceneObject parent, ArtLibrary art) where T : Creature, new()
    {
        var o = new SceneObject(name, parent);
        var fighter = new T();
        var body = new SceneObject("Body", o);
        fighter.InstanceTransform = body.Transform;
        fighter.Status = BattlePanels.Status(o, art);
        var selection = new SceneObject("Selection", o);
        var mark = selection.AddComponent<SpriteRenderer>();
        mark.Sprite = art.Effects.GetValueOrDefault("Ring");
        mark.Color = new Color(1f, 0.85f, 0.3f, 0.6f);
        mark.SortingOrder = -2;
        selection.Transform.LocalScale = new Vector3(1.6f, 0.5f, 1);
        var glow = new SceneObject("Glow", selection).AddComponent<SpriteRenderer>();
        glow.Sprite = art.Effects.GetValueOrDefault("Glow") ?? mark.Sprite;
        glow.Color = new Color(1f, 0.9f, 0.5f, 0f);
        glow.SortingOrder = -3;
        glow.Transform.LocalScale = new Vector3(1.3f, 1.6f, 1);
        selection.SetActive(false);
        fighter.Selection = mark;
        fighter.SelectionSecond = glow;
        o.AddComponent(fighter);
        return fighter;
    }

    private static int SkyTopRow(Sprite sprite) => sprite.Rect.Y + 1;

    /// <summary>Every layer three times side by side, so the scenery can scroll a whole width either way.</summary>
    internal static ParallaxBackground Backdrop(BackgroundSprites background)
    {
        var root = new SceneObject(background.Name);
        root.Transform.LocalPosition = new Vector3(0, -ViewHeight / 2, 0);
        var parallax = root.AddComponent<ParallaxBackground>();
        parallax.RoadY = RoadY;
        // The top row of the sky fills whatever a tall window shows above the scenery.
        var sky = background.Layers[0].Sprite;
        parallax.SkyColor = Color.FromColor32(sky.Texture.GetPixel(sky.Rect.X + sky.Rect.Width / 2, SkyTopRow(sky)));
        for (var i = 0; i < background.Layers.Count; i++)
        {
            var layer = background.Layers[i];
            var holder = new SceneObject(layer.Name, root);
            for (var copy = -1; copy <= 1; copy++)
            {
                var tile = new SceneObject(layer.Name + copy.ToString(System.Globalization.CultureInfo.InvariantCulture), holder);
                tile.Transform.LocalPosition = new Vector3(copy * (BackgroundArt.Width - 0.02f), 0, 0);
                var r = tile.AddComponent<SpriteRenderer>();
                r.Sprite = layer.Sprite;
                r.SortingOrder = -1000 + i;
            }

            parallax.Layers.Add(holder.Transform);
            parallax.Factors.Add(layer.Parallax);
        }

        return parallax;
    }
}
