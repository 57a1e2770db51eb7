/*
 * Follows one boat delivery from start to finish: the player interacts with the terminal entity,
 * the dialog opens, and Respawn charges the wallet and brings the boat over from the big island.
 * The global boat record and the spawned entity are checked separately, the first for its new
 * scene and the second for its heading and for floating. The steps depend on their order, since
 * the dialog exists only after a tick and the boat needs many more to settle on the water.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.Tests.GasStations;
using Driftisle.Tests.Player;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Terminals;

/// <summary>The base island's boat terminal fetching the big island's motor boat onto the water by its pier.</summary>
public sealed class BoatTerminalTests
{
    [Fact]
    public void The_motor_boat_is_fetched_from_the_big_island_onto_the_water_at_the_point_with_its_rotation()
    {
        using var boot = BaseIslandRun.Start();
        GlobalBoatController boat = WorldRoot.Entities!.Vehicles.Boats.Single();
        MoneyWallet.GetInstance().SetAmount(100, 0);
        // The terminal is recognised by its logic component rather than by name, and Single fails
        // the test if the island has none or several.
        EntityController terminal = CurrentLevel.ObjectManager!.FindEntityList(e => e.GetLogicComponent<BoatsTerminalLogicComponent>() != null).Single();
        terminal.SendEvent(InteractionLogicComponent.PlayerStartInteraction, PlayerRun.Player);
        boot.Tick();
        var dialog = DisplayManager.Instance!.CurrentScreen()!.DialogsRoot!.Transform.Find(UiBoatsTerminalDialogView.DialogName)!.GameObject.GetComponent<UiBoatsTerminalDialogView>()!;
        // Read before Respawn, which changes the boat's Place; a price that depends on distance
        // could come out differently afterwards.
        int price = UiVehicleTerminalDialogView.DeliveryCost(boat);
        dialog.Respawn(boat);

        Assert.Equal(100 - price, MoneyWallet.GetInstance().GetAmount());
        Assert.Equal(BaseIsland, boat.Place!.Scene.SceneName);
        EntityController delivered = CurrentLevel.FindLevelController<SceneVehiclesSpawnController>()!.FindSpawned(boat)!;
        // Compared before further frames run, while the boat still has the heading it was placed
        // with.
        Assert.Equal(dialog.DeliveryPoint!.EulerAngles.Y, delivered.CachedTransform.EulerAngles.Y, 1);
        PlayerRun.Teleport(dialog.DeliveryPoint.Position + new Vector3(0f, 3f, -6f));
        // Gives the boat time to settle, since the checks below are about where it comes to rest
        // and not where it was dropped.
        boot.Tick(240);
        Assert.True(delivered.GetLogicComponent<BoatPhysicsLogicComponent>()!.InWater, "afloat by the base island's pier");
        Assert.InRange(delivered.CachedTransform.Position.Y, -0.6f, -0.2f);
    }
}
