using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Corvatch.Common;
using Corvatch.Common.Enums;
using Tollivar.Engine;

namespace Assets.Lattimer.Tarnhollow.Scripts;

/// <summary>
/// Dresses one character view from a hero's equipped items. Each item is found by its definition's path in the
/// view's sprite collection: armour and helmets in "Armor" (helmet paths read "Armor/" for "Helmet/" and drop
/// ".Helmet"), bows in "Bow", firearms in "Firearm1H" (held in the off hand), other weapons in "MeleeWeapon2H" or
/// "MeleeWeapon1H" by their two-handed tag, shields in "Shield", backpacks in "Back". Belt goods are not worn. An
/// item that cannot be shown is skipped with a warning; the rest of the outfit is still drawn.
/// </summary>
public static class CharacterInventorySetup
{
    public static void Setup(Character character, List<Item> equipped, CharacterAppearance appearance)
    {
        appearance.Setup(character, false);
        var collection = character.SpriteCollection ?? throw new InvalidOperationException($"Character view '{character.Name}' has no sprite collection.");
        character.Underwear = CharacterAppearance.Find(collection, "Underwear", appearance.Underwear)?.Sprites.ToList() ?? new List<Sprite>();
        character.UnderwearColor = appearance.UnderwearColor;
        Setup(character, equipped);
    }

    public static void Setup(Character character, List<Item> equipped)
    {
        var collection = character.SpriteCollection ?? throw new InvalidOperationException($"Character view '{character.Name}' has no sprite collection.");
        character.ResetEquipment();
        foreach (var item in equipped)
        {
            var reason = Equip(character, collection, item);
            if (reason != null) Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Unable to equip {0} ({1})", item.Id, reason));
        }

        character.Initialize();
    }

    /// <summary>Puts one item on; the reason it could not, or null.</summary>
    private static string? Equip(Character character, SpriteCollection c, Item item)
    {
        ItemParams p;
        try
        {
            p = item.Params;
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            return "unknown item";
        }

        switch (p.Type)
        {
            case ItemType.Armor:
            {
                var entry = c.Armor.FindEntry(p.Path);
                if (entry == null) return "no armour sprite";
                character.Armor = entry.Sprites.ToList();
                return null;
            }

            case ItemType.Helmet:
            {
                var entry = c.Armor.FindEntry(HelmetPath(p.Path));
                if (entry == null) return "no helmet sprite";
                character.Helmet = CharacterBase.Pick(character.HelmetRenderer, entry.Sprites);
                character.HideEars = !entry.Tags.Contains("ShowEars");
                character.CropHair = !entry.Tags.Contains("FullHair");
                return null;
            }

            case ItemType.Weapon:
                return EquipWeapon(character, c, item, p);

            case ItemType.Shield:
            {
                if (character.WeaponType == WeaponType.Bow) return "a bow needs both hands";
                var entry = c.Shield.FindEntry(p.Path);
                if (entry == null) return "no shield sprite";
                character.Shield = entry.Sprites.ToList();
                return null;
            }

            case ItemType.Backpack:
            {
                var entry = c.Back.FindEntry(p.Path);
                if (entry == null) return "no backpack sprite";
                character.Back = CharacterBase.Pick(character.BackRenderer, entry.Sprites);
                return null;
            }

            default:
                // Belt goods and the rest are carried, not worn.
                return null;
        }
    }

    private static string? EquipWeapon(Character character, SpriteCollection c, Item item, ItemParams p)
    {
        if (item.IsBow)
        {
            var bow = c.Bow.FindEntry(p.Path);
            if (bow == null) return "no bow sprite";
            character.Shield = new List<Sprite>();
            character.PrimaryWeapon = null;
            character.CompositeWeapon = bow.Sprites.ToList();
            character.WeaponType = WeaponType.Bow;
            return null;
        }

        if (item.IsFirearm)
        {
            var gun = c.Firearm1H.FindEntry(p.Path);
            if (gun == null) return "no firearm sprite";
            character.SecondaryWeapon = gun.FindSprite("Firearm") ?? gun.Sprite;
            return null;
        }

        var twoHanded = item.IsTwoHanded;
        var entry = (twoHanded ? c.MeleeWeapon2H : c.MeleeWeapon1H).FindEntry(p.Path);
        if (entry == null) return "no weapon sprite";
        character.PrimaryWeapon = entry.FindSprite("Weapon") ?? entry.Sprite;
        character.CompositeWeapon = new List<Sprite>();
        character.WeaponType = twoHanded ? WeaponType.Melee2H : WeaponType.Melee1H;
        return null;
    }

    public static string HelmetPath(string path) => path.Replace("Helmet/", "Armor/", StringComparison.Ordinal).Replace(".Helmet", "", StringComparison.Ordinal);
}
