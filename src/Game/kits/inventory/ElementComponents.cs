using Assets.Lattimer.Tarnhollow.Scripts.Enums;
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
    public KitColor ColorPhysic = new(235, 235, 235);
    public KitColor ColorMagic = new(190, 120, 255);
    public KitColor ColorFire = new(255, 130, 40);
    public KitColor ColorIce = new(110, 210, 255);
    public KitColor ColorLightning = new(255, 235, 70);
    public KitColor ColorLight = new(255, 250, 190);
    public KitColor ColorDarkness = new(160, 80, 200);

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
}
