/*
 * Checks the lookups between layer names and indices, both for built-in names and for a name set
 * at run time. The second test builds two engines in turn, so that a name given under the first
 * can be sought under the second.
 */
using Driftisle.Platform;

namespace Driftisle.Tests.Physics;

public sealed class LayerMaskTests
{
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("Terrain", -1)]
    [InlineData("", -1)]
    public void Built_in_layers_have_their_names(string name, int layer)
    {
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        if (layer >= 0)
        {
            Assert.Equal(name, LayerMask.LayerToName(layer));
        }
    }

    [Fact]
    public void Layers_named_at_run_time_join_the_masks_of_that_engine_only()
    {
        using (new TestEngine())
        {
            LayerMask.SetLayerName(13, "Terrain");

            // "Nope" names no layer and adds no bit: 1 + 16 + 8192 = 8209.
            Assert.Equal((1 << 0) | (1 << 4) | (1 << 13), LayerMask.GetMask("Default", "Water", "Terrain", "Nope"));
            Assert.Equal(string.Empty, LayerMask.LayerToName(3));
            Assert.True(((LayerMask)LayerMask.GetMask("Terrain")).Contains(13));
        }

        using var next = new TestEngine();
        Assert.Equal(-1, LayerMask.NameToLayer("Terrain"));
        Assert.Equal(4, LayerMask.NameToLayer("Water"));
        // Indices end at 31, the last bit of an int mask.
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.SetLayerName(32, "Too far"));
    }
}
