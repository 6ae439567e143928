/*
 * Composes baked art into bitmaps for checking by eye and writes them out as PNG. The sheet
 * methods take an ArtLibrary and return a new bitmap that the caller owns and can pass to Save.
 * Each sheet makes one SpriteImages, shares it among its draws and disposes it when the sheet is
 * done. DrawMonster, Grid and NineSlice hold the drawing used by several sheets. Canvas y grows
 * downwards while joints are measured upwards from the feet, so heights are subtracted from the
 * foot line.
 */
using SkiaSharp;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>Renders baked art into PNG sheets for people to look at: heroes in four views, monsters, icons, places.</summary>
public static class ContactSheets
{
    private static readonly SKColor Paper = new(0xEE, 0xE8, 0xDC);

    public static void Save(SKBitmap bitmap, string file)
    {
        // GetFullPath comes first so that a bare file name also yields a folder. An existing
        // folder is left as it is, and File.Create replaces an existing file.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }

    /// <summary>One row per figure: front, back, left, right, and a silhouette of the left view.</summary>
    public static SKBitmap Figures(ArtLibrary art, IReadOnlyList<(string Name, FigureSpec Figure)> figures, float scale = 120f)
    {
        // At scale 120 a cell is 348 px square, and the feet stand 0.25 units, or 30 px, above its
        // lower edge.
        var cell = (int)(2.9f * scale);
        var bitmap = new SKBitmap(cell * 5, cell * figures.Count);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Paper);
        using var images = new SpriteImages();
        var composer = new FigureComposer(art, images);
        for (var row = 0; row < figures.Count; row++)
        {
            var views = new[] { CharacterView.Front, CharacterView.Back, CharacterView.Left, CharacterView.Right };
            for (var col = 0; col < 4; col++)
            {
                composer.Draw(canvas, figures[row].Figure, views[col], col * cell + cell / 2f, row * cell + cell - 0.25f * scale, scale);
            }

            // Silhouette test: the side view in flat black.
            using var layer = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColors.Black, SKBlendMode.SrcIn) };
            canvas.SaveLayer(layer);
            composer.Draw(canvas, figures[row].Figure, CharacterView.Left, 4 * cell + cell / 2f, row * cell + cell - 0.25f * scale, scale);
            canvas.Restore();
        }

        return bitmap;
    }

    /// <summary>Every monster on a grid: the whole figure, then its three head pictures, and a silhouette.</summary>
    public static SKBitmap Monsters(ArtLibrary art, float scale = 90f)
    {
        var ids = art.Monsters.Keys.ToList();
        const int columns = 4;
        var cellW = (int)(3.4f * scale);
        var cellH = (int)(3.6f * scale);
        // Rounds up, so a part-filled last row gets its space: 20 monsters need 5 rows and 21 need
        // 6.
        var rows = (ids.Count + columns - 1) / columns;
        var bitmap = new SKBitmap(cellW * columns, cellH * rows);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Paper);
        using var images = new SpriteImages();
        for (var i = 0; i < ids.Count; i++)
        {
            var m = art.Monsters[ids[i]];
            var ox = (i % columns) * cellW + cellW * 0.42f;
            var oy = (i / columns) * cellH + cellH * 0.78f;
            // Shrinks only monsters taller than 2.6 units, so smaller ones keep their relative
            // size: a height of 3.9 gives 0.67 and a height of 2 gives 1. The floor of 0.5 avoids
            // dividing by zero when no piece gave a height.
            var fit = Math.Min(1f, 2.6f / Math.Max(0.5f, m.Height));
            DrawMonster(images, canvas, m, ox, oy, scale * fit, 0);
            using (var layer = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColors.Black, SKBlendMode.SrcIn) })
            {
                canvas.SaveLayer(layer);
                DrawMonster(images, canvas, m, ox + cellW * 0.42f, oy + cellH * 0.18f, scale * fit * 0.35f, 0);
                canvas.Restore();
            }

            // Head picture 0 is already on the large figure, so the small column shows 1 and 2.
            // Their feet stand at 25% and 47% of the cell height, above the silhouette at 96%.
            for (var h = 1; h < m.HeadSprites.Count && h < 3; h++)
            {
                DrawMonster(images, canvas, m, ox + cellW * 0.42f, oy - cellH * (0.75f - h * 0.22f), scale * fit * 0.35f, h);
            }
        }

        return bitmap;
    }

    /// <summary>
    /// Draws the pieces in list order with the feet at x, y. With scale 90 and feet at (100, 300),
    /// a joint of (-0.5, 1) lands at (55, 210). The head index swaps only the piece named "Head";
    /// an index past the last head picture falls back to that piece's own sprite.
    /// </summary>
    public static void DrawMonster(SpriteImages images, SKCanvas canvas, MonsterSprites m, float x, float y, float scale, int head)
    {
        foreach (var p in m.Pieces)
        {
            var sprite = p.Name == "Head" && head < m.HeadSprites.Count ? m.HeadSprites[head] : p.Sprite;
            images.Draw(canvas, sprite, x + p.Joint.X * scale, y - p.Joint.Y * scale, scale);
        }
    }

    /// <summary>All icons on a grid: items on rarity frames (cycling), then skills, then status effects on their frames, each at 64 px too.</summary>
    public static SKBitmap Icons(ArtLibrary art, int cell = 96, Func<IconEntry, bool>? only = null)
    {
        var icons = art.Icons;
        // Tiles are kept as drawing callbacks, because Grid sets the positions only once it knows
        // their number and draws each tile at two sizes.
        var tiles = new List<Action<SKCanvas, SpriteImages, float, float, float>>();
        var rarities = Palette.Rarities.Select(r => r.Name).ToList();
        var n = 0;
        foreach (var icon in icons.Icons.Where(i => only == null || only(i)))
        {
            // The frame is picked now, not inside the callback, which would run twice and move the
            // counter on at each draw. Icons rejected by the filter don't advance the rarity
            // cycle.
            var frame = icons.Frames[rarities[n++ % rarities.Count]];
            tiles.Add((c, im, x, y, size) =>
            {
                im.Draw(c, frame, x, y, size);
                im.Draw(c, icon.Sprite, x, y, size);
            });
        }

        // With a filter the sheet holds the matching item icons alone, without skills or effects.
        if (only != null) return Grid(tiles, cell);
        foreach (var skill in icons.Skills.Values) tiles.Add((c, im, x, y, size) => im.Draw(c, skill, x, y, size));
        foreach (var (id, _, frameName, _, _) in SkillGlyphs.Effects)
        {
            // Effects that have no baked picture are left out without leaving a gap.
            if (!icons.Effects.TryGetValue(id, out var effect)) continue;
            var frame = icons.EffectFrames[frameName];
            tiles.Add((c, im, x, y, size) =>
            {
                // The frame is drawn slightly larger than the tile size and the effect at three
                // quarters of it, so the border stays visible around the glyph.
                im.Draw(c, frame, x, y, size * 1.05f);
                im.Draw(c, effect, x, y, size * 0.75f);
            });
        }

        return Grid(tiles, cell);
    }

    private static SKBitmap Grid(List<Action<SKCanvas, SpriteImages, float, float, float>> tiles, int cell)
    {
        const int columns = 12;
        var rows = (tiles.Count + columns - 1) / columns;
        // A row is one and a half cells high to hold both copies. With cell 96 that is 144 px: the
        // large copy is about 88 px, centred at 48, and the small one 48 px, centred at about 123.
        var bitmap = new SKBitmap(columns * cell, rows * cell * 3 / 2);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Paper);
        using var images = new SpriteImages();
        for (var i = 0; i < tiles.Count; i++)
        {
            var x = (i % columns) * cell + cell / 2f;
            var y = (i / columns) * cell * 1.5f + cell / 2f;
            tiles[i](canvas, images, x, y, cell * 0.92f);
            tiles[i](canvas, images, x, y + cell * 0.78f, cell * 0.5f);
        }

        return bitmap;
    }

    /// <summary>The graded lines as a table: one row per grade, one column per kind, each icon at 64 px with its silhouette below.</summary>
    public static SKBitmap Gear(ArtLibrary art, int cell = 72)
    {
        // These are the endings of icon names; a grade name in front gives the full id, so their
        // order here is the column order.
        var kinds = new[]
        {
            "Sword", "Greatsword", "Axe", "BattleAxe", "Mace", "Warhammer", "Dagger", "Spear", "Wand", "ShortBow", "LongBow", "Pistol", "Blunderbuss", "Pickaxe",
            "LightArmor", "PlateArmor", "LightHelmet", "GreatHelm", "Buckler", "TowerShield", "Backpack",
        };
        var grades = GearRoster.Grades.Select(g => g.Name).ToList();
        var bitmap = new SKBitmap(kinds.Length * cell, grades.Count * cell * 2);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Paper);
        using var images = new SpriteImages();
        for (var row = 0; row < grades.Count; row++)
        {
            for (var col = 0; col < kinds.Length; col++)
            {
                var id = grades[row] + kinds[col];
                // This one helmet is looked up under a different name than grade plus kind gives.
                if (id == "RoughLightHelmet") id = "RoughLeatherHelmet";
                var icon = art.Icons.FindByName(id);
                // A grade that lacks a kind leaves its cell empty, so the columns stay aligned.
                if (icon == null) continue;
                var x = col * cell + cell / 2f;
                var y = row * cell * 2 + cell / 2f;
                // The 64 px size is fixed and doesn't follow cell, so a cell below 64 makes
                // neighbours overlap.
                images.Draw(canvas, icon, x, y, 64);
                images.Draw(canvas, icon, x, y + cell, 64, tint: SKColors.Black);
            }
        }

        return bitmap;
    }

    /// <summary>One place: its layers stacked as the game shows them, with a hero and a wolf standing on the ground line.</summary>
    public static SKBitmap Background(ArtLibrary art, string place, float scale = 50f)
    {
        var bg = art.Backgrounds[place];
        var width = (int)(BackgroundArt.Width * scale);
        var height = (int)(BackgroundArt.Height * scale);
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        using var images = new SpriteImages();
        // Layers share one size and a bottom centre pivot, so a single anchor stacks them all.
        // Parallax isn't applied, which matches a camera in the middle.
        foreach (var layer in bg.Layers) images.Draw(canvas, layer.Sprite, width / 2f, height, scale);
        // At scale 50 the picture is 540 px high and the ground line lies at 540 - 110 = 430.
        var ground = height - BackgroundArt.GroundLine * scale;
        var composer = new FigureComposer(art, images);
        composer.Draw(canvas, StartHeroFigures.All[0].Figure, CharacterView.Right, width * 0.38f, ground, scale * 1.2f);
        // The hero looks right and monsters face left, so the two face each other. Without a wolf
        // in the library the hero stands alone.
        if (art.Monsters.TryGetValue("Wolf", out var wolf)) DrawMonster(images, canvas, wolf, width * 0.62f, ground, scale * 1.2f, 0);
        return bitmap;
    }

    /// <summary>The interface skin: panels stretched as nine-slices, buttons in every state, bars.</summary>
    public static SKBitmap Interface(ArtLibrary art)
    {
        var bitmap = new SKBitmap(900, 520);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Paper.Shade(0.2f));
        using var images = new SpriteImages();
        var skin = art.Interface;
        NineSlice(canvas, images, skin.Get("PanelParchment"), new SKRect(20, 20, 420, 300));
        NineSlice(canvas, images, skin.Get("PanelWood"), new SKRect(460, 20, 880, 300));
        var x = 40f;
        // Button columns start at 40, 250, 460 and 670. The fourth ends at 850, so the 900 px
        // sheet has room for four states.
        foreach (var state in InterfaceArt.ButtonStates)
        {
            NineSlice(canvas, images, skin.Button(state), new SKRect(x, 320, x + 180, 380));
            NineSlice(canvas, images, skin.Button(state, green: true), new SKRect(x, 390, x + 180, 450));
            x += 210;
        }

        NineSlice(canvas, images, skin.Get("BarBack"), new SKRect(60, 470, 400, 500));
        // Fills go over their backs with a 2 px inset and stop at 70% of the bar's width, so both
        // parts can be seen.
        NineSlice(canvas, images, skin.Get("BarFill.Health"), new SKRect(62, 472, 300, 498));
        NineSlice(canvas, images, skin.Get("BarBack"), new SKRect(460, 470, 800, 500));
        NineSlice(canvas, images, skin.Get("BarFill.Stamina"), new SKRect(462, 472, 700, 498));
        // These small pieces lie on top of the two panels, so they have to be drawn after them.
        NineSlice(canvas, images, skin.Get("Frame"), new SKRect(60, 60, 160, 160));
        NineSlice(canvas, images, skin.Get("Slot"), new SKRect(180, 60, 280, 160));
        NineSlice(canvas, images, skin.Get("Tooltip"), new SKRect(500, 60, 840, 140));
        return bitmap;
    }

    /// <summary>Draws a bordered sprite stretched over a rectangle the way the interface does.</summary>
    public static void NineSlice(SKCanvas canvas, SpriteImages images, Tollivar.Engine.Sprite sprite, SKRect dest)
    {
        var image = images.For(sprite.Texture);
        var r = sprite.Rect;
        var b = sprite.Border; // left, bottom, right, top
        // The stretchable middle in texture pixels, where y grows downwards: the top border is
        // added to the upper edge and the bottom border taken off the lower one.
        var center = new SKRectI((int)(r.X + b.X), (int)(r.Y + b.W), (int)(r.Right - b.Z), (int)(r.Bottom - b.Y));
        // The nine-patch call stretches the whole image it is given, so the sprite's own rectangle
        // is cut out first. The middle must then be counted from that cut: a 64 px sprite at (100,
        // 40) with borders of 12 has its middle at 112 to 152 across the texture, which becomes 12
        // to 52.
        using var sub = image.Subset(new SKRectI(r.X, r.Y, r.Right, r.Bottom));
        canvas.DrawImageNinePatch(sub, new SKRectI(center.Left - r.X, center.Top - r.Y, center.Right - r.X, center.Bottom - r.Y), dest, SKFilterMode.Linear);
    }

    /// <summary>Rows of clips sampled across their length on a figure in the left and right views, to check the motion reads.</summary>
    public static SKBitmap Poses(ArtLibrary art, IReadOnlyList<(FigureSpec Figure, AnimationClip Clip)> rows, int samples = 8, float scale = 70f)
    {
        var cell = (int)(2.9f * scale);
        var bitmap = new SKBitmap(cell * samples, cell * rows.Count * 2);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Paper);
        using var images = new SpriteImages();
        var composer = new FigureComposer(art, images);
        var pose = new Pose();
        for (var r = 0; r < rows.Count; r++)
        {
            for (var i = 0; i < samples; i++)
            {
                // Runs from 0 to 1 with both ends included, so 8 samples lie 1/7 apart. The
                // division needs at least 2 samples.
                var t = i / (float)(samples - 1);
                // One pose object serves all samples, so it is emptied first; otherwise values set
                // by the previous sample or clip would carry over. A clip without a Sample
                // function is drawn with the cleared pose.
                pose.Clear();
                rows[r].Clip.Sample?.Invoke(t, pose);
                for (var v = 0; v < 2; v++)
                {
                    var view = v == 0 ? CharacterView.Left : CharacterView.Right;
                    // Each clip takes two rows, left view above right: clip 1 fills rows 2 and 3.
                    composer.Draw(canvas, rows[r].Figure, view, i * cell + cell / 2f, (r * 2 + v) * cell + cell - 0.3f * scale, scale, pose);
                }
            }
        }

        return bitmap;
    }
}
