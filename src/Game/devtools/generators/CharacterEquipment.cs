using Corvatch.Common.Enums;

namespace Assets.Quorvale.Scripts.Excluded.CharacterGenerator;

/// <summary>One set the generator dresses a character in: entry names of the sprite collection, empty for none.</summary>
public sealed record CharacterEquipment(string Armor = "", string Helmet = "", string Shield = "", string Weapon = "", WeaponType WeaponType = WeaponType.Melee1H);
