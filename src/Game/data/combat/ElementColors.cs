using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>
/// Where damage texts get their element colours. The inventory kit's element-colour component installs its
/// lookup when it is created; until then every element shows white, as the kit does for unknown elements.
/// </summary>
public static class ElementColors
{
    public static Func<ElementId, Color32> Lookup = DefaultLookup;

    /// <summary>The colour as six upper-case hex digits (red, green, blue), the form rich-text colour tags take.</summary>
    public static string Hex(ElementId element)
    {
        var c = Lookup(element);
        return $"{c.R:X2}{c.G:X2}{c.B:X2}";
    }

    public static void Reset() => Lookup = DefaultLookup;

    private static Color32 DefaultLookup(ElementId element) => new(255, 255, 255);
}
