/*
 * Checks integer vector arithmetic, including mixed operands where a float vector is cut to whole
 * numbers, and its use as a dictionary key.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

namespace Driftisle.Tests.Utilities;

public sealed class IntVector2Tests
{
    /// <summary>
    /// Rounding down would turn -0.5 into -1; truncation gives 0.
    /// </summary>
    [Theory]
    [InlineData(3, -2, 1.9f, -1.9f, 4, -3)]
    [InlineData(0, 0, -0.5f, 0.99f, 0, 0)]
    [InlineData(1, 1, -2.7f, 2.7f, -1, 3)]
    public void Adding_a_float_vector_truncates_it_toward_zero(int x, int y, float fx, float fy, int ex, int ey)
    {
        Assert.Equal(new IntVector2(ex, ey), new IntVector2(x, y) + new Vector2(fx, fy));
    }

    /// <summary>
    /// The operand is truncated before subtracting: 3 - 1.9 becomes 3 - 1 = 2, whereas truncating
    /// the difference 1.1 would give 1.
    /// </summary>
    [Theory]
    [InlineData(3, -2, 1.9f, -1.9f, 2, -1)]
    [InlineData(0, 0, -2.5f, 2.5f, 2, -2)]
    public void Subtracting_a_float_vector_truncates_it_toward_zero(int x, int y, float fx, float fy, int ex, int ey)
    {
        Assert.Equal(new IntVector2(ex, ey), new IntVector2(x, y) - new Vector2(fx, fy));
    }

    [Fact]
    public void Integer_arithmetic_and_squared_magnitude()
    {
        var a = new IntVector2(3, -2);
        var b = new IntVector2(-1, 5);

        Assert.Equal(new IntVector2(2, 3), a + b);
        Assert.Equal(new IntVector2(4, -7), a - b);
        Assert.Equal(new IntVector2(9, -6), a * 3);
        Assert.Equal(13, a.SqrMagnitude);
    }

    [Fact]
    public void Equality_and_the_hash_make_it_a_dictionary_key()
    {
        var a = new IntVector2(7, 11);

        Assert.True(a == new IntVector2(7, 11));
        Assert.True(a != new IntVector2(11, 7));
        // Pins the exact formula, here 2779 ^ 11 = 2768, so another hash fails even if equality
        // still works.
        Assert.Equal((7 * 397) ^ 11, a.GetHashCode());

        var cells = new Dictionary<IntVector2, string> { [a] = "cell" };
        Assert.Equal("cell", cells[new IntVector2(7, 11)]);
        Assert.False(cells.ContainsKey(new IntVector2(11, 7)));
    }
}
