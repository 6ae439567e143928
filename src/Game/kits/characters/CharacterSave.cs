using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Lattimer.Common.CharacterScripts;

/// <summary>
/// The saved form of a kit character: the sprite collection, every part and piece of equipment by its entry's
/// <see cref="SpriteGroupEntry.FullName"/> ("" for none), the weapon type and helmet rules, the face shown and the
/// four colours. <see cref="Version"/> is raised whenever the form changes meaning.
/// </summary>
public sealed class CharacterSave
{
    public const int CurrentVersion = 1;

    public int Version = CurrentVersion;
    public string Collection = "";
    public string Body = "";
    public string Ears = "";
    public string Hair = "";
    public string Beard = "";
    public string Eyebrows = "";
    public string Eyes = "";
    public string Mouth = "";
    public string Underwear = "";
    public string Armor = "";
    public string Helmet = "";
    public string PrimaryWeapon = "";
    public string SecondaryWeapon = "";
    public string Shield = "";
    public string CompositeWeapon = "";
    public string Cape = "";
    public string Back = "";
    public string Makeup = "";
    public string Mask = "";
    public string Earrings = "";
    public int WeaponType;
    public bool HideEars;
    public bool CropHair;
    public string Expression = "Default";
    public KitColor BodyColor = new(255, 200, 120);
    public KitColor HairColor = new(150, 50, 0);
    public KitColor EyesColor = new(0, 200, 255);
    public KitColor UnderwearColor = new(120, 100, 80);

    public string ToJson() => JsonFields.ToJson(this);
}
