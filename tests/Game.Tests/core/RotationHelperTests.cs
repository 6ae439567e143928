/*
 * Checks the signed angle in degrees that turns the up vector to a direction: left is positive,
 * right is negative and a zero vector gives 0.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Common;

namespace Assets.Quorvale.Scripts.Tests.Core;

public class RotationHelperTests : GameTest
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, -90)]
    [InlineData(-1, 0, 90)]
    [InlineData(0, -1, -180)]
    [InlineData(-0.0001, -1, 180)]
    [InlineData(1, 1, -45)]
    [InlineData(-3, 3, 45)]
    public void Angle_turns_up_towards_the_direction(float x, float y, float expected)
    {
        // The tolerance is needed for (-0.0001, -1), whose angle is about 179.994.
        Assert.Equal(expected, RotationHelper.Angle(new Vector2(x, y)), 0.01f);
    }
}
