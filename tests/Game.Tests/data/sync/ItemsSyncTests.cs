/*
 * Pins how ItemsSync turns an item's id, type, class, level, rarity and meta text into properties,
 * weight and price. The small steps ParseMeta, RarityBonus and Inc are tested alone, then
 * UpdateEquipmentProps on whole items, many of them built by Weapon and compared as text through
 * Describe. Random variation comes from a generator seeded with the hash of the item id, so two
 * items with the same id get the same draws and differ only by the input under test. Tests that
 * change Params.EquipmentBalance must do so before the stats are made.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Service;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Data.Sync;

public class ItemsSyncTests : DataTest
{
    /// <summary>
    /// A pair is a name, a sign and digits. The digits end the pair, so Heavy+20Price+10 needs no
    /// space between its two. Other words and punctuation are skipped, the order of the text is
    /// kept, and null or empty text gives no pairs.
    /// </summary>
    [Theory]
    [InlineData("Heavy+20 Price-10", "Heavy=20,Price=-10")]
    [InlineData("Heavy+20Price+10", "Heavy=20,Price=10")]
    [InlineData("note: Damage+5, then Speed-3", "Damage=5,Speed=-3")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("nothing here", "")]
    public void MetaTextGivesOrderedAdjustments(string? meta, string expected) =>
        Assert.Equal(expected, string.Join(",", ItemsSync.ParseMeta(meta).Select(p => p.Key + "=" + p.Value)));

    /// <summary>
    /// A name given twice is refused rather than summed or overwritten, and a number above
    /// 2147483647 does not fit an int.
    /// </summary>
    [Theory]
    [InlineData("Heavy+1 Heavy+2")]
    [InlineData("Damage+99999999999")]
    public void BrokenMetaFails(string meta) => Assert.Throws<FormatException>(() => ItemsSync.ParseMeta(meta));

    /// <summary>
    /// With 0.1 per step, Rare is one step above Common and gives 1.1, and Legendary is three steps
    /// above and gives 1.3. The Christmas tag halves what is added: 1 + 0.3 / 2 = 1.15. Legacy and
    /// Basic are not pushed below 1.
    /// </summary>
    [Theory]
    [InlineData(ItemRarity.Legacy, false, 1f)]
    [InlineData(ItemRarity.Basic, false, 1f)]
    [InlineData(ItemRarity.Common, true, 1f)]
    [InlineData(ItemRarity.Rare, false, 1.1f)]
    [InlineData(ItemRarity.Legendary, false, 1.3f)]
    [InlineData(ItemRarity.Legendary, true, 1.15f)]
    public void RarityBonus(ItemRarity rarity, bool christmas, float expected)
    {
        Params.EquipmentBalance.RarityBonus = 0.1f;
        var item = new ItemParams { Rarity = rarity, Tags = christmas ? new List<ItemTag> { ItemTag.Christmas } : new List<ItemTag>() };

        // Compared to five decimals, because multiples of 0.1 are not exact in float.
        Assert.Equal(expected, ItemsSync.RarityBonus(item), 5);
    }

    /// <summary>
    /// The percentage is added to the value: 80 at -25 is 80 × 0.75 = 60, and 0 stays 0 whatever
    /// the percentage.
    /// </summary>
    [Theory]
    [InlineData(80f, -25, 60f)]
    [InlineData(50f, 10, 55f)]
    [InlineData(0f, 50, 0f)]
    public void IncStepsByWholePercentages(float value, int percents, float expected) => Assert.Equal(expected, ItemsSync.Inc(value, percents));

    [Fact]
    public void SameIdLevelAndMetaAlwaysGiveTheSameStatsAndLeaveTheSharedGeneratorAlone()
    {
        // Looks at the next number of the shared generator, then rewinds it to the same seed. If
        // making the stats drew from it, the number read after them would no longer match.
        EngineRandom.ResetShared(42);
        var expectedNext = EngineRandom.Shared.NextUInt();
        EngineRandom.ResetShared(42);

        var first = Weapon("IronSword", ItemClass.Sword, level: 3, meta: "Heavy+10");
        var second = Weapon("IronSword", ItemClass.Sword, level: 3, meta: "Heavy+10");
        ItemsSync.UpdateEquipmentProps(first);
        ItemsSync.UpdateEquipmentProps(second);

        Assert.Equal(Describe(first), Describe(second));
        Assert.Equal(expectedNext, EngineRandom.Shared.NextUInt());

        var other = Weapon("SteelSword", ItemClass.Sword, level: 3, meta: "Heavy+10");
        ItemsSync.UpdateEquipmentProps(other);
        // Only the id differs between these two swords, so the difference comes from the seed.
        Assert.NotEqual(Describe(first), Describe(other));
    }

    [Fact]
    public void WeaponStatsFollowTheCurvesFactorsAndFiveDrawsInOrder()
    {
        var balance = Params.EquipmentBalance;
        var item = Weapon("RustySword", ItemClass.Sword, level: 2, rarity: ItemRarity.Epic);
        ItemsSync.UpdateEquipmentProps(item);

        // Repeats the item's own generator. Each call of R takes the next draw between 0.95 and
        // 1.05, so the lines below must stay in the order damage, speed, fatigue, weight, price;
        // swapping two would give each the other's draw. Blocking takes no draw.
        var draws = new EngineRandom(TextHash.Of("RustySword"));
        float R() => draws.Range(0.95f, 1.05f);
        // Epic is two steps above Common. This bonus goes into the damage only.
        var bonus = 1 + balance.RarityBonus * 2;
        var d = balance.Damage.Evaluate(2, true) * 1f * R() * bonus;
        var s = balance.Speed.Evaluate(2, true) * 1f * R();
        var f = balance.StaminaConsumption.Evaluate(2, true) * 1f * R();
        var w = balance.Weight.Evaluate(2, true) * 1f * 1f * R();
        var p = balance.Price.Evaluate(2, true) * 1f * 1.2f * R();
        var b = balance.Blocking.Evaluate(2, true) * 0.7f;

        // The damage range reaches 5 percent to each side of the drawn value, and rounding comes
        // last, after all factors.
        Assert.Equal(
            $"Damage={Math.Round(d * 0.95f)}-{Math.Round(d * 1.05f)} Speed={Math.Round(s)} Fatigue={Math.Round(f)} Blocking={Math.Round(b)} W={Math.Round(w)} P={Math.Round(p)}",
            Describe(item));
    }

    [Fact]
    public void HeavyMinusFifteenShiftsEveryStatAndHalvesThePriceStepTowardsZero()
    {
        // Both axes have the same id and so the same draws, which leaves the meta text as the only
        // source of difference.
        var plain = Weapon("Cleaver", ItemClass.Axe, level: 4);
        var heavy = Weapon("Cleaver", ItemClass.Axe, level: 4, meta: "Heavy-15");
        ItemsSync.UpdateEquipmentProps(plain);
        ItemsSync.UpdateEquipmentProps(heavy);

        // Works on the already rounded property of the plain axe: a value of 40 at -15 gives 0.85
        // × 40 = 34.
        int Scaled(int value, int percent) => (int)Math.Round((percent / 100f + 1f) * value);
        var damage = plain.FindProperty(PropertyId.Damage)!;

        Assert.Equal($"{Scaled(damage.Min, -15)}-{Scaled(damage.Max, -15)}", heavy.FindProperty(PropertyId.Damage)!.Value);
        // Speed moves against the weight: Heavy-15 makes it 15 percent higher, while damage,
        // fatigue and blocking go down by 15.
        Assert.Equal(Scaled(plain.FindProperty(PropertyId.Speed)!.ValueInt, 15), heavy.FindProperty(PropertyId.Speed)!.ValueInt);
        Assert.Equal(Scaled(plain.FindProperty(PropertyId.Fatigue)!.ValueInt, -15), heavy.FindProperty(PropertyId.Fatigue)!.ValueInt);
        Assert.Equal(Scaled(plain.FindProperty(PropertyId.Blocking)!.ValueInt, -15), heavy.FindProperty(PropertyId.Blocking)!.ValueInt);

        var draws = new EngineRandom(TextHash.Of("Cleaver"));
        // Weight and price are changed before they are rounded, so they cannot be worked out from
        // the plain axe's whole numbers. The unrounded values are rebuilt from the fourth and
        // fifth draws, at indexes 3 and 4.
        var r = Enumerable.Range(0, 5).Select(_ => draws.Range(0.95f, 1.05f)).ToArray();
        var balance = Params.EquipmentBalance;
        var w = balance.Weight.Evaluate(4, true) * 1f * 1.1f * r[3];
        var p = balance.Price.Evaluate(4, true) * 1f * 1f * r[4];
        Assert.Equal((int)Math.Round(ItemsSync.Inc(w, -15)), heavy.Weight);
        // Half of -15 in whole numbers is -7, because integer division cuts towards zero and not
        // down to -8.
        Assert.Equal((int)Math.Round(ItemsSync.Inc(p, -7)), heavy.Price);
    }

    /// <summary>
    /// The expected text fixes the order of the properties as well as the set. Of the cases here,
    /// only the dagger gets a critical chance, and the bow gets no blocking.
    /// </summary>
    [Theory]
    [InlineData(ItemClass.Firearm, false, "Damage")]
    [InlineData(ItemClass.Dagger, false, "Damage,Speed,Fatigue,CriticalChance,Blocking")]
    [InlineData(ItemClass.Bow, false, "Damage,Speed,Fatigue")]
    [InlineData(ItemClass.Sword, true, "Damage,Speed,Fatigue,Blocking")]
    public void WeaponClassesDecideWhichPropertiesAreMade(ItemClass itemClass, bool twoHanded, string expected)
    {
        var item = Weapon("Test" + itemClass, itemClass, level: 1, twoHanded: twoHanded);
        // Range is not one of the properties made here. Put in beforehand, it must survive and
        // stay in front of the new ones.
        item.Properties.Add(new Property(PropertyId.Range, 3));
        ItemsSync.UpdateEquipmentProps(item);

        Assert.Equal("Range," + expected, string.Join(",", item.Properties.Select(p => p.Id)));
    }

    [Fact]
    public void FirearmCriticalChanceAndDaggerCriticalChance()
    {
        // Gives firearms a critical chance of 3, which must show up as the text 3%.
        Params.EquipmentBalance.CriticalChanceUp[ItemClass.Firearm] = 3;
        var pistol = Weapon("Pistol9", ItemClass.Firearm, level: 0);
        var dagger = Weapon("Knife", ItemClass.Dagger, level: 0);
        ItemsSync.UpdateEquipmentProps(pistol);
        ItemsSync.UpdateEquipmentProps(dagger);

        Assert.Equal("3%", pistol.FindProperty(PropertyId.CriticalChance)!.Value);
        Assert.Equal("5%", dagger.FindProperty(PropertyId.CriticalChance)!.Value);

        // Called on its own, the weapon step raises a critical chance that is already there.
        var withChance = Weapon("Knife", ItemClass.Dagger, level: 0);
        withChance.Properties.Add(new Property(PropertyId.CriticalChance, "2%"));
        // The empty dictionary means no meta adjustments. The 2 already present and the 5 that a
        // dagger gets add up to 7.
        ItemsSync.SetWeaponProps(withChance, new OrderedDictionary<string, int>());
        Assert.Equal(7, withChance.FindProperty(PropertyId.CriticalChance)!.ValueInt);
    }

    /// <summary>
    /// The same id gives both bows the same draws, so a two-handed factor applied to either would
    /// show up as a difference in the text.
    /// </summary>
    [Fact]
    public void ATwoHandedBowGetsNoTwoHandedMultipliers()
    {
        var bow = Weapon("LongYew", ItemClass.Bow, level: 2);
        var twoHandedBow = Weapon("LongYew", ItemClass.Bow, level: 2, twoHanded: true);
        ItemsSync.UpdateEquipmentProps(bow);
        ItemsSync.UpdateEquipmentProps(twoHandedBow);

        Assert.Equal(Describe(bow), Describe(twoHandedBow));
    }

    /// <summary>
    /// The shared id makes the draws equal, so the comparisons measure the two-handed factors
    /// alone. More damage, weight and blocking are paid for with a lower speed.
    /// </summary>
    [Fact]
    public void TwoHandedMeleeWeaponsAreHeavierAndHitHarder()
    {
        var one = Weapon("GreatAxe", ItemClass.Axe, level: 2);
        var two = Weapon("GreatAxe", ItemClass.Axe, level: 2, twoHanded: true);
        ItemsSync.UpdateEquipmentProps(one);
        ItemsSync.UpdateEquipmentProps(two);

        Assert.True(two.FindProperty(PropertyId.Damage)!.Max > one.FindProperty(PropertyId.Damage)!.Max);
        Assert.True(two.FindProperty(PropertyId.Speed)!.ValueInt < one.FindProperty(PropertyId.Speed)!.ValueInt);
        Assert.True(two.Weight > one.Weight);
        Assert.True(two.FindProperty(PropertyId.Blocking)!.ValueInt > one.FindProperty(PropertyId.Blocking)!.ValueInt);
    }

    [Fact]
    public void NoDamageSpreadGivesEqualEnds()
    {
        Params.EquipmentBalance.DamageDelta[ItemClass.Sword] = 0;
        var item = Weapon("FlatSword", ItemClass.Sword, level: 0);
        ItemsSync.UpdateEquipmentProps(item);

        var damage = item.FindProperty(PropertyId.Damage)!;
        // A spread of 0 still gives a range with two equal ends, not a single number.
        Assert.Equal($"{damage.Min}-{damage.Min}", damage.Value);
    }

    /// <summary>
    /// The six combat properties are taken away even though none are made in their place. Capacity
    /// is not one of them and stays, and the weight of 7 and price of 9 are not recalculated for
    /// these types.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Jewelry)]
    [InlineData(ItemType.Backpack)]
    public void NonEquipmentLosesCombatStatsAndGainsNone(ItemType type)
    {
        var item = new ItemParams
        {
            Id = "Trinket", Type = type, Weight = 7, Price = 9,
            Properties = new[] { "Blocking=1", "CriticalChance=2", "Damage=3-4", "Fatigue=5", "Resistance=6", "Speed=7", "Capacity=2" }.Select(Property.Parse).ToList(),
        };

        ItemsSync.UpdateEquipmentProps(item);

        Assert.Equal("Capacity=2", string.Join(",", item.Properties));
        Assert.Equal((7, 9), (item.Weight, item.Price));
    }

    /// <summary>
    /// A shield blocks, while armor and helmets resist; none of them gets both. Weight and price
    /// are checked only for being above zero, since their amounts depend on the balance curves.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Armor, ItemClass.Heavy, "Resistance")]
    [InlineData(ItemType.Helmet, ItemClass.Light, "Resistance")]
    [InlineData(ItemType.Shield, ItemClass.Light, "Blocking")]
    public void ArmourGetsOneDefenceProperty(ItemType type, ItemClass itemClass, string expected)
    {
        var item = new ItemParams { Id = "Guard" + type, Type = type, Class = itemClass, Level = 3 };
        ItemsSync.UpdateEquipmentProps(item);

        Assert.Equal(expected, string.Join(",", item.Properties.Select(p => p.Id)));
        Assert.True(item.Weight > 0 && item.Price > 0);
    }

    /// <summary>
    /// The same id gives both plates equal draws. Heavy+20 multiplies the rounded resistance by
    /// 1.2, so 50 would become 60. For weight and price only the direction of the change is
    /// checked.
    /// </summary>
    [Fact]
    public void ArmourMetaHeavyRaisesResistanceWeightAndHalfThePrice()
    {
        var plain = new ItemParams { Id = "Plate", Type = ItemType.Armor, Class = ItemClass.Heavy, Level = 5 };
        var heavy = new ItemParams { Id = "Plate", Type = ItemType.Armor, Class = ItemClass.Heavy, Level = 5, Meta = "Heavy+20" };
        ItemsSync.UpdateEquipmentProps(plain);
        ItemsSync.UpdateEquipmentProps(heavy);

        var resistance = plain.FindProperty(PropertyId.Resistance)!.ValueInt;
        Assert.Equal((int)Math.Round(1.2f * resistance), heavy.FindProperty(PropertyId.Resistance)!.ValueInt);
        Assert.True(heavy.Weight > plain.Weight);
        Assert.True(heavy.Price > plain.Price);
    }

    /// <summary>
    /// The first three rows have a meta name that does not apply to the item: Speed on a firearm,
    /// Sharpness on a sword, Weight on armor. The last two pair a type with a class that does not
    /// belong to it. The meta text itself is well formed, so the error is InvalidOperationException
    /// and not the FormatException of the parser.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Weapon, ItemClass.Firearm, "Speed+10")]
    [InlineData(ItemType.Weapon, ItemClass.Sword, "Sharpness+10")]
    [InlineData(ItemType.Armor, ItemClass.Heavy, "Weight+10")]
    [InlineData(ItemType.Weapon, ItemClass.Light, "")]
    [InlineData(ItemType.Armor, ItemClass.Sword, "")]
    public void ContentErrorsStopTheGeneration(ItemType type, ItemClass itemClass, string meta)
    {
        var item = new ItemParams { Id = "Broken", Type = type, Class = itemClass, Meta = meta };

        Assert.Throws<InvalidOperationException>(() => ItemsSync.UpdateEquipmentProps(item));
    }

    /// <summary>
    /// Sets the inputs that weapon stats are made from. The id also seeds the draws, so give two
    /// weapons the same id to compare one factor, and different ids to get different draws.
    /// </summary>
    private static ItemParams Weapon(string id, ItemClass itemClass, int level, string meta = "", bool twoHanded = false, ItemRarity rarity = ItemRarity.Common) => new()
    {
        Id = id,
        Type = ItemType.Weapon,
        Class = itemClass,
        Level = level,
        Rarity = rarity,
        Meta = meta,
        Tags = twoHanded ? new List<ItemTag> { ItemTag.TwoHanded } : new List<ItemTag>(),
    };

    /// <summary>
    /// Puts the whole result into one text, for example Damage=3-4 Speed=7 W=7 P=9, so a single
    /// comparison covers the properties, their order, the weight and the price.
    /// </summary>
    private static string Describe(ItemParams item) =>
        string.Join(" ", item.Properties.Select(p => p.ToString())) + $" W={item.Weight} P={item.Price}";
}
