using SkiaSharp;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// A weapon of a list ("MeleeWeapon1H", "MeleeWeapon2H", "Bow", "Crossbow", "Firearm1H"). The style picks the shape
/// ("Sword", "Dagger", "Axe", "Poleaxe", "Club", "Mace", "Scepter", "Wand", "Stick", "Katana", "Spear", "Bow",
/// "Crossbow", "Pistol"); the first colour is the blade or head, the second the handle.
/// </summary>
public sealed record WeaponDef(string Id, string List, string Path, string Style, SKColor Head, SKColor Handle, float Length = 1f);
