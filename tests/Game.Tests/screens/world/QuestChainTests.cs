/*
 * Runs the story quest chain against a freshly made default profile and checks which quests are
 * unlocked, ready and done. The constructor installs the game parameters, the item lookup and the
 * profile, in that order, because creating the hero already needs the parameters. Tests then
 * change the profile through won locations, added items or quest states, and read the chain again.
 * Quest conditions look at the current profile when called, so no refresh step lies between a
 * change and its check.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Tests.Content;

namespace Assets.Quorvale.Scripts.Tests.Screens.World;

/// <summary>The story quest chain over prepared profiles: what is unlocked, ready and done.</summary>
public sealed class QuestChainTests : GameTest
{
    /// <summary>
    /// The same object as Profile.Instance, so what a test changes here is what the quest
    /// conditions see.
    /// </summary>
    private readonly Profile _profile;

    public QuestChainTests()
    {
        GameParams.Instance = GameParamsFile.LoadBuiltIn();
        // Single throws for an id that is missing from the item records or listed twice, so a
        // misspelt item fails loudly.
        Item.GetParams = item => ContentRecord.Params.Items.Single(p => p.Id == item.Id);
        _profile = Profile.Instance = Profile.CreateDefault();
        // Cloned so that the profile's hero and the shared start preset stay separate objects.
        _profile.CreateHero(GameParams.Required.StartHeroes[0].JsonClone());
    }

    private void Won(params string[] ids)
    {
        foreach (var id in ids) _profile.Statistics.Locations.Add(new LocationStatistics(id, true));
    }

    /// <summary>
    /// Gives one three-letter group per quest in chain order: "ur-" is unlocked and ready but not
    /// completed. Splitting on the space therefore picks a quest by position: 4 is SadNews, 5
    /// WolfSkins, 8 Cannibals and 12 FollowTheTrail.
    /// </summary>
    private static string States() => string.Join(" ", Quests.QuestList.Select(q => (q.IsUnlocked() ? "u" : "-") + (q.IsReady() ? "r" : "-") + (q.IsCompleted() ? "d" : "-")));

    [Fact]
    public void The_chain_holds_sixteen_quests_in_order_once_each_and_is_made_anew_on_every_read()
    {
        var first = Quests.QuestList;
        var second = Quests.QuestList;
        Assert.NotSame(first, second);
        Assert.NotSame(first[0], second[0]);
        Assert.Equal(new[]
        {
            "LearnToCook", "StolenBelongings", "FindWoody", "Cider", "SadNews", "WolfSkins", "DonerRecipe", "RatDen", "Cannibals",
            "BlackBoarSkins", "ShadowLair", "PrincessLost", "FollowTheTrail", "CaveOutpost", "BadJoke", "Nightmare",
        }, first.Select(q => q.Id));
        Assert.Single(first, q => q.Id == Quests.BadJoke);
        // Emptying the reward of one read must not reach the next read. The authors checked below
        // are the opposite case: shared objects, the same on each read.
        first[0].Reward.Clear();
        Assert.NotEmpty(Quests.QuestList[0].Reward);
        Assert.Same(Quests.QuestAuthors["Ariel"], first[2].Author);
        Assert.Equal(new[] { "Hero", "Ariel", "Darek", "Messenger", "Janet", "Robin", "DoDo", "King", "Gregory", "OldMiner", "Cook", "Blacksmith" }, Quests.QuestAuthors.Keys);
    }

    [Fact]
    public void States_follow_the_campaign_quest_by_quest()
    {
        // A new profile: the first four are open, nothing is ready (the messenger's news asks for nothing, but is not out yet).
        Assert.Equal("u-- u-- u-- u-- -r- --- --- --- --- --- --- --- --- --- --- ---", States());
        // SadNews needs nothing: ready the moment Forest.0 is won.
        Won("Forest.0");
        Assert.Equal("ur-", States().Split(' ')[4]);
        // Forest.3 opens both the wolf skins and the cannibals.
        Won("Forest.1", "Forest.2", "Forest.3");
        Assert.Equal("u--", States().Split(' ')[5]);
        Assert.Equal("u--", States().Split(' ')[8]);
        _profile.AddItem(new Item("GoblinTreasures", 2));
        Assert.Equal("ur-", States().Split(' ')[8]);
        // State 0 in the quest map means completed. The quest stays unlocked and ready as well,
        // hence "urd".
        _profile.Quests["Cannibals"] = 0;
        Assert.Equal("urd", States().Split(' ')[8]);
        // The trail after the traitor is followed to the camp's real id.
        Won("Forest.9");
        Assert.Equal("u--", States().Split(' ')[12]);
        Won("Cave.Camp.0");
        Assert.Equal("ur-", States().Split(' ')[12]);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(0, true)]
    public void The_lost_princess_opens_only_once_woody_is_home(int? woody, bool unlocked)
    {
        var list = Quests.QuestList;
        // With null no entry is written, and null == 0 is false below, so a missing entry counts
        // as not completed.
        if (woody is { } state) _profile.Quests[Quests.FindWoody] = state;
        var princess = list.Single(q => q.Id == "PrincessLost");
        // The same record follows the map: the condition is read on every call.
        Assert.Equal(unlocked, princess.IsUnlocked());
        Assert.Equal(woody == 0, list.Single(q => q.Id == Quests.FindWoody).IsCompleted());
    }

    [Theory]
    [InlineData("Woody", true)]
    [InlineData("Jamon", true)]
    [InlineData("Wine", false)]
    public void Woody_is_found_with_either_the_dog_or_the_ham(string item, bool ready)
    {
        _profile.AddItem(new Item(item, 1));
        Assert.Equal(ready, Quests.Find(Quests.FindWoody).IsReady());
    }

    [Fact]
    public void An_unknown_entry_of_the_quest_map_is_ignored_by_the_chain_and_kept_in_the_save()
    {
        _profile.Quests["NoSuchQuest"] = 7;
        // A known quest with a state other than 0 is still open, so LearnToCook stays "u--" with
        // 5.
        _profile.Quests["LearnToCook"] = 5;
        Assert.Equal("u-- u-- u-- u--", string.Join(" ", States().Split(' ').Take(4)));
        _profile.Save();
        var stored = Profile.Load();
        Assert.Equal(7, stored.Quests["NoSuchQuest"]);
        Assert.Equal(5, stored.Quests["LearnToCook"]);
    }

    [Fact]
    public void The_battle_and_the_reward_screen_read_the_chain_through_the_quest_book()
    {
        // A delegate instead of a fixed list, so the book builds the chain anew when asked.
        QuestBook.Source = () => Quests.QuestList;
        Assert.False(QuestBook.IsReady(Quests.BadJoke));
        Won("Cave.8.2");
        Assert.True(QuestBook.IsReady(Quests.BadJoke));
        // OpenedBy answers for a location id without a win there: only Cave.8.2 is won in this
        // test.
        Assert.True(QuestBook.OpenedBy("Forest.3"));
        Assert.False(QuestBook.OpenedBy("Forest.1"));
    }
}
