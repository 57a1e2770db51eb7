using System.Collections;

namespace Driftisle.Platform;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Awake runs once when the object is first active,
/// OnEnable/OnDisable follow activity, Start runs before the first frame callback, OnDestroy at the end
/// of the frame in which Destroy was called.
/// </summary>
public abstract class Component
{
    private GameObject? gameObject;
    private bool enabled = true;
    private bool awoken;
    private bool started;
    private bool live;
    private Type[]? registeredAs;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException(GetType().Name + " is not attached.");

    public Transform Transform => GameObject.Transform;

    public string Name => gameObject?.Name ?? GetType().Name;

    /// <summary>True once the component (or its object) has been destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    public bool IsDestroying { get; internal set; }

    /// <summary>Frame callbacks wait for Start, even for a component enabled in the middle of a frame.</summary>
    internal bool HasStarted => started;

    /// <summary>Enabled and on an active object: receives frame callbacks.</summary>
    public bool IsActiveAndEnabled => live;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            MarkLayoutDirty();
            if (gameObject != null && gameObject.ActiveInHierarchy)
            {
                if (value)
                {
                    GoLive();
                }
                else
                {
                    GoDead();
                }
            }
        }
    }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a routine owned by this component; it stops when the component is disabled or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        return GameObject.Engine.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => gameObject?.Engine.Routines.StopAll(this);

    public override string ToString() => Name + " (" + GetType().Name + ")";

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    /// <summary>Called once per frame while enabled. Only overridden by components that need it.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Called after every Update of the frame.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Called once per fixed physics step.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    internal void Bind(GameObject owner) => gameObject = owner;

    /// <summary>Tells the UI layout that something of this component that can move a widget changed.</summary>
    internal void MarkLayoutDirty() => gameObject?.Transform.MarkLayoutDirty();

    /// <summary>Sets a value the UI layout reads, marking the layout only when it really changed.</summary>
    internal void SetLayoutValue<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        MarkLayoutDirty();
    }

    internal void OnBecameActive()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (!awoken)
        {
            awoken = true;
            Hook(Awake);
            if (IsDestroyed || gameObject == null || !gameObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (enabled)
        {
            GoLive();
        }
    }

    internal void OnBecameInactive()
    {
        if (live)
        {
            GoDead();
        }
    }

    internal void DestroyNow(bool detach)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (live)
        {
            GoDead();
        }

        GameObject.Engine.Routines.StopAll(this);
        if (awoken)
        {
            Hook(OnDestroy);
        }

        IsDestroyed = true;
        IsDestroying = true;
        MarkLayoutDirty();
        if (detach)
        {
            GameObject.RemoveComponent(this);
        }
    }

    internal void RunStart()
    {
        if (started || !live)
        {
            return;
        }

        started = true;
        Start();
    }

    private void GoLive()
    {
        if (live)
        {
            return;
        }

        live = true;
        Engine engine = GameObject.Engine;
        engine.Callbacks.Register(this);
        registeredAs ??= ComponentRegistry.BasesOf(GetType());
        if (registeredAs.Length > 0)
        {
            engine.Registry.Add(this, registeredAs);
        }

        Hook(OnEnable);
        if (!started && live)
        {
            engine.Callbacks.QueueStart(this);
        }
    }

    private void GoDead()
    {
        live = false;
        Engine engine = GameObject.Engine;
        engine.Callbacks.Unregister(this);
        if (registeredAs is { Length: > 0 })
        {
            engine.Registry.Remove(this, registeredAs);
        }

        engine.Routines.StopAll(this);
        Hook(OnDisable);
    }

    /// <summary>A failing hook is logged; activation and destruction must still finish for every component.</summary>
    private static void Hook(Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
