/*
 * Answers ray, sweep and overlap queries by asking Jitter's dynamic tree for shapes and mapping
 * each proxy back to its collider through the physics world. Begin stores the layer mask, trigger
 * rule and ignored collider in fields, and Accept reads them for each candidate, so one query must
 * end before the next starts. Rays also test the terrain heightfields and merge those hits by
 * distance. The scratch lists are reused, and the lists returned by RaycastAll and the overlap
 * methods change with the next such query. A character move calls GatherForCapsule first, then
 * CapsuleCastGathered several times, then ForgetGathered.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Driftisle.Platform;

/// <summary>
/// Ray, sweep and overlap queries of one physics world. Jitter's tree answers for shapes; terrain rays read the
/// heightfield. Filters are fields read by delegates made once, so a query allocates nothing per candidate.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>
    /// Longest distance handed to the tree: an infinite maxDistance becomes 10,000,000 units.
    /// </summary>
    private const float Far = 1e7f;

    private readonly PhysicsWorld physics;
    /// <summary>
    /// Raw result of the latest tree query, before filtering; cleared before each use.
    /// </summary>
    private readonly List<IDynamicTreeProxy> candidates = new();
    /// <summary>
    /// Unlike candidates, this outlives the call that fills it, until ForgetGathered or the next
    /// gather.
    /// </summary>
    private readonly List<IDynamicTreeProxy> gathered = new();
    /// <summary>
    /// Overlap returns this very list, so a caller that keeps the result must copy it.
    /// </summary>
    private readonly List<Collider> found = new();
    private readonly List<RaycastHit> hits = new();
    /// <summary>
    /// Slot in hits of each collider found so far; it is only right until hits is sorted.
    /// </summary>
    private readonly Dictionary<Collider, int> hitIndex = new();
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private readonly DynamicTree.SweepCastFilterPre sweepPre;
    private readonly DynamicTree.SweepCastFilterPost sweepPost;
    private int mask;
    private bool hitTriggers;
    private Collider? ignoreCollider;
    /// <summary>
    /// Owner the gathered shapes were filtered for, or null when nothing usable is gathered.
    /// </summary>
    private Collider? gatheredFor;
    private int gatheredMask;
    private Bounds gatheredArea;

    public PhysicsQueries(PhysicsWorld physics)
    {
        this.physics = physics;
        // The ray filter refuses terrain shapes, because the heightfield answers rays for them;
        // the sweep filter below lets them through.
        rayPre = proxy => Accept(physics.OwnerOf(proxy), rays: true);
        // A lambda of 0 means the ray starts inside the shape, so that shape is passed over and
        // the search goes on behind it.
        rayPost = result => result.Lambda > 0f;
        sweepPre = proxy => Accept(physics.OwnerOf(proxy), rays: false);
        sweepPost = result => result.Lambda > 0f;
    }

    private DynamicTree Tree => physics.Jitter.DynamicTree;

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers, Collider? ignore = null)
    {
        hit = default;
        // Begin also normalizes direction in place, which makes lambda a distance in world units
        // from here on.
        if (!Begin(ref direction, maxDistance, layerMask, triggers, ignore))
        {
            return false;
        }

        float limit = MathF.Min(maxDistance, Far);
        bool any = Tree.RayCast(origin.ToJ(), direction.ToJ(), limit, rayPre, rayPost, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda);
        if (any && physics.OwnerOf(proxy!) is Collider collider)
        {
            hit = Hit(collider, origin + (direction * lambda), normal.ToN(), lambda);
            // Terrain now only matters if it is nearer: with a shape hit at 12 and a maxDistance
            // of 50, the heightfields are searched only up to 12.
            limit = lambda;
        }
        else
        {
            any = false;
        }

        foreach (TerrainCollider terrain in physics.Terrains)
        {
            // Passing rays: false is what lets terrain through Accept here. On equal distances the
            // earlier hit stays.
            if (Accept(terrain, rays: false) && terrain.Raycast(origin, direction, limit, out float distance, out Vector3 n) && (!any || distance < hit.Distance))
            {
                hit = Hit(terrain, origin + (direction * distance), n, distance);
                limit = distance;
                any = true;
            }
        }

        return any;
    }

    /// <summary>Every collider the ray crosses, once each at its nearest point, nearest first.</summary>
    public IReadOnlyList<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        // Cleared before Begin, so that a refused query returns an empty list and not the hits of
        // the last one.
        hits.Clear();
        hitIndex.Clear();
        if (!Begin(ref direction, maxDistance, layerMask, triggers, null))
        {
            return hits;
        }

        float limit = MathF.Min(maxDistance, Far);
        JVector o = origin.ToJ();
        JVector d = direction.ToJ();
        candidates.Clear();
        // This query takes no distance, so candidates may lie beyond the limit; the lambda test
        // below drops them.
        Tree.Query(candidates, o, d);
        foreach (IDynamicTreeProxy proxy in candidates)
        {
            Collider? collider = physics.OwnerOf(proxy);
            if (!Accept(collider, rays: true) || proxy is not RigidBodyShape shape)
            {
                continue;
            }

            if (shape.RayCast(o, d, out JVector normal, out float lambda) && lambda > 0f && lambda <= limit)
            {
                // A collider can own many shapes, such as a mesh's triangles, so Keep merges their
                // hits into one.
                Keep(Hit(collider!, origin + (direction * lambda), normal.ToN(), lambda));
            }
        }

        foreach (TerrainCollider terrain in physics.Terrains)
        {
            if (Accept(terrain, rays: false) && terrain.Raycast(origin, direction, limit, out float distance, out Vector3 n))
            {
                Keep(Hit(terrain, origin + (direction * distance), n, distance));
            }
        }

        // Sorting moves entries and makes the slots in hitIndex wrong, so it must follow the last
        // Keep.
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>A sphere moved along a ray; shapes it already overlaps at the start are not reported.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers, Collider? ignore = null)
    {
        hit = default;
        if (!Begin(ref direction, maxDistance, layerMask, triggers, ignore))
        {
            return false;
        }

        float limit = MathF.Min(maxDistance, Far);
        // Must come before the tree sweep, since sweeps meet terrain through the tree and not
        // through the heightfield.
        PrepareSweep(origin, new Vector3(radius), direction, limit);
        JVector o = origin.ToJ();
        JVector d = direction.ToJ();
        if (!Tree.SweepCastSphere(radius, o, d, limit, sweepPre, sweepPost, out IDynamicTreeProxy? proxy, out _, out JVector pointB, out JVector normal, out float lambda))
        {
            return false;
        }

        return SweepHit(proxy, pointB, normal, lambda, out hit);
    }

    /// <summary>An upright capsule (segment half length, radius) moved along a ray.</summary>
    public bool CapsuleCast(Vector3 center, float radius, float halfLength, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers, Collider? ignore = null)
    {
        hit = default;
        if (!Begin(ref direction, maxDistance, layerMask, triggers, ignore))
        {
            return false;
        }

        float limit = MathF.Min(maxDistance, Far);
        // The capsule's half height is its segment half length plus one radius: radius 0.5 and
        // halfLength 0.5 reach 1 unit up and down.
        PrepareSweep(center, new Vector3(radius, radius + halfLength, radius), direction, limit);
        JVector o = center.ToJ();
        JVector d = direction.ToJ();
        JQuaternion upright = JQuaternion.Identity;
        if (!Tree.SweepCastCapsule(radius, halfLength, upright, o, d, limit, sweepPre, sweepPost, out IDynamicTreeProxy? proxy, out _, out JVector pointB, out JVector normal, out float lambda))
        {
            return false;
        }

        return SweepHit(proxy, pointB, normal, lambda, out hit);
    }

    /// <summary>
    /// Gathers once the shapes an upright capsule can meet within an area, for the several sweeps of one character
    /// move: those sweeps then test the few shapes gathered instead of walking the whole tree again each time.
    /// </summary>
    public void GatherForCapsule(Bounds area, int layerMask, Collider owner)
    {
        // Dropping the old set first means that a refused gather leaves gatheredFor null, and
        // later casts go to the tree.
        ForgetGathered();
        if (!Begin(layerMask, QueryTriggerInteraction.Ignore, owner))
        {
            return;
        }

        physics.PrepareTerrain(area);
        candidates.Clear();
        Tree.Query(candidates, area.ToJ());
        foreach (IDynamicTreeProxy proxy in candidates)
        {
            // The ISweepTestable check here is what allows the plain cast in CapsuleCastGathered.
            if (proxy is ISweepTestable && Accept(physics.OwnerOf(proxy), rays: false))
            {
                gathered.Add(proxy);
            }
        }

        // Owner, mask and area form the key that CapsuleCastGathered checks before it relies on
        // the gathered shapes.
        gatheredFor = owner;
        gatheredMask = layerMask;
        gatheredArea = area;
    }

    /// <summary>
    /// The gathered set is a snapshot that misses shapes added to the tree later, so drop it once
    /// the move is done.
    /// </summary>
    public void ForgetGathered()
    {
        gathered.Clear();
        gatheredFor = null;
    }

    /// <summary>
    /// <see cref="CapsuleCast"/> against what <see cref="GatherForCapsule"/> found, ignoring triggers and the owner;
    /// a sweep reaching outside the gathered area, or for another collider, goes to the tree as usual.
    /// </summary>
    public bool CapsuleCastGathered(Vector3 center, float radius, float halfLength, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, Collider owner)
    {
        if (gatheredFor != owner || layerMask != gatheredMask)
        {
            return CapsuleCast(center, radius, halfLength, direction, out hit, maxDistance, layerMask, QueryTriggerInteraction.Ignore, owner);
        }

        hit = default;
        // Repeats the checks of Begin, which this path does not call; layer and trigger rules were
        // already applied while gathering.
        if (!(maxDistance > 0f) || direction.LengthSquared() < 1e-20f || !JitterMath.IsFinite(direction))
        {
            return false;
        }

        direction = Vector3.Normalize(direction);
        var extent = new Vector3(radius, radius + halfLength, radius);
        Vector3 end = center + (direction * maxDistance);
        Vector3 min = Vector3.Min(center, end) - extent;
        Vector3 max = Vector3.Max(center, end) + extent;
        // Tests that the swept box lies within the gathered area: if the area starts at X = -2 and
        // the sweep reaches -2.5, the minimum is -2.5, which differs from -2, and the tree is
        // used. An infinite maxDistance gives a non-finite end and also goes to the tree.
        if (!JitterMath.IsFinite(end) || Vector3.Min(min, gatheredArea.Min) != gatheredArea.Min || Vector3.Max(max, gatheredArea.Max) != gatheredArea.Max)
        {
            return CapsuleCast(center, radius, halfLength, direction, out hit, maxDistance, layerMask, QueryTriggerInteraction.Ignore, owner);
        }

        var swept = new JBoundingBox(min.ToJ(), max.ToJ());
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        JQuaternion upright = JQuaternion.Identity;
        JVector o = center.ToJ();
        JVector d = direction.ToJ();
        IDynamicTreeProxy? best = null;
        float nearest = float.MaxValue;
        JVector bestPoint = default;
        JVector bestNormal = default;
        foreach (IDynamicTreeProxy proxy in gathered)
        {
            // A cheap box test that spares the costly sweep for shapes the capsule cannot reach.
            if (JBoundingBox.Disjoint(proxy.WorldBoundingBox, swept))
            {
                continue;
            }

            // As the tree's sweep: the nearest hit within the distance, starting overlaps left out.
            if (((ISweepTestable)proxy).Sweep(capsule, upright, o, d, out _, out JVector pointB, out JVector normal, out float lambda)
                && lambda > 0f && lambda <= maxDistance && lambda < nearest)
            {
                best = proxy;
                nearest = lambda;
                bestPoint = pointB;
                bestNormal = normal;
            }
        }

        return best != null && SweepHit(best, bestPoint, bestNormal, nearest, out hit);
    }

    public IReadOnlyList<Collider> OverlapSphere(Vector3 center, float radius, int layerMask, QueryTriggerInteraction triggers, Collider? ignore = null)
    {
        // The floor keeps the sphere from having no size when radius is zero or negative. Bounds
        // takes a full size, hence 2 * radius.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f));
        return Overlap(sphere, Quaternion.Identity, center, new Bounds(center, new Vector3(2f * radius)), layerMask, triggers, ignore);
    }

    public IReadOnlyList<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask, QueryTriggerInteraction triggers, Collider? ignore = null)
    {
        // Negative extents count as positive, and a flat side is given a little thickness.
        Vector3 half = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(1e-4f));
        var box = SupportPrimitives.CreateBox(half.ToJ());
        // Turn first, then move: the other order would swing the centre around the world origin.
        // The result only picks candidates; the narrow test uses the rotated box itself.
        Bounds aabb = new Bounds(Vector3.Zero, half * 2f).Transformed(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center));
        return Overlap(box, rotation, center, aabb, layerMask, triggers, ignore);
    }

    public IReadOnlyList<Collider> OverlapCapsule(Vector3 center, float radius, float halfLength, int layerMask, QueryTriggerInteraction triggers, Collider? ignore = null)
    {
        var capsule = SupportPrimitives.CreateCapsule(MathF.Max(radius, 1e-4f), halfLength);
        // The capsule stands along Y, so only that axis gains the segment's half length.
        var extent = new Vector3(radius, radius + halfLength, radius);
        return Overlap(capsule, Quaternion.Identity, center, Bounds.FromMinMax(center - extent, center + extent), layerMask, triggers, ignore);
    }

    /// <summary>How far an upright capsule sinks into what it overlaps: for each, the push out of it.</summary>
    public int Penetrations(Vector3 center, float radius, float halfLength, int layerMask, Collider ignore, Span<(Vector3 Normal, float Depth)> results)
    {
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        var extent = new Vector3(radius, radius + halfLength, radius);
        Bounds aabb = Bounds.FromMinMax(center - extent, center + extent);
        if (!Begin(layerMask, QueryTriggerInteraction.Ignore, ignore))
        {
            return 0;
        }

        physics.PrepareTerrain(aabb);
        candidates.Clear();
        Tree.Query(candidates, aabb.ToJ());
        int count = 0;
        JQuaternion upright = JQuaternion.Identity;
        JVector position = center.ToJ();
        foreach (IDynamicTreeProxy proxy in candidates)
        {
            // Once results is full the remaining shapes are skipped, so the entries are the first
            // found, not the deepest. One collider can fill several entries, one per shape.
            if (count >= results.Length || !Accept(physics.OwnerOf(proxy), rays: false) || proxy is not RigidBodyShape shape)
            {
                continue;
            }

            RigidBody body = shape.RigidBody;
            if (NarrowPhase.MprEpa(capsule, shape, upright, body.Orientation, position, body.Position, out _, out _, out JVector normal, out float depth) && depth > 0f)
            {
                // The normal points from the capsule into the shape, so it is negated to push the
                // capsule out: a floor below gives (0, -1, 0), stored as (0, 1, 0).
                results[count++] = (-normal.ToN(), depth);
            }
        }

        return count;
    }

    /// <summary>
    /// A normal of almost no length becomes straight up, since normalizing a zero vector would give
    /// NaN.
    /// </summary>
    private static RaycastHit Hit(Collider collider, Vector3 point, Vector3 normal, float distance) => new()
    {
        Collider = collider,
        Point = point,
        Normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY,
        Distance = distance,
    };

    /// <summary>
    /// Common end of the sweeps: a proxy without an owning collider counts as a miss, and the hit
    /// point is the one on the struck shape.
    /// </summary>
    private bool SweepHit(IDynamicTreeProxy? proxy, JVector pointB, JVector normal, float lambda, out RaycastHit hit)
    {
        hit = default;
        if (proxy == null || physics.OwnerOf(proxy) is not Collider collider)
        {
            return false;
        }

        // Jitter's sweep normal points along the motion, into the struck shape.
        hit = Hit(collider, pointB.ToN(), -normal.ToN(), lambda);
        return true;
    }

    private void PrepareSweep(Vector3 start, Vector3 extent, Vector3 direction, float distance)
    {
        if (physics.Terrains.Count == 0)
        {
            return;
        }

        // Prepares at most the first 1000 units of the path; a sweep without a limit would
        // otherwise ask for a box 10,000,000 units long.
        Vector3 end = start + (direction * MathF.Min(distance, 1000f));
        physics.PrepareTerrain(Bounds.FromMinMax(Vector3.Min(start, end) - extent, Vector3.Max(start, end) + extent));
    }

    private List<Collider> Overlap<T>(in T support, Quaternion rotation, Vector3 position, Bounds aabb, int layerMask, QueryTriggerInteraction triggers, Collider? ignore)
        where T : ISupportMappable
    {
        found.Clear();
        if (!Begin(layerMask, triggers, ignore))
        {
            return found;
        }

        physics.PrepareTerrain(aabb);
        candidates.Clear();
        Tree.Query(candidates, aabb.ToJ());
        JQuaternion orientation = rotation.ToJ();
        JVector at = position.ToJ();
        foreach (IDynamicTreeProxy proxy in candidates)
        {
            Collider? collider = physics.OwnerOf(proxy);
            // Skipping colliders already found, before the narrow test, lists a collider of many
            // shapes once and saves testing the rest of them.
            if (!Accept(collider, rays: false) || found.Contains(collider!) || proxy is not RigidBodyShape shape)
            {
                continue;
            }

            RigidBody body = shape.RigidBody;
            if (NarrowPhase.Overlap(support, shape, orientation, body.Orientation, at, body.Position))
            {
                found.Add(collider!);
            }
        }

        return found;
    }

    private bool Begin(ref Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, Collider? ignore)
    {
        // Written as a negated comparison so that a NaN maxDistance is refused too. The length
        // limit is 1e-10, the root of 1e-20.
        if (!(maxDistance > 0f) || direction.LengthSquared() < 1e-20f || !JitterMath.IsFinite(direction))
        {
            return false;
        }

        direction = Vector3.Normalize(direction);
        return Begin(layerMask, triggers, ignore);
    }

    private bool Begin(int layerMask, QueryTriggerInteraction triggers, Collider? ignore)
    {
        // Runs before the caller reads the tree or the terrain list, so keep Begin ahead of both.
        physics.EnsureTopology();
        mask = layerMask;
        hitTriggers = triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && physics.QueriesHitTriggers);
        ignoreCollider = ignore;
        // An empty mask can match no layer, so callers stop here and return their empty result.
        return layerMask != 0;
    }

    /// <summary>Layer mask, trigger rule and the ignored collider; terrain is left to the heightfield for rays.</summary>
    private bool Accept(Collider? collider, bool rays)
    {
        if (collider == null || collider == ignoreCollider || (rays && collider is TerrainCollider))
        {
            return false;
        }

        int layer = collider.GameObject.Layer;
        // The cast turns a negative layer into a huge number and so refuses it. The range check
        // matters because C# wraps shift counts: 1 << 32 equals 1 << 0, and layer 32 would pass as
        // layer 0.
        return (uint)layer < LayerMask.LayerCount && (mask & (1 << layer)) != 0 && (hitTriggers || !collider.IsTrigger);
    }

    /// <summary>
    /// Keeps the nearest hit per collider: hits at 7 and then 4 on one mesh leave a single entry at
    /// 4, in the same slot.
    /// </summary>
    private void Keep(RaycastHit hit)
    {
        if (hitIndex.TryGetValue(hit.Collider!, out int at))
        {
            if (hit.Distance < hits[at].Distance)
            {
                hits[at] = hit;
            }

            return;
        }

        // Count is read before Add, so it is the slot the new hit is about to take.
        hitIndex[hit.Collider!] = hits.Count;
        hits.Add(hit);
    }
}
