/*
 * Keeps one list each for Update, LateUpdate and FixedUpdate, plus a queue of components whose
 * Start is due. A component registers when it goes live, and reflection, cached per type, decides
 * which lists it joins; going dead removes it from them. RunStarts drains the queue, and the three
 * other Run methods skip a component until its Start has been run, so it gets no frame callback
 * before that. Exceptions are logged per component, and the rest still run.
 */
using System.Reflection;

namespace Driftisle.Platform;

/// <summary>
/// The per-frame callback lists. Only components whose type overrides a callback are listed,
/// so thousands of passive components cost nothing per frame.
/// </summary>
public sealed class FrameCallbacks
{
    /// <summary>
    /// Shared by all instances and guarded by OverridesLock; a type's overrides cannot change at
    /// run time, so entries need no refresh.
    /// </summary>
    private static readonly Dictionary<Type, (bool Update, bool Late, bool Fixed)> Overrides = new();
    private static readonly object OverridesLock = new();

    private readonly CallbackList update = new();
    private readonly CallbackList lateUpdate = new();
    private readonly CallbackList fixedUpdate = new();
    /// <summary>
    /// May hold a component that has since gone dead, or the same one twice after a quick disable
    /// and enable; RunStart ignores both cases.
    /// </summary>
    private readonly List<Component> pendingStarts = new();

    public int UpdateCount => update.Count;

    internal void Register(Component component)
    {
        (bool u, bool l, bool f) = OverridesOf(component.GetType());
        if (u)
        {
            update.Add(component);
        }

        if (l)
        {
            lateUpdate.Add(component);
        }

        if (f)
        {
            fixedUpdate.Add(component);
        }
    }

    internal void Unregister(Component component)
    {
        // Removing from a list that does not hold the component does nothing, so its overrides
        // need not be looked up again.
        update.Remove(component);
        lateUpdate.Remove(component);
        fixedUpdate.Remove(component);
    }

    internal void QueueStart(Component component) => pendingStarts.Add(component);

    internal void RunStarts()
    {
        // Starts queued by other starts run in the same pass.
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            Component c = pendingStarts[i];
            // RunStart marks the component as started before calling Start, so a Start that throws
            // is logged and not retried.
            Guard(c.RunStart);
        }

        pendingStarts.Clear();
    }

    internal void RunUpdate() => update.Run(static c => c.Update());

    internal void RunLateUpdate() => lateUpdate.Run(static c => c.LateUpdate());

    internal void RunFixedUpdate() => fixedUpdate.Run(static c => c.FixedUpdate());

    /// <summary>A failing component must not stop the frame for everything else.</summary>
    internal static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    private static (bool, bool, bool) OverridesOf(Type type)
    {
        lock (OverridesLock)
        {
            if (!Overrides.TryGetValue(type, out var result))
            {
                result = (Declares(type, "Update"), Declares(type, "LateUpdate"), Declares(type, "FixedUpdate"));
                Overrides[type] = result;
            }

            return result;
        }
    }

    private static bool Declares(Type type, string name)
    {
        MethodInfo? method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Component's own virtual method, so an unrelated method
        // hidden behind the same name does not count. An override inherited from an intermediate
        // class does count, because its declaring type is that class.
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }

    /// <summary>A list that tolerates additions and removals while it is being walked.</summary>
    private sealed class CallbackList
    {
        /// <summary>
        /// A removed component leaves null in its slot so that the others keep their positions;
        /// index maps each listed component to its slot, and holes counts the nulls.
        /// </summary>
        private readonly List<Component?> items = new();
        private readonly Dictionary<Component, int> index = new(ReferenceEqualityComparer.Instance);
        private int holes;
        private bool walking;

        public int Count => items.Count - holes;

        public void Add(Component c)
        {
            if (index.ContainsKey(c))
            {
                return;
            }

            index[c] = items.Count;
            items.Add(c);
        }

        public void Remove(Component c)
        {
            if (!index.Remove(c, out int at))
            {
                return;
            }

            items[at] = null;
            holes++;
            // Compacting moves items, which would make a running walk skip some, so Run does it
            // afterwards. Otherwise it waits for over 32 holes making up more than a quarter of
            // the list: 33 holes suffice in 100 slots (132 > 100) but not in 200.
            if (!walking && holes > 32 && holes * 4 > items.Count)
            {
                Compact();
            }
        }

        public void Run(Action<Component> call)
        {
            walking = true;
            try
            {
                // The count is fixed up front, so components added during the walk land beyond it
                // and are not visited this time.
                int count = items.Count;
                for (int i = 0; i < count; i++)
                {
                    // One enabled during this frame starts next frame, and is called only from then on.
                    Component? c = items[i];
                    if (c != null && c.HasStarted)
                    {
                        try
                        {
                            call(c);
                        }
                        catch (Exception e)
                        {
                            Debug.LogException(e);
                        }
                    }
                }
            }
            finally
            {
                walking = false;
                if (holes > 0)
                {
                    Compact();
                }
            }
        }

        private void Compact()
        {
            int write = 0;
            for (int read = 0; read < items.Count; read++)
            {
                Component? c = items[read];
                if (c != null)
                {
                    // Survivors slide down in order and their index entries follow: [A, null, B]
                    // becomes [A, B], with B now at slot 1.
                    items[write] = c;
                    index[c] = write;
                    write++;
                }
            }

            items.RemoveRange(write, items.Count - write);
            holes = 0;
        }
    }
}
