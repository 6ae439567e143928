/*
 * Builds the object tree of a picture-assembly screen in code and hands it to one Constructor
 * component, which receives the finished parts as references. Build makes the hidden preview
 * character first, then the shared effects, one inactive layout per unlock type, the sticker area
 * and the tips, since the Constructor added near the end needs them all. Pieces decides what a
 * layout contains and where, Fragment turns an entry into a picture with its embossing, and Burst
 * and Tip make the small helpers. Positions inside a layout are in art pixels and become interface
 * units through LayoutScale.
 */
using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Common.Tweens;
using Assets.Vestary.Scripts;
using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>
/// "Constructor": one layout per unlock type (a suit or hat laid out as a figure, a melee weapon, a shield, a bow
/// with its arrow), each in a picture frame held by three straps; the sticker base on the right; the preview
/// character; the two tips and the dialog. Pieces lie at their joints as the figure's art was painted, so a suit's
/// fragments fit together like the character wears them.
/// </summary>
public static class ConstructorScene
{
    public const string Name = Constructor.SceneName;

    /// <summary>Interface units per pixel of the character art.</summary>
    public const float LayoutScale = 1.6f;

    /// <summary>
    /// Registration hands over the Build delegate, so nothing is created until the scene is loaded
    /// under this name.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build()
    {
        // The sprite collection must be set before the scene is built: the preview character is
        // made from it, and its Armor list is searched further down, which would throw on null.
        var collection = DressUpController.SpriteCollection;
        var kit = new VestaryKit();
        VestaryKit.MainCamera();

        var dummy = Character4D.Create(collection, null, "Dummy");
        dummy.Transform.LocalPosition = new Vector3(0f, -1.6f, 0f);
        dummy.Transform.LocalScale = new Vector3(1.6f);
        // The preview starts hidden, and the Constructor gets the reference through Dummy.
        dummy.SceneObject.SetActive(false);

        var canvas = Canvas.Create("Canvas").SceneObject;
        var root = RectTransform.Create("Constructor", canvas);
        root.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(-180f, 40f), new Vector2(600f, 600f));

        // One sparkle burst and one splash serve the whole scene. The sparkle has eight bits with
        // a distance of 120, while the splash is a single larger picture with distance 0.
        var fx = Burst(canvas, "StickerFx", VestaryArt.Sparkle, 8, 40f, 120f);
        var splash = Burst(canvas, "Splash", VestaryArt.Splash, 1, 110f, 0f);

        // Both lists are filled in type order, so an index means the same type in each: entry 2 is
        // the shield's layout in one and its frame in the other.
        var frames = new List<SceneObject>();
        var layouts = new List<SceneObject>();
        // The count has to match the cases in Pieces. A fifth pass would fall into its default
        // branch and build a second bow and arrow.
        for (var type = 0; type < 4; type++)
        {
            var layout = RectTransform.Create("Layout" + type, root.SceneObject);
            layout.Stretch();
            var frameRt = RectTransform.Create("Frame", layout.SceneObject);
            frameRt.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560f, 600f));
            var frame = frameRt.SceneObject.AddComponent<Image>();
            frame.Sprite = VestaryArt.PictureFrame(0);
            frame.Type = ImageType.Sliced;
            frame.RaycastTarget = false;
            kit.FrameTheme.Images.Add(frame);
            frames.Add(frameRt.SceneObject);
            var pieces = RectTransform.Create("Pieces", layout.SceneObject);
            // A zero-sized holder at the layout's centre makes that centre the origin for the
            // fragments. Its scale turns art pixels into interface units, so the arrow at x = 60
            // ends up 96 units right of centre.
            pieces.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
            pieces.LocalScale = new Vector3(LayoutScale, LayoutScale, 1f);
            foreach (var (name, part, at) in Pieces(type)) Fragment(pieces.SceneObject, name, part, at);
            for (var i = 0; i < 3; i++)
            {
                var strap = RectTransform.Create("Connection" + i, layout.SceneObject);
                // The three straps sit at heights 170, 0 and -170, and the middle one tilts the
                // opposite way to its neighbours.
                strap.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0f, 170f - i * 170f), new Vector2(420f, 80f));
                strap.LocalEulerZ = i == 1 ? 12f : -10f;
                var image = strap.SceneObject.AddComponent<Image>();
                image.Sprite = VestaryArt.Strap;
                var knot = RectTransform.Create("Knot", strap.SceneObject);
                knot.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
                // All twelve straps, three in each of four layouts, share the same splash object.
                strap.SceneObject.Add(new Connection { Splash = splash });
            }

            layout.SceneObject.SetActive(false);
            layouts.Add(layout.SceneObject);
        }

        var stickerBase = RectTransform.Create("StickerBase", canvas);
        stickerBase.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(420f, 40f), new Vector2(10f, 10f));
        // The same scale as the layouts' pieces keeps art pixels equal on both sides, so a piece
        // has one size in the sticker and in the picture. The 220 by 260 well therefore covers 352
        // by 416 units.
        stickerBase.LocalScale = new Vector3(LayoutScale, LayoutScale, 1f);
        var well = RectTransform.Create("Well", stickerBase.SceneObject);
        well.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220f, 260f));
        var wellImage = well.SceneObject.AddComponent<Image>();
        wellImage.Sprite = VestaryArt.Panel(0);
        wellImage.Type = ImageType.Sliced;
        wellImage.Color = new Color(1f, 1f, 1f, 0.6f);
        wellImage.RaycastTarget = false;
        kit.PanelTheme.Images.Add(wellImage);
        var stickerRt = RectTransform.Create("Sticker", stickerBase.SceneObject);
        stickerRt.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220f, 260f));
        // An invisible face that catches the drag wherever the piece is drawn in the sticker.
        stickerRt.SceneObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.01f);
        var sticker = stickerRt.SceneObject.AddComponent<Sticker>();
        stickerBase.SceneObject.SetActive(false);

        // The tap tip comes first and starts visible; the drag tip starts hidden and is then moved
        // from the shared position to below the sticker base.
        var tips = new[]
        {
            Tip(kit, canvas, "TapTip", "Tap the straps to free the picture!", true),
            Tip(kit, canvas, "DragTip", "Drag the sticker onto its place!", false),
        };
        ((RectTransform)tips[1].Transform).AnchoredPosition = new Vector2(420f, -260f);

        var owner = new SceneObject("Scene");
        // Called after the four frames and the well have joined the kit's theme lists.
        var themes = kit.AddThemes(owner);
        owner.Add(new ProfileTheme { Themes = themes });
        // Sprites come from the first armour that has a FrontBody sprite, or are an empty list
        // when none has.
        root.SceneObject.Add(new Constructor
        {
            Sprites = collection.Armor.FirstOrDefault(e => e.FindSprite("FrontBody") != null)?.Sprites.ToList() ?? new List<Sprite>(),
            Constructors = layouts, Frames = frames, StickerFx = fx, StickerBase = stickerBase.SceneObject, Sticker = sticker, Dummy = dummy, Tips = tips,
        });
        // Low on the screen: the character wearing the piece stands in the middle.
        VestaryScreens.AddDialog(kit, canvas, new Vector2(0f, -330f), new Vector2(760f, 300f));
    }

    /// <summary>The fragments of a layout: the fragment's name, its part's picture name and where the part's joint lies (art pixels).</summary>
    public static IEnumerable<(string Fragment, string Part, Vector2 At)> Pieces(int type)
    {
        const float ppu = CharacterRig.PixelsPerUnit;
        // Joint positions are in world units. Lowering them by 1.1 puts that height at the
        // layout's centre before the conversion to pixels: a joint at height 1.6 lies half a unit,
        // or 0.5 * ppu pixels, above it.
        Vector2 At(string bone) => (CharacterRig.Joint(CharacterView.Front, bone) - new Vector2(0f, 1.1f)) * ppu;
        switch (type)
        {
            case 0:
                // This is also the order in which the fragments become siblings, from the legs to
                // the head.
                foreach (var piece in new[] { "LegL", "LegR", "Body", "ArmL", "ArmR", "Head" }) yield return (piece, piece, At(piece));
                break;
            case 1:
                yield return ("MeleeWeapon", "Weapon", Vector2.Zero);
                break;
            case 2:
                yield return ("Shield", "Shield", Vector2.Zero);
                break;
            // Type 3 lands here, and so would any number outside 0 to 2. The bow and arrow are set
            // apart by hand, 100 art pixels from each other.
            default:
                yield return ("Bow", "Bow", new Vector2(-40f, 0f));
                yield return ("Arrow", "Arrow", new Vector2(60f, 0f));
                break;
        }
    }

    private static void Fragment(SceneObject parent, string name, string part, Vector2 at)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SetAnchor(new Vector2(0.5f, 0.5f), at, new Vector2(40f, 40f));
        var emboss = Picture(rt.SceneObject, part + "Embossing");
        // The embossing is a faint black copy, 6% larger than the part so that its edge reaches
        // past it.
        emboss.Color = new Color(0f, 0f, 0f, 0.35f);
        ((RectTransform)emboss.Transform).LocalScale = new Vector3(1.06f, 1.06f, 1f);
        var image = Picture(rt.SceneObject, part);
        // The spring is created disabled, so the fragment rests at its normal scale; the Fragment
        // holds the reference.
        var spring = rt.SceneObject.Add(new Common.Tweens.ScaleSpring { From = 1f, To = 1.15f, Speed = 14f, Dumping = 2.5f, Enabled = false });
        rt.SceneObject.Add(new Fragment { Parts = new List<Image> { image }, Embossing = new List<Image> { emboss }, ScaleSpring = spring });
    }

    /// <summary>
    /// Makes an empty picture that ignores the pointer. No sprite is assigned and the 10 by 10 size
    /// is nominal; the name, such as HeadEmbossing, is what tells the pictures apart.
    /// </summary>
    private static Image Picture(SceneObject parent, string name)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
        var image = rt.SceneObject.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    private static SceneObject Burst(SceneObject canvas, string name, Sprite sprite, int count, float size, float distance)
    {
        var rt = RectTransform.Create(name, canvas);
        rt.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
        // The bits all start at the centre, and how far they may spread is given to the Burst
        // component as Distance.
        for (var i = 0; i < count; i++)
        {
            var bit = RectTransform.Create("Bit" + i, rt.SceneObject);
            bit.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
            var image = bit.SceneObject.AddComponent<Image>();
            image.Sprite = sprite;
            image.RaycastTarget = false;
        }

        rt.SceneObject.Add(new Burst { Distance = distance });
        // Hidden until something activates it, so an effect does not show when the scene opens.
        rt.SceneObject.SetActive(false);
        return rt.SceneObject;
    }

    private static SceneObject Tip(VestaryKit kit, SceneObject canvas, string name, string text, bool shown)
    {
        var rt = RectTransform.Create(name, canvas);
        rt.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(140f, -220f), new Vector2(460f, 90f));
        var back = rt.SceneObject.AddComponent<Image>();
        back.Sprite = ScreenKit.BoardSprite;
        back.Type = ImageType.Sliced;
        // The board lets the pointer through, so it does not block what lies beneath it.
        back.RaycastTarget = false;
        kit.Label(rt.SceneObject, "Text", Vector2.Zero, new Vector2(430f, 80f), 30f, text, ScreenKit.Light);
        rt.SceneObject.SetActive(shown);
        return rt.SceneObject;
    }
}
