/*
 * Covers both kinds of quest: fixed Quest records and daily quests, where a DailyQuest template
 * yields a DailyQuestState kept in the profile. Unlocking, readiness and completion are worked out
 * from the current profile whenever they are asked for. A state holds only its id, deadline, seed
 * and completion, and finds its template in Params.DailyQuests by id. The tests therefore register
 * templates before asking a state for its items. Clock and EngineRandom are set by hand wherever
 * time or chance would make a result vary.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Newtonsoft.Json;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Data;

public class QuestTests : DataTest
{
    /// <summary>
    /// Null means no location is required. Any other text is taken as the id of a location that
    /// must have been won.
    /// </summary>
    [Theory]
    [InlineData(null, false, true)]
    [InlineData("Forest.1", false, false)]
    [InlineData("Forest.1", true, true)]
    [InlineData("", true, false)]
    public void UnlockedByACompletedLocationOrNone(string? unlockedBy, bool completed, bool unlocked)
    {
        if (completed) CompleteLocation("Forest.1");
        Assert.Equal(unlocked, new Quest { UnlockedBy = unlockedBy }.IsUnlocked());
    }

    [Fact]
    public void UnlockConditionIsAskedEachTime()
    {
        var open = false;
        var quest = new Quest { UnlockCondition = () => open };
        Assert.False(quest.IsUnlocked());
        open = true;
        Assert.True(quest.IsUnlocked());

        // Both conditions must hold: the callback still returns true, but Forest.1 has not been
        // won, so the quest is locked again.
        quest.UnlockedBy = "Forest.1";
        Assert.False(quest.IsUnlocked());
    }

    /// <summary>
    /// Meta lists location ids split by semicolons, and all of them must be won. A trailing
    /// semicolon adds one more entry that no win can satisfy, so the quest stays unready.
    /// </summary>
    [Theory]
    [InlineData("Forest.1", true)]
    [InlineData("Forest.1;Forest.2", true)]
    [InlineData("Forest.1;Forest.3", false)]
    [InlineData("Forest.1;", false)]
    public void LocationQuestIsReadyWhenEveryLocationIsWon(string meta, bool ready)
    {
        CompleteLocation("Forest.1");
        CompleteLocation("Forest.2");
        Assert.Equal(ready, new Quest { Type = QuestType.CompleteLocation, Meta = meta }.IsReady());
    }

    [Fact]
    public void ItemQuestsMatchWholeStacksByIdentity()
    {
        // The sharpened sword and the plain sword are different items, so they form two stacks. A
        // requirement is met by one matching stack with a large enough count: five apples satisfy
        // 5 but not 6.
        Profile.Items.Add(new Item("Sword", new Modifier(ItemModifier.Sharpened, 1), 1));
        Profile.Items.Add(new Item("Sword", 1));
        Profile.Items.Add(new Item("Apple", 5));

        var twoSwords = new Quest { Type = QuestType.CollectItems, Items = new List<Item> { new("Sword", 2) } };
        var oneSword = new Quest { Type = QuestType.CollectItems, Items = new List<Item> { new("Sword", 1), new("Apple", 5) } };
        var anyOf = new Quest { Type = QuestType.CollectItemsAny, Items = new List<Item> { new("Sword", 2), new("Apple", 5) } };
        var noneOf = new Quest { Type = QuestType.CollectItemsAny, Items = new List<Item> { new("Sword", 2), new("Apple", 6) } };

        Assert.False(twoSwords.IsReady()); // two stacks of one sword each never add up
        Assert.True(oneSword.IsReady());
        Assert.True(anyOf.IsReady());
        Assert.False(noneOf.IsReady());
        // An empty list is ready when all items are wanted, since nothing is missing, and not
        // ready when any one would do, since nothing can match.
        Assert.True(new Quest { Type = QuestType.CollectItems, Items = new List<Item>() }.IsReady());
        Assert.False(new Quest { Type = QuestType.CollectItemsAny, Items = new List<Item>() }.IsReady());
        Assert.Throws<NotImplementedException>(() => new Quest { Type = (QuestType)7 }.IsReady());
    }

    [Fact]
    public void ItemsAreKeptAsJsonInMeta()
    {
        var quest = new Quest { Items = new List<Item> { new("Apple", 3) } };
        Assert.Equal("[{\"Id\":\"Apple\",\"Modifier\":null,\"Count\":3}]", quest.Meta);

        // Each read of Items builds new objects from Meta, so a change to one of them is lost. To
        // change the items, assign a whole list.
        quest.Items[0].Count = 9;
        Assert.Equal(3, quest.Items[0].Count);
    }

    /// <summary>
    /// A quest counts as completed only when its stored state is 0. An id missing from the map is
    /// not completed, so absence must not be read as 0.
    /// </summary>
    [Fact]
    public void CompletedIsStateZero()
    {
        Profile.Quests["FindWoody"] = 2;
        Profile.Quests["BadJoke"] = 0;
        Assert.False(new Quest { Id = "FindWoody" }.IsCompleted());
        Assert.True(new Quest { Id = "BadJoke" }.IsCompleted());
        Assert.False(new Quest { Id = "Unknown" }.IsCompleted());
    }

    [Fact]
    public void TakenDailyQuestRunsOutAfterItsHours()
    {
        var noon = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        var now = noon;
        // The clock calls this lambda on each read, so assigning to now later in the test moves
        // the time.
        Clock.Set(() => now);
        Params.DailyQuests = new List<DailyQuest> { new() { InstanceId = "Apples.1", TimeHours = 24 } };

        var state = Params.DailyQuests[0].ToQuest();

        Assert.Equal(("Apples.1", false, noon.AddHours(24)), (state.Id, state.Completed, state.DeadLine));
        Assert.InRange(state.RandomSeed, 0, 999);
        Assert.Same(Params.DailyQuests[0], state.Quest);

        // The deadline itself still counts as in time; one tick later the quest has expired.
        now = noon.AddHours(24);
        Assert.False(state.Expired);
        now = noon.AddHours(24).AddTicks(1);
        Assert.True(state.Expired);

        // An unknown id and a missing template list both give a null Quest instead of an
        // exception.
        Assert.Null(new DailyQuestState { Id = "Gone" }.Quest);
        Params.DailyQuests = null;
        Assert.Null(state.Quest);
    }

    [Fact]
    public void SeedsCoverTheirWholeRange()
    {
        // A fixed seed makes the sample repeatable. With 5000 draws over 1000 values each seed
        // comes up about five times, so both ends of 0 to 999 should be nearly reached.
        EngineRandom.ResetShared(3);
        var template = new DailyQuest { InstanceId = "A" };
        var seeds = Enumerable.Range(0, 5000).Select(_ => template.ToQuest().RandomSeed).ToList();
        Assert.InRange(seeds.Min(), 0, 5);
        Assert.InRange(seeds.Max(), 994, 999);
    }

    /// <summary>
    /// Registers a template whose "Random=2" option asks for two of its five items. Without the
    /// registration a state with id "Pick.1" could not find its template.
    /// </summary>
    private DailyQuest PickTwoOfFive()
    {
        var template = new DailyQuest
        {
            InstanceId = "Pick.1",
            Meta = "Random=2",
            Delivery = { new ItemSimple("Apple", 1), new ItemSimple("Rock", 2), new ItemSimple("Gold", 3), new ItemSimple("Ring", 1), new ItemSimple("Sword", 1) },
        };
        Params.DailyQuests = new List<DailyQuest> { template };
        return template;
    }

    /// <summary>
    /// The picked items are not stored. They are drawn again from RandomSeed on each call, so the
    /// same seed must give the same items in the same order, even after a reload. A change to the
    /// drawing would alter quests that players have already taken.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(517)]
    [InlineData(999)]
    public void DeliveryItemsStayTheSameAcrossCallsAndASaveAndReload(int seed)
    {
        PickTwoOfFive();
        var state = new DailyQuestState { Id = "Pick.1", RandomSeed = seed };

        var first = Ids(state.GetDeliveryItems());
        Assert.Equal(2, first.Length);
        Assert.Equal(first, Ids(state.GetDeliveryItems()));

        Profile.DailyQuests.Add(state);
        var reloaded = JsonConvert.DeserializeObject<Profile>(JsonConvert.SerializeObject(Profile))!.DailyQuests.Single();
        Assert.Equal(first, Ids(reloaded.GetDeliveryItems()));
    }

    [Fact]
    public void DifferentSeedsMayAskForDifferentItems()
    {
        PickTwoOfFive();
        var picks = Enumerable.Range(0, 1000).Select(seed => string.Join(",", Ids(new DailyQuestState { Id = "Pick.1", RandomSeed = seed }.GetDeliveryItems())));
        // Five items allow ten different pairs, so more than five distinct picks shows that the
        // seed really steers the choice.
        Assert.True(picks.Distinct().Count() > 5);
    }

    [Fact]
    public void WithoutRandomOptionEveryItemIsAskedInOrder()
    {
        Params.DailyQuests = new List<DailyQuest> { new() { InstanceId = "All", Delivery = { new ItemSimple("Apple", 2), new ItemSimple("Rock", 1) } } };
        Assert.Equal(new[] { "Apple", "Rock" }, Ids(new DailyQuestState { Id = "All", RandomSeed = 44 }.GetDeliveryItems()));
    }

    /// <summary>
    /// A larger stack is enough: four rocks meet a demand for one. The three failures differ: a
    /// template without delivery items throws on IsReady, a count that is no number fails while the
    /// option is parsed, and a state without a template cannot list items.
    /// </summary>
    [Fact]
    public void DailyQuestIsReadyWhenTheStashHoldsEveryAskedItem()
    {
        Params.DailyQuests = new List<DailyQuest>
        {
            new() { InstanceId = "All", Delivery = { new ItemSimple("Apple", 2), new ItemSimple("Rock", 1) } },
            new() { InstanceId = "Empty" },
            new() { InstanceId = "Broken", Meta = "Random=two", Delivery = { new ItemSimple("Apple", 2) } },
        };
        var state = new DailyQuestState { Id = "All" };

        Profile.Items.Add(new Item("Apple", 2));
        Assert.False(state.IsReady());
        Profile.Items.Add(new Item("Rock", 4));
        Assert.True(state.IsReady());

        Assert.Throws<NotImplementedException>(() => new DailyQuestState { Id = "Empty" }.IsReady());
        Assert.Throws<FormatException>(() => new DailyQuestState { Id = "Broken" }.GetDeliveryItems());
        Assert.Throws<InvalidOperationException>(() => new DailyQuestState { Id = "Gone" }.GetDeliveryItems());
    }

    /// <summary>
    /// Keeps order but drops counts, so comparisons through it say nothing about amounts.
    /// </summary>
    private static string[] Ids(List<Item> items) => items.Select(i => i.Id).ToArray();
}
