/*
 * Plans the character pictures from the rosters, then groups the finished sprites into one part
 * collection for humans and one for goblins. Jobs and Build both run Plan: Jobs keeps the art jobs
 * and drops the entries, while Build drops the jobs and uses the entries' keys to look up sprites.
 * The caller therefore runs the jobs between the two calls and passes their sprites in under the
 * job keys. No plan is stored, so the two calls agree only because Plan derives the same keys from
 * the same static rosters each time.
 */
using System.Numerics;
using SkiaSharp;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// Turns the character roster into bake jobs and, once baked, into the sprite collections "Pellwyn" (humans) and
/// "Goblins" (goblin bodies and faces; the same clothes, hats and weapons as the humans, which fit the shared figure).
/// The Right view is the mirror of the Left view. Packs, capes, beards, makeup, masks and earrings are painted for
/// every view they can be seen in; both collections wear them.
/// </summary>
public static class CharacterArt
{
    /// <summary>
    /// Regions are in world units with y upwards, so SKRect's Top slot holds the lower edge: this
    /// one spans y 1.05 to 2.62. Each is symmetric about x = 0, which lets the Left view's region
    /// serve the mirrored Right view unchanged.
    /// </summary>
    private static readonly SKRect HeadRegion = new(-1.05f, 1.05f, 1.05f, 2.62f);
    private static readonly SKRect BodyRegion = new(-0.7f, -0.15f, 0.7f, 1.55f);
    private static readonly SKRect FigureRegion = new(-0.7f, -0.15f, 0.7f, 2.62f);
    /// <summary>
    /// Starts 0.15 lower than HeadRegion. The front head ends at 1.72 - 0.42 = 1.30, so accessories
    /// get 0.40 units below it instead of 0.25.
    /// </summary>
    private static readonly SKRect FaceRegion = new(-1.05f, 0.9f, 1.05f, 2.62f);

    private static readonly CharacterView[] Views = Enum.GetValues<CharacterView>();
    private static readonly CharacterView[] FaceViews = { CharacterView.Front, CharacterView.Left, CharacterView.Right };

    /// <summary>
    /// Keys starts empty and is filled by Piece after the entry has been added to the plan; its
    /// order becomes the order of the entry's sprites.
    /// </summary>
    private sealed record Planned(string Collection, string List, string Name, string Set, string Path, string[] Tags, List<string> Keys);

    public static List<ArtJob> Jobs() => Plan(out _);

    /// <summary>
    /// Planning again is cheap in painting terms, because painting sits inside the job lambdas and
    /// those are not run here.
    /// </summary>
    public static Dictionary<string, PartCollection> Build(IReadOnlyDictionary<string, Sprite> sprites)
    {
        Plan(out var planned);
        var lists = new Dictionary<string, Dictionary<string, List<PartEntry>>>
        {
            [CharacterRoster.Human] = new(),
            [CharacterRoster.Goblin] = new(),
        };

        // The target collection is a parameter because a human entry may be added twice. The
        // goblin copy keeps the human path and keys, so it finds the same sprites without a second
        // bake; only its collection and index are its own.
        void Add(string collection, Planned p)
        {
            var byList = lists[collection];
            if (!byList.TryGetValue(p.List, out var entries)) byList[p.List] = entries = new List<PartEntry>();
            var found = new List<Sprite>();
            foreach (var key in p.Keys)
            {
                // A key without a sprite is skipped silently, so an entry can end up with fewer
                // sprites than keys, or with none, and is still added.
                if (sprites.TryGetValue(key, out var s)) found.Add(s);
            }

            entries.Add(new PartEntry(collection, p.List, entries.Count, p.Name, p.Set, p.Path, p.Tags, found));
        }

        foreach (var p in planned)
        {
            Add(p.Collection, p);
            // Goblins wear the same equipment: the figure is shared.
            if (p.Collection == CharacterRoster.Human && IsEquipment(p.List)) Add(CharacterRoster.Goblin, p);
        }

        return lists.ToDictionary(kv => kv.Key, kv => new PartCollection(kv.Key, kv.Value));
    }

    /// <summary>
    /// Decides which human lists goblins receive too. A weapon or accessory in a list not named
    /// here would reach humans only; looks such as Hair and Underwear are left out because goblins
    /// have their own entries for them.
    /// </summary>
    private static bool IsEquipment(string list) => list is "Armor" or "MeleeWeapon1H" or "MeleeWeapon2H" or "Bow" or "Crossbow" or "Firearm1H" or "Shield" or "Supplies" or "Back"
        or "Cape" or "Beard" or "Makeup" or "Mask" or "Earrings";

    private static List<ArtJob> Plan(out List<Planned> planned)
    {
        var jobs = new List<ArtJob>();
        planned = new List<Planned>();
        // Local functions cannot capture an out parameter, so Entry adds through this second
        // reference to the same list.
        var plannedList = planned;
        const float ppu = CharacterRig.PixelsPerUnit;

        // Without a path the entry gets one from its names, for example "Pellwyn/Cape/RedCape".
        Planned Entry(string collection, string list, string name, string set = "Basic", string? path = null, params string[] tags)
        {
            var p = new Planned(collection, list, name, set, path ?? $"{collection}/{list}/{name}", tags, new List<string>());
            plannedList.Add(p);
            return p;
        }

        // Registers the key at once but defers painting to the job. The joint is worked out by the
        // caller during planning, so a piece name that CharacterRig.Joint does not know throws
        // there and not in the job.
        void Piece(Planned entry, string picture, SKRect region, Vector2 joint, CharacterView view, Func<CharacterView, Action<Ink>?> painter)
        {
            var key = ArtKeys.Part(entry.Collection, entry.List, entry.Name, picture);
            entry.Keys.Add(key);
            // The Right view is painted as Left and flipped. CharacterRig already negates x for
            // Right, so the joint is negated back: HandR is at 0.07 in Right and becomes -0.07,
            // its Left position.
            var mirror = view == CharacterView.Right;
            var paintView = mirror ? CharacterView.Left : view;
            var paintJoint = mirror ? new Vector2(-joint.X, joint.Y) : joint;
            jobs.Add(new ArtJob(key, () =>
            {
                var draw = painter(paintView);
                // A painter returns null when a view has nothing to show; the job then yields null
                // instead of a picture.
                return draw == null ? null : PieceCanvas.Paint(key, region, paintJoint, ppu, draw, mirror: mirror);
            }));
        }

        foreach (var (collection, looks) in new[] { (CharacterRoster.Human, CharacterRoster.HumanLooks), (CharacterRoster.Goblin, CharacterRoster.GoblinLooks) })
        {
            foreach (var look in looks)
            {
                var entry = Entry(collection, look.List, look.Name, look.Set);
                // A list without a case here still gets an entry, but one with no keys and so no
                // sprites.
                switch (look.List)
                {
                    case "Body":
                        foreach (var view in Views)
                        {
                            foreach (var piece in BodyPainter.Pieces(view))
                            {
                                var region = piece == "Head" ? HeadRegion : BodyRegion;
                                Piece(entry, view + piece, region, CharacterRig.Joint(view, piece), view, v => BodyPainter.Body(look.Style, v, piece));
                            }
                        }

                        break;
                    case "Ears":
                        foreach (var view in Views)
                        {
                            foreach (var piece in BodyPainter.EarPieces(view))
                            {
                                // Ears use the Head joint because their rig slots hang from the
                                // Head bone. Hair, face parts and helmets follow the same rule,
                                // and Underwear does so with Body.
                                Piece(entry, view + piece, HeadRegion, CharacterRig.Joint(view, "Head"), view, v => BodyPainter.Ear(look.Style, v, piece));
                            }
                        }

                        break;
                    case "Hair":
                        foreach (var view in Views)
                        {
                            // Each view gets a full and a cropped picture of the same style, both
                            // kept in the one hair entry.
                            Piece(entry, view + "Hair", HeadRegion, CharacterRig.Joint(view, "Head"), view, v => HairPainter.Paint(look.Style, v, false));
                            Piece(entry, view + "HairCropped", HeadRegion, CharacterRig.Joint(view, "Head"), view, v => HairPainter.Paint(look.Style, v, true));
                        }

                        break;
                    case "Eyebrows":
                    case "Eyes":
                    case "Mouth":
                        foreach (var view in FaceViews)
                        {
                            Piece(entry, view + look.List, HeadRegion, CharacterRig.Joint(view, "Head"), view, v => Face(look.List, look.Style, v));
                        }

                        break;
                    case "Underwear":
                        foreach (var view in Views)
                        {
                            Piece(entry, view + "Body", BodyRegion, CharacterRig.Joint(view, "Body"), view, v => BodyPainter.Underwear(look.Style, v));
                        }

                        break;
                }
            }

            foreach (var expression in CharacterRoster.Expressions)
            {
                // An expression bundles brows, eyes and mouth in one entry: three pictures in
                // three views make nine keys. It is planned per collection, since Expressions is
                // not an equipment list.
                var entry = Entry(collection, "Expressions", expression);
                var (brows, eyes, mouth) = FacePainter.ExpressionStyles(expression);
                foreach (var view in FaceViews)
                {
                    var joint = CharacterRig.Joint(view, "Head");
                    Piece(entry, view + "Eyebrows", HeadRegion, joint, view, v => FacePainter.Eyebrows(brows, v));
                    Piece(entry, view + "Eyes", HeadRegion, joint, view, v => FacePainter.Eyes(eyes, v));
                    Piece(entry, view + "Mouth", HeadRegion, joint, view, v => FacePainter.Mouth(mouth, v));
                }
            }
        }

        const string human = CharacterRoster.Human;
        foreach (var def in CharacterRoster.Armors)
        {
            var entry = Entry(human, "Armor", def.Id, "Basic", def.Path);
            foreach (var view in Views)
            {
                foreach (var piece in ArmorPainter.Pieces)
                {
                    // Only the Body piece fits the smaller region; the other pieces get the full
                    // height up to 2.62.
                    Piece(entry, view + piece, piece == "Body" ? BodyRegion : FigureRegion, CharacterRig.Joint(view, piece), view, v => ArmorPainter.Paint(def, v, piece));
                }
            }
        }

        foreach (var def in CharacterRoster.Helmets)
        {
            // Helmets share the "Armor" list with the suits, so their indices follow on from the
            // last suit and an id must not occur in both rosters.
            var entry = Entry(human, "Armor", def.Id, "Basic", def.Path, def.Tags);
            foreach (var view in Views)
            {
                Piece(entry, view + "Head", HeadRegion, CharacterRig.Joint(view, "Head"), view, v => HelmetPainter.Paint(def, v));
            }
        }

        foreach (var def in CharacterRoster.Weapons)
        {
            var entry = Entry(human, def.List, def.Id, "Basic", def.Path);
            foreach (var (name, region, joint, draw) in WeaponPainter.Pictures(def))
            {
                // Weapon pictures do not depend on the view. Passing Front keeps Piece from
                // mirroring them, and the draw action already exists, so the view argument is
                // ignored.
                Piece(entry, name, region, new Vector2(joint.X, joint.Y), CharacterView.Front, _ => draw);
            }
        }

        foreach (var def in CharacterRoster.Shields)
        {
            var entry = Entry(human, "Shield", def.Id, "Basic", def.Path);
            // Shields are painted around their own origin, hence the zero joint, in a region taken
            // from the definition. The flag selects the back, stored as a second picture.
            Piece(entry, "Shield", ShieldPainter.Region(def), Vector2.Zero, CharacterView.Front, _ => ShieldPainter.Face(def, false));
            Piece(entry, "ShieldBack", ShieldPainter.Region(def), Vector2.Zero, CharacterView.Front, _ => ShieldPainter.Face(def, true));
        }

        foreach (var def in CharacterRoster.Backpacks)
        {
            var entry = Entry(human, "Back", def.Id, "Basic", def.Path);
            foreach (var view in Views)
            {
                Piece(entry, view + "Back", BodyRegion, CharacterRig.Joint(view, "Body"), view, v => BackGearPainter.Backpack(def, v));
            }
        }

        foreach (var def in CharacterRoster.Accessories)
        {
            var entry = Entry(human, def.List, def.Id);
            foreach (var view in Views)
            {
                // Everything that is not a cape is treated as headgear, so a new accessory list
                // worn on the body needs its own branch here.
                if (def.List == "Cape") Piece(entry, view + "Cape", BodyRegion, CharacterRig.Joint(view, "Body"), view, v => BackGearPainter.Cape(def, v));
                else Piece(entry, view + def.List, FaceRegion, CharacterRig.Joint(view, "Head"), view, v => AccessoryPainter.Paint(def, v));
            }
        }

        foreach (var def in IconRoster.Items.Where(d => d.Ground))
        {
            // Loot lying on the ground: about half a unit across.
            var entry = Entry(human, "Supplies", def.Id, "Basic", def.Path);
            var key = ArtKeys.Part(human, "Supplies", def.Id, "Supply");
            entry.Keys.Add(key);
            // Bypasses Piece because an icon has no view, joint or rig scale. At 128 pixels per
            // unit, 64 pixels come to 0.5 units.
            jobs.Add(new ArtJob(key, () => IconCanvas.Paint(key, 64, SupplyPainter.Draw(def), 0.9f) with { PixelsPerUnit = 128f }));
        }

        return jobs;
    }

    /// <summary>
    /// Mouth is the fallback, so callers must pass only the three face lists, as Plan does.
    /// </summary>
    private static Action<Ink> Face(string list, string style, CharacterView view) => list switch
    {
        "Eyebrows" => FacePainter.Eyebrows(style, view),
        "Eyes" => FacePainter.Eyes(style, view),
        _ => FacePainter.Mouth(style, view),
    };
}
