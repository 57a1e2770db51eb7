/*
 * Checks list removal that fills the gap with the last element instead of shifting the rest, so
 * the order of the remaining items may change.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

namespace Driftisle.Tests.Utilities;

public sealed class ListExtensionsTests
{
    [Theory]
    [InlineData(1, "a,d,c")]
    [InlineData(0, "d,b,c")]
    [InlineData(3, "a,b,c")]
    public void RemoveAtSwapBack_moves_the_last_element_into_the_hole(int index, string expected)
    {
        var list = new List<string> { "a", "b", "c", "d" };

        list.RemoveAtSwapBack(index);

        Assert.Equal(expected, string.Join(',', list));
    }

    [Fact]
    public void RemoveAtSwapBack_on_a_single_element_empties_the_list()
    {
        var list = new List<int> { 1 };

        list.RemoveAtSwapBack(0);

        Assert.Empty(list);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void RemoveAtSwapBack_outside_the_list_throws_and_changes_nothing(int index)
    {
        var list = new List<string> { "a", "b", "c", "d" };

        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAtSwapBack(index));
        Assert.Equal(4, list.Count);
    }

    [Fact]
    public void RemoveSwapBack_removes_the_first_equal_item()
    {
        var list = new List<string> { "a", "b", "c", "b", "e" };

        Assert.True(list.RemoveSwapBack("b"));
        // Index 1 receives the e from the end, and the second b stays where it was.
        Assert.Equal("a,e,c,b", string.Join(',', list));
        Assert.False(list.RemoveSwapBack("z"));
        Assert.Equal(4, list.Count);
    }
}
