using System.Numerics;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// The figure every character part is painted for: joints in world units with the feet at y = 0 (a figure is
/// ~2.2 units tall), and per view the renderers in drawing order. Side views face their own side: the Left view
/// looks to the screen's left. In side views "L" pieces are the far limbs (drawn behind) and "R" the near ones.
/// A kit builds one renderer per slot under the slot's bone and places each at its joint; pieces were painted so
/// that at rest they meet exactly.
/// </summary>
public static class CharacterRig
{
    public const float PixelsPerUnit = 120f;

    /// <summary>Centre and radii of the head in the front view.</summary>
    public static readonly Vector2 HeadCentre = new(0, 1.72f);

    public const float HeadRadiusX = 0.46f;
    public const float HeadRadiusY = 0.42f;

    /// <summary>The figure's painting region (left, bottom, right, top in world units).</summary>
    public static readonly (float Left, float Bottom, float Right, float Top) Region = (-1.3f, -0.15f, 1.3f, 2.75f);

    public static readonly IReadOnlyList<string> Bones = new[] { "Body", "Head", "ArmL", "ArmR", "HandL", "HandR", "LegL", "LegR" };

    private static readonly Dictionary<CharacterView, IReadOnlyList<RigSlot>> Slots = Build();

    /// <summary>
    /// The bone a bone hangs from, as the character kit builds its views: null for the body and the legs, which hang
    /// from the whole figure (so a leaning body does not swing the legs); head and arms from the body; each hand from
    /// its arm, so a swung arm carries its hand and weapon. A bone's local rest position is its joint minus its parent's.
    /// </summary>
    public static string? ParentOf(string bone) => bone switch
    {
        "Body" or "LegL" or "LegR" => null,
        "HandL" => "ArmL",
        "HandR" => "ArmR",
        _ => "Body",
    };

    public static IReadOnlyList<RigSlot> SlotsOf(CharacterView view) => Slots[view];

    public static bool HasFace(CharacterView view) => view != CharacterView.Back;

    public static bool IsSide(CharacterView view) => view is CharacterView.Left or CharacterView.Right;

    /// <summary>The joint of a bone in a view.</summary>
    public static Vector2 Joint(CharacterView view, string bone)
    {
        var side = IsSide(view);
        var m = view == CharacterView.Right ? -1f : 1f;
        Vector2 v = bone switch
        {
            "Body" => new(0, 0.62f),
            "Head" => side ? new(0.02f, 1.30f) : new(0, 1.30f),
            "ArmL" => side ? new(0.07f, 1.24f) : new(-0.28f, 1.24f),
            "ArmR" => side ? new(-0.02f, 1.24f) : new(0.28f, 1.24f),
            "HandL" => side ? new(0.05f, 0.80f) : new(-0.37f, 0.80f),
            "HandR" => side ? new(-0.07f, 0.80f) : new(0.37f, 0.80f),
            "LegL" => side ? new(0.07f, 0.64f) : new(-0.12f, 0.64f),
            "LegR" => side ? new(-0.06f, 0.64f) : new(0.12f, 0.64f),
            _ => throw new ArgumentException($"Unknown bone '{bone}'.", nameof(bone)),
        };
        return side ? new Vector2(v.X * m, v.Y) : v;
    }

    private static Dictionary<CharacterView, IReadOnlyList<RigSlot>> Build()
    {
        var result = new Dictionary<CharacterView, IReadOnlyList<RigSlot>>();
        foreach (var view in Enum.GetValues<CharacterView>())
        {
            var list = new List<RigSlot>();
            void Add(string renderer, string bone, string partList, string piece) =>
                list.Add(new RigSlot(renderer, bone, partList, piece, Joint(view, bone), list.Count));

            if (IsSide(view))
            {
                // Cape and pack hang behind the far arm; the pack shows past the back of the body.
                Add("Cape", "Body", "Cape", "Cape");
                Add("ArmL", "ArmL", "Body", "ArmL");
                Add("ArmorArmL", "ArmL", "Armor", "ArmL");
                Add("HandL", "HandL", "Body", "HandL");
                Add("LegL", "LegL", "Body", "LegL");
                Add("ArmorLegL", "LegL", "Armor", "LegL");
                Add("LegR", "LegR", "Body", "LegR");
                Add("Body", "Body", "Body", "Body");
                Add("Underwear", "Body", "Underwear", "Body");
                Add("ArmorLegR", "LegR", "Armor", "LegR");
                Add("ArmorBody", "Body", "Armor", "Body");
                Add("Back", "Body", "Back", "Back");
                Add("Shield", "HandL", "Shield", "Shield");
                Add("Head", "Head", "Body", "Head");
                Add("Ears", "Head", "Ears", "Ear");
                Add("Earrings", "Head", "Earrings", "Earrings");
                Add("Makeup", "Head", "Makeup", "Makeup");
                Add("Eyes", "Head", "Eyes", "Eyes");
                Add("Eyebrows", "Head", "Eyebrows", "Eyebrows");
                Add("Mouth", "Head", "Mouth", "Mouth");
                Add("Beard", "Head", "Beard", "Beard");
                Add("Mask", "Head", "Mask", "Mask");
                Add("Hair", "Head", "Hair", "Hair");
                Add("Helmet", "Head", "Helmet", "Head");
                Add("PrimaryWeapon", "HandR", "Weapon", "Weapon");
                Add("ArmR", "ArmR", "Body", "ArmR");
                Add("ArmorArmR", "ArmR", "Armor", "ArmR");
                Add("HandR", "HandR", "Body", "HandR");
            }
            else
            {
                var back = view == CharacterView.Back;
                if (back)
                {
                    Add("PrimaryWeapon", "HandR", "Weapon", "Weapon");
                    Add("Shield", "HandL", "Shield", "Shield");
                }
                else
                {
                    // Seen from the front, cape and pack are behind the whole figure.
                    Add("Cape", "Body", "Cape", "Cape");
                    Add("Back", "Body", "Back", "Back");
                }

                Add("LegL", "LegL", "Body", "LegL");
                Add("LegR", "LegR", "Body", "LegR");
                Add("Body", "Body", "Body", "Body");
                Add("Underwear", "Body", "Underwear", "Body");
                Add("ArmorLegL", "LegL", "Armor", "LegL");
                Add("ArmorLegR", "LegR", "Armor", "LegR");
                Add("ArmorBody", "Body", "Armor", "Body");
                Add("ArmL", "ArmL", "Body", "ArmL");
                Add("ArmorArmL", "ArmL", "Armor", "ArmL");
                Add("ArmR", "ArmR", "Body", "ArmR");
                Add("ArmorArmR", "ArmR", "Armor", "ArmR");
                if (back)
                {
                    Add("Cape", "Body", "Cape", "Cape");
                    Add("Back", "Body", "Back", "Back");
                }

                Add("EarL", "Head", "Ears", "EarL");
                Add("EarR", "Head", "Ears", "EarR");
                // From behind a beard shows only past the head, so it is drawn under it.
                if (back) Add("Beard", "Head", "Beard", "Beard");
                Add("Head", "Head", "Body", "Head");
                Add("Earrings", "Head", "Earrings", "Earrings");
                if (!back)
                {
                    Add("Makeup", "Head", "Makeup", "Makeup");
                    Add("Eyes", "Head", "Eyes", "Eyes");
                    Add("Eyebrows", "Head", "Eyebrows", "Eyebrows");
                    Add("Mouth", "Head", "Mouth", "Mouth");
                    Add("Beard", "Head", "Beard", "Beard");
                    Add("Mask", "Head", "Mask", "Mask");
                }

                Add("Hair", "Head", "Hair", "Hair");
                // The ties of a mask go over the hair at the back.
                if (back) Add("Mask", "Head", "Mask", "Mask");
                Add("Helmet", "Head", "Helmet", "Head");
                if (!back) Add("PrimaryWeapon", "HandR", "Weapon", "Weapon");
                Add("HandL", "HandL", "Body", "HandL");
                Add("HandR", "HandR", "Body", "HandR");
                if (!back) Add("Shield", "HandL", "Shield", "Shield");
            }

            result[view] = list;
        }

        return result;
    }
}
