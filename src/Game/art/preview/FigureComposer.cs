/*
 * Turns a FigureSpec into a series of sprite draws on a canvas. Draw gets the position, rotation
 * and scale of the bones from Bones, looks up the equipment once, then walks the slots in rig
 * order, so later pieces paint over earlier ones. A piece whose entry or sprite is not found is
 * skipped and the rest of the figure still draws. Bones works in world units with y pointing up
 * from the feet; Draw converts to canvas pixels, and DrawWeapon handles the weapon slot by the
 * list its entry came from.
 */
using SkiaSharp;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// Draws a whole figure at rest from a collection and a <see cref="FigureSpec"/>, slot by slot as the rig orders
/// them, with the appearance colours as tints and the helmet rules (ears hidden without "ShowEars", hair cropped
/// without "FullHair").
/// </summary>
public sealed class FigureComposer
{
    private readonly ArtLibrary _art;
    private readonly SpriteImages _images;

    public FigureComposer(ArtLibrary art, SpriteImages images)
    {
        _art = art;
        _images = images;
    }

    /// <summary>Draws with the feet at (x, y) pixels, <paramref name="scale"/> pixels per world unit.</summary>
    public void Draw(SKCanvas canvas, FigureSpec spec, CharacterView view, float x, float y, float scale, Pose? pose = null)
    {
        var bones = Bones(view, pose);
        var c = _art.Characters[spec.Collection];
        var bodyColor = spec.BodyColor ?? new SKColor(255, 200, 120);
        // A helmet that is not named or not found ends up null, and then the ears and the full
        // hair both stay.
        var helmet = spec.Helmet == null ? null : c.Find("Armor", spec.Helmet);
        var showEars = helmet == null || helmet.Tags.Contains("ShowEars");
        var fullHair = helmet == null || helmet.Tags.Contains("FullHair");
        var armor = spec.Armor == null ? null : c.Find("Armor", spec.Armor);
        var weapon = spec.Weapon == null ? null : FindWeapon(c, spec.Weapon);
        var shield = spec.Shield == null ? null : c.Find("Shield", spec.Shield);
        // Any name but "Default" replaces eyes, eyebrows and mouth together. If the entry is not
        // found, the null falls back to the three separate entries; if it is found but lacks a
        // sprite for this view, that piece is left out.
        var expression = spec.Expression == "Default" ? null : c.Find("Expressions", spec.Expression);
        var side = CharacterRig.IsSide(view);
        var right = view == CharacterView.Right;

        foreach (var slot in CharacterRig.SlotsOf(view))
        {
            var bone = bones[slot.Bone];
            // Bones have y up and the canvas has y down, hence the minus below. With the feet at
            // (200, 400) and scale 100, a bone at (0.5, 1.2) lands on (250, 280).
            var px = x + bone.Position.X * scale;
            var py = y - bone.Position.Y * scale;
            var rot = bone.Rotation;
            // Sprites are found by the view's enum name joined to the piece name, so renaming a
            // CharacterView member breaks the lookups.
            var name = view + slot.Piece;
            switch (slot.List)
            {
                case "Body":
                    Put(c.Find("Body", spec.Body)?.Find(name), bodyColor);
                    break;
                case "Ears":
                    if (showEars) Put(c.Find("Ears", spec.Ears)?.Find(name), bodyColor);
                    break;
                case "Hair":
                    Put(c.Find("Hair", spec.Hair)?.Find(name + (fullHair ? "" : "Cropped")), spec.HairColor);
                    break;
                case "Eyes":
                    Put((expression ?? c.Find("Eyes", spec.Eyes))?.Find(name), spec.EyesColor);
                    break;
                case "Eyebrows":
                    Put((expression ?? c.Find("Eyebrows", spec.Eyebrows))?.Find(name), null);
                    break;
                case "Mouth":
                    Put((expression ?? c.Find("Mouth", spec.Mouth))?.Find(name), null);
                    break;
                case "Underwear":
                    Put(c.Find("Underwear", spec.Underwear)?.Find(name), spec.UnderwearColor ?? new SKColor(120, 100, 80));
                    break;
                case "Armor":
                    Put(armor?.Find(name), null);
                    break;
                case "Helmet":
                    Put(helmet?.Find(name), null);
                    break;
                case "Weapon":
                    DrawWeapon(canvas, weapon, view, px, py, scale, rot);
                    break;
                case "Shield":
                    if (shield == null) break;
                    var face = view == CharacterView.Back ? shield.Find("ShieldBack") : shield.Find("Shield");
                    // Seen from the side, the shield is narrowed to 0.55 of its width and moved
                    // 0.12 units towards the facing direction. The 0.05 is added to a canvas y, so
                    // it lowers the shield.
                    if (face != null) _images.Draw(canvas, face, px + (side ? (right ? 0.12f : -0.12f) * scale : 0), py + 0.05f * scale, scale, rot, false, null, side ? 0.55f : 1f);
                    break;
            }

            // Captures the current slot's bone and pixel position, and takes a null sprite as
            // nothing to draw, which lets the cases above pass failed lookups straight in.
            void Put(Sprite? sprite, SKColor? tint)
            {
                if (sprite != null) _images.Draw(canvas, sprite, px, py, scale, rot, false, tint, bone.Scale.X, bone.Scale.Y);
            }
        }
    }

    private static PartEntry? FindWeapon(PartCollection c, string id)
    {
        // The order matters when an id is in two lists: the first match wins, and its List then
        // decides how DrawWeapon draws it.
        foreach (var list in new[] { "MeleeWeapon1H", "MeleeWeapon2H", "Bow", "Crossbow", "Firearm1H" })
        {
            var e = c.Find(list, id);
            if (e != null) return e;
        }

        return null;
    }

    /// <summary>
    /// A bone's resolved state in figure space: world units from the feet with y up, degrees, and
    /// the scale accumulated from its ancestors.
    /// </summary>
    private readonly record struct BoneAt(System.Numerics.Vector2 Position, float Rotation, System.Numerics.Vector2 Scale);

    /// <summary>
    /// Where each bone is under a pose of the character kit's clips: the pose's offsets and rotations compound down
    /// the bone hierarchy, under the whole-figure bones "Breath" (scaled from the feet) and "Figure". The clips are
    /// written facing right, so the left view mirrors them.
    /// </summary>
    private static Dictionary<string, BoneAt> Bones(CharacterView view, Pose? pose)
    {
        var result = new Dictionary<string, BoneAt>();
        // Only sideways offsets and rotations change sign for the left view; vertical offsets and
        // scales stay as they are.
        var mirror = view == CharacterView.Left ? -1f : 1f;
        BonePose Get(string name) => pose != null && pose.TryGet(name, out var p) ? p : BonePose.Identity;
        System.Numerics.Vector2 Offset(BonePose p) => p.Moves ? new System.Numerics.Vector2(p.Offset.X * mirror, p.Offset.Y) : System.Numerics.Vector2.Zero;
        float Rotation(BonePose p) => p.Rotates ? p.Rotation * mirror : 0;
        System.Numerics.Vector2 Scaling(BonePose p) => p.Scales ? p.Scale : System.Numerics.Vector2.One;
        // Positive degrees turn counterclockwise with y up: (1, 0) turned by 90 becomes (0, 1).
        // SpriteImages.Draw negates the angle for the canvas, so both agree.
        static System.Numerics.Vector2 Turn(System.Numerics.Vector2 v, float degrees)
        {
            var r = degrees * MathF.PI / 180f;
            return new System.Numerics.Vector2(v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
        }

        var breath = Get("Breath");
        var figurePose = Get("Figure");
        var breathScale = Scaling(breath);
        // The root above the rig's own top bones. The origin is at the feet, so scaling positions
        // about it keeps the feet in place while the body stretches.
        var figure = new BoneAt((Offset(breath) + Offset(figurePose)) * breathScale, Rotation(breath) + Rotation(figurePose), breathScale * Scaling(figurePose));

        // Resolves parents first and stores each result, so CharacterRig.Bones may come in any
        // order. The parent chain must end in null, or the recursion would not stop.
        BoneAt Resolve(string name)
        {
            if (result.TryGetValue(name, out var done)) return done;
            var joint = CharacterRig.Joint(view, name);
            var parentName = CharacterRig.ParentOf(name);
            var p = Get(name);
            var parent = parentName == null ? figure : Resolve(parentName);
            // Joints are positions in the whole figure, so the parent's is subtracted to get the
            // step between them. Parent (0, 1) and child (0.25, 1.5) give (0.25, 0.5); a parent
            // turned by 90 degrees makes that (-0.5, 0.25). With no pose the steps add back up to
            // the joints.
            var local = joint - (parentName == null ? System.Numerics.Vector2.Zero : CharacterRig.Joint(view, parentName)) + Offset(p);
            var at = new BoneAt(parent.Position + Turn(local, parent.Rotation) * parent.Scale, parent.Rotation + Rotation(p), Scaling(p) * parent.Scale);
            result[name] = at;
            return at;
        }

        foreach (var bone in CharacterRig.Bones) Resolve(bone);
        return result;
    }

    private void DrawWeapon(SKCanvas canvas, PartEntry? weapon, CharacterView view, float px, float py, float scale, float rot)
    {
        if (weapon == null) return;
        // Bows and guns are mirrored in the left and front views and drawn as they are in the
        // other two.
        var facingLeft = view == CharacterView.Left;
        var facingRight = view == CharacterView.Right;
        switch (weapon.List)
        {
            case "Bow":
                var bow = weapon.Find("Bow");
                if (bow != null) _images.Draw(canvas, bow, px, py, scale, rot, facingLeft || view == CharacterView.Front);
                break;
            case "Crossbow":
            case "Firearm1H":
                var gun = weapon.Find(weapon.List == "Crossbow" ? "Crossbow" : "Firearm");
                if (gun != null) _images.Draw(canvas, gun, px, py, scale, rot, facingLeft || (!facingRight && view == CharacterView.Front));
                break;
            default:
                var blade = weapon.Find("Weapon");
                // Melee weapons are tilted instead of mirrored, on top of the bone's rotation: a
                // bone at 10 degrees in the right view gives -20.
                var tilt = view switch { CharacterView.Left => 30f, CharacterView.Right => -30f, CharacterView.Front => -20f, _ => 20f };
                if (blade != null) _images.Draw(canvas, blade, px, py, scale, tilt + rot);
                break;
        }
    }
}
