using System.Diagnostics;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>
/// Work spread over frames as a sequence of steps: the clock of one step's budget, and running all the steps at once
/// where nothing waits for a frame.
/// </summary>
public struct FrameSteps
{
    private readonly double budgetMilliseconds;
    private long start;

    public FrameSteps(double budgetMilliseconds)
    {
        this.budgetMilliseconds = budgetMilliseconds;
        start = Stopwatch.GetTimestamp();
    }

    /// <summary>Whether the step has taken its budget; when it has, the next step's clock starts now.</summary>
    public bool TakeBreak()
    {
        if (Stopwatch.GetElapsedTime(start).TotalMilliseconds < budgetMilliseconds)
        {
            return false;
        }

        start = Stopwatch.GetTimestamp();
        return true;
    }

    public static void RunAll(IEnumerable<bool> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        foreach (bool _ in steps)
        {
        }
    }
}
