using System.Buffers;
using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Turns the set of touching collider pairs seen after each step into enter, stay and exit calls, each
/// pair's enter and exit exactly once. One tracker handles triggers, another solid contacts.
/// </summary>
internal sealed class ContactTracker
{
    private readonly bool triggers;
    private readonly List<(Collider A, Collider B, Pair State, Phase Phase)> events = new();
    private Dictionary<(Collider, Collider), Pair> current = new();
    private Dictionary<(Collider, Collider), Pair> next = new();
    private int stamp;

    public ContactTracker(bool triggers) => this.triggers = triggers;

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    public int Count => current.Count;

    public void Begin()
    {
        stamp++;
        next.Clear();
    }

    public bool Seen(Collider a, Collider b) => next.ContainsKey(Key(a, b));

    /// <summary>Records that a and b touch this step; the normal points from a to b, velocities are a's and b's.</summary>
    public Pair Touch(Collider a, Collider b, bool awake)
    {
        bool swap = b.Id < a.Id;
        var key = swap ? (b, a) : (a, b);
        if (!next.TryGetValue(key, out Pair? pair))
        {
            if (!current.TryGetValue(key, out pair))
            {
                pair = new Pair();
            }

            next[key] = pair;
        }

        if (pair.Stamp != stamp)
        {
            pair.Stamp = stamp;
            pair.Points.Clear();
            pair.Awake = false;
        }

        pair.Awake |= awake;
        pair.Flip = swap;
        return pair;
    }

    public void End()
    {
        events.Clear();
        foreach (var (key, pair) in next)
        {
            bool known = current.ContainsKey(key);
            if (!known)
            {
                events.Add((key.Item1, key.Item2, pair, Phase.Enter));
            }
            else if (pair.Awake)
            {
                events.Add((key.Item1, key.Item2, pair, Phase.Stay));
            }
        }

        foreach (var (key, pair) in current)
        {
            if (!next.ContainsKey(key))
            {
                events.Add((key.Item1, key.Item2, pair, Phase.Exit));
            }
        }

        (current, next) = (next, current);
        next.Clear();
        foreach (var (a, b, pair, phase) in events)
        {
            // A listener may have disabled one side; its exit was then sent already.
            if (phase != Phase.Exit && (a.World == null || b.World == null))
            {
                continue;
            }

            if (phase == Phase.Exit && !pair.Entered)
            {
                continue;
            }

            if (phase == Phase.Enter)
            {
                pair.Entered = true;
            }

            Deliver(a, b, pair, phase);
        }

        events.Clear();
    }

    /// <summary>A collider left the world: its pairs end now.</summary>
    public void Remove(Collider collider)
    {
        List<((Collider, Collider) Key, Pair Pair)>? ended = null;
        foreach (var (key, pair) in current)
        {
            if (key.Item1 == collider || key.Item2 == collider)
            {
                (ended ??= new()).Add((key, pair));
            }
        }

        if (ended == null)
        {
            return;
        }

        foreach (var (key, pair) in ended)
        {
            current.Remove(key);
            next.Remove(key);
            if (pair.Entered)
            {
                pair.Points.Clear();
                Deliver(key.Item1, key.Item2, pair, Phase.Exit);
            }
        }
    }

    public void Clear()
    {
        current.Clear();
        next.Clear();
    }

    private static (Collider, Collider) Key(Collider a, Collider b) => b.Id < a.Id ? (b, a) : (a, b);

    private void Deliver(Collider a, Collider b, Pair pair, Phase phase)
    {
        if (triggers)
        {
            DeliverTrigger(a, b, phase);
            DeliverTrigger(b, a, phase);
        }
        else
        {
            DeliverCollision(a, b, pair, phase, towardA: true);
            DeliverCollision(b, a, pair, phase, towardA: false);
        }
    }

    private static void DeliverTrigger(Collider self, Collider other, Phase phase)
    {
        if (self.IsDestroyed)
        {
            return;
        }

        DeliverTrigger(self.GameObject, other, phase);
        if (RigidbodyObject(self) is GameObject body)
        {
            DeliverTrigger(body, other, phase);
        }
    }

    private static void DeliverTrigger(GameObject target, Collider other, Phase phase)
    {
        if (!HasListener<ITriggerListener>(target))
        {
            return;
        }

        Component[] snapshot = Snapshot(target, out int count);
        try
        {
            for (int i = 0; i < count; i++)
            {
                Component c = snapshot[i];
                if (c is not ITriggerListener listener || !c.IsActiveAndEnabled)
                {
                    continue;
                }

                try
                {
                    switch (phase)
                    {
                        case Phase.Enter: listener.OnTriggerEnter(other); break;
                        case Phase.Stay: listener.OnTriggerStay(other); break;
                        default: listener.OnTriggerExit(other); break;
                    }
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }
            }
        }
        finally
        {
            Release(snapshot, count);
        }
    }

    private static void DeliverCollision(Collider self, Collider other, Pair pair, Phase phase, bool towardA)
    {
        if (self.IsDestroyed)
        {
            return;
        }

        Collision? report = null;
        DeliverCollision(self.GameObject, self, other, pair, phase, towardA, ref report);
        if (RigidbodyObject(self) is GameObject body)
        {
            DeliverCollision(body, self, other, pair, phase, towardA, ref report);
        }
    }

    private static void DeliverCollision(GameObject target, Collider self, Collider other, Pair pair, Phase phase, bool towardA, ref Collision? report)
    {
        if (!HasListener<ICollisionListener>(target))
        {
            return;
        }

        report ??= Describe(self, other, pair, phase, towardA);
        Component[] snapshot = Snapshot(target, out int count);
        try
        {
            for (int i = 0; i < count; i++)
            {
                Component c = snapshot[i];
                if (c is not ICollisionListener listener || !c.IsActiveAndEnabled)
                {
                    continue;
                }

                try
                {
                    switch (phase)
                    {
                        case Phase.Enter: listener.OnCollisionEnter(report); break;
                        case Phase.Stay: listener.OnCollisionStay(report); break;
                        default: listener.OnCollisionExit(report); break;
                    }
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }
            }
        }
        finally
        {
            Release(snapshot, count);
        }
    }

    /// <summary>
    /// The target's components as they are now, so a listener may add or remove components while it is told; the
    /// array is rented (contacts that stay are told every step) and goes back through <see cref="Release"/>.
    /// </summary>
    private static Component[] Snapshot(GameObject target, out int count)
    {
        ListView<Component> components = target.Components;
        count = components.Count;
        Component[] snapshot = ArrayPool<Component>.Shared.Rent(count);
        for (int i = 0; i < count; i++)
        {
            snapshot[i] = components[i];
        }

        return snapshot;
    }

    private static void Release(Component[] snapshot, int count)
    {
        Array.Clear(snapshot, 0, count);
        ArrayPool<Component>.Shared.Return(snapshot);
    }

    private static bool HasListener<T>(GameObject target)
    {
        foreach (Component c in target.Components)
        {
            if (c is T)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The rigidbody's object when the collider sits on another object below it.</summary>
    private static GameObject? RigidbodyObject(Collider self)
    {
        Rigidbody? rb = self.Attached;
        return rb != null && !rb.IsDestroyed && rb.GameObject != self.GameObject ? rb.GameObject : null;
    }

    private static Collision Describe(Collider self, Collider other, Pair pair, Phase phase, bool towardA)
    {
        // Stored normals point from the pair's first collider to its second; each side sees them point at itself.
        float sign = towardA ? -1f : 1f;
        var points = phase == Phase.Exit ? Array.Empty<ContactPoint>() : new ContactPoint[pair.Points.Count];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new ContactPoint(pair.Points[i].Point, pair.Points[i].Normal * sign, self, other);
        }

        Vector3 relative = towardA ? pair.VelocityB - pair.VelocityA : pair.VelocityA - pair.VelocityB;
        return new Collision(other, points, relative);
    }

    /// <summary>What is known of one touching pair, in the order of its key.</summary>
    internal sealed class Pair
    {
        public List<(Vector3 Point, Vector3 Normal)> Points { get; } = new();

        public int Stamp { get; set; }

        public bool Awake { get; set; }

        public bool Entered { get; set; }

        /// <summary>True when the collider passed first to the last touch is the key's second.</summary>
        public bool Flip { get; set; }

        public Vector3 VelocityA { get; private set; }

        public Vector3 VelocityB { get; private set; }

        /// <summary>A point with its normal from the first collider given to the touch toward the second.</summary>
        public void AddPoint(Vector3 point, Vector3 normal) => Points.Add((point, Flip ? -normal : normal));

        /// <summary>The velocities of the first and second collider given to the touch.</summary>
        public void SetVelocities(Vector3 first, Vector3 second)
        {
            VelocityA = Flip ? second : first;
            VelocityB = Flip ? first : second;
        }
    }
}
