/*
 * Turns callbacks into text such as "a.Awake" that tests can compare. The hooks all pass through
 * Record, which either adds the entry to Trace or throws when ThrowIn names that hook.
 */
using Driftisle.Platform;

namespace Driftisle.Tests.Scene;

/// <summary>Writes every lifecycle and frame callback it receives to <see cref="Trace"/>.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// Hands over the instance at construction, before any hook, so probes that never awake can be
    /// found too.
    /// </summary>
    public Probe() => Trace.Add(this);

    public int Updates { get; private set; }

    /// <summary>Hook name that throws instead of being traced.</summary>
    public string? ThrowIn { get; set; }

    protected internal override void Awake() => Record(nameof(Awake));

    protected internal override void OnEnable() => Record(nameof(OnEnable));

    protected internal override void Start() => Record(nameof(Start));

    protected internal override void Update()
    {
        // Counted before recording, so an Update that throws still counts.
        Updates++;
        Record(nameof(Update));
    }

    protected internal override void LateUpdate() => Record(nameof(LateUpdate));

    protected internal override void OnDisable() => Record(nameof(OnDisable));

    protected internal override void OnDestroy() => Record(nameof(OnDestroy));

    private void Record(string hook)
    {
        if (ThrowIn == hook)
        {
            throw new InvalidOperationException(Name + " failed in " + hook);
        }

        Trace.Add(Name + "." + hook);
    }
}
