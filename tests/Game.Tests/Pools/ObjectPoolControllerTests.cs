/*
 * Checks the named object pools on a bare engine: the constructor adds the controller and builds
 * its pool root, each test switches pooling on or leaves it off, and Dispose tears the engine
 * down. The nested Pooled component is what goes into the pools, and it writes its push and pop
 * callbacks into a journal that the tests compare in order. Pooling has to be enabled before Push
 * and Pop do anything but log an error.
 */
using Driftisle.GameLogicScripts.GameDataManagement.PoolManagement;
using Driftisle.Platform;

namespace Driftisle.Tests.Pools;

public sealed class ObjectPoolControllerTests : IDisposable
{
    private readonly Utilities.BareEngine engine = new();
    private readonly ObjectPoolController pools;

    public ObjectPoolControllerTests()
    {
        pools = new GameObject("LevelManagerScripts").AddComponent<ObjectPoolController>();
        pools.CreatePoolRoot();
    }

    public void Dispose()
    {
        engine.Dispose();
    }

    [Fact]
    public void A_pool_is_a_stack_whose_objects_are_deactivated_while_pooled()
    {
        pools.EnablePooling();
        var journal = new List<string>();
        // Both objects write to one shared journal, so the order of callbacks across the two can
        // be compared as a single list.
        Pooled a = Pooled.Make("a", journal);
        Pooled b = Pooled.Make("b", journal);

        pools.Push("bow_arrow", a, reparent: true);
        pools.Push("bow_arrow", b, reparent: false);
        bool pooledInactive = !a.GameObject.ActiveSelf && !b.GameObject.ActiveSelf;
        IPoolable? first = pools.Pop("bow_arrow");
        IPoolable? second = pools.Pop("bow_arrow");
        // Two objects went in, so the third pop meets an empty pool: it gives null and, as the
        // last assertion shows, logs no error.
        IPoolable? third = pools.Pop("bow_arrow");

        Assert.True(pooledInactive);
        Assert.Equal(new object?[] { b, a, null }, new object?[] { first, second, third });
        Assert.True(a.GameObject.ActiveSelf && b.GameObject.ActiveSelf);
        // Popping does not undo the reparenting: a still hangs under the pool root, while b,
        // pushed with reparent false, never got a parent.
        Assert.Same(pools.PoolRoot!.Transform, a.Transform.Parent);
        Assert.Null(b.Transform.Parent);
        Assert.Equal(new[] { "a:pushed", "b:pushed", "b:popped", "a:popped" }, journal);
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void Pools_are_told_apart_by_exact_name()
    {
        pools.EnablePooling();
        pools.Push("bow_arrow", Pooled.Make("arrow"), reparent: true);

        Assert.Null(pools.Pop("Bow_arrow"));
        Assert.NotNull(pools.Pop("bow_arrow"));
    }

    [Fact]
    public void Without_pooling_a_push_leaves_the_object_alone_and_a_pop_gives_nothing_with_errors()
    {
        Pooled a = Pooled.Make("a");

        IPoolable? popped = pools.Pop("fish_prefab");
        pools.Push("fish_prefab", a, reparent: true);

        Assert.Null(popped);
        Assert.True(a.GameObject.ActiveSelf);
        Assert.Null(a.Transform.Parent);
        Assert.Empty(a.Journal);
        Assert.Equal(new[] { "Pop from pool failed, pooling disabled", "Push to pool failed, pooling disabled" }, engine.Log.Errors);
    }

    [Fact]
    public void Disabling_destroys_what_lies_under_the_pool_root_and_empties_every_pool()
    {
        pools.EnablePooling();
        Pooled kept = Pooled.Make("kept");
        Pooled rooted = Pooled.Make("rooted");
        pools.Push("fish_prefab", kept, reparent: false);
        pools.Push("fish_prefab", rooted, reparent: true);

        pools.DisablePooling();
        engine.Host.Tick();
        // Pooling is switched on again so that the null pop below proves the pool was emptied;
        // with pooling off, a pop gives null anyway.
        pools.EnablePooling();

        Assert.True(rooted.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Null(pools.Pop("fish_prefab"));
        Assert.Equal(0, pools.PoolRoot!.Transform.ChildCount);
    }

    /// <summary>A poolable object that notes when it is pushed and popped.</summary>
    private sealed class Pooled : Component, IPoolable
    {
        public List<string> Journal { get; private set; } = new();

        public static Pooled Make(string name, List<string>? journal = null)
        {
            Pooled pooled = new GameObject(name).AddComponent<Pooled>();
            // Without a journal argument the object keeps the list from its own initializer, so
            // its notes stay apart from those of other objects.
            pooled.Journal = journal ?? pooled.Journal;
            return pooled;
        }

        public void OnPushedToPool() => Journal.Add(Name + ":pushed");

        public void OnPoppedFromPool() => Journal.Add(Name + ":popped");

        public Transform GetPoolTransform() => Transform;
    }
}
