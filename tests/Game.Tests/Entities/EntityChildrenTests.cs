/*
 * Checks the links between parent and child entities: lookups through descendants, moving a child
 * between parents, collecting children already in the hierarchy, and destroying a tree. Spawn
 * gives a fully restored entity, while Make followed by Bind is used where the hierarchy must
 * stand before Init reads it. The test class is built anew for each test by xUnit, so no two tests
 * share a world.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.Tests.Entities;

public sealed class EntityChildrenTests : IDisposable
{
    private readonly EntityWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_lookup_with_children_finds_a_component_of_a_grandchild()
    {
        EntityController house = world.Spawn("house");
        EntityController room = world.Spawn("room");
        EntityController stove = world.Spawn("stove", go => go.AddComponent<WarmLogic>());
        house.AttachChild(room, false);
        room.AttachChild(stove, false);
        WarmLogic warm = stove.GetLogicComponent<WarmLogic>()!;

        // The plain lookup stays on the house itself, so a component two levels down is not found.
        Assert.Null(house.GetLogicComponent<WarmLogic>());
        Assert.Null(house.GetLogicComponentByInterface<IWarm>());
        Assert.Same(warm, house.GetLogicComponent<WarmLogic>(includeChildren: true));
        Assert.Same(warm, house.GetLogicComponentByInterface<IWarm>(includeChildren: true));
    }

    [Fact]
    public void Attaching_a_child_hangs_it_under_a_made_child_root_and_moves_it_from_its_earlier_parent()
    {
        EntityController boat = world.Spawn("boat");
        EntityController pier = world.Spawn("pier");
        EntityController crate = world.Spawn("crate");
        boat.Transform.Position = new Vector3(10, 0, 0);
        // The positions differ so that the outcome shows: attaching with true ends at the boat's
        // (10, 0, 0), not at the crate's own (3, 3, 3).
        crate.Transform.Position = new Vector3(3, 3, 3);

        pier.AttachChild(crate, false);
        boat.AttachChild(crate, true);
        // The repeated attach must not list the crate twice.
        boat.AttachChild(crate, true);

        Assert.Empty(pier.Children);
        Assert.Equal(new[] { crate }, boat.Children);
        Assert.Same(boat, crate.Parent);
        Assert.Equal("ChildEntitiesRoot", crate.Transform.Parent!.Name);
        Assert.Same(boat.Transform, crate.Transform.Parent.Parent);
        Assert.Equal(new Vector3(10, 0, 0), crate.Transform.Position);
    }

    [Fact]
    public void Init_collects_the_child_entities_under_the_child_root_from_the_last_to_the_first()
    {
        EntityController shelf = EntityWorld.Make("shelf");
        var root = new GameObject("Slots", shelf.Transform).Transform;
        shelf.ChildRoot = root;
        EntityController left = EntityWorld.Make("left");
        EntityController right = EntityWorld.Make("right");
        left.Transform.SetParent(root);
        right.Transform.SetParent(root);
        // An object without an EntityController, which must not appear among the children.
        _ = new GameObject("decoration", root);

        world.Bind(shelf);

        Assert.Equal(new[] { right, left }, shelf.Children);
        Assert.Same(root, left.Transform.Parent);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_first_and_only_once()
    {
        var journal = new List<string>();
        EntityController Logged(string name) => world.Spawn(name, go =>
        {
            var c = go.AddComponent<JournalLogicComponent>();
            c.Journal = journal;
            c.Tag = name;
        });
        EntityController cart = Logged("cart");
        EntityController wheel = Logged("wheel");
        EntityController bolt = Logged("bolt");
        cart.AttachChild(wheel, false);
        wheel.AttachChild(bolt, false);
        // Spawning wrote restore lines; they are cleared so that only the destroy lines are
        // compared.
        journal.Clear();

        cart.RequestDestroy();
        // The second request comes before the tick and must not queue anything twice.
        cart.RequestDestroy();
        world.Tick();

        // The owner runs its queue from the back, so this order means the requests were queued as
        // cart, wheel, bolt.
        Assert.Equal(new[] { "bolt", "wheel", "cart" }, world.Owner.DestroyOrder);
        Assert.Equal(new[] { "bolt:destroyed", "wheel:destroyed", "cart:destroyed" }, journal);
        Assert.All(new[] { cart, wheel, bolt }, e => Assert.True(e.IsDestroyed));
        Assert.Empty(cart.Children);
    }

    private interface IWarm
    {
    }

    private sealed class WarmLogic : EntityLogicComponent, IWarm
    {
    }
}
