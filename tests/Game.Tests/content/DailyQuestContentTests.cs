/*
 * Turns each daily quest template into a theory case and checks it against the quest givers, the
 * item list and the English texts.
 */
using Assets.Quorvale.Scripts.Interface;

namespace Assets.Quorvale.Scripts.Tests.Content;

/// <summary>The day's quest templates can be shown and handed in: a known giver and something to bring.</summary>
public class DailyQuestContentTests
{
    public static TheoryData<string> Templates()
    {
        var data = new TheoryData<string>();
        foreach (var template in ContentRecord.Params.DailyQuests ?? new()) data.Add(template.InstanceId);
        return data;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_daily_quest_names_a_known_giver_and_asks_for_goods(string instanceId)
    {
        // Single also demands that instance ids are unique, as a duplicate throws here.
        var template = ContentRecord.Params.DailyQuests!.Single(t => t.InstanceId == instanceId);
        Assert.True(Quests.QuestAuthors.ContainsKey(template.Author), $"{instanceId}: no quest giver '{template.Author}'.");
        Assert.NotEmpty(template.Delivery);
        // "Exp" is accepted without an item record; other ids, delivered or rewarded, need one.
        Assert.All(template.Delivery.Concat(template.Reward), i => Assert.Contains(ContentRecord.Params.Items, p => p.Id == i.Id || i.Id == "Exp"));
        // The title key uses Id, not InstanceId.
        Assert.True(ContentRecord.Tables["English"].ContainsKey("DailyQuest." + template.Id + ".Title"), instanceId);
    }
}
