/*
 * Tests the engine's registry, which lists live components by type for classes marked with
 * Registered. One test holds on to a single returned list while components are enabled, hidden and
 * destroyed; the other looks at lookups through a base class, using the two small marked
 * components at the end.
 */
using Driftisle.Platform;

namespace Driftisle.Tests.Scene;

public sealed class ComponentRegistryTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Enabled_components_on_active_objects_are_listed_in_the_order_they_were_enabled()
    {
        var parent = new GameObject("parent");
        Light first = new GameObject("first", parent.Transform).AddComponent<Light>();
        Light second = new GameObject("second").AddComponent<Light>();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        Light third = hidden.AddComponent<Light>();
        // Fetched once and compared again after each change below, so the list must be a live
        // view. Enabling again appends at the end, hence second, third, first.
        IReadOnlyList<Light> lights = engine.Engine.Registry.All<Light>();
        Assert.Equal([first, second], lights);

        first.Enabled = false;
        Assert.Equal([second], lights);
        hidden.SetActive(true);
        first.Enabled = true;
        Assert.Equal([second, third, first], lights);

        parent.SetActive(false);
        Assert.Equal([second, third], lights);
        GameObject.Destroy(second.GameObject);
        GameObject.Destroy(third);
        // Destruction takes effect at the end of a frame, so the list empties only after this
        // tick.
        engine.Tick();
        Assert.Empty(lights);
        parent.SetActive(true);
        Assert.Same(first, engine.Engine.Registry.First<Light>());
    }

    [Fact]
    public void A_component_counts_as_every_marked_class_it_derives_from()
    {
        Marked plain = new GameObject("plain").AddComponent<Marked>();
        MarkedToo derived = new GameObject("derived").AddComponent<MarkedToo>();

        Assert.Equal([plain, derived], engine.Engine.Registry.All<Marked>());
        Assert.Equal([derived], engine.Engine.Registry.All<MarkedToo>());
        // Passive carries no Registered mark, and asking for such a type throws instead of giving
        // an empty list.
        Assert.Throws<InvalidOperationException>(() => engine.Engine.Registry.All<Passive>());
    }

    [Registered]
    internal class Marked : Component
    {
    }

    [Registered]
    internal sealed class MarkedToo : Marked
    {
    }
}
