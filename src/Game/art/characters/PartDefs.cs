using SkiaSharp;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>A body-look entry (body, ears, hair, eyebrows, eyes, mouth, underwear): its list, name, set and drawing style.</summary>
public sealed record LookDef(string List, string Name, string Style, string Set = "Basic");

/// <summary>
/// A suit of clothes or armour. <see cref="Style"/> picks the cut ("Tunic", "Robe", "Coat", "Rags", "Plate",
/// "Camouflage"); colours are the main cloth, trim, trousers, boots and belt; <see cref="Sleeves"/> 0 none,
/// 1 short, 2 long.
/// </summary>
public sealed record ArmorDef(string Id, string Path, string Style, SKColor Main, SKColor Trim, SKColor Pants, SKColor Boots, SKColor Belt, int Sleeves = 2, int Capacity = 0);

/// <summary>Headgear (an entry of the Armor list with a head sprite per view); tags "ShowEars", "FullHair".</summary>
public sealed record HelmetDef(string Id, string Path, string Style, SKColor Main, SKColor Trim, params string[] Tags);

/// <summary>
/// A weapon of a list ("MeleeWeapon1H", "MeleeWeapon2H", "Bow", "Crossbow", "Firearm1H"). The style picks the shape
/// ("Sword", "Dagger", "Axe", "Poleaxe", "Club", "Mace", "Scepter", "Wand", "Stick", "Katana", "Spear", "Bow",
/// "Crossbow", "Pistol"); the first colour is the blade or head, the second the handle.
/// </summary>
public sealed record WeaponDef(string Id, string List, string Path, string Style, SKColor Head, SKColor Handle, float Length = 1f);

public sealed record ShieldDef(string Id, string Path, string Style, SKColor Main, SKColor Rim, float Size = 1f);
