/*
 * Paints the interface pieces and gathers the finished sprites into a skin. Jobs lists one
 * deferred painting per piece, drawn through Panel, Button or a short inline delegate; once the
 * jobs have been run and their sprites collected by key, Build picks out the "Interface/" ones.
 * Shapes are laid out in pixels with y pointing up, so h - 2 is near the top. Later shapes cover
 * earlier ones.
 */
using System.Numerics;
using SkiaSharp;
using Tollivar.Engine;
using static Assets.Quorvale.Scripts.Art.Shapes;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// Paints the interface skin in pixels. Buttons press down: a darker bottom edge that is thick when up, thin when
/// pressed (the face moves down by the difference); hover lightens the face, disabled greys it.
/// </summary>
public static class InterfaceArt
{
    /// <summary>
    /// These strings form the end of the sprite keys and are compared in Button, so a renamed state
    /// must be changed there too.
    /// </summary>
    public static readonly IReadOnlyList<string> ButtonStates = new[] { "Normal", "Hover", "Pressed", "Disabled" };

    public static string Key(string name) => $"Interface/{name}";

    private static readonly SKColor Wood = new(0x9A, 0x64, 0x3A);
    private static readonly SKColor Green = new(0x6C, 0xA8, 0x44);

    public static List<ArtJob> Jobs()
    {
        var jobs = new List<ArtJob>();
        // The same w and h size the canvas and reach the drawing. One border value serves all four
        // sides of the nine-slice: a 96 pixel panel with 32 keeps its corners and stretches the
        // middle 32.
        void Add(string name, int w, int h, float border, Action<Ink, int, int> draw) =>
            jobs.Add(new ArtJob(Key(name), () => IconCanvas.PaintBox(Key(name), w, h, ink => draw(ink, w, h), new Vector4(border))));

        Add("PanelParchment", 96, 96, 32, (ink, w, h) => Panel(ink, w, h, Palette.Parchment, Palette.Parchment.Shade(0.35f), 10));
        Add("PanelWood", 96, 96, 32, (ink, w, h) => Panel(ink, w, h, Wood, Wood.Shade(0.45f), 10, grain: true));
        Add("Tooltip", 64, 64, 20, (ink, w, h) => Panel(ink, w, h, Palette.Parchment.Lit(0.3f), Palette.Parchment.Shade(0.3f), 6));
        Add("Frame", 64, 64, 20, (ink, w, h) =>
        {
            using var outer = Rect(2, 2, w - 2, h - 2, 10);
            using var inner = Rect(10, 10, w - 10, h - 10, 5);
            // Cutting out the inner rectangle leaves an open centre, so what lies behind the frame
            // shows through.
            using var ring = Minus(outer, inner);
            ink.Metal(ring, Palette.Gold.Shade(0.1f));
            ink.Outline(inner);
        });
        Add("Slot", 64, 64, 20, (ink, w, h) =>
        {
            using var slot = Rect(3, 3, w - 3, h - 3, 8);
            ink.Shape(slot, Palette.Parchment.Shade(0.25f), shading: 0.3f);
            // The dark inset leaves 4 pixels of rim at the sides and bottom but 6 at the top, so
            // the slot looks sunken.
            using var inset = Rect(7, 7, w - 7, h - 9, 6);
            ink.Flat(inset, Palette.Parchment.Shade(0.4f));
        });
        Add("Divider", 64, 12, 16, (ink, w, h) =>
        {
            using var bar = Rect(4, 3, w - 4, h - 3, 3);
            ink.Shape(bar, Wood, shading: 0.4f);
        });
        foreach (var state in ButtonStates)
        {
            Add("Button." + state, 96, 64, 24, (ink, w, h) => Button(ink, w, h, Palette.Gold.Mix(Wood, 0.35f), state));
            Add("ButtonGreen." + state, 96, 64, 24, (ink, w, h) => Button(ink, w, h, Green, state));
        }

        Add("BarBack", 64, 24, 11, (ink, w, h) =>
        {
            using var back = Rect(1, 1, w - 1, h - 1, 10);
            ink.Shape(back, new SKColor(0x3A, 0x2C, 0x24), shading: 0.3f);
        });
        foreach (var (name, color) in new[] { ("Health", Palette.Health), ("Stamina", Palette.Stamina), ("Experience", Palette.Experience), ("White", SKColors.White) })
        {
            // Same size and border as "BarBack", but inset by 3 instead of 1, so a fill laid over
            // the back leaves its edge visible.
            Add("BarFill." + name, 64, 24, 11, (ink, w, h) =>
            {
                using var fill = Rect(3, 3, w - 3, h - 3, 8);
                ink.Flat(fill, color);
                using var shine = Rect(6, h * 0.55f, w - 6, h - 5, 4);
                ink.Flat(shine, color.Lit(0.35f));
                using var low = Rect(3, 3, w - 3, 7, 3);
                ink.Flat(low, color.Shade(0.25f));
            });
        }

        return jobs;
    }

    public static InterfaceSkin Build(IReadOnlyDictionary<string, Sprite> sprites)
    {
        // Takes the prefix from Key so the two cannot drift apart. "Interface/Button.Hover" is
        // stored as "Button.Hover", the form InterfaceSkin.Get expects. Missing pieces go
        // unnoticed here and throw when they are asked for.
        var prefix = Key("");
        var mine = sprites.Where(kv => kv.Key.StartsWith(prefix, StringComparison.Ordinal)).ToDictionary(kv => kv.Key[prefix.Length..], kv => kv.Value, StringComparer.Ordinal);
        return new InterfaceSkin(mine);
    }

    private static void Panel(Ink ink, int w, int h, SKColor face, SKColor rim, float radius, bool grain = false)
    {
        using var outer = Rect(2, 2, w - 2, h - 2, radius * 1.6f);
        ink.Flat(outer, rim);
        // Offsets are uneven on purpose of shape: the rim shows 7 pixels at the bottom, 6 at the
        // sides and 5 at the top.
        using var inner = Rect(8, 9, w - 8, h - 7, radius);
        ink.Flat(inner, face);
        if (grain)
        {
            // For h = 96 this gives six lines, at y = 16 to 76, each climbing 2 pixels to the
            // right.
            for (var y = 16; y < h - 10; y += 12) ink.Line(12, y, w - 12, y + 2, 1.5f, face.Shade(0.2f));
        }

        using var light = Rect(10, h - 14, w - 10, h - 9, 3);
        ink.Flat(light, face.Lit(0.25f));
        ink.Outline(outer, 2.5f);
    }

    private static void Button(Ink ink, int w, int h, SKColor color, string state)
    {
        var face = state switch
        {
            "Hover" => color.Lit(0.15f),
            "Disabled" => color.Mix(new SKColor(0x9A, 0x96, 0x90), 0.75f),
            _ => color,
        };
        // At h = 64 the raised face spans y = 10 to 62 and the pressed one 5 to 57: it moves down
        // by 5 and stays 52 high. The base keeps its lower edge at 2 and loses 5 at the top, so
        // shift must be applied to base, face and shine alike.
        var edge = state == "Pressed" ? 3 : 8;
        var shift = 8 - edge;
        using var bottom = Rect(2, 2, w - 2, h - 2 - shift, 12);
        ink.Flat(bottom, face.Shade(0.4f));
        using var top = Rect(2, 2 + edge, w - 2, h - 2 - shift, 12);
        ink.Flat(top, face);
        using var shine = Rect(10, h - 14 - shift, w - 10, h - 8 - shift, 4);
        ink.Flat(shine, face.Lit(0.3f));
        ink.Outline(bottom, 2.5f);
    }
}
