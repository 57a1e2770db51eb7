/*
 * Feeds two trackers with the collider pairs that touch. ScanTriggers queries the broad-phase tree
 * around each moving collider and confirms candidates with an exact overlap test, while
 * ScanCollisions reads the contacts Jitter already holds for dynamic bodies. Each scan runs
 * between its tracker's Begin and End, and End compares the pairs with the previous scan and calls
 * the listeners. Listeners therefore run inside the scan calls.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Driftisle.Platform;

/// <summary>
/// After each step, finds which collider pairs touch (solid contacts from Jitter's arbiters, trigger overlaps from
/// our own tests around every moving collider) and hands them to the two trackers that report them.
/// </summary>
internal sealed class ContactScanner
{
    private readonly PhysicsWorld physics;
    private readonly ContactTracker collisions = new(triggers: false);
    private readonly ContactTracker triggerPairs = new(triggers: true);
    private readonly List<IDynamicTreeProxy> candidates = new();
    /// <summary>
    /// Negative means unknown, and the next trigger scan counts again.
    /// </summary>
    private int triggerCount = -1;

    public ContactScanner(PhysicsWorld physics) => this.physics = physics;

    /// <summary>The set of triggers changed; count them again before the next scan.</summary>
    public void RecountTriggers() => triggerCount = -1;

    /// <summary>A collider leaves: its pairs end now, while it still knows its rigidbody.</summary>
    public void Remove(Collider collider)
    {
        triggerPairs.Remove(collider);
        collisions.Remove(collider);
    }

    /// <summary>
    /// Forgets the pairs without sending exits, unlike Remove.
    /// </summary>
    public void Clear()
    {
        collisions.Clear();
        triggerPairs.Clear();
    }

    public void ScanTriggers()
    {
        if (triggerCount < 0)
        {
            triggerCount = physics.Colliders.Count(c => c.IsTrigger);
        }

        // Begin and End run even with no triggers left, so that pairs from the previous scan still
        // get their exit.
        triggerPairs.Begin();
        if (triggerCount > 0)
        {
            // Only movers start a search, so two static colliders are never paired with each
            // other.
            foreach (Rigidbody rb in physics.Bodies)
            {
                foreach (Collider c in rb.Colliders)
                {
                    FindTriggerPairs(c);
                }
            }

            foreach (Collider c in physics.SelfMoving)
            {
                FindTriggerPairs(c);
            }
        }

        triggerPairs.End();
    }

    private void FindTriggerPairs(Collider mover)
    {
        foreach (RigidBodyShape shape in mover.Shapes)
        {
            candidates.Clear();
            JBoundingBox box = shape.WorldBoundingBox;
            physics.Jitter.DynamicTree.Query(candidates, box);
            foreach (IDynamicTreeProxy proxy in candidates)
            {
                Collider? other = physics.OwnerOf(proxy);
                // At least one side must be a trigger; solid pairs belong to the other scan.
                if (other == null || other == mover || (!mover.IsTrigger && !other.IsTrigger))
                {
                    continue;
                }

                // Colliders of one rigidbody don't trigger each other. The null check matters
                // because two unattached colliders would otherwise count as sharing a body.
                if ((other.Attached != null && other.Attached == mover.Attached) || !physics.LayersCollide(mover.GameObject.Layer, other.GameObject.Layer))
                {
                    continue;
                }

                // A pair can come up again through another shape or from the other mover. Seen
                // ignores the order of the two, so the costlier overlap test is skipped once they
                // are known to touch.
                if (triggerPairs.Seen(mover, other) || proxy is not RigidBodyShape otherShape)
                {
                    continue;
                }

                RigidBody a = shape.RigidBody;
                RigidBody b = otherShape.RigidBody;
                // The tree only compares boxes, so the actual shapes are tested at their bodies'
                // current poses.
                if (NarrowPhase.Overlap(shape, otherShape, a.Orientation, b.Orientation, a.Position, b.Position))
                {
                    // Always awake, so stay calls continue each step even when the bodies sleep.
                    triggerPairs.Touch(mover, other, awake: true);
                }
            }
        }
    }

    public void ScanCollisions()
    {
        collisions.Begin();
        foreach (Rigidbody rb in physics.Bodies)
        {
            RigidBody? body = rb.Body;
            // Contacts of static and kinematic bodies are reached from the dynamic body on the
            // other side.
            if (body == null || body.MotionType != MotionType.Dynamic)
            {
                continue;
            }

            foreach (Arbiter arbiter in body.Contacts)
            {
                // A pair of two dynamic bodies is read once, from its first body.
                if (arbiter.Body1 != body && arbiter.Body1.MotionType == MotionType.Dynamic)
                {
                    continue;
                }

                ReadArbiter(arbiter);
            }
        }

        collisions.End();
    }

    private void ReadArbiter(Arbiter arbiter)
    {
        ref ContactData data = ref arbiter.Handle.Data;
        // An arbiter can exist with no contact point in use, which is not a touch.
        if ((data.UsageMask & ContactData.MaskContactAll) == 0)
        {
            return;
        }

        Collider? a = physics.OwnerOf(data.Key.Key1, arbiter.Body1);
        Collider? b = physics.OwnerOf(data.Key.Key2, arbiter.Body2);
        if (a == null || b == null)
        {
            return;
        }

        // Touch must come first, because it clears old points and sets the flip that AddPoint and
        // SetVelocities rely on. Several arbiters for one collider pair add their points to the
        // same entry. When both bodies sleep the pair is still recorded, which holds back stay
        // calls without causing an exit.
        ContactTracker.Pair pair = collisions.Touch(a, b, arbiter.Body1.IsActive || arbiter.Body2.IsActive);
        Vector3 origin = arbiter.Body1.Position.ToN();
        // Each of the four slots is valid only if its mask bit is set. Positions are relative to
        // the first body, hence the shared origin.
        AddContact(pair, origin, data.UsageMask, ContactData.MaskContact0, data.Contact0);
        AddContact(pair, origin, data.UsageMask, ContactData.MaskContact1, data.Contact1);
        AddContact(pair, origin, data.UsageMask, ContactData.MaskContact2, data.Contact2);
        AddContact(pair, origin, data.UsageMask, ContactData.MaskContact3, data.Contact3);
        pair.SetVelocities(VelocityBefore(arbiter.Body1), VelocityBefore(arbiter.Body2));
    }

    private static void AddContact(ContactTracker.Pair pair, Vector3 origin, uint usage, uint mask, in ContactData.Contact contact)
    {
        if ((usage & mask) != 0)
        {
            pair.AddPoint(origin + contact.RelativePosition1.ToN(), contact.Normal.ToN());
        }
    }

    /// <summary>
    /// Uses the speed saved before the step, since solving the contact has already changed the
    /// body's own velocity. Bodies tagged with neither type count as at rest.
    /// </summary>
    private static Vector3 VelocityBefore(RigidBody body) => body.Tag switch
    {
        Rigidbody rb => rb.VelocityBeforeStep,
        CharacterController cc => cc.Velocity,
        _ => Vector3.Zero,
    };
}
