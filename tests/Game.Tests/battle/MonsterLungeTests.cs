/*
 * Checks the leap in MonsterLunge as plain functions of time, with no scene: it leaves home after
 * Leap, stops ContactGap short of the target at Contact, and is home again by t = 1.
 */
using Assets.Quorvale.Scripts.BattleRelated;

namespace Assets.Quorvale.Scripts.Tests.Battle;

public class MonsterLungeTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(MonsterLunge.Leap, 0f)]
    [InlineData(MonsterLunge.Contact, 1f)]
    [InlineData(0.56f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(1.3f, 0f)]
    public void The_leap_starts_and_ends_at_home_and_touches_at_the_blow(float t, float reach) =>
        Assert.Equal(reach, MonsterLunge.Reach(t), 3);

    [Fact]
    public void The_leap_only_moves_forward_and_never_through_the_target()
    {
        var previous = 0f;
        for (var t = 0f; t <= MonsterLunge.Contact + 1e-4f; t += 0.01f)
        {
            // The target stands at the smaller x, so forward means an offset that keeps falling.
            var x = MonsterLunge.OffsetX(t, 3f, -4.8f);
            Assert.True(x <= previous + 1e-5f, $"moved back at {t}");
            Assert.True(3f + x >= -4.8f + MonsterLunge.ContactGap - 1e-4f, $"passed the target at {t}");
            previous = x;
        }

        Assert.Equal(-4.8f + MonsterLunge.ContactGap, 3f + MonsterLunge.OffsetX(MonsterLunge.Contact, 3f, -4.8f), 3);
        // An attacker only 0.8 away from its target stays where it is, moving neither forward nor
        // back.
        Assert.Equal(0f, MonsterLunge.OffsetX(MonsterLunge.Contact, -4f, -4.8f));
        Assert.Equal(0f, MonsterLunge.Hop(MonsterLunge.Contact), 3);
    }
}
