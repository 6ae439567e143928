using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Data;

namespace Assets.Quorvale.Scripts.Tests.Data;

/// <summary>
/// Every data test starts with a fresh game-parameter record holding <see cref="TestItems"/>, an empty current
/// profile and an item resolver that looks definitions up by id, as the game's resolver does for plain items.
/// </summary>
public abstract class DataTest : GameTest
{
    protected readonly GameParams Params;
    protected readonly Profile Profile;

    protected DataTest()
    {
        ResetData();
        Params = new GameParams { Items = TestItems.All() };
        GameParams.Instance = Params;
        Profile = new Profile();
        Assets.Quorvale.Scripts.Data.Profile.Instance = Profile;
        Item.GetParams = item => Params.Items.Single(p => p.Id == item.Id);
    }

    public override void Dispose()
    {
        ResetData();
        base.Dispose();
    }

    protected void AddSkills(params Skill[] skills)
    {
        foreach (var skill in skills) Params.Skills[skill.Id] = skill;
    }

    protected void CompleteLocation(string id, bool completed = true) =>
        Profile.Statistics.Locations.Add(new LocationStatistics(id, completed));

    private static void ResetData()
    {
        Item.Reset();
        GameParams.Reset();
        Assets.Quorvale.Scripts.Data.Profile.Reset();
        SaleParams.Reset();
        Creature.Reset();
        ElementColors.Reset();
    }
}
