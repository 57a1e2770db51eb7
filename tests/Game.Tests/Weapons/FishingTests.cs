using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.TestAids;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Fish;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;
using Driftisle.Tests.Hud;
using Driftisle.Tests.Play;
using Driftisle.Tests.Player;
using Xunit.Abstractions;

namespace Driftisle.Tests.Weapons;

public sealed class FishingTests
{
    private readonly ITestOutputHelper output;

    public FishingTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Probe()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        PlayerInventory inventory = PlayerInventory.OfRunningWorld()!;
        using var journal = new BusJournal(inventory, Topic.FishingEvents);
        Assert.Null(ScriptTestAids.Give(new[] { "fishing_rod", "1", "0" }));
        Assert.Null(ScriptTestAids.GoTo(new[] { "85", "0.8", "-108", "90" }));
        boot.Tick(30);
        UiInput.Tap(boot.Engine, HudRun.PanelPath + "/QuickSlots/Grid/QuickSlot_0");
        boot.Tick(120);
        FishSpawnZoneLogicComponent zone = GameObject.FindObjectsOfType<FishSpawnZoneLogicComponent>().OrderBy(z => Vector3.Distance(z.Transform.Position, PlayerRun.Player.Transform.Position)).First();
        output.WriteLine("zone " + zone.Transform.Position + " placers " + zone.Data!.Placers.Count + " fish " + zone.Data.Placers.Count(p => p.Fish != null));
        output.WriteLine("player " + PlayerRun.Player.Transform.Position);
        var rod = PlayerRun.Player.EquipmentComponent!.MeleeSpecialManager!.RodCatcher!.Controller.RodView!;
        output.WriteLine("tip " + rod.FishingRodEnd?.Position + " inwater " + rod.InWater + " hook " + rod.HookPoint);
        journal.Clear();
        for (int i = 0; i < 36; i++)
        {
            PlayerRun.HoldKeys(boot, 3, KeyCode.Q);
            boot.Tick(26);
            output.WriteLine(i + " inwater " + rod.InWater + " biting " + rod.BitingFish + " left " + rod.BiteTimeLeft + " bites " + journal.Entries.Count(e => e.EndsWith("fish_bite")) + " sea bream " + GameLogicScripts.GameDataManagement.Inventories.InventoryOperations.CountItem(inventory, GameLogicScripts.GameDataManagement.TemplateSystem.Items.ItemBaseManager.GetInstance().GetItem("raw_sea_bream")));
        }

        output.WriteLine(string.Join(", ", journal.Entries.Where(e => !e.EndsWith("hit_water"))));
        output.WriteLine("called " + zone.CalledFish + " cooldown " + zone.BiteCooldown + " biting " + rod.BitingFish);
        foreach (var p in zone.Data.Placers)
        {
            output.WriteLine(" fish " + p.Fish?.Transform.Position + " " + p.Fish?.MoveAction + " " + p.Fish?.Progress + " hook " + p.CanHook());
        }
    }
}
