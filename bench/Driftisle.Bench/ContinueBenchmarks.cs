using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;

namespace Driftisle.Bench;

/// <summary>
/// Continuing a saved game whose island holds 5 MB of record (a few thousand chests full of resources) from the main
/// menu, as its Continue button does, until the level runs: the saved game read on a worker while the menu's frames
/// go on, then the level restored over frames under the loader. <see cref="Continue"/> is the whole load; the worst
/// single frame of each load is printed as "worst continue frame" to the log, with the frame count and the read's time.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
[MaxColumn]
public class ContinueBenchmarks : HostBenchmarkBase
{
    private const int GrownLength = 5 * 1024 * 1024;

    private readonly List<(double Worst, int Frames, double Read)> loads = new();

    [GlobalSetup]
    public void Setup()
    {
        Host = ChestIsland.Boot(MakeDataDir());
        ChestIsland.Grow(GrownLength);
        SaveLoadManager.Instance!.SaveSync();
        LeaveToMenu();
    }

    [IterationCleanup]
    public void LeaveToMenu()
    {
        if (loads.Count > 0)
        {
            (double worst, int frames, double read) = loads[^1];
            CultureInfo c = CultureInfo.InvariantCulture;
            Console.WriteLine("// worst continue frame: " + worst.ToString("F1", c) + " ms of " + frames.ToString(c) + " frames; the read took "
                + read.ToString("F0", c) + " ms");
        }

        GlobalWorldController.Instance!.ExitToMainMenu();
        SaveFileStore.GetInstance().FinishQueuedWrites();
        GameManager.Instance!.SceneLoader!.LoadScene("MainMenuScene");
        if (!Host!.RunUntil(() => Host.Engine.Scenes.ActiveScene.Name == "MainMenuScene", 1200))
        {
            throw new InvalidOperationException("The game did not reach the main menu.");
        }

        Host.Tick(5);
    }

    [Benchmark]
    public void Continue()
    {
        SaveLoadManager saves = SaveLoadManager.Instance!;
        saves.SetActiveSlot(0, GameMode.Sandbox);
        double worst = 0;
        int frames = 0;
        long start = Stopwatch.GetTimestamp();

        // The menu starts the read as it fades out and starts the game once the fade is over and the read done; the
        // fade's 1.3 s are left out here.
        saves.BeginReadingSavedGame();
        while (!saves.IsSavedGameRead)
        {
            worst = Math.Max(worst, TimedFrame());
            frames++;
        }

        double read = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        long press = Stopwatch.GetTimestamp();
        GlobalWorldController.Instance!.StartGame(GameMode.Sandbox);
        DisplayManager.Instance!.ShowSceneLoader();
        worst = Math.Max(worst, Stopwatch.GetElapsedTime(press).TotalMilliseconds);
        while (!ChestIsland.IsRunning())
        {
            worst = Math.Max(worst, TimedFrame());
            if (++frames > 5000)
            {
                throw new InvalidOperationException("The island did not start.");
            }
        }

        loads.Add((worst, frames, read));
    }

    private double TimedFrame()
    {
        long frame = Stopwatch.GetTimestamp();
        Host!.Tick();
        return Stopwatch.GetElapsedTime(frame).TotalMilliseconds;
    }
}
