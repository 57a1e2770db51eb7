using BenchmarkDotNet.Attributes;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.CoreScripts.GameUtilitiesManagement.TestAids;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

namespace Driftisle.Bench;

/// <summary>
/// One headless frame on the big island's pier: with empty hands (the baseline), with a pistol held and aim assist
/// on facing the practice target, and with the fishing rod over the fish zone, whose hook moves with the hands and
/// calls fish. What is in hand should add little to a frame and allocate nothing but the rod's hook messages.
/// </summary>
[MemoryDiagnoser]
public class WeaponFrameBenchmarks
{
    private IslandRun? run;

    [GlobalSetup(Target = nameof(EmptyHands))]
    public void SetupEmpty() => run = Start(null, "78", "270");

    [GlobalSetup(Target = nameof(PistolWithAimAssist))]
    public void SetupPistol() => run = Start("pistol", "78", "270");

    [GlobalSetup(Target = nameof(RodOverWater))]
    public void SetupRod() => run = Start("fishing_rod", "85", "90");

    [GlobalCleanup]
    public void Cleanup()
    {
        run?.Dispose();
        run = null;
    }

    [Benchmark(Baseline = true)]
    public void EmptyHands() => run!.Frame();

    [Benchmark]
    public void PistolWithAimAssist() => run!.Frame();

    [Benchmark]
    public void RodOverWater() => run!.Frame();

    private static IslandRun Start(string? item, string x, string yaw)
    {
        IslandRun island = IslandRun.Start(0, 0);
        ScriptTestAids.GoTo(new[] { x, "0.8", "-108", yaw });
        if (item != null)
        {
            SettingsManager.GetSettings().AutoAimMode = true;
            ScriptTestAids.Give(new[] { item, "1", "1" });
            LevelManager.Instance!.PlayerView!.EquipmentComponent!.Equip(PlayerInventory.OfRunningWorld()!.QuickSlots.Inventory.GetSlots()[1].GetHolder());
        }

        island.Host.Tick(120);
        return island;
    }
}
