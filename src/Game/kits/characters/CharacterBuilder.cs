using System.Numerics;
using Assets.Quorvale.Scripts.Art;
using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Lattimer.Common.CharacterScripts;

/// <summary>
/// Assembles a character view as scene objects, as a template would hold it: a "Breath" object (the idle layer
/// scales it from the feet), a "Figure" object (whole-body moves) and the bones Body, Head, ArmL, ArmR, HandL,
/// HandR, LegL, LegR, each carrying its own body renderer and the renderers of the parts that hang on it.
/// Renderers sort by their rig order inside the character's sorting group (see <see cref="ViewOrder"/>).
/// </summary>
public static class CharacterBuilder
{
    public static readonly IReadOnlyList<string> BoneNames = CharacterRig.Bones;

    private static readonly Dictionary<string, string> BoneParents = new(StringComparer.Ordinal)
    {
        ["Body"] = "Figure",
        ["Head"] = "Body",
        ["ArmL"] = "Body",
        ["ArmR"] = "Body",
        ["HandL"] = "ArmL",
        ["HandR"] = "ArmR",
        ["LegL"] = "Figure",
        ["LegR"] = "Figure",
    };

    public static Character BuildView(SceneObject parent, CharacterView view, SpriteCollection collection)
    {
        var drawn = view == CharacterView.Left ? CharacterView.Right : view;
        var root = new SceneObject(view.ToString(), parent);
        if (view == CharacterView.Left) root.Transform.LocalScale = new Vector3(-1, 1, 1);
        var breath = new SceneObject("Breath", root);
        var figure = new SceneObject("Figure", breath);
        var bones = new Dictionary<string, SceneObject>(StringComparer.Ordinal) { ["Figure"] = figure };
        foreach (var bone in new[] { "Body", "Head", "ArmL", "ArmR", "HandL", "HandR", "LegL", "LegR" })
        {
            var parentName = BoneParents[bone];
            var parentJoint = parentName == "Figure" ? Vector2.Zero : CharacterRig.Joint(drawn, parentName);
            var local = CharacterRig.Joint(drawn, bone) - parentJoint;
            var node = new SceneObject(bone, bones[parentName]);
            node.Transform.LocalPosition = new Vector3(local, 0);
            bones[bone] = node;
        }

        var character = new Character { View = view, SpriteCollection = collection };
        root.AddComponent(character);
        var layers = root.AddComponent<LayerManager>();
        character.LayerManager = layers;

        foreach (var slot in Slots(drawn))
        {
            var bone = bones[slot.Bone];
            var node = slot.List == "Body" ? bone : new SceneObject(slot.Renderer, bone);
            var renderer = node.AddComponent<SpriteRenderer>();
            renderer.SortingOrder = ViewOrder(view) + slot.Order;
            var mapping = node.AddComponent<SpriteMapping>();
            mapping.SpriteName = PictureName(drawn, slot);
            if (slot.List == "Shield" && drawn == CharacterView.Back) mapping.SpriteNameFallback.Add("Shield");
            character.PartSlots.Add(slot);
            character.PartRenderers.Add(renderer);
            character.PartMappings.Add(mapping);
            layers.Sprites.Add(renderer);
            Register(character, slot, renderer);
        }

        character.AnchorBody = bones["Body"].Transform;
        character.AnchorSword = character.PrimaryWeaponRenderer?.Transform ?? bones["HandR"].Transform;
        character.AnchorBow = character.AnchorSword;
        character.Expressions = Faces(collection, character);
        return character;
    }

    /// <summary>
    /// Where a view's renderers start in the character's sorting group, so that with all four on show each view draws
    /// as one piece: the back view (highest on screen) first, the front view last.
    /// </summary>
    public static int ViewOrder(CharacterView view) => view switch
    {
        CharacterView.Back => 0,
        CharacterView.Left => 100,
        CharacterView.Right => 200,
        _ => 300,
    };

    /// <summary>The rig's slots of a view plus the off-hand weapon, drawn just after the shield.</summary>
    public static List<RigSlot> Slots(CharacterView drawn)
    {
        var result = new List<RigSlot>();
        foreach (var slot in CharacterRig.SlotsOf(drawn))
        {
            result.Add(slot with { Order = result.Count });
            if (slot.List == "Shield") result.Add(new RigSlot("SecondaryWeapon", "HandL", "SecondaryWeapon", "Weapon", slot.Joint, result.Count));
        }

        return result;
    }

    private static string PictureName(CharacterView drawn, RigSlot slot) => slot.List switch
    {
        "Shield" => drawn == CharacterView.Back ? "ShieldBack" : "Shield",
        "Weapon" or "SecondaryWeapon" => "Weapon",
        _ => drawn + slot.Piece,
    };

    private static void Register(Character character, RigSlot slot, SpriteRenderer renderer)
    {
        switch (slot.List)
        {
            case "Body": character.BodyRenderers.Add(renderer); break;
            case "Ears": character.EarsRenderers.Add(renderer); break;
            case "Hair": character.HairRenderer = renderer; break;
            case "Eyebrows": character.EyebrowsRenderer = renderer; break;
            case "Eyes": character.EyesRenderer = renderer; break;
            case "Mouth": character.MouthRenderer = renderer; break;
            case "Helmet": character.HelmetRenderer = renderer; break;
            case "Armor": character.ArmorRenderers.Add(renderer); break;
            case "Underwear":
                character.ArmorRenderers.Add(renderer);
                character.UnderwearRenderers.Add(renderer);
                break;
            case "Shield": character.ShieldRenderers.Add(renderer); break;
            case "Weapon": character.PrimaryWeaponRenderer = renderer; break;
            case "SecondaryWeapon": character.SecondaryWeaponRenderer = renderer; break;
            case "Beard": character.BeardRenderer = renderer; break;
            case "Cape": character.CapeRenderer = renderer; break;
            case "Back": character.BackRenderer = renderer; break;
            case "Makeup": character.MakeupRenderer = renderer; break;
            case "Mask": character.MaskRenderer = renderer; break;
            case "Earrings": character.EarringsRenderer = renderer; break;
        }
    }

    /// <summary>"Default" (filled by the appearance) and every face of the collection's "Expressions" list.</summary>
    private static List<Expression> Faces(SpriteCollection collection, Character character)
    {
        var faces = new List<Expression> { new() { Name = "Default" } };
        foreach (var entry in collection.Expressions)
        {
            faces.Add(new Expression
            {
                Name = entry.Name,
                Eyebrows = CharacterBase.Pick(character.EyebrowsRenderer, entry.Sprites),
                Eyes = CharacterBase.Pick(character.EyesRenderer, entry.Sprites),
                Mouth = CharacterBase.Pick(character.MouthRenderer, entry.Sprites),
            });
        }

        return faces;
    }
}
