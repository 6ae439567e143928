/*
 * Turns the rosters into bake jobs and later gathers the baked sprites into one IconSet.
 * ItemDrawings pairs each item id with a painter; Jobs wraps those, and the frames, backgrounds,
 * skills, marks and effects, in ArtJobs that paint only when their delegate runs. Build then looks
 * the sprites up by the same keys, so it has to come after baking. The strings given to Key are
 * the only link between Jobs and Build: a folder or name changed on one side alone makes Build
 * throw or drop the entry.
 */
using System.Numerics;
using SkiaSharp;
using Tollivar.Engine;
using static Assets.Quorvale.Scripts.Art.Shapes;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>Bake jobs for every icon, frame and badge, and the icon collection built over them.</summary>
public static class IconArt
{
    public const int Size = 128;
    /// <summary>
    /// Passed as the border on all four sides. The rounded corners of frames and backgrounds end at
    /// 3 + 18 = 21 and 2 + 16 = 18 pixels, inside these 28; larger radii must stay below it to keep
    /// the curves within the border.
    /// </summary>
    public const int FrameBorder = 28;

    public static string Key(string name) => $"Icons/{name}";

    /// <summary>Every item drawn as an icon: (id, path, painter), equipment first.</summary>
    public static IEnumerable<(string Id, string Path, Action<Ink> Draw)> ItemDrawings()
    {
        // The sequence is lazy and is built anew for each enumeration; Jobs and Build both walk
        // it, and Build ignores the painters. Sprite keys use the id alone, so an id repeated in
        // another roster would give two jobs the same key.
        foreach (var def in CharacterRoster.Armors)
        {
            yield return (def.Id, def.Path, ink =>
            {
                // The arms go first so that the body covers their inner ends. A piece without a
                // painter is null and is skipped.
                foreach (var piece in new[] { "ArmL", "ArmR", "Body" }) ArmorPainter.Paint(def, CharacterView.Front, piece)?.Invoke(ink);
            });
        }

        foreach (var def in CharacterRoster.Helmets) yield return (def.Id, def.Path, HelmetPainter.Paint(def, CharacterView.Front));
        foreach (var def in CharacterRoster.Weapons)
        {
            // The last picture stands for the weapon. Last throws when there is none, and does so
            // during enumeration, not when the job runs.
            var main = WeaponPainter.Pictures(def).Last();
            var melee = !WeaponPainter.IsRanged(def);
            yield return (def.Id, def.Path, ink =>
            {
                // IconCanvas flips y, so a negative angle turns clockwise on screen and something
                // pointing straight up leans to the right. Ranged weapons other than bows stay as
                // drawn. Save and Restore keep the turn from reaching later drawing.
                ink.Canvas.Save();
                if (melee) ink.Canvas.RotateDegrees(-45);
                else if (WeaponPainter.IsBow(def)) ink.Canvas.RotateDegrees(-35);
                main.Draw(ink);
                ink.Canvas.Restore();
            });
        }

        foreach (var def in CharacterRoster.Shields) yield return (def.Id, def.Path, ShieldPainter.Face(def, false));
        foreach (var def in CharacterRoster.Backpacks) yield return (def.Id, def.Path, SupplyPainter.Draw(def));
        foreach (var def in IconRoster.Items) yield return (def.Id, def.Path, SupplyPainter.Draw(def));
        foreach (var def in IconRoster.Named) yield return (def.Id, "", SupplyPainter.Draw(def));
    }

    public static List<ArtJob> Jobs()
    {
        var jobs = new List<ArtJob>();
        foreach (var (id, _, draw) in ItemDrawings())
        {
            var key = Key("Items/" + id);
            jobs.Add(new ArtJob(key, () => IconCanvas.Paint(key, Size, draw)));
        }

        jobs.Add(new ArtJob(Key("Items/Default"), () => IconCanvas.Paint(Key("Items/Default"), Size, SupplyPainter.Draw(new ItemIconDef("Default", "", "Bundle", Palette.RarityBasic, Palette.DarkLeather)))));

        foreach (var (name, color) in Palette.Rarities)
        {
            var key = Key("Frames/" + name);
            jobs.Add(new ArtJob(key, () => IconCanvas.PaintBox(key, Size, Size, ink => Frame(ink, color), new Vector4(FrameBorder), Size)));
        }

        // The position in this array is the key and also the index in the finished set, so
        // reordering changes which background a number means. Build asks for exactly 0 to 5: with
        // fewer entries it throws, and a seventh would be baked but not picked up.
        var backgrounds = new[] { Palette.RarityRare, Palette.Parchment, Palette.Gold.Lit(0.3f), Palette.RarityEpic, Palette.RarityLegendary, Palette.Gold };
        for (var i = 0; i < backgrounds.Length; i++)
        {
            // key and color are locals of the loop body, so each job keeps its own. A delegate
            // capturing i would see its final value, 6, by the time it runs.
            var key = Key("Backgrounds/" + i);
            var color = backgrounds[i];
            jobs.Add(new ArtJob(key, () => IconCanvas.PaintBox(key, Size, Size, ink => ItemBackground(ink, color), new Vector4(FrameBorder), Size)));
        }

        foreach (var (id, glyph, badge, mark) in SkillGlyphs.Skills)
        {
            var key = Key("Skills/" + id);
            // The badge's disc is one unit across, and the fill of 0.92 leaves a margin of about
            // 4% on each side instead of the default 10%.
            jobs.Add(new ArtJob(key, () => IconCanvas.Paint(key, Size, ink => Badge(ink, badge, glyph, mark, default), 0.92f)));
        }

        // The skill tree's marks: a gold star for a skill only some heroes learn, a green arrow for levels granted by gear.
        jobs.Add(new ArtJob(Key("Marks/Unique"), () => IconCanvas.Paint(Key("Marks/Unique"), 48, ink => Mark(ink, Palette.Gold, () => GlyphPainter.Draw(ink, "Star", default)))));
        jobs.Add(new ArtJob(Key("Marks/Bonus"), () => IconCanvas.Paint(Key("Marks/Bonus"), 48, ink => Mark(ink, Palette.Positive, () =>
        {
            // The shift comes before the scaling, hence the factor 1.6 in it: the glyph's point
            // (0.3, -0.06) lands on the disc's centre. Mark restores the canvas afterwards.
            ink.Canvas.Translate(-0.3f * 1.6f, 0.06f * 1.6f);
            ink.Canvas.Scale(1.6f);
            GlyphPainter.Draw(ink, "Up", default);
        }))));

        foreach (var (id, glyph, frame, tint, mark) in SkillGlyphs.Effects)
        {
            var key = Key("Effects/" + id);
            jobs.Add(new ArtJob(key, () => IconCanvas.Paint(key, 96, ink =>
            {
                GlyphPainter.Draw(ink, glyph, tint);
                if (mark.Length > 0) GlyphPainter.Draw(ink, mark, default);
            })));
        }

        foreach (var (name, color) in SkillGlyphs.EffectFrames)
        {
            var key = Key("EffectFrames/" + name);
            jobs.Add(new ArtJob(key, () => IconCanvas.PaintBox(key, 112, 112, ink =>
            {
                // Radii 52 and 42 leave a ring 10 pixels wide and a 4 pixel margin. At 96 pixels
                // per unit the 112 pixel box is about 1.17 units wide, larger than the one-unit
                // effect icons.
                using var ring = Circle(56, 56, 52);
                ink.Shape(ring, color, shading: 0.5f);
                using var inner = Circle(56, 56, 42);
                ink.Shape(inner, color.Mix(Palette.Parchment, 0.75f), shading: 0.3f);
            }, default, 96)));
        }

        return jobs;
    }

    public static IconSet Build(IReadOnlyDictionary<string, Sprite> sprites)
    {
        var icons = new List<IconEntry>();
        foreach (var (id, path, _) in ItemDrawings())
        {
            // An item without a sprite is left out silently, as are skills, effects and marks
            // below. Whatever goes through Get is required and throws instead.
            if (sprites.TryGetValue(Key("Items/" + id), out var s)) icons.Add(new IconEntry(id, path, s));
        }

        Sprite Get(string key) => sprites.TryGetValue(key, out var s) ? s : throw new InvalidOperationException($"The icon '{key}' was not baked.");
        var frames = Palette.Rarities.ToDictionary(r => r.Name, r => Get(Key("Frames/" + r.Name)));
        var backgrounds = Enumerable.Range(0, 6).Select(i => Get(Key("Backgrounds/" + i))).ToList();
        var skills = SkillGlyphs.Skills.Where(s => sprites.ContainsKey(Key("Skills/" + s.Id))).ToDictionary(s => s.Id, s => sprites[Key("Skills/" + s.Id)]);
        var effects = SkillGlyphs.Effects.Where(s => sprites.ContainsKey(Key("Effects/" + s.Id))).ToDictionary(s => s.Id, s => sprites[Key("Effects/" + s.Id)]);
        var effectFrames = SkillGlyphs.EffectFrames.ToDictionary(f => f.Name, f => Get(Key("EffectFrames/" + f.Name)));
        var marks = new[] { "Unique", "Bonus" }.Where(m => sprites.ContainsKey(Key("Marks/" + m))).ToDictionary(m => m, m => sprites[Key("Marks/" + m)]);
        return new IconSet(icons, Get(Key("Items/Default")), frames, backgrounds, skills, effects, effectFrames, marks);
    }

    /// <summary>A rounded square with a rim in the rarity colour (pixel space, y up).</summary>
    private static void Frame(Ink ink, SKColor color)
    {
        using var outer = Rect(3, 3, Size - 3, Size - 3, 18);
        ink.Shape(outer, color, shading: 0.35f);
        using var inner = Rect(12, 12, Size - 12, Size - 12, 11);
        ink.Flat(inner, color.Mix(new SKColor(0x3A, 0x30, 0x2A), 0.55f));
        // With y up this is the upper half, from 64 to 112, as a faint layer of the rarity colour.
        using var glow = Rect(16, Size * 0.5f, Size - 16, Size - 16, 9);
        ink.Flat(glow, color.WithAlpha(40));
        ink.Outline(inner, 2f);
    }

    private static void ItemBackground(Ink ink, SKColor color)
    {
        using var square = Rect(2, 2, Size - 2, Size - 2, 16);
        // The light centre is slightly left of and above the middle. The radius is 89.6 pixels
        // while the lower right corner is about 97 away, so Clamp holds the dark colour there.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(Size * 0.45f, Size * 0.55f), Size * 0.7f, new[] { color.Lit(0.35f), color.Shade(0.35f) }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        ink.Canvas.DrawPath(square, paint);
        ink.Outline(square, 3f);
    }

    private static void Mark(Ink ink, SKColor color, Action glyph)
    {
        using var disc = Circle(0, 0, 0.5f);
        ink.Shape(disc, color.Mix(Palette.Parchment, 0.25f), shading: 0.5f);
        ink.Canvas.Save();
        // Shrinks the glyph to leave a rim of the disc visible. The surrounding Save and Restore
        // let the callback add transforms of its own.
        ink.Canvas.Scale(0.8f);
        glyph();
        ink.Canvas.Restore();
    }

    private static void Badge(Ink ink, SKColor badge, string glyph, string mark, SKColor tint)
    {
        using var disc = Circle(0, 0, 0.5f);
        ink.Shape(disc, badge, shading: 0.6f);
        using var inner = Circle(0, 0, 0.42f);
        ink.Flat(inner, badge.Mix(Palette.Parchment, 0.55f));
        ink.Canvas.Save();
        ink.Canvas.Scale(0.78f);
        GlyphPainter.Draw(ink, glyph, tint);
        ink.Canvas.Restore();
        if (mark.Length > 0)
        {
            ink.Canvas.Save();
            ink.Canvas.Translate(0.08f, -0.06f);
            ink.Canvas.Scale(0.75f);
            // The listed marks are laid straight over the glyph. Any other mark gets a small
            // parchment disc at the lower right: the nested transforms put its centre near (0.29,
            // -0.27) with a radius of about 0.15, inside the badge's box, so it does not change
            // the fit.
            if (mark is "Up" or "Down" or "Plus" or "Arc" or "Impact" or "SmallDrop") GlyphPainter.Draw(ink, mark, default);
            else
            {
                ink.Canvas.Translate(0.28f, -0.28f);
                ink.Canvas.Scale(0.45f);
                using var back = Circle(0, 0, 0.45f);
                ink.Shape(back, Palette.Parchment, shading: 0.3f);
                GlyphPainter.Draw(ink, mark, default);
            }

            ink.Canvas.Restore();
        }
    }
}
