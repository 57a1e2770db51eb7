using System.Diagnostics;
using System.Globalization;
using Driftisle.Platform;
using Driftisle.Platform.Desktop;

namespace Driftisle.WindowBench;

/// <summary>Once the main menu is up and nobody touches it: the process's CPU time over some seconds of wall time,
/// as a share of one core, and how many of the frames were drawn.</summary>
internal sealed class MenuMeasure : EngineSystem
{
    private const double SettleSeconds = 2;

    private readonly DesktopHost host;
    private readonly ScriptRunner runner;
    private readonly double seconds;
    private long readyAt;
    private long startedAt;
    private TimeSpan processorAtStart;
    private long framesAtStart;
    private long drawnAtStart;

    public MenuMeasure(DesktopHost host, ScriptRunner runner, double seconds)
    {
        this.host = host;
        this.runner = runner;
        this.seconds = seconds;
    }

    public string? Result { get; private set; }

    public override int Order => int.MaxValue;

    public override void PreUpdate(float dt)
    {
        if (!runner.Finished || Result != null)
        {
            return;
        }

        long now = Stopwatch.GetTimestamp();
        if (readyAt == 0)
        {
            readyAt = now;
            return;
        }

        if (startedAt == 0)
        {
            if (Stopwatch.GetElapsedTime(readyAt, now).TotalSeconds >= SettleSeconds)
            {
                startedAt = now;
                processorAtStart = Process.GetCurrentProcess().TotalProcessorTime;
                framesAtStart = host.FrameCount;
                drawnAtStart = host.FramesDrawn;
            }

            return;
        }

        double wall = Stopwatch.GetElapsedTime(startedAt, now).TotalSeconds;
        if (wall < seconds)
        {
            return;
        }

        double processor = (Process.GetCurrentProcess().TotalProcessorTime - processorAtStart).TotalSeconds;
        Result = string.Format(
            CultureInfo.InvariantCulture,
            "placement=menu seconds={0:F1} frames={1} frames_drawn={2} cpu_cores={3:F3}",
            wall,
            host.FrameCount - framesAtStart,
            host.FramesDrawn - drawnAtStart,
            processor / wall);
        Application.Quit();
    }
}
