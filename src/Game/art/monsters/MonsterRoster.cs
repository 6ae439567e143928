/*
 * A fixed table of creature looks that MonsterArt walks twice, once to queue the paint jobs and
 * once to collect the baked sprites.
 */
using static Assets.Quorvale.Scripts.Art.Palette;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>Every monster and lootbox the game draws; add a line per creature id (goblins are humanoids and use the kit).</summary>
public static class MonsterRoster
{
    /// <summary>
    /// Ids name the baked pictures and key the built sets, so each must be unique: a repeated id
    /// would overwrite the earlier set. Several ids may share a kind, as Rat and BigRat do,
    /// differing only in colours and size. The kind picks the painter in MonsterArt.PartsOf, where
    /// one not listed there goes to CreaturePainter.
    /// </summary>
    public static readonly IReadOnlyList<MonsterDef> All = new MonsterDef[]
    {
        new("Rat", "Rat", Rgb(0x8A, 0x7E, 0x74), Rgb(0xE8, 0xA0, 0xA0)),
        new("BigRat", "Rat", Rgb(0x6A, 0x5E, 0x5A), Rgb(0xE8, 0xA0, 0xA0), 1.35f),
        new("Wolf", "Wolf", Rgb(0x8C, 0x90, 0x98), Rgb(0xE8, 0xE4, 0xDC)),
        new("BlackWolf", "Wolf", Rgb(0x4A, 0x48, 0x52), Rgb(0xA0, 0x9C, 0xA4), 1.15f),
        new("Boar", "Boar", Rgb(0x8A, 0x60, 0x44), Rgb(0xF0, 0xE8, 0xD0)),
        new("BlackBoar", "Boar", Rgb(0x4C, 0x40, 0x3C), Rgb(0xF0, 0xE8, 0xD0), 1.2f),
        new("PirateBoar", "Boar", Rgb(0x9A, 0x6A, 0x48), Rgb(0xF0, 0xE8, 0xD0), 1.1f, "Eyepatch"),
        new("Watchdog", "Dog", Rgb(0xB0, 0x84, 0x50), Rgb(0xF0, 0xDC, 0xB8)),
        new("Bat", "Bat", Rgb(0x5C, 0x4C, 0x6C), Rgb(0xC8, 0x8C, 0xB0)),
        new("Spider", "Spider", Rgb(0x4A, 0x3C, 0x4C), Rgb(0xD8, 0x40, 0x3A)),
        new("Slime", "Slime", Slime, Rgb(0xB8, 0xF0, 0xA0)),
        new("Tree", "Tree", Bark, Leaf),
        new("OldTree", "Tree", Rgb(0x6A, 0x4E, 0x3A), Rgb(0x7A, 0x8A, 0x3C), 1.15f, "Moss"),
        new("RockGolem", "Golem", Stone, Rgb(0x7C, 0xC8, 0xE0)),
        new("Scarecrow", "Scarecrow", Straw, Rgb(0x8C, 0x5A, 0x8C)),
        new("Dummy", "Dummy", Straw.Shade(0.1f), Rgb(0xD8, 0x40, 0x3A)),
        new("Sack", "Sack", Cloth, Rgb(0x8A, 0x6A, 0x44)),
        new("WoodenBox", "Box", Wood, DarkWood),
        new("WoodenBarrel", "Barrel", Wood, Iron),
        new("WoodenChest", "Chest", Rgb(0x9A, 0x5E, 0x34), Gold),
    };
}
