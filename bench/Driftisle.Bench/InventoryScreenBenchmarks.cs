using System.Numerics;
using BenchmarkDotNet.Attributes;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;

namespace Driftisle.Bench;

/// <summary>
/// The inventory screen on the big island: a frame with the screen closed (the baseline), opening and closing it,
/// a frame with it open, and a frame with it open beside a box of 1,000 rows whose list scrolls by a row every frame.
/// Once open, the screen and the scrolling should add well under a millisecond to a frame.
/// </summary>
[MemoryDiagnoser]
public class InventoryScreenBenchmarks
{
    private const int Rows = 1_000;

    private IslandRun? run;
    private UiScrollView? scroll;
    private int step;

    [GlobalSetup(Targets = [nameof(FrameClosed), nameof(OpenAndClose)])]
    public void SetupClosed() => run = IslandRun.Start(0, 0);

    [GlobalSetup(Target = nameof(FrameOpen))]
    public void SetupOpen()
    {
        run = IslandRun.Start(0, 0);
        LevelManager.Instance!.PlayerView!.UiComponent!.OpenInventoryPanel(null);
        run.Host.Tick(30);
    }

    [GlobalSetup(Target = nameof(FrameScrollingThousandRows))]
    public void SetupScrolling()
    {
        run = IslandRun.Start(0, 0);
        LootPanel.Open(new Inventory(Rows * 4));
        var panel = (UiPlayerInventoryPanel)LevelManager.Instance!.PlayerView!.UiComponent!.InventoryPanel!;
        scroll = ((UiInventoryBoxPanel)panel.CustomPanel!).ScrollableInventorySlotsPanel!.ScrollView;
        run.Host.Tick(30);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        run?.Dispose();
        run = null;
    }

    [Benchmark(Baseline = true)]
    public void FrameClosed() => run!.Frame();

    [Benchmark]
    public void OpenAndClose()
    {
        var ui = LevelManager.Instance!.PlayerView!.UiComponent!;
        ui.OpenInventoryPanel(null);
        run!.Frame();
        ui.InventoryPanel!.Hide();
        run.Frame();
    }

    [Benchmark]
    public void FrameOpen() => run!.Frame();

    /// <summary>Down the list a row a frame and back up, so every frame moves a row of cells.</summary>
    [Benchmark]
    public void FrameScrollingThousandRows()
    {
        step++;
        float direction = (step / 500) % 2 == 0 ? 1f : -1f;
        scroll!.MoveRelative(new Vector3(0f, 130f * direction, 0f));
        run!.Frame();
    }
}
