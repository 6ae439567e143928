using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Data;
using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Lattimer.Tarnhollow.Scripts;

/// <summary>
/// The colour of each element (damage texts, resistance rows, effect glows). A scene singleton: while it lives it
/// is <see cref="Instance"/> and the data model's element colours come from it.
/// </summary>
public sealed class ElementComponents : Component
{
    public KitColor ColorPhysic = Painted("Physic");
    public KitColor ColorMagic = Painted("Magic");
    public KitColor ColorFire = Painted("Fire");
    public KitColor ColorIce = Painted("Ice");
    public KitColor ColorLightning = Painted("Lightning");
    public KitColor ColorLight = Painted("Light");
    public KitColor ColorDarkness = Painted("Darkness");

    public static ElementComponents? Instance { get; private set; }

    public Color32 GetElementColor(ElementId element) => element switch
    {
        ElementId.Physic => ColorPhysic,
        ElementId.Magic => ColorMagic,
        ElementId.Fire => ColorFire,
        ElementId.Ice => ColorIce,
        ElementId.Lightning => ColorLightning,
        ElementId.Light => ColorLight,
        ElementId.Darkness => ColorDarkness,
        _ => new Color32(255, 255, 255),
    };

    protected override void Awake()
    {
        Instance = this;
        ElementColors.Lookup = GetElementColor;
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        ElementColors.Reset();
    }

    public static void Reset() => Instance = null;

    /// <summary>The colour the painters give the element, so texts match the pictures.</summary>
    private static KitColor Painted(string element) => KitColor.FromColor(IconSet.ElementColor(element));
}
