using Assets.Lattimer.Common.CommonScripts;
using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Excluded.IconMaker;

/// <summary>
/// The settings of the authoring step that renders the collection's parts into square icons. That step runs
/// outside the game; the game's own icons come from the painters in the art folder.
/// </summary>
public sealed class IconMaker : Component
{
    public SceneObject? Common, Armor, Helmet, Mask, MeleeWeapon1H, MeleeWeapon2H, Shield, Bow, Arrow, Crossbow, Firearm1H, Bolt, Quiver,
        Body, Hair, Beard, Ears, Earrings, Eyebrows, Eyes, Mouth, Potion;

    public int CameraSize = 5;
    public int ScreenshotSize = 256;
    public SpriteCollection? SpriteCollection;

    public bool DumpArmor = true, DumpHelmet = true, DumpMeleeWeapon = true, DumpShield = true, DumpBow = true, DumpCrossbow = true,
        DumpFirearm1H = true, DumpSupplies = true, DumpBody = true, DumpHair = true, DumpBeard = true, DumpEars = true, DumpEyebrows = true,
        DumpEyes = true, DumpMouth = true, DumpMakeup = true, DumpMask = true, DumpEarrings = true;

    public string? FilterByName;
    public List<Sprite> Backgrounds = new();
    public int Upscale = 1;

    /// <summary>The first camera of the scene.</summary>
    public Camera? Camera => SceneObject.FindFirstOfType<Camera>();

    /// <summary>The first transparent-screenshot tool of the scene.</summary>
    public ScreenshotTransparent? ScreenshotTransparent => SceneObject.FindFirstOfType<ScreenshotTransparent>();
}
