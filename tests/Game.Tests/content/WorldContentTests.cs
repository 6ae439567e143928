/*
 * Checks the shipped campaign data for broken references and for dead ends that would stop a
 * player. Ids are plain strings that tie creatures, items, locations, humanoid looks and quests
 * together, and IsCreature and IsItem demand exactly one match for each. LocationIds feeds the
 * theories that run once per campaign location. The story and daily quest tests ask Obtainable
 * whether the world hands an item out; it in turn uses TraderStock, which swaps
 * GameParams.Instance while the shop code runs and then restores it. A renamed id in the content
 * must also be renamed in the lists here.
 */
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;

namespace Assets.Quorvale.Scripts.Tests.Content;

public class WorldContentTests
{
    private static GameParams Record => ContentRecord.Params;

    /// <summary>
    /// Counting to exactly one makes a duplicated id fail just like a missing one, since lookups
    /// elsewhere use Single and would throw on either.
    /// </summary>
    private static bool IsCreature(string id) => Record.Creatures.Count(c => c.Id == id) == 1;

    private static bool IsItem(string id) => Record.Items.Count(i => i.Id == id) == 1;

    public static TheoryData<string> LocationIds()
    {
        var data = new TheoryData<string>();
        // The tutorial's field has no fight of its own: the campaign's locations only.
        foreach (var location in Record.Locations.Where(l => !BattleTimeline.IsTraining(l))) data.Add(location.Id);
        return data;
    }

    /// <summary>
    /// These ids are spelled out so that removing or renaming one of them in the content fails a
    /// case of its own.
    /// </summary>
    public static TheoryData<string> NamedCreatures => new() { "Dummy", "Boar", "Sack", "WoodenBox", "WoodenBarrel", "WoodenChest", "Scarecrow", "Watchdog", "PirateBoar" };

    public static TheoryData<string> NamedLocations => new()
    {
        "Forest.0", "Forest.1", "Forest.2", "Forest.3", "Forest.3.0", "Forest.3.1", "Forest.4", "Forest.4.0", "Forest.4.1", "Forest.4.0.0",
        "Forest.5", "Forest.7", "Forest.7.0", "Forest.7.1", "Forest.9", "Forest.Camp.0", "Cave.Camp.0", "Cave.4", "Cave.5", "Cave.6", "Cave.7",
        "Cave.8", "Cave.8.0", "Cave.8.1", "Cave.8.2", "Cave.8.0.0",
    };

    [Theory]
    [MemberData(nameof(NamedCreatures))]
    public void Named_creature_exists_once(string id) => Assert.True(IsCreature(id), id);

    [Theory]
    [MemberData(nameof(NamedLocations))]
    public void Named_location_exists_once(string id) => Assert.Single(Record.Locations, l => l.Id == id);

    [Fact]
    public void The_campaign_climbs_to_a_progress_of_at_least_one()
    {
        // Rewards and the ad's gemstones divide by the highest progress.
        Assert.True(Record.Locations.Max(l => l.Progress) >= 1);
    }

    [Fact]
    public void Probes_attack_and_lootboxes_are_never_empty()
    {
        foreach (var id in new[] { "Dummy", "Boar" })
        {
            // Single throws when the id is missing or doubled, so the checks below work on one
            // definite creature.
            var probe = Record.Creatures.Single(c => c.Id == id);
            Assert.NotEmpty(probe.Damage);
            Assert.Contains(probe.Moveset.Actions, a => a.Type == MovesetActionType.Attack);
        }

        foreach (var id in new[] { "Sack", "WoodenBox", "WoodenBarrel", "WoodenChest" })
        {
            var box = Record.Creatures.Single(c => c.Id == id);
            Assert.Equal(CreatureType.Inanimate, box.Type);
            // One and the same drop entry must have a chance of at least 100 and a minimum of at
            // least 1. Several entries of 50 each would not do, because all of them could miss.
            Assert.Contains(box.Drop, d => d.Chance >= 100 && d.Min >= 1);
        }

        // At least one creature must belong to each of these three groups, whatever its id.
        Assert.Contains(Record.Creatures, c => c.Group == CreatureGroup.Rats);
        Assert.Contains(Record.Creatures, c => c.Group == CreatureGroup.Trees);
        Assert.Contains(Record.Creatures, c => c.Group == CreatureGroup.Rocks);
    }

    [Fact]
    public void Creatures_are_complete_and_humanoids_have_a_look()
    {
        Assert.Equal(Record.Creatures.Count, Record.Creatures.Select(c => c.Id).Distinct().Count());
        foreach (var creature in Record.Creatures)
        {
            Assert.True(creature.HealthMax > 0, creature.Id);
            // A creature without damage, such as a box, may leave out the attack data. One with
            // damage needs a trigger, an effect and at least one action, and each damage range
            // must start at 1 or more and not be inverted.
            if (creature.Damage.Count > 0)
            {
                Assert.False(string.IsNullOrEmpty(creature.AttackSpec?.Trigger), creature.Id + " trigger");
                Assert.False(string.IsNullOrEmpty(creature.AttackSpec?.FxName), creature.Id + " effect");
                Assert.NotEmpty(creature.Moveset.Actions);
                Assert.All(creature.Damage, d => Assert.True(d.Min >= 1 && d.Max >= d.Min, creature.Id));
            }

            // A creature that can block must have some resistance listed.
            if (creature.Moveset.Actions.Any(a => a.Type == MovesetActionType.Block)) Assert.NotEmpty(creature.Resistance);
            Assert.All(creature.Drop, d => Assert.True(IsItem(d.Id), creature.Id + " drops " + d.Id));
            // The look is tied to the creature by equal ids, so a new humanoid creature also needs
            // exactly one humanoid preset with the same id.
            if (creature.Type == CreatureType.Humanoid) Assert.Single(ContentRecord.Humanoids, h => h.Id == creature.Id);
        }
    }

    [Fact]
    public void Humanoids_that_charge_carry_a_weapon_and_melee_ones_its_charge_timings()
    {
        foreach (var creature in Record.Creatures.Where(c => c.Type == CreatureType.Humanoid && c.Moveset.Actions.Any(a => a.Type == MovesetActionType.Charge)))
        {
            var weapons = ContentRecord.Humanoids.Single(h => h.Id == creature.Id).Weapons;
            // An empty string in the weapon list stands for no weapon. It is ruled out before the
            // item lookup below, where Single would throw without naming the creature.
            Assert.All(weapons, w => Assert.False(string.IsNullOrEmpty(w), creature.Id + " charges without a weapon"));
            foreach (var weapon in weapons.Select(w => Record.Items.Single(i => i.Id == w)))
            {
                // Bows are exempt; any other weapon of a charging humanoid must carry the
                // ChargeTimings property, even if only one of several possible weapons lacks it.
                if (weapon.Class != ItemClass.Bow) Assert.True(weapon.Properties.Any(p => p.Id == PropertyId.ChargeTimings), creature.Id + " charges " + weapon.Id + " without timings");
            }
        }
    }

    [Fact]
    public void Humanoid_looks_name_existing_items_and_have_colours()
    {
        var ids = ContentRecord.Humanoids.Select(h => h.Id).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // The ids are compared literally, asterisk included: "ForestGoblin*" must stand in the
        // content exactly so and is not expanded as a pattern here.
        foreach (var id in new[] { "ForestGoblin*", "CaveGoblin*", "ForestGoblinShaman", "CaveGoblinShaman", "DrumBard", "BagpipesBard", "CapturedGuardian", "Guardian", "Princess", "King" })
        {
            Assert.Contains(id, ids);
        }

        foreach (var preset in ContentRecord.Humanoids)
        {
            Assert.NotEmpty(preset.Eyes);
            Assert.NotEmpty(preset.Bodies);
            // The pools are looked up by preset id and then by name, so a preset without an entry
            // fails with a KeyNotFoundException before the sizes are compared.
            Assert.True(ContentRecord.ColourPoolSizes[preset.Id]["BodyColors"] > 0 && ContentRecord.ColourPoolSizes[preset.Id]["EyesColors"] > 0, preset.Id);
            // Empty names mean that nothing is worn in that slot, so they are dropped before the
            // rest are checked as items.
            foreach (var item in preset.Armors.Concat(preset.Helmets).Concat(preset.Weapons).Concat(preset.Shields).Where(i => i.Length > 0))
            {
                Assert.True(IsItem(item), preset.Id + " wears " + item);
            }
        }
    }

    [Theory]
    [MemberData(nameof(LocationIds))]
    public void Location_refers_only_to_existing_things(string id)
    {
        var location = Record.Locations.Single(l => l.Id == id);
        Assert.True(location.ZoneId is "Forest" or "Cave", id);
        Assert.True(location.Background is "Forest" or "Cave", id);
        Assert.True(location.Progress >= 1 && location.Difficulty >= 1 && location.EnemyCount >= 1, id);
        Assert.NotNull(location.Reward);
        // An empty UnlockedBy marks a location open from the start. Any other value must name
        // exactly one existing location.
        if (!string.IsNullOrEmpty(location.UnlockedBy)) Assert.Single(Record.Locations, l => l.Id == location.UnlockedBy);

        foreach (var enemy in location.Enemies.Concat(location.Bosses)) Assert.True(IsCreature(enemy.Id), id + ": " + enemy.Id);
        foreach (var box in location.Lootboxes) Assert.True(IsCreature(box.Id) && box.Count >= 1, id + ": " + box.Id);
        // A group entry is a string with the creature id in front. It is cut at the first space
        // and then at the first colon, so "Boar:x y" is checked as "Boar".
        foreach (var group in location.EnemyGroups) Assert.All(group.Enemies, e => Assert.True(IsCreature(e.Split(' ')[0].Split(':')[0]), id + ": " + e));
        // At least one ordinary enemy needs a chance above zero; bosses do not count towards this.
        Assert.Contains(location.Enemies, e => e.Chance > 0);

        // Everything the location can pay is checked by one rule: the three reward lists and the
        // extra drops set on its enemies and bosses. Drops defined on the creatures themselves are
        // checked in the creature test.
        var rewards = location.Reward!.RegularItems.Concat(location.Reward.OneTimeItems).Concat(location.Reward.DropItems)
            .Concat(location.Enemies.Concat(location.Bosses).SelectMany(e => e.Drop));
        foreach (var reward in rewards) Assert.True(IsItem(reward.Id) && reward.Min >= 1 && reward.Max >= reward.Min, id + " pays " + reward.Id);

        var groups = location.RandomGroupsDict;
        // Random groups need at least two kinds of enemy to choose from, and the keys checked
        // below may only be 2 or 3.
        if (groups.Count > 0) Assert.True(location.Enemies.Count >= 2, id + " has random groups with one kind of enemy");
        Assert.All(groups.Keys, k => Assert.True(k is 2 or 3, id));
    }

    [Fact]
    public void Map_opens_on_the_forest_and_reaches_the_caves()
    {
        // The order of the list matters here: Forest.0 must be its first entry as well as open
        // from the start.
        var first = Record.Locations[0];
        Assert.Equal("Forest.0", first.Id);
        Assert.True(string.IsNullOrEmpty(first.UnlockedBy));
        Assert.Equal(1, Record.Locations.Single(l => l.Id == "Forest.0").Progress);
        Assert.True(Record.Locations.Where(l => l.ZoneId == "Forest").Max(l => l.Progress) >= 10);
        Assert.True(Record.Locations.Max(l => l.Progress) > 2);
        Assert.True(Record.Locations.Max(l => l.Difficulty) > 1);
        Assert.Equal(Record.Locations.Count, Record.Locations.Select(l => l.Id).Distinct().Count());

        // Every location can be reached from an open one.
        var open = new HashSet<string>(Record.Locations.Where(l => string.IsNullOrEmpty(l.UnlockedBy)).Select(l => l.Id));
        bool grew;
        do
        {
            grew = false;
            // Each pass opens the locations whose unlocker is already open, until a pass adds
            // nothing. The filter runs lazily, so a chain listed in order, such as A, then B after
            // A, then C after B, opens in one pass; listed backwards it takes several. UnlockedBy
            // cannot be empty here, because such locations were put in the set at the start.
            foreach (var l in Record.Locations.Where(l => !open.Contains(l.Id) && open.Contains(l.UnlockedBy!))) grew |= open.Add(l.Id);
        }
        while (grew);

        // Locations that unlock each other in a ring, or hang on an unknown id, never enter the
        // set and leave it smaller. Comparing counts is enough because the ids were shown to be
        // distinct above.
        Assert.Equal(Record.Locations.Count, open.Count);

        // Hero unlocks: OakStump plays from 1, HawkEye from 3, Thief from 4.
        Assert.True(Record.Locations.Single(l => l.Id == "Forest.2").Progress <= 3);
        Assert.True(Record.Locations.Single(l => l.Id == "Forest.3").Progress <= 4);
        foreach (var resource in Record.Locations.Where(l => l.IsMine || l.IsTreeFelling)) Assert.Matches(@"\.(Mine|TreeFelling)", resource.Id);
    }

    // The story chain: what each quest asks for and what it targets.
    public static TheoryData<string, string, int> StoryNeeds => new()
    {
        { "LearnToCook", "RoastMeat", 1 }, { "StolenBelongings", "StolenBelongings", 1 }, { "FindWoody", "Jamon", 1 }, { "Cider", "GreenApple", 15 },
        { "WolfSkins", "WolfSkin", 10 }, { "DonerRecipe", "RoastMeat", 10 }, { "Cannibals", "GoblinTreasures", 2 }, { "BlackBoarSkins", "BlackBoarSkin", 10 },
        { "RatDen", "Forest.4.1", 0 }, { "ShadowLair", "Forest.7.1", 0 }, { "PrincessLost", "Forest.9", 0 }, { "FollowTheTrail", "Cave.Camp.0", 0 },
        { "CaveOutpost", "Cave.7", 0 }, { "BadJoke", "Cave.8.2", 0 }, { "Nightmare", "Cave.8.0.0", 0 },
    };

    [Theory]
    [MemberData(nameof(StoryNeeds))]
    public void Story_quest_can_be_completed(string quest, string need, int count)
    {
        // A count of zero means that need names a location to reach; otherwise it names an item.
        // The amount itself is not compared with anything: the item only has to be obtainable at
        // all.
        if (count == 0)
        {
            Assert.Single(Record.Locations, l => l.Id == need);
            return;
        }

        Assert.True(IsItem(need), quest);
        Assert.True(Obtainable(need), quest + " needs " + need + ", which nothing gives");
    }

    [Fact]
    public void Story_rewards_and_unlocks_exist()
    {
        foreach (var id in new[] { "RoastMeat", "Exp", "Gold", "Wine", "CiderRecipe", "Cider", "DonerRecipe", "HealthPotionS", "StaminaPotionS", "Rum", "RedApple", "Woody" })
        {
            Assert.True(IsItem(id), id);
        }

        foreach (var id in new[] { "Forest.0", "Forest.3", "Forest.3.0", "Forest.4", "Forest.5", "Forest.7", "Forest.9", "Cave.4", "Cave.5", "Cave.8" })
        {
            Assert.Single(Record.Locations, l => l.Id == id);
        }

        // The Craft property of a recipe holds the id of the item it makes, and Obtainable follows
        // that link when it looks for a source.
        Assert.Equal("RoastMeat", ContentRecord.Item("RoastMeatRecipe").FindProperty(PropertyId.Craft)!.Value);
        Assert.Equal("Cider", ContentRecord.Item("CiderRecipe").FindProperty(PropertyId.Craft)!.Value);
        Assert.Equal("Doner", ContentRecord.Item("DonerRecipe").FindProperty(PropertyId.Craft)!.Value);
    }

    [Fact]
    public void Daily_quests_are_on_and_each_can_be_completed()
    {
        Assert.Equal(3, Record.KeyBalanceParams.DailyQuestCount);
        Assert.NotNull(Record.DailyQuests);
        // With fewer quests than the daily count, a day could not be filled with different ones.
        Assert.True(Record.DailyQuests!.Count >= Record.KeyBalanceParams.DailyQuestCount);
        Assert.Equal(Record.DailyQuests.Count, Record.DailyQuests.Select(q => q.InstanceId).Distinct().Count());
        var givers = new[] { "Hero", "Ariel", "Darek", "Messenger", "Janet", "Robin", "DoDo", "King", "Gregory", "OldMiner", "Cook", "Blacksmith" };
        foreach (var quest in Record.DailyQuests)
        {
            Assert.NotEmpty(quest.Delivery);
            Assert.Contains(quest.Author, givers);
            Assert.True(quest.TimeHours > 0, quest.InstanceId);
            // A ProgressMax of zero means no upper limit, so it is let through even when
            // ProgressMin is higher.
            Assert.True(quest.ProgressMax == 0 || quest.ProgressMax >= quest.ProgressMin, quest.InstanceId);
            Assert.All(quest.Delivery.Concat(quest.Reward), i => Assert.True(IsItem(i.Id) && i.Count > 0, quest.InstanceId + ": " + i.Id));
            // A Meta such as "Random=2" asks for two of the listed deliveries, so two obtainable
            // ones are enough. Without it the whole list is wanted. The number is taken from
            // behind the first equals sign, so Meta must hold nothing after it.
            var wanted = quest.Meta.Contains("Random=", StringComparison.Ordinal) ? int.Parse(quest.Meta.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture) : quest.Delivery.Count;
            Assert.InRange(wanted, 1, quest.Delivery.Count);
            Assert.True(quest.Delivery.Count(d => Obtainable(d.Id)) >= wanted, quest.InstanceId + " asks for things nothing gives");
        }

        // Daily quests start at progress 3; every progress in play offers enough of them.
        for (var progress = 3; progress <= Record.Locations.Max(l => l.Progress); progress++)
        {
            // A zero bound is open on its side, and both bounds are inclusive: a quest from 3 to 5
            // counts at 3, 4 and 5 but not at 6. Narrowing one quest's range can therefore leave a
            // single progress level short.
            var offered = Record.DailyQuests.Count(q => (q.ProgressMin == 0 || progress >= q.ProgressMin) && (q.ProgressMax == 0 || progress <= q.ProgressMax));
            Assert.True(offered >= Record.KeyBalanceParams.DailyQuestCount, "progress " + progress);
        }
    }

    [Fact]
    public void Sale_calendar_and_versions_are_set()
    {
        Assert.NotNull(Record.SaleParams);
        Assert.All(Record.SaleParams.FridaySales.Concat(Record.SaleParams.SundaySales), i => Assert.InRange(i, 1, 5));
        // The versions are read from the raw JSON. A missing field fails the test too, because
        // casting a null token to int throws.
        var version = Newtonsoft.Json.Linq.JObject.Parse(ContentRecord.ReadText("content/GameParams.json"));
        Assert.True((int)version["Version"]! >= 1);
        Assert.True((int)version["MinBundleVersion"]! >= 0);
    }

    [Theory]
    [MemberData(nameof(LocationIds))]
    public void Reference_hero_can_be_equipped_for_location(string id)
    {
        var location = Record.Locations.Single(l => l.Id == id);
        // The stock is taken one progress step below the location, for what a hero could buy
        // before getting there. Location progress is at least 1, so the lowest value asked for is
        // 0.
        var stock = TraderStock(location.Progress - 1);
        // Items with a ShopChance property are left out, so the hero's gear never depends on an
        // offer that may not turn up. The backpack and food checks at the end do not use this
        // helper and accept such items.
        bool Any(ItemType type, ItemClass cls, Func<ItemParams, bool>? extra = null) =>
            stock.Any(i => i.Type == type && i.Class == cls && i.FindProperty(PropertyId.ShopChance) == null && (extra?.Invoke(i) ?? true));

        Assert.True(Any(ItemType.Armor, ItemClass.Heavy) || Any(ItemType.Armor, ItemClass.Light), id + ": armour");
        Assert.True(Any(ItemType.Helmet, ItemClass.Heavy) || Any(ItemType.Helmet, ItemClass.Light), id + ": helmet");
        Assert.True(Any(ItemType.Weapon, ItemClass.Sword, i => !i.Tags.Contains(ItemTag.TwoHanded)), id + ": one-handed sword");
        Assert.True(Any(ItemType.Weapon, ItemClass.Sword, i => i.Tags.Contains(ItemTag.TwoHanded)), id + ": two-handed sword");
        Assert.True(Any(ItemType.Weapon, ItemClass.Bow, i => !i.Tags.Contains(ItemTag.TwoHanded)), id + ": bow");
        Assert.True(Any(ItemType.Weapon, ItemClass.Dagger), id + ": dagger");
        Assert.True(Any(ItemType.Shield, ItemClass.Heavy) || Any(ItemType.Shield, ItemClass.Light), id + ": shield");
        Assert.Contains(stock, i => i.Type == ItemType.Backpack);
        Assert.Contains(stock, i => i.Id == "Doner" || i.Class == ItemClass.Food);
    }

    /// <summary>
    /// The ordinary trader's candidates at a progress, as the shops themselves compute them, mapped back to the
    /// authored definitions. The stock rule reads the current record, so it is installed for the call only.
    /// </summary>
    private static List<ItemParams> TraderStock(int progress)
    {
        // The previous record is kept so that tests relying on another one find it unchanged
        // afterwards.
        var previous = GameParams.Instance;
        GameParams.Instance = Record;
        try
        {
            // ToList must run inside the try block. A lazy query would be evaluated by the caller,
            // after Instance has been put back, and would read the wrong record.
            return Trader.GetAvailableItems(progress, TraderType.Trader).Select(i => ContentRecord.Item(i.Id)).ToList();
        }
        finally
        {
            GameParams.Instance = previous;
        }
    }

    /// <summary>True when some drop, reward, shop, recipe or story step hands the item out.</summary>
    private static bool Obtainable(string id)
    {
        // Woody comes from the forest camp dialog, Jamon from the first win at the forest camp.
        if (id is "Woody" or "Jamon") return true;
        // A chance of zero does not count as a source, here or in the location rewards below.
        if (Record.Creatures.Any(c => c.Drop.Any(d => d.Id == id && d.Chance > 0))) return true;
        foreach (var l in Record.Locations)
        {
            var all = l.Reward!.RegularItems.Concat(l.Reward.OneTimeItems).Concat(l.Reward.DropItems).Concat(l.Enemies.Concat(l.Bosses).SelectMany(e => e.Drop));
            if (all.Any(r => r.Id == id && r.Chance > 0)) return true;
        }

        // The highest possible progress lifts the progress limit on the stock, so this asks
        // whether the trader ever sells the item.
        if (TraderStock(int.MaxValue).Any(i => i.Id == id)) return true;
        // A crafted item counts when a recipe for it can itself be had: Cider leads to
        // CiderRecipe, and the same search then runs for that id.
        return Record.Items.Any(i => i.Type == ItemType.Recipe && i.FindProperty(PropertyId.Craft)?.Value == id && Obtainable(i.Id));
    }
}
