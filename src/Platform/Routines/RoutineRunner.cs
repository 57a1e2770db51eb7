using System.Collections;

namespace Driftisle.Platform;

/// <summary>Runs every routine once per frame, and the end-of-frame waits after drawing.</summary>
public sealed class RoutineRunner
{
    private readonly Engine engine;
    private readonly List<Routine> routines = new();
    private readonly List<Routine> added = new();

    internal RoutineRunner(Engine engine) => this.engine = engine;

    public int Count => routines.Count + added.Count;

    /// <summary>Starts a routine; its first step runs at once, as a call would.</summary>
    public Routine Start(Component? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body) { FirstStepFrame = engine.Time.FrameCount };
        if (routine.Step(engine, false))
        {
            added.Add(routine);
        }

        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (Routine r in routines)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }

        foreach (Routine r in added)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }
    }

    internal void Tick(bool endOfFrame)
    {
        // A routine's second step comes a frame after its first, even when it was started earlier in this frame.
        routines.AddRange(added);
        added.Clear();
        long frame = engine.Time.FrameCount;
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = routines[i];
            if (endOfFrame ? r.WaitsForEndOfFrame : r.FirstStepFrame != frame)
            {
                r.Step(engine, endOfFrame);
            }
        }

        routines.RemoveAll(r => !r.IsRunning);
    }
}
