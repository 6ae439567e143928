/*
 * Validates the item table at three levels. NamedItems pins the ids and kinds that must exist, one
 * fact checks uniqueness and the equipment facts that heroes' skills rely on, and a theory runs
 * once per item id to apply the rules of its type and class. That last test gathers its failures
 * in a list and asserts once at the end, so a single run shows everything an item lacks. The
 * generated regexes at the bottom define the text formats which the rules accept.
 */
using System.Text.RegularExpressions;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Tests.Content;

public partial class ItemContentTests
{
    /// <summary>
    /// Passes ids and not item objects, so a test case is named by its id and looks the item up
    /// again when it runs.
    /// </summary>
    public static TheoryData<string> ItemIds()
    {
        var data = new TheoryData<string>();
        foreach (var item in ContentRecord.Params.Items) data.Add(item.Id);
        return data;
    }

    // Ids that code, quests and screens look up by name.
    public static TheoryData<string, ItemType> NamedItems => new()
    {
        { "Gold", ItemType.Currency }, { "Gemstone", ItemType.Currency }, { "ChristmasCandy", ItemType.Currency }, { "Exp", ItemType.Currency },
        { "WorkerClothes", ItemType.Armor }, { "FathersSword", ItemType.Weapon }, { "FathersShield", ItemType.Shield },
        { "WoodcutterClothes", ItemType.Armor }, { "RustyWoodcutterPoleaxe", ItemType.Weapon }, { "HunterClothes", ItemType.Armor },
        { "FathersBow", ItemType.Weapon }, { "ThiefClothes", ItemType.Armor }, { "StolenDagger", ItemType.Weapon },
        { "HomemadeWickPistol", ItemType.Weapon }, { "NunClothes", ItemType.Armor }, { "NunScepter", ItemType.Weapon },
        { "WoodenBuckler", ItemType.Shield }, { "AlchemistClothes", ItemType.Armor }, { "WoodenWand", ItemType.Weapon },
        { "GraveyardClothes", ItemType.Armor }, { "BoneClub", ItemType.Weapon }, { "Rags", ItemType.Armor }, { "WoodenStick", ItemType.Weapon },
        { "RedApple", ItemType.Supply }, { "GreenApple", ItemType.Supply }, { "RoastMeat", ItemType.Supply }, { "RoastMeatRecipe", ItemType.Recipe },
        { "RawMeat", ItemType.Material }, { "VegetableSoup", ItemType.Supply }, { "StolenBelongings", ItemType.Loot }, { "Woody", ItemType.Loot },
        { "Jamon", ItemType.Loot }, { "Wine", ItemType.Supply }, { "Cider", ItemType.Supply }, { "Rum", ItemType.Supply },
        { "CiderRecipe", ItemType.Recipe }, { "WolfSkin", ItemType.Material }, { "BlackBoarSkin", ItemType.Material },
        { "DonerRecipe", ItemType.Recipe }, { "Doner", ItemType.Supply }, { "HealthPotionS", ItemType.Supply }, { "StaminaPotionS", ItemType.Supply },
        { "GoblinTreasures", ItemType.Loot }, { "ArielCrown", ItemType.Helmet }, { "PeasantCap", ItemType.Helmet }, { "BowmanHat", ItemType.Helmet },
        { "HunterHat", ItemType.Helmet }, { "KingCrown", ItemType.Helmet }, { "GuardianHelm", ItemType.Helmet }, { "WorkerHat", ItemType.Helmet },
        { "DarnedBandana", ItemType.Helmet }, { "RoughLeatherHelmet", ItemType.Helmet }, { "ForestCamouflageArmor", ItemType.Armor },
        { "ForestCamouflageMask", ItemType.Helmet }, { "Leather", ItemType.Material }, { "HardLeather", ItemType.Material }, { "Ash", ItemType.Material },
        { "Copper", ItemType.Material }, { "Brass", ItemType.Material }, { "Bronze", ItemType.Material }, { "Iron", ItemType.Material },
        { "Steel", ItemType.Material }, { "Stone", ItemType.Material }, { "Willow", ItemType.Material }, { "Maple", ItemType.Material },
        { "Oak", ItemType.Material }, { "Whetstone", ItemType.Material }, { "HardBone", ItemType.Material }, { "BoneDagger", ItemType.Weapon },
        { "LargeBomb", ItemType.Supply }, { "HunterBackpack", ItemType.Backpack }, { "DarkSteelKatana", ItemType.Weapon },
        { "KawaiiEars", ItemType.Helmet }, { "DiscountCoupon", ItemType.Coupon },
    };

    [Theory]
    [MemberData(nameof(NamedItems))]
    public void Named_item_exists_once_with_its_kind(string id, ItemType type)
    {
        // Collecting the matches first lets one assertion catch both a missing id (no match) and a
        // doubled one (two matches).
        var matches = ContentRecord.Params.Items.Where(i => i.Id == id).ToList();
        Assert.Single(matches);
        Assert.Equal(type, matches[0].Type);
    }

    [Fact]
    public void Item_ids_are_unique_and_start_heroes_fit_their_skills()
    {
        // Both counts agree only if no id repeats: 10 items with one id used twice would give 10
        // against 9.
        Assert.Equal(ContentRecord.Params.Items.Count, ContentRecord.Params.Items.Select(i => i.Id).Distinct().Count());

        // PowerSlash needs a one-handed non-dagger melee weapon; evasion forbids heavy armour.
        var sword = ContentRecord.Item("FathersSword");
        Assert.True(sword.Class == ItemClass.Sword && !sword.Tags.Contains(ItemTag.TwoHanded));
        Assert.Contains(ItemTag.TwoHanded, ContentRecord.Item("RustyWoodcutterPoleaxe").Tags);
        Assert.Equal(ItemClass.Axe, ContentRecord.Item("RustyWoodcutterPoleaxe").Class);
        Assert.Equal(ItemClass.Light, ContentRecord.Item("HunterClothes").Class);
        Assert.Equal(ItemClass.Light, ContentRecord.Item("ThiefClothes").Class);
        Assert.Equal(ItemClass.Dagger, ContentRecord.Item("StolenDagger").Class);
        Assert.Equal(ItemClass.Firearm, ContentRecord.Item("HomemadeWickPistol").Class);
        Assert.Equal(ItemClass.Blunt, ContentRecord.Item("BoneClub").Class);
        Assert.Equal(ItemClass.Bomb, ContentRecord.Item("LargeBomb").Class);
        // The tag marks goods that must carry a candy price, as the item rules below demand, and
        // candy is the currency itself.
        Assert.DoesNotContain(ItemTag.Christmas, ContentRecord.Item("ChristmasCandy").Tags);
        // Guards against an empty selection: at least one item must have the Farm tag, and at
        // least one Christmas item must have a price.
        Assert.Contains(ContentRecord.Params.Items, i => i.Tags.Contains(ItemTag.Farm));
        Assert.Contains(ContentRecord.Params.Items, i => i.Tags.Contains(ItemTag.Christmas) && i.FindProperty(PropertyId.CustomPrice) != null);

        // New heroes carry three apples on the belt: every start armour widens the belt that far.
        foreach (var id in new[] { "WorkerClothes", "WoodcutterClothes", "HunterClothes", "ThiefClothes", "NunClothes", "AlchemistClothes", "GraveyardClothes", "Rags" })
        {
            // A missing Capacity gives null >= 3, which is false, so it fails like a capacity of 2
            // does.
            Assert.True(ContentRecord.Item(id).FindProperty(PropertyId.Capacity)?.ValueInt >= 3, id);
        }
    }

    /// <summary>
    /// Applies the general rules first, then those of the item's type, then those that depend on a
    /// tag or property whatever the type. A new rule should go through Need, since an assertion in
    /// the middle would hide the failures after it.
    /// </summary>
    [Theory]
    [MemberData(nameof(ItemIds))]
    public void Item_passes_the_rules_of_its_type_and_class(string id)
    {
        var item = ContentRecord.Item(id);
        var failures = new List<string>();
        // Arguments are evaluated before the call, so a failed Need does not protect later lines.
        // Any null guard has to sit inside the same condition, before the && that uses the value.
        void Need(bool condition, string what)
        {
            if (!condition) failures.Add(what);
        }

        bool Has(PropertyId p) => item.FindProperty(p) != null;

        Need(!string.IsNullOrEmpty(item.Path), "a path");
        // With no Localization the first count is null, which is not 1, so the && stops before the
        // unguarded second count.
        Need(item.Localization?.Count(l => l.Language == "English") == 1 && item.Localization.Count(l => l.Language == "Russian") == 1, "one English and one Russian name");
        // All is true for an empty list, but that case already fails the count above; a null list
        // falls to false here.
        Need(item.Localization?.All(l => !string.IsNullOrWhiteSpace(l.Value)) ?? false, "non-empty names");
        // The key is the pair of id and element, so an item may have Damage once for each element
        // but not twice for the same one.
        foreach (var group in item.Properties.GroupBy(p => (p.Id, p.Element))) Need(group.Count() == 1, "one property per id and element: " + group.Key);
        // Looks at each Damage entry written as a range, so 0-5 fails and 1-5 passes. A single
        // number has no dash and is skipped here.
        foreach (var p in item.Properties.Where(p => p.Value.Contains('-') && p.Id is PropertyId.Damage)) Need(p.Min >= 1, "ranges that start above 0");

        // Types without a case, such as Currency, Material, Loot and Coupon, only have to meet the
        // general rules and the tag and property rules after the switch.
        switch (item.Type)
        {
            case ItemType.Weapon:
                // Levels 0 to 6 are seven values, one for each grade from A to G.
                Need(item.Level is >= 0 and <= 6, "a grade from A to G");
                Need(Has(PropertyId.Damage) && item.FindProperty(PropertyId.Damage)!.Min >= 1, "physical damage");
                if (item.Class == ItemClass.Firearm)
                {
                    foreach (var p in new[] { PropertyId.Accuracy, PropertyId.Gunpowder, PropertyId.Magazine, PropertyId.Reloading }) Need(Has(p), p.ToString());
                    // Exclusive or: exactly one of the tags must be present, so having both fails
                    // as surely as having neither.
                    Need(item.Tags.Contains(ItemTag.Light) ^ item.Tags.Contains(ItemTag.Heavy), "the tag Light or Heavy");
                    // The ammunition id is put together from the weapon's grade, so a firearm of a
                    // new grade needs a gunpowder item with the matching id.
                    Need(ContentRecord.Params.Items.Any(i => i.Id == "Gunpowder" + item.Grade), "gunpowder of its grade");
                }
                else
                {
                    Need(Has(PropertyId.Speed), "speed");
                    // Bows charge by a single ChargeSpeed, while the remaining weapons that are
                    // not firearms need a triple of ChargeTimings.
                    if (item.Class == ItemClass.Bow)
                    {
                        Need(Has(PropertyId.ChargeSpeed), "charge speed");
                        Need(item.Tags.Contains(ItemTag.Short) ^ item.Tags.Contains(ItemTag.Long), "the tag Short or Long");
                    }
                    else
                    {
                        // A missing property becomes an empty string, which the pattern refuses,
                        // so absent and malformed timings are reported the same way.
                        Need(ChargeTimings().IsMatch(item.FindProperty(PropertyId.ChargeTimings)?.Value ?? ""), "charge timings a,b,c");
                    }
                }

                break;
            case ItemType.Armor or ItemType.Helmet:
                Need(item.Level is >= 0 and <= 6, "a grade from A to G");
                Need(item.Class is ItemClass.Light or ItemClass.Heavy, "class Light or Heavy");
                Need(item.FindProperty(PropertyId.Resistance)?.ValueInt > 0, "physical resistance");
                // The comparison is case-sensitive. Equipment/Armor/KingCrown would pass, whereas
                // Equipment/Armor/Helmet/KingCrown fails because it contains Helmet/.
                if (item.Type == ItemType.Helmet) Need(item.Path.StartsWith("Equipment/Armor/", StringComparison.Ordinal) && !item.Path.Contains("Helmet/", StringComparison.Ordinal)
                                                    && !item.Path.Contains(".Helmet", StringComparison.Ordinal), "a path that both helmet look-ups read alike");
                break;
            case ItemType.Shield:
                Need(item.Class is ItemClass.Light or ItemClass.Heavy, "class Light or Heavy");
                Need(item.FindProperty(PropertyId.Blocking)?.ValueInt > 0, "blocking");
                break;
            case ItemType.Backpack:
                Need(item.FindProperty(PropertyId.Capacity)?.ValueInt > 0, "capacity");
                break;
            case ItemType.Recipe:
                var craft = item.FindProperty(PropertyId.Craft)?.Value;
                // The null test comes first so that a recipe without Craft is reported instead of
                // searching for a null id.
                Need(craft != null && ContentRecord.Params.Items.Any(i => i.Id == craft), "a product that exists");
                var materials = item.FindProperty(PropertyId.Materials)?.Value ?? "";
                Need(Materials().IsMatch(materials), "materials id:count,id:count");
                // For Leather:2,Iron:1 this looks up Leather and then Iron. It runs even if the
                // format rule above failed, and does not throw: Split returns at least one part,
                // so an empty list adds a failure for an empty material.
                foreach (var part in materials.Split(',')) Need(ContentRecord.Params.Items.Any(i => i.Id == part.Split(':')[0]), "material " + part);
                break;
            case ItemType.Container:
                var contains = item.FindProperty(PropertyId.Contains)?.Value ?? "";
                var match = Contains().Match(contains);
                // Group 1 is the id and is read only after a successful match. The order of the
                // two numbers is not judged here; ContainerContents.Check refuses a range that
                // runs backwards.
                Need(match.Success && ContentRecord.Params.Items.Any(i => i.Id == match.Groups[1].Value), "contents Id:min-max of an existing item");
                break;
            case ItemType.Booster:
                // A price is no bonus, so a booster with only CustomPrice fails.
                Need(item.Properties.Any(p => p.Id != PropertyId.CustomPrice), "a bonus");
                break;
            case ItemType.Supply:
                // Bombs and talismans are supplies with rules of their own; the final branch asks
                // the rest for at least one of six properties that act on use.
                if (item.Class == ItemClass.Bomb) Need(item.Properties.Any(p => p.Id == PropertyId.Damage && p.Min >= 1), "bomb damage");
                else if (item.Class == ItemClass.Talisman) Need(item.Properties.Count > 0, "a talisman bonus");
                else Need(item.Properties.Any(p => p.Id is PropertyId.HealthRestore or PropertyId.StaminaRestore or PropertyId.Antidote or PropertyId.Bandage or PropertyId.DamageUp or PropertyId.SpeedUp), "an effect on use");
                if (Has(PropertyId.Duration)) Need(item.FindProperty(PropertyId.Duration)!.ValueInt > 0, "a positive duration");
                break;
        }

        // From here on the rules hold for any type, each triggered by a tag or property the item
        // has.
        if (item.Tags.Contains(ItemTag.Christmas)) Need(Has(PropertyId.CustomPrice), "a candy price");
        if (Has(PropertyId.SkillUp)) Need(Enum.TryParse<Enums.SkillId>(item.FindProperty(PropertyId.SkillUp)!.Value, out _), "a skill name");
        if (Has(PropertyId.DamageBonus)) Need(DamageBonus().IsMatch(item.FindProperty(PropertyId.DamageBonus)!.Value), "pct/Group");
        // Parse must accept the text and return a record; a null result counts as a failure.
        if (Has(PropertyId.Effect)) Need(Assets.Quorvale.Scripts.Data.Effect.Parse(item.FindProperty(PropertyId.Effect)!.Value) != null, "an effect record");
        // Arguments are evaluated from left to right, so metaProblem is already set when it is
        // passed as the second one.
        Need(MetaKeysValid(item, out var metaProblem), metaProblem);

        Assert.True(failures.Count == 0, id + " needs " + string.Join(", ", failures));
    }

    /// <summary>
    /// Reads the keys of the item's Meta text, where an entry is a key, a sign and a number, such
    /// as Weight-10. It stops at the first problem and puts it in words for the failure list. No
    /// Meta means no keys, which is valid with an empty problem.
    /// </summary>
    private static bool MetaKeysValid(ItemParams item, out string problem)
    {
        problem = "";
        var keys = MetaPair().Matches(item.Meta ?? "").Select(m => m.Groups[1].Value).ToList();
        if (keys.Count != keys.Distinct().Count())
        {
            problem = "no meta key twice";
            return false;
        }

        foreach (var key in keys)
        {
            // Heavy and Price are accepted on any item, Weight without a matching property only on
            // weapons. On other types Weight has to pass the check below.
            if (key is "Heavy" or "Price" || (key == "Weight" && item.Type == ItemType.Weapon)) continue;
            // A key must be the name of a PropertyId, and the item must have that property,
            // because a modifier needs a value to change.
            if (!Enum.TryParse<PropertyId>(key, out var id) || item.FindProperty(id) == null)
            {
                problem = "a meta key it can apply: " + key;
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Exactly three whole numbers: 10,20,30 matches, 10,20 does not.
    /// </summary>
    [GeneratedRegex(@"^\d+,\d+,\d+$")]
    private static partial Regex ChargeTimings();

    [GeneratedRegex(@"^[A-Za-z0-9]+:\d+(,[A-Za-z0-9]+:\d+)*$")]
    private static partial Regex Materials();

    /// <summary>
    /// Groups are id, minimum and maximum; the container rule reads group 1, so keep the id first.
    /// </summary>
    [GeneratedRegex(@"^([A-Za-z0-9]+):(\d+)-(\d+)$")]
    private static partial Regex Contains();

    /// <summary>
    /// A whole number and one of four group names: 20/Rats matches, 20/Wolves does not. A further
    /// group has to be added here before items can use it.
    /// </summary>
    [GeneratedRegex(@"^\d+/(Common|Rats|Trees|Rocks)$")]
    private static partial Regex DamageBonus();

    /// <summary>
    /// Not anchored, unlike the patterns above, because it picks several entries out of one text.
    /// Group 1 is the key.
    /// </summary>
    [GeneratedRegex(@"(\w+)([\+-])(\d+)")]
    private static partial Regex MetaPair();
}
