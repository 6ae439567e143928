using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;

namespace Assets.Quorvale.Scripts.Tests.Battle;

public class ReachTests
{
    [Theory]
    [InlineData(0, 1, new[] { 1, 7 }, true)] // the front row
    [InlineData(0, 7, new[] { 1, 7 }, false)] // behind a living front fighter
    [InlineData(0, 7, new[] { -1, 7 }, true)] // the front fighter is dead
    [InlineData(0, 4, new[] { 5, 4 }, true)] // the same row
    [InlineData(3, 7, new[] { 1, 7 }, true)] // ranged reaches anyone
    public void MeleeReachesOnlyTheFrontMostRow(int range, int targetSlot, int[] slots, bool reaches)
    {
        // A negative slot marks a dead fighter at the slot's absolute value.
        var enemies = slots.Select(s => new CreatureState { Team = 1, Position = Math.Abs(s), Health = s < 0 ? 0 : 10 }).ToList();
        var target = enemies.First(e => e.Position == targetSlot && !e.Dead);
        var hero = new CreatureState { Team = 0, Range = range, Health = 10 };
        enemies.Add(hero);

        Assert.Equal(reaches, Reach.CanAttack(hero, target, enemies));
    }
}
