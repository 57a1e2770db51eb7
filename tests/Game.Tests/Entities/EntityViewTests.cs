/*
 * Checks how view parts are lent to entities and what their components hear. A view goes through
 * collect, attach, detach and, for a static view at destroy, release; ProbeView writes each step
 * to a journal. Pooled views are put in the owner's pool and borrowed with AcquirePooledView,
 * while a static view belongs to its entity and is attached at the end of Spawn.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.Tests.Entities;

public sealed class EntityViewTests : IDisposable
{
    private readonly EntityWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_pooled_view_part_moved_to_another_entity_no_longer_hears_the_first()
    {
        var journal = new List<string>();
        EntityRootViewController view = MakeView("tree view", journal);
        world.Owner.Pool.Add(view);
        EntityController a = world.Spawn("tree a");
        EntityController b = world.Spawn("tree b");

        // The pool holds one view, so b receives the same one that a gave back.
        a.AcquirePooledView();
        a.ReleasePooledView();
        b.AcquirePooledView();
        a.SendEvent("hit");
        b.SendEvent("hit");

        // The view is collected once, when it enters the pool, and not for each loan. The hit sent
        // to a leaves no line because detaching ended that subscription.
        Assert.Equal(new[] { "collected", "attached tree a", "detached", "attached tree b", "heard hit from tree b" }, journal);
        Assert.Same(b, view.Entity);
        Assert.Same(b.Transform, view.Transform.Parent);
        Assert.Equal(Vector3.Zero, view.Transform.LocalPosition);
    }

    [Fact]
    public void Detaching_skips_a_destroyed_entity_it_subscribed_to_and_still_forgets_it()
    {
        var journal = new List<string>();
        EntityRootViewController view = MakeView("lamp view", journal);
        world.Owner.Pool.Add(view);
        EntityController lamp = world.Spawn("lamp");
        EntityController generator = world.Spawn("generator");
        lamp.AcquirePooledView();
        ProbeView probe = view.GameObject.GetComponent<ProbeView>()!;
        // The probe now has two subscriptions: "hit" on its own lamp, made while attaching, and
        // "power_off" on the generator.
        probe.Watch(generator);
        generator.RequestDestroy();
        world.Tick();
        // Destroying the generator does not remove the probe's record of it, so the release has to
        // deal with a dead entity.
        Assert.Equal(2, probe.SubscriptionCount);

        lamp.ReleasePooledView();

        Assert.Equal(0, probe.SubscriptionCount);
        Assert.Null(view.Entity);
        Assert.False(view.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_view_link_names_the_attached_entity_and_nothing_while_detached()
    {
        EntityRootViewController view = MakeView("crate view", new List<string>());
        var collider = new GameObject("collider", view.Transform).AddComponent<EntityViewLink>();
        // The link leads from the collider to the root view, and through that to whichever entity
        // holds the view at the time.
        collider.LinkedRootView = view;
        world.Owner.Pool.Add(view);
        EntityController crate = world.Spawn("crate");

        crate.AcquirePooledView();
        EntityController? attached = EntityController.FromObject(collider.GameObject);
        crate.ReleasePooledView();

        Assert.Same(crate, attached);
        Assert.Null(collider.GetEntity());
        Assert.Null(EntityController.FromObject(collider.GameObject));
    }

    [Fact]
    public void A_static_view_part_is_attached_after_the_restore_and_detached_then_released_at_destroy()
    {
        var journal = new List<string>();
        EntityRootViewController view = MakeView("chest view", journal);
        // Starts inactive, so the later check shows that attaching switched it on.
        view.GameObject.SetActive(false);
        EntityRootViewController pooled = MakeView("spare view", new List<string>());
        world.Owner.Pool.Add(pooled);
        EntityController chest = world.Spawn("chest", go => go.GetComponent<EntityController>()!.StaticViewPart = view);

        Assert.Same(view, chest.ViewPart);
        Assert.True(view.GameObject.ActiveInHierarchy);
        // With a static view in place this must not borrow the spare one, which is why pooled has
        // no entity at the end.
        chest.AcquirePooledView();
        chest.RequestDestroy();
        world.Tick();

        Assert.Equal(new[] { "collected", "attached chest", "detached", "released" }, journal);
        Assert.Null(chest.ViewPart);
        Assert.Null(pooled.Entity);
    }

    private static EntityRootViewController MakeView(string name, List<string> journal)
    {
        var go = new GameObject(name);
        var root = go.AddComponent<EntityRootViewController>();
        go.AddComponent<ProbeView>().Journal = journal;
        // A probe on a child object shares the journal; if it were collected as well, the lines
        // would appear twice.
        new GameObject("not collected", go.Transform).AddComponent<ProbeView>().Journal = journal;
        return root;
    }

    private sealed class ProbeView : EntityViewComponent
    {
        public List<string> Journal { get; set; } = new();

        public void Watch(EntityController other) => SubscribeTo(other, "power_off", OnPowerOff);

        public override void OnCollected() => Journal.Add("collected");

        public override void OnAttached()
        {
            Journal.Add("attached " + Entity!.Name);
            // Subscribed at each attach, because detaching drops the subscriptions.
            Subscribe("hit", OnHit);
        }

        public override void OnDetached() => Journal.Add("detached");

        public override void OnReleased() => Journal.Add("released");

        private void OnHit(object? data) => Journal.Add("heard hit from " + Entity?.Name);

        private void OnPowerOff(object? data) => Journal.Add("power off");
    }
}
