using System.Collections;
using Driftisle.Platform;

namespace Driftisle.Tests.Routines;

/// <summary>Starts a routine from a chosen point of its life: on demand, in Start, or in its first Update.</summary>
internal sealed class RoutineOwner : Component
{
    public Func<IEnumerator>? OnStart { get; set; }

    public Func<IEnumerator>? OnFirstUpdate { get; set; }

    public Routine? Started { get; private set; }

    protected internal override void Start()
    {
        if (OnStart != null)
        {
            Started = StartRoutine(OnStart());
        }
    }

    protected internal override void Update()
    {
        if (OnFirstUpdate != null)
        {
            Started = StartRoutine(OnFirstUpdate());
            OnFirstUpdate = null;
        }
    }

    protected internal override void LateUpdate() => Trace.Add("owner.LateUpdate");
}
