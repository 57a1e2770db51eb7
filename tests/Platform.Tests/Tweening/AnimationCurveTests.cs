/*
 * Pins how a curve is evaluated between its keys, beyond them, and with no key or just one.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Tweening;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.125f, 0.15625f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 0f)]
    public void A_curve_eases_between_its_keys_and_holds_the_end_values_outside_them(float time, float value)
    {
        // At time 0.125 the first span is a quarter done, and 3t² − 2t³ gives 0.1875 − 0.03125 =
        // 0.15625, where a straight line would give 0.25.
        var curve = new AnimationCurve { Keys = { new Vector2(0f, 0f), new Vector2(0.5f, 1f), new Vector2(1f, 0f) } };

        Assert.Equal(value, curve.Evaluate(time), 5);
    }

    [Fact]
    public void A_curve_without_keys_is_zero_and_one_key_is_constant()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
        Assert.Equal(2f, new AnimationCurve { Keys = { new Vector2(0.5f, 2f) } }.Evaluate(0.9f));
    }
}
