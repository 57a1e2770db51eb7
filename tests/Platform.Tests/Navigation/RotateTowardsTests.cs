/*
 * Checks that RotateTowards limits the turn and the change of length separately.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Navigation;

/// <summary>The turn step movers take toward a direction.</summary>
public sealed class RotateTowardsTests
{
    /// <summary>
    /// Steps are radians: 90 degrees is 1.5707964, so a step of 2 stops there. At 180 degrees many
    /// turning planes fit, so only the angle is checked.
    /// </summary>
    [Theory]
    [InlineData(90f, 0.5f, 0.5f)]
    [InlineData(90f, 2f, 1.5707964f)]
    [InlineData(180f, 1f, 1f)]
    [InlineData(10f, 1f, 0.17453292f)]
    public void Turns_by_at_most_the_step_and_never_past_the_target(float targetDegrees, float step, float turned)
    {
        var target = new Vector3(MathF.Sin(targetDegrees * MathUtil.Deg2Rad), 0f, MathF.Cos(targetDegrees * MathUtil.Deg2Rad));

        Vector3 result = MathUtil.RotateTowards(Vector3.UnitZ, target, step, 10f);

        Assert.Equal(turned * MathUtil.Rad2Deg, MathUtil.Angle(Vector3.UnitZ, result), 2);
        Assert.Equal(1f, result.Length(), 4);
    }

    [Fact]
    public void The_length_moves_toward_the_targets_by_at_most_the_magnitude_step()
    {
        // The directions agree, so only length changes: 1 + 10 = 11, short of 20.
        Vector3 result = MathUtil.RotateTowards(Vector3.UnitZ, new Vector3(0f, 0f, 20f), 1f, 10f);

        Assert.Equal(new Vector3(0f, 0f, 11f), result);
    }
}
