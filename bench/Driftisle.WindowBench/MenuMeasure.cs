using System.Diagnostics;
using System.Globalization;
using Driftisle.GameLogicScripts.MainMenu;
using Driftisle.Platform;
using Driftisle.Platform.Desktop;

namespace Driftisle.WindowBench;

/// <summary>Once the main menu is up and nobody touches it: the process's CPU time over some seconds of wall time,
/// as a share of one core, and how many of the frames were drawn; first as the menu comes (the raft and buoys
/// rocking under the still camera), then with that backdrop stopped, a menu with nothing moving.</summary>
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
    private bool still;
    private string? moving;

    public MenuMeasure(DesktopHost host, ScriptRunner runner, double seconds)
    {
        this.host = host;
        this.runner = runner;
        this.seconds = seconds;
    }

    public string? Result { get; private set; }

    public override int Order => int.MaxValue;

    private void StopBackdrop()
    {
        foreach (CameraOrbit orbit in host.Engine.FindObjectsOfType<CameraOrbit>(false))
        {
            orbit.DegreesPerSecond = 0f;
        }

        foreach (FakeOceanWavesView waves in host.Engine.FindObjectsOfType<FakeOceanWavesView>(false))
        {
            waves.Enabled = false;
        }
    }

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
        string line = string.Format(
            CultureInfo.InvariantCulture,
            "placement={0} seconds={1:F1} frames={2} frames_drawn={3} cpu_cores={4:F3}",
            still ? "menu-still" : "menu",
            wall,
            host.FrameCount - framesAtStart,
            host.FramesDrawn - drawnAtStart,
            processor / wall);
        if (still)
        {
            Result = moving + Environment.NewLine + line;
            Application.Quit();
            return;
        }

        moving = line;
        still = true;
        readyAt = now;
        startedAt = 0;
        StopBackdrop();
    }
}
