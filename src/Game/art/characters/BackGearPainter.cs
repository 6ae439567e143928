using SkiaSharp;
using static Assets.Quorvale.Scripts.Art.Shapes;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// What hangs on the figure's back, per view: capes from the shoulders, and packs on straps. Front and side
/// pieces are drawn behind the body, so they show only where they reach past it; the back view shows them whole.
/// </summary>
public static class BackGearPainter
{
    public static Action<Ink> Cape(AccessoryDef def, CharacterView view) => ink =>
    {
        var v = view == CharacterView.Right ? CharacterView.Left : view;
        var flare = def.Style == "Cloak" ? 0.08f : 0f;
        var hem = def.Style == "Short" ? 0.72f : 0.3f;
        SKPath cape = v switch
        {
            CharacterView.Left => Blob(0.35f, -0.06f, 1.38f, 0.2f, 1.38f, 0.44f + flare, hem, 0.0f, hem - 0.02f),
            _ => Blob(0.3f, -0.3f, 1.4f, 0.3f, 1.4f, 0.56f + flare, hem, 0f, hem - 0.04f, -0.56f - flare, hem),
        };
        ink.Shape(cape, def.Main, shading: 0.7f);
        if (v == CharacterView.Back)
        {
            // Folds running down from the shoulders.
            var fold = def.Main.Shade(0.3f).WithAlpha(170);
            for (var i = -1; i <= 1; i += 2) ink.Line(i * 0.12f, 1.26f, i * 0.24f, hem + 0.08f, 2f, fold);
        }

        // The lining or trim along the hem.
        using var band = Rect(-1f, hem - 0.1f, 1f, hem + 0.05f);
        using var trim = Intersect(cape, band);
        if (!trim.IsEmpty) ink.Shape(trim, def.Trim, shading: 0.4f);
        if (v != CharacterView.Left)
        {
            using var collar = Blob(0.5f, -0.3f, 1.44f, 0.3f, 1.44f, 0.22f, 1.3f, -0.22f, 1.3f);
            ink.Shape(collar, def.Trim, shading: 0.4f);
        }

        cape.Dispose();
    };

    public static Action<Ink> Backpack(ItemIconDef def, CharacterView view) => ink =>
    {
        var v = view == CharacterView.Right ? CharacterView.Left : view;
        var main = def.Main;
        var trim = def.Accent;
        switch (v)
        {
            case CharacterView.Left:
            {
                // Seen from the side the pack stands out behind the shoulders (the back is to the right).
                using var pack = Rect(0.1f, 0.78f, 0.42f, 1.36f, 0.08f);
                ink.Shape(pack, main);
                using var flap = Rect(0.1f, 1.16f, 0.44f, 1.4f, 0.07f);
                ink.Shape(flap, trim, shading: 0.5f);
                using var pocket = Rect(0.3f, 0.84f, 0.46f, 1.06f, 0.04f);
                ink.Shape(pocket, main.Shade(0.1f), shading: 0.5f);
                ink.Line(0.1f, 1.3f, -0.04f, 1.2f, 3f, Palette.Ink);
                break;
            }

            case CharacterView.Back:
            {
                using var pack = Rect(-0.22f, 0.74f, 0.22f, 1.32f, 0.09f);
                ink.Shape(pack, main);
                using var flap = Blob(0.4f, -0.23f, 1.34f, 0.23f, 1.34f, 0.2f, 1.12f, 0f, 1.06f, -0.2f, 1.12f);
                ink.Shape(flap, trim, shading: 0.5f);
                using var buckle = Rect(-0.035f, 1.04f, 0.035f, 1.11f, 0.01f);
                ink.Metal(buckle, Palette.Brass);
                using var pocket = Rect(-0.14f, 0.8f, 0.14f, 0.96f, 0.04f);
                ink.Shape(pocket, main.Shade(0.1f), shading: 0.5f);
                break;
            }

            default:
            {
                // From the front: the top of the pack above the shoulders and its sides beside the body.
                using var pack = Rect(-0.3f, 0.8f, 0.3f, 1.44f, 0.1f);
                ink.Shape(pack, main);
                using var flap = Rect(-0.3f, 1.28f, 0.3f, 1.48f, 0.08f);
                ink.Shape(flap, trim, shading: 0.5f);
                break;
            }
        }
    };
}
