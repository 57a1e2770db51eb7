namespace Driftisle.Platform;

/// <summary>
/// The state one engine owns: its managers, registries and tables, one object per type. The table of the engine
/// running on this execution flow is <see cref="Current"/>, so two engines in one process never share state.
/// Disposing the table disposes every service that is <see cref="IDisposable"/>, the last added first.
/// </summary>
public sealed class ServiceTable : IDisposable
{
    private static readonly AsyncLocal<ServiceTable?> Ambient = new();
    private static int slotCount;

    private readonly object gate = new();
    private readonly List<object> added = new();
    private object?[] slots = new object?[64];
    private bool disposed;

    private ServiceTable(Engine? engine) => Engine = engine;

    /// <summary>The engine that owns the table; none for the table of a flow that runs game code without one.</summary>
    public Engine? Engine { get; private set; }

    /// <summary>True once the engine has ended; its services can still be read, for a look at what was left.</summary>
    public bool IsDisposed => disposed;

    /// <summary>
    /// The table of the engine running on this flow. Code run without an engine (a test of pure game logic) gets a
    /// table of its own flow, made on first use.
    /// </summary>
    public static ServiceTable Current
    {
        get
        {
            ServiceTable? table = Ambient.Value;
            if (table == null || table.disposed)
            {
                table = new ServiceTable(null);
                Ambient.Value = table;
            }

            return table;
        }
    }

    internal static ServiceTable? AmbientOrNull => Ambient.Value is { disposed: false } table ? table : null;

    public T? Get<T>()
        where T : class
    {
        object?[] s = Volatile.Read(ref slots);
        int index = Slot<T>.Index;
        return index < s.Length ? (T?)s[index] : null;
    }

    /// <summary>The service of that type, made by <paramref name="create"/> the first time; made once even when flows race.</summary>
    public T GetOrAdd<T>(Func<T> create)
        where T : class
    {
        T? found = Get<T>();
        if (found != null)
        {
            return found;
        }

        lock (gate)
        {
            found = Get<T>();
            if (found != null)
            {
                return found;
            }

            T made = create();
            Store(Slot<T>.Index, made);
            return made;
        }
    }

    public T GetOrAdd<T>()
        where T : class, new() => GetOrAdd(static () => new T());

    /// <summary>Puts the service in, or takes it out with null.</summary>
    public void Set<T>(T? service)
        where T : class
    {
        lock (gate)
        {
            Store(Slot<T>.Index, service);
        }
    }

    public void Dispose()
    {
        object[] services;
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            services = added.ToArray();
            added.Clear();
        }

        for (int i = services.Length - 1; i >= 0; i--)
        {
            if (services[i] is IDisposable disposable)
            {
                try
                {
                    disposable.Dispose();
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }
            }
        }

        if (Ambient.Value == this)
        {
            Ambient.Value = null;
        }
    }

    /// <summary>
    /// The table of a new engine, entered on this flow. What the flow set up before any engine ran here (a test's
    /// tables and stand-ins) is taken over by the engine, so it ends with it.
    /// </summary>
    internal static ServiceTable ForNewEngine(Engine engine)
    {
        ServiceTable? table = AmbientOrNull;
        if (table == null || table.Engine != null)
        {
            table = new ServiceTable(engine);
        }

        table.Engine = engine;
        table.Enter();
        return table;
    }

    internal void Enter() => Ambient.Value = this;

    private void Store(int index, object? service)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        object?[] s = slots;
        if (index >= s.Length)
        {
            Array.Resize(ref s, Math.Max(index + 1, s.Length * 2));
        }

        object? old = s[index];
        if (old != null)
        {
            added.Remove(old);
        }

        s[index] = service;
        if (service != null)
        {
            added.Add(service);
        }

        Volatile.Write(ref slots, s);
    }

    // A fixed index per service type, so a lookup is an array read.
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount) - 1;
    }
}
