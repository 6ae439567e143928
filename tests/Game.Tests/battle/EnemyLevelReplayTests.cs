/*
 * Checks how GetEnemyLevel, called with a location alone, chooses the hero it measures against.
 * The constructor records a profile in which StoneHead has completed Forest.0, and each test then
 * sets Profile.Hero and compares the result with the overload that takes the hero explicitly.
 */
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>A completed location is measured against the hero's furthest location, on the shipped content.</summary>
public class EnemyLevelReplayTests : BattleContentTest
{
    private readonly Profile _profile = new();

    public EnemyLevelReplayTests()
    {
        Profile.Instance = _profile;
        _profile.HeroProgress[Nickname.StoneHead] = 5;
        _profile.HeroProgressLocations[Nickname.StoneHead] = new List<string> { "Forest.0" };
    }

    private Location Forest0 => Record.Locations.Single(l => l.Id == "Forest.0");

    /// <summary>
    /// The level expected on a replay, computed from a hero evaluated for Forest.3.0 and not for
    /// Forest.0.
    /// </summary>
    private int ReferenceLevel => EnemyLevel.GetEnemyLevel(Forest0, BalanceHelper.EvaluateHeroForLocation("Forest.3.0", 0), 4);

    [Fact]
    public void AFirstVisitIsMeasuredAgainstTheLocationItself()
    {
        Profile.Hero = Record.StartHeroes[1].JsonClone(); // another hero has not completed it

        Assert.Equal(EnemyLevel.GetEnemyLevel(Forest0, BalanceHelper.EvaluateHeroForLocation("Forest.0", 0), 1), EnemyLevel.GetEnemyLevel(Forest0));
    }

    /// <summary>
    /// The player's own hero can only raise the level: a fresh start hero must not pull it below
    /// the reference.
    /// </summary>
    [Fact]
    public void AWeakerOwnHeroKeepsTheLevelOfTheFurthestLocation()
    {
        Profile.Hero = Record.StartHeroes[0].JsonClone();

        Assert.Equal(ReferenceLevel, EnemyLevel.GetEnemyLevel(Forest0));
    }

    [Fact]
    public void AStrongerOwnHeroRaisesTheLevelHalfwayAndKeepsItsHealth()
    {
        var own = BalanceHelper.EvaluateHeroForLocation("Cave.8", 0);
        own.UpdateState(true, true);
        // Set after UpdateState, so that the rebuild cannot overwrite it; the last assertion shows
        // that the measuring left the value alone.
        own.State!.Health = 10;
        Profile.Hero = own;
        // A clone is measured so that this call cannot touch the hero whose health is checked
        // later. The result must exceed the reference, or the halfway check would prove nothing.
        var ownLevel = EnemyLevel.GetEnemyLevel(Forest0, own.JsonClone(), 4);
        Assert.True(ownLevel > ReferenceLevel);

        // Integer division rounds the halfway point down: levels 6 and 9 would give 7.
        Assert.Equal((ReferenceLevel + ownLevel) / 2, EnemyLevel.GetEnemyLevel(Forest0));
        Assert.Equal(10, own.State.Health);
    }
}
