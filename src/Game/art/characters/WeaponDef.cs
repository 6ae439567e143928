using SkiaSharp;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// A weapon of a list ("MeleeWeapon1H", "MeleeWeapon2H", "Bow", "Crossbow", "Firearm1H"). The style picks the shape
/// ("Sword", "Dagger", "Axe", "Poleaxe", "Club", "Mace", "Scepter", "Wand", "Stick", "Katana", "Spear", "Bow",
/// "Crossbow", "Pistol", and the graded kinds "BattleAxe", "Warhammer", "Pickaxe", "LongBow", "Blunderbuss", "CandyCane");
/// the first colour is the blade or head, the second the handle (a bow's string); <see cref="Glow"/>, when set, is the
/// elemental shimmer around the blade or head.
/// </summary>
public sealed record WeaponDef(string Id, string List, string Path, string Style, SKColor Head, SKColor Handle, float Length = 1f, SKColor Glow = default);
