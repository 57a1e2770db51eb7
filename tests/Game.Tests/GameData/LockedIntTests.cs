/*
 * Checks that the locked number types give back the value they were set to while their stored text
 * differs from it, shifted by an offset that GameUtilitiesManager shares.
 */
using System.Globalization;
using Driftisle.CoreScripts.GameUtilitiesManagement;
using Driftisle.CoreScripts.Tools.LockedData;

namespace Driftisle.Tests.GameData;

public sealed class LockedIntTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so a new offset is drawn before each one and
    /// before any locked value exists.
    /// </summary>
    public LockedIntTests() => GameUtilitiesManager.DrawRandomOffset();

    [Fact]
    public void A_fresh_value_reads_zero_and_then_holds_the_offset()
    {
        var locked = new LockedInt();

        // The value is read before StoredText is examined. The stored text for zero is then the
        // offset itself, which lies between 4 and 101 inclusive and so can't be 0.
        Assert.Equal(0, locked.GetValue());
        Assert.Equal(GameUtilitiesManager.RandomInt.ToString(CultureInfo.InvariantCulture), locked.StoredText);
        Assert.InRange(GameUtilitiesManager.RandomInt, 4, 101);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Values_come_back_as_set_and_never_stand_as_the_plain_number(int value)
    {
        var locked = new LockedInt();
        var data = new LockedDataValue();

        locked.SetValue(value);
        data.SetValue(value);

        Assert.Equal(value, locked.GetValue());
        Assert.Equal(value, data.GetValue());
        Assert.NotEqual(value.ToString(CultureInfo.InvariantCulture), locked.StoredText);
        Assert.Equal(locked.StoredText, data.StoredText);
    }
}
