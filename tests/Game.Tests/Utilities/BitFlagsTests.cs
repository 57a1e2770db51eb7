/*
 * Checks the bit helpers on plain ints; Set and Clear change the caller's variable through ref.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

namespace Driftisle.Tests.Utilities;

public sealed class BitFlagsTests
{
    /// <summary>
    /// One shared bit is enough: 0101 and 0110 have only 0100 in common. An empty mask matches
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0b0101, 0b0100, true)]
    [InlineData(0b0101, 0b0110, true)]
    [InlineData(0b0101, 0b1010, false)]
    [InlineData(0, 0, false)]
    public void HasAny_tests_the_masked_bits(int flags, int mask, bool expected)
    {
        Assert.Equal(expected, BitFlags.HasAny(flags, mask));
    }

    [Fact]
    public void Set_and_clear_change_only_the_masked_bits()
    {
        int flags = 0b1001;

        BitFlags.Set(ref flags, 0b0110);
        Assert.Equal(0b1111, flags);

        // Removing 1010 from 1111 leaves 0101.
        BitFlags.Clear(ref flags, 0b1010);
        Assert.Equal(0b0101, flags);
    }
}
