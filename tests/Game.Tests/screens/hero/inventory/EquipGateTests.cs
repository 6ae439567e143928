/*
 * Checks EquipGate, which decides whether a hero may wear an item and names the skill behind a
 * refusal. The constructor adds sample gear to the inherited item table, and each case builds a
 * hero from a worn item and a list of skill levels, recomputes the hero's state and compares both
 * halves of the verdict. A separate test reads the refusal text shown to the player.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Tests.Data;
using static Assets.Quorvale.Scripts.Tests.Screens.Hero.Inventory.HeroItems;

namespace Assets.Quorvale.Scripts.Tests.Screens.Hero.Inventory;

/// <summary>Who may wear what, with the game's own skill table and its grade lists.</summary>
public class EquipGateTests : DataTest
{
    public EquipGateTests()
    {
        // The number at the end of an id repeats the item's level, so Plate4 is level 4, which
        // lets the case table below be read without looking back here. The goods are added to the
        // table already loaded, not put in its place.
        Params.Items.AddRange(new[]
        {
            Make("Plate2", ItemType.Armor, ItemClass.Heavy, 2, properties: "Resistance=10"),
            Make("Plate4", ItemType.Armor, ItemClass.Heavy, 4, properties: "Resistance=20"),
            Make("Hood4", ItemType.Helmet, ItemClass.Light, 4, properties: "Resistance=3"),
            Make("Sword0", ItemType.Weapon, ItemClass.Sword, 0, properties: "Damage=5-6"),
            Make("Sword6", ItemType.Weapon, ItemClass.Sword, 6, properties: "Damage=50-60"),
            Make("Sword11", ItemType.Weapon, ItemClass.Sword, 11, properties: "Damage=90-99"),
            Make("Claymore2", ItemType.Weapon, ItemClass.Sword, 2, tags: new[] { ItemTag.TwoHanded }, properties: "Damage=20-30"),
            Make("Lance5", ItemType.Weapon, ItemClass.Lance, 5, properties: "Damage=40-50"),
            Make("Pistol0", ItemType.Weapon, ItemClass.Firearm, 0, tags: new[] { ItemTag.Light }, properties: "Damage=30-40"),
            Make("Musket5", ItemType.Weapon, ItemClass.Firearm, 5, tags: new[] { ItemTag.Heavy }, properties: "Damage=80-90"),
            Make("LongBow4", ItemType.Weapon, ItemClass.Bow, 4, tags: new[] { ItemTag.Long }, properties: "Damage=20-25"),
            Make("Buckler1", ItemType.Shield, ItemClass.Light, 1, properties: "Blocking=20"),
            Make("Ring5", ItemType.Jewelry, ItemClass.Ring, 5),
            Make("Pack5", ItemType.Backpack, ItemClass.Unknown, 5, properties: "Capacity=4"),
            Make("BlockCharm", ItemType.Helmet, ItemClass.Unknown, 0, properties: "SkillUp=Blocking"),
        });
    }

    /// <summary>
    /// Level 0 is a learned level and differs from having no entry: Pistol0 is refused with no
    /// skills and allowed with Firearms:0. Higher gear moves on to a narrower skill, so Plate2
    /// needs Armorer at 1, while Plate4 is refused at Armorer:2 and allowed at HeavyArmor:0. Class
    /// and tags choose between skills: Hood4 asks for LightArmor, and the two-handed Claymore2
    /// ignores OneHandedMelee. Lance5, Ring5 and Pack5 pass without any skill.
    /// </summary>
    public static TheoryData<string, string, string[], bool, SkillId?> Cases => new()
    {
        // item, worn, own skill levels ("Skill:level"), allowed, the skill named by a refusal
        { "Sword0", "", Array.Empty<string>(), true, null },
        { "Plate2", "", Array.Empty<string>(), false, SkillId.Armorer },
        { "Plate2", "", new[] { "Armorer:0" }, false, SkillId.Armorer },
        { "Plate2", "", new[] { "Armorer:1" }, true, null },
        { "Plate4", "", new[] { "Armorer:2" }, false, SkillId.HeavyArmor },
        { "Plate4", "", new[] { "HeavyArmor:0" }, true, null },
        { "Hood4", "", new[] { "HeavyArmor:3" }, false, SkillId.LightArmor },
        { "Sword6", "", new[] { "OneHandedMelee:4" }, false, SkillId.SwordMastery },
        { "Sword6", "", new[] { "SwordMastery:0" }, true, null },
        { "Claymore2", "", new[] { "OneHandedMelee:4" }, false, SkillId.TwoHandedMelee },
        { "Claymore2", "", new[] { "TwoHandedMelee:1" }, true, null },
        { "LongBow4", "", new[] { "ShortBowMastery:6" }, false, SkillId.LongBowMastery },
        // A level no grade list holds is refused, naming the first candidate.
        { "Sword11", "", new[] { "OneHandedMelee:4", "SwordMastery:4" }, false, SkillId.OneHandedMelee },
        { "Lance5", "", Array.Empty<string>(), true, null },
        { "Ring5", "", Array.Empty<string>(), true, null },
        { "Pack5", "", Array.Empty<string>(), true, null },
        { "Pistol0", "", Array.Empty<string>(), false, SkillId.Firearms },
        { "Pistol0", "", new[] { "Firearms:0" }, true, null },
        { "Musket5", "", new[] { "Firearms:4" }, false, SkillId.HeavyFirearmsMastery },
        // A bonus from worn gear counts, even for a skill never learned.
        { "Buckler1", "", Array.Empty<string>(), false, SkillId.Blocking },
        { "Buckler1", "BlockCharm", Array.Empty<string>(), true, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_deciding_skill_and_its_grade_entry_decide(string item, string worn, string[] skills, bool allowed, SkillId? named)
    {
        var hero = new Humanoid { Nickname = Nickname.StoneHead };
        // An empty string means nothing worn. The item goes straight into Equipped, without
        // passing the gate itself.
        if (worn.Length > 0) hero.Equipped.Add(new Item(worn, 1));
        foreach (var entry in skills)
        {
            // "Armorer:1" becomes Skills[SkillId.Armorer] = 1. A misspelt skill makes Enum.Parse
            // throw, so a bad row fails instead of testing a hero without the skill.
            var parts = entry.Split(':');
            hero.Skills[Enum.Parse<SkillId>(parts[0])] = int.Parse(parts[1]);
        }

        // Runs once gear and skills are in place and before the gate is asked, so the state
        // reflects both. The row with BlockCharm rests on this: its hero has no Blocking of his
        // own, just the bonus from the helmet.
        hero.UpdateState(true, true);
        var verdict = EquipGate.Check(hero, new Item(item, 1));

        Assert.Equal(allowed, verdict.Allowed);
        // An allowed item names no skill, so the expected value is null in those rows.
        Assert.Equal(named, verdict.Deciding);
    }

    [Fact]
    public void A_refusal_names_the_grade_the_kind_and_the_skill()
    {
        // Plate4 is level 4, which the text shows as the letter E. The letter and the skill's
        // display name are expected in yellow, the kind of item as a plain word.
        var text = EquipGate.RefusalText(new Item("Plate4", 1).Params, SkillId.HeavyArmor);

        Assert.Contains("<color=yellow>E</color>", text);
        Assert.Contains("armour", text);
        Assert.Contains("<color=yellow>Heavy armour</color>", text);
    }
}
