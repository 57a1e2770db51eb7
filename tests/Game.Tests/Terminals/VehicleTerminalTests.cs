/*
 * Tests the price formula for vehicle deliveries and the outcomes of a request at the base
 * island's car terminal. OpenCarTerminal starts the interaction and returns the dialog; a test
 * then calls Respawn and compares the wallet, the dialog, the car's Place and the spawned entity.
 * A delivery has to change the money and the place together, and a refusal has to leave both
 * alone. The dialog closes after a delivery, a lack of coins or an impossible delivery, but stays
 * open when the spot is taken. The last test looks at the list of rows instead.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.Tests.GasStations;
using Driftisle.Tests.Player;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Terminals;

/// <summary>The base island's car terminal: prices by distance, and deliveries paid only when they can happen.</summary>
public sealed class VehicleTerminalTests
{
    /// <summary>
    /// Works out as distance / 160, rounded and then bounded. 80 gives 0.5, which rounds to the
    /// even 0 and is raised to 1; 1000 gives 6.25 and so 6. 3000 gives 18.75, which is 19 for a
    /// boat but is capped at 10 for a car. 50000 gives 312.5 and stops at the boat cap of 100.
    /// </summary>
    [Theory]
    [InlineData(80f, VehicleType.Car, 1)]
    [InlineData(1000f, VehicleType.Car, 6)]
    [InlineData(3000f, VehicleType.Car, 10)]
    [InlineData(3000f, VehicleType.Boat, 19)]
    [InlineData(50000f, VehicleType.Boat, 100)]
    [InlineData(0f, VehicleType.Boat, 1)]
    public void A_delivery_costs_a_coin_per_160_metres_rounded_to_even_within_its_bounds(float distance, VehicleType type, int price) =>
        Assert.Equal(price, GlobalTravelController.GetVehicleDeliveryCost(distance, type));

    /// <summary>
    /// Needs a game already started on the base island. The tick after the event has to run before
    /// the dialog is looked up by name on the current screen's dialog root.
    /// </summary>
    private static UiVehicleTerminalDialogView OpenCarTerminal(GameBoot boot)
    {
        EntityController terminal = CurrentLevel.ObjectManager!.FindEntityList(e => e.GetLogicComponent<CarsTerminalLogicComponent>() != null).Single();
        terminal.SendEvent(InteractionLogicComponent.PlayerStartInteraction, PlayerRun.Player);
        boot.Tick();
        return (UiVehicleTerminalDialogView)DisplayManager.Instance!.CurrentScreen()!.DialogsRoot!.Transform.Find(UiCarsTerminalDialogView.DialogName)!.GameObject.GetComponent<UiCarsTerminalDialogView>()!;
    }

    /// <summary>
    /// The test's reference outlives the dialog, so closing is read from its flags, and either one
    /// being set counts as closed.
    /// </summary>
    private static bool IsOpen(UiVehicleTerminalDialogView dialog) => !dialog.IsReleased && !dialog.IsDestroyed;

    [Fact]
    public void The_big_island_pickup_is_fetched_to_the_terminal_point_for_its_price()
    {
        using var boot = BaseIslandRun.Start();
        GlobalCarController car = WorldRoot.Entities!.Vehicles.Cars.Single();
        Assert.Equal(BigIsland, car.Place!.Scene.SceneName);
        // Taken while the car is still on the big island, because the delivery moves the place
        // that the price is measured from.
        int price = UiVehicleTerminalDialogView.DeliveryCost(car);
        MoneyWallet.GetInstance().SetAmount(50, 0);

        UiVehicleTerminalDialogView dialog = OpenCarTerminal(boot);
        // The world holds a single car at this point, so the list must have exactly one row.
        UiVehicleRespawnButton row = Assert.Single(dialog.Rows);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), row.RespawnPriceLabel!.Text);
        dialog.Respawn(car);

        Assert.Equal(50 - price, MoneyWallet.GetInstance().GetAmount());
        Assert.False(IsOpen(dialog));
        Assert.Equal(BaseIsland, car.Place!.Scene.SceneName);
        EntityController delivered = CurrentLevel.FindLevelController<SceneVehiclesSpawnController>()!.FindSpawned(car)!;
        // No frame has run since Respawn, so the car must still stand on the point itself, before
        // physics can shift it.
        Assert.True(Vector3.Distance(dialog.DeliveryPoint!.Position, delivered.CachedTransform.Position) < 0.01f);
        // The spawned entity and the global record are tied together by this id.
        Assert.Equal(car.SpawnId, delivered.GetLogicComponent<CarLogicComponent>()!.Data!.VehicleId);
    }

    [Fact]
    public void Without_the_coins_the_notice_shows_the_money_stays_and_nothing_moves()
    {
        using var boot = BaseIslandRun.Start();
        GlobalCarController car = WorldRoot.Entities!.Vehicles.Cars.Single();
        // The lowest price is 1 coin, so an empty wallet can pay for no delivery, whatever the
        // distance.
        MoneyWallet.GetInstance().SetAmount(0, 0);
        // Recording has to begin before Respawn, or the notice would be missed.
        List<EventBusMessage> notices = BaseIslandRun.Record(Topic.NotificationEvents);
        UiVehicleTerminalDialogView dialog = OpenCarTerminal(boot);
        dialog.Respawn(car);

        Assert.Equal(0, MoneyWallet.GetInstance().GetAmount());
        Assert.Contains(notices, m => m.Name == UiVehicleTerminalDialogView.NotEnoughCoinsMessageName);
        Assert.False(IsOpen(dialog));
        Assert.Equal(BigIsland, car.Place!.Scene.SceneName);
    }

    [Fact]
    public void A_vehicle_that_cannot_be_delivered_is_not_paid_for()
    {
        using var boot = BaseIslandRun.Start();
        // A car costs 10 coins at most, so 50 is enough and the refusal cannot be put down to
        // money.
        MoneyWallet.GetInstance().SetAmount(50, 0);
        // On this island by its record but never spawned here: nothing could be moved to the point.
        var ghost = (GlobalCarController)WorldRoot.Entities!.Vehicles.CreateVehicle(
            new VehicleSpawnRecord("ghost", GameDataRegistry.Vehicles["pickup"], null, BaseIsland, new Vector3(0f, 5f, 80f)));
        UiVehicleTerminalDialogView dialog = OpenCarTerminal(boot);
        dialog.Respawn(ghost);

        Assert.Equal(50, MoneyWallet.GetInstance().GetAmount());
        Assert.False(IsOpen(dialog));
        Assert.Null(CurrentLevel.FindLevelController<SceneVehiclesSpawnController>()!.FindSpawned(ghost));
    }

    [Fact]
    public void A_taken_spot_keeps_the_dialog_open_and_takes_no_money()
    {
        using var boot = BaseIslandRun.Start();
        GlobalCarController car = WorldRoot.Entities!.Vehicles.Cars.Single();
        MoneyWallet.GetInstance().SetAmount(50, 0);
        UiVehicleTerminalDialogView dialog = OpenCarTerminal(boot);
        // The player is the obstacle here: standing at the delivery point, they take up the spot
        // the car needs.
        PlayerRun.Teleport(dialog.DeliveryPoint!.Position - new Vector3(0f, 0.5f, 0f));
        boot.Tick(2);
        dialog.Respawn(car);

        Assert.Equal(50, MoneyWallet.GetInstance().GetAmount());
        // Unlike the other refusals, this one leaves the dialog open, so the player can try again
        // once the spot is free.
        Assert.True(IsOpen(dialog));
        Assert.Equal(BigIsland, car.Place!.Scene.SceneName);
    }

    [Fact]
    public void A_car_added_while_the_dialog_is_open_gets_a_row_and_many_cars_share_a_few_rows()
    {
        using var boot = BaseIslandRun.Start();
        UiVehicleTerminalDialogView dialog = OpenCarTerminal(boot);
        Assert.Single(dialog.Rows);

        var added = (GlobalCarController)WorldRoot.Entities!.Vehicles.CreateVehicle(
            new VehicleSpawnRecord("late_pickup", GameDataRegistry.Vehicles["pickup"], null, BigIsland, new Vector3(0f, 5f, 80f)));
        // The dialog is not told about the new car by the test; it has to notice it by itself
        // within these ticks.
        boot.Tick(2);
        Assert.Equal(2, dialog.Rows.Count);
        Assert.Contains(dialog.Rows, r => ReferenceEquals(r.Vehicle, added));

        // Brings the total to 22 cars: the island's own, the late one and these 20.
        for (int i = 0; i < 20; i++)
        {
            WorldRoot.Entities.Vehicles.CreateVehicle(new VehicleSpawnRecord("fleet_" + i, GameDataRegistry.Vehicles["pickup"], null, BigIsland, new Vector3(i, 5f, 80f)));
        }

        boot.Tick(2);
        EndlessScrollListWrapper rows = dialog.ScrollableVehiclesListPanel!.ScrollListWrapper!;
        // Row objects are reused while scrolling, so their number must stay small however many
        // cars there are.
        Assert.True(dialog.Rows.Count < 10, "rows in use " + dialog.Rows.Count);
        // The scroll area is still sized for every car, at 130 per row: 22 * 130 = 2860.
        Assert.Equal(22 * 130f, rows.ContentHeight, 1);
    }
}
