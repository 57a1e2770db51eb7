using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Driftisle.CoreScripts;
using Driftisle.Platform;

namespace Driftisle.Bench;

/// <summary>
/// Boot to the main menu headless. The whole-process runs start the game's executable with a script that waits for
/// the menu's Sandbox button and quits, as a player's start would be, once as a plain build (the baseline) and once
/// published ReadyToRun; the in-process boot repeats the start-up work in a warm process, with no runtime start-up or
/// JIT compiling left in it. The whole process should take under half a second.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 1, iterationCount: 10)]
public class BootBenchmarks
{
    private const string MenuScript = "waitfor UiRoot/GamePlayScreen/PanelsRoot/MainMenuPanelView/Buttons/SandboxButton 60\nquit\n";

    private HeadlessHost? host;
    private string dataDir = string.Empty;
    private string workDir = string.Empty;
    private string executable = string.Empty;

    [GlobalSetup(Target = nameof(WholeProcess))]
    public void PublishPlain() => Publish(readyToRun: false);

    [GlobalSetup(Target = nameof(WholeProcessReadyToRun))]
    public void PublishReadyToRun() => Publish(readyToRun: true);

    [GlobalCleanup]
    public void RemovePublished()
    {
        if (workDir.Length > 0 && Directory.Exists(workDir))
        {
            Directory.Delete(workDir, true);
        }
    }

    [IterationSetup]
    public void Setup()
    {
        // Each boot has a fresh data directory; its engine brings state of its own.
        dataDir = Path.Combine(Path.GetTempPath(), "driftisle-bench-" + Guid.NewGuid().ToString("N"));
    }

    [IterationCleanup]
    public void Cleanup()
    {
        host?.Dispose();
        host = null;
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, true);
        }
    }

    [Benchmark(Baseline = true)]
    public void WholeProcess() => RunToMenu();

    [Benchmark]
    public void WholeProcessReadyToRun() => RunToMenu();

    [Benchmark]
    public void InProcess()
    {
        host = new HeadlessHost(new HostOptions
        {
            DataDirectory = dataDir,
            GameAssemblies = new[] { typeof(GameManager).Assembly },
            ConsoleLog = false,
        });
        host.Boot();
        if (!host.RunUntil(() => GameManager.Instance?.IsReady == true && host.Engine.Scenes.ActiveScene.Name == "MainMenuScene", 1200))
        {
            throw new InvalidOperationException("The game did not reach the main menu.");
        }
    }

    private static string RepositoryRoot()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Driftisle.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("The benchmark does not run inside the repository.");
    }

    private static void Run(string file, string arguments, string what)
    {
        using Process process = Process.Start(new ProcessStartInfo(file, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        _ = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException(what + " failed (" + process.ExitCode + "): " + errors);
        }
    }

    private void Publish(bool readyToRun)
    {
        workDir = Path.Combine(Path.GetTempPath(), "driftisle-boot-" + Guid.NewGuid().ToString("N"));
        string output = Path.Combine(workDir, "game");
        string project = Path.Combine(RepositoryRoot(), "src", "Driftisle", "Driftisle.csproj");
        Run("dotnet", "publish \"" + project + "\" -c Release -p:PublishReadyToRun=" + (readyToRun ? "true" : "false") + " -o \"" + output + "\"", "Publishing the game");
        executable = Path.Combine(output, OperatingSystem.IsWindows() ? "Driftisle.exe" : "Driftisle");
        File.WriteAllText(Path.Combine(workDir, "menu.txt"), MenuScript);
    }

    private void RunToMenu() => Run(
        executable,
        "--headless --data-dir \"" + dataDir + "\" --script \"" + Path.Combine(workDir, "menu.txt") + "\"",
        "The game's run to the main menu");
}
