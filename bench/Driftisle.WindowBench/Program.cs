using System.Globalization;
using Driftisle.CoreScripts;
using Driftisle.Platform;
using Driftisle.Platform.Desktop;

namespace Driftisle.WindowBench;

/// <summary>
/// Frame rate of the island in a real window: a new sandbox game on the first island, EXTRA more trees, stones and
/// bushes spread over the island (with "near", crowded 4 to 90 m around the player), then FRAMES frames drawn as
/// fast as the window allows, with the renderer's draw calls. One count a run (one window a process):
/// <c>-- EXTRA [FRAMES] [RESULTS-FILE] [near]</c>; the line it prints is appended to the results file as well.
/// <c>-- 0 SECONDS [RESULTS-FILE] menu</c> instead leaves the main menu alone at the display's rate and measures the
/// CPU time it costs over that many seconds.
/// </summary>
public static class Program
{
    private const string MenuButtons = "UiRoot/GamePlayScreen/PanelsRoot/MainMenuPanelView/Buttons";
    private const string NewGameButton = "UiRoot/GamePlayScreen/DialogsRoot/SelectSaveGameSlotToLoadDialog/Content/NewGameButton";
    private const string HelpClose = "UiRoot/GamePlayScreen/DialogsRoot/HelpMenuPanel/Content/CloseButton";
    private const string Hud = "UiRoot/GamePlayScreen/PanelsRoot/PlayerHudPanel/QuickSlots/Grid/QuickSlot_0";

    private static readonly string Script = string.Join('\n',
        $"waitfor {MenuButtons}/SandboxButton 60",
        "wait 1",
        $"tap {MenuButtons}/SandboxButton",
        $"waitfor {NewGameButton} 30",
        $"tap {NewGameButton}",

        // A new game opens the help first.
        $"waitfor {HelpClose} 120",
        $"tap {HelpClose}",
        $"waitfor {Hud} 120",
        "wait 3");

    private static readonly string MenuScript = $"waitfor {MenuButtons}/SandboxButton 60";

    public static int Main(string[] args)
    {
        int extra = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 0;
        int frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600;
        string? results = args.Length > 2 && args[2].Length > 0 ? args[2] : null;
        bool near = args.Length > 3 && args[3] == "near";
        bool menu = args.Length > 3 && args[3] == "menu";
        string dataDir = Directory.CreateTempSubdirectory("driftisle-window-bench-").FullName;
        try
        {
            var options = new HostOptions
            {
                DataDirectory = dataDir,
                FirstScene = "CoreScene",
                GameAssemblies = new[] { typeof(GameManager).Assembly },
                LogPath = Path.Combine(dataDir, "driftisle.log"),

                // The game advances a fixed step a frame, so both runs simulate alike and only the wall clock differs.
                FixedFrameTime = menu ? null : 1f / 30f,
                ConsoleLog = false,
            };
            using var host = new DesktopHost(options) { FrameRateLimit = menu ? null : 0 };
            ScriptRunner runner = host.Engine.AddSystem(new ScriptRunner(host.Engine, ScriptRunner.Parse(menu ? MenuScript : Script, out _)!));
            Func<string?> result;
            if (menu)
            {
                MenuMeasure measure = host.Engine.AddSystem(new MenuMeasure(host, runner, frames));
                result = () => measure.Result;
            }
            else
            {
                FrameMeasure measure = host.Engine.AddSystem(new FrameMeasure(host, runner, extra, frames, near));
                result = () => measure.Result;
            }

            int code = host.Run();
            if (runner.Failed || result() is not string line)
            {
                Console.Error.WriteLine((menu ? "The menu" : "The island") + " was not reached: " + (runner.FailureMessage ?? "exit code " + code));
                return 1;
            }

            Console.WriteLine(line);
            if (results != null)
            {
                File.AppendAllText(results, line + Environment.NewLine);
            }

            return 0;
        }
        finally
        {
            Directory.Delete(dataDir, true);
        }
    }
}
