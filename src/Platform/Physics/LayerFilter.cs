/*
 * Rejects a broad-phase pair when either proxy has no owning collider or belongs to a trigger, and
 * otherwise lets the world's layer table decide from the layers both objects have now.
 */
using Jitter2.Collision;

namespace Driftisle.Platform;

/// <summary>Keeps solid contacts to pairs of known, non-trigger colliders whose layers collide.</summary>
internal sealed class LayerFilter : IBroadPhaseFilter
{
    private readonly PhysicsWorld world;

    public LayerFilter(PhysicsWorld world) => this.world = world;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        Collider? a = world.OwnerOf(proxyA);
        Collider? b = world.OwnerOf(proxyB);
        if (a == null || b == null || a.IsTrigger || b.IsTrigger)
        {
            return false;
        }

        return world.LayersCollide(a.GameObject.Layer, b.GameObject.Layer);
    }
}
