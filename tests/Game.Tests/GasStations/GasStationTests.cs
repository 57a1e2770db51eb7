/*
 * Exercises the refuelling dialog against the pickup's tank and the manager that notices when the
 * player is in a station's zone. The dialog tests share OpenFor, then move the slider, press
 * refuel and compare the wallet, the tank and the dialog's own amount. The zone test passes
 * seconds to CheckZones by hand and reads the messages recorded from the CarEvents topic.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.Tests.Cars;
using Driftisle.Tests.Player;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.GasStations;

/// <summary>Fuel cells bought for coins into the pickup's tank, and the zones that offer them.</summary>
public sealed class GasStationTests
{
    /// <summary>
    /// Opens the dialog for the pickup, passed under the "entity" key, and runs one frame before
    /// handing it back.
    /// </summary>
    private static UiGasStationInteractionDialog OpenFor(GameBoot boot)
    {
        var dialog = (UiGasStationInteractionDialog)DisplayManager.Instance!.OpenDialog(
            UiGasStationInteractionDialog.DialogName, new Dictionary<string, object> { ["entity"] = CarRun.Car })!;
        boot.Tick();
        return dialog;
    }

    /// <summary>
    /// The tank starts with 3 cells and 2 more cost 6 coins. With 100 coins 94 remain and the tank
    /// holds 5; with 5 coins nothing changes; exactly 6 coins are enough and leave 0.
    /// </summary>
    [Theory]
    [InlineData(100, 2, 94, 5, true)]
    [InlineData(5, 2, 5, 3, true)]
    [InlineData(6, 2, 0, 5, true)]
    public void Buying_part_of_the_room_costs_3_coins_a_cell_and_keeps_the_dialog_open_at_the_new_room(int coins, int amount, int coinsAfter, int cellsAfter, bool open)
    {
        using var boot = CarRun.StartWithCar();
        GasTankLogicComponent tank = CarRun.Logic.GasTankLogic!;
        Assert.Equal(3, tank.GetFuelCellCount());
        MoneyWallet.GetInstance().SetAmount(coins, 0);
        UiGasStationInteractionDialog dialog = OpenFor(boot);
        int room = dialog.Room();
        // The dialog opens with the whole free room chosen, so pressing refuel without touching
        // the slider fills the tank.
        Assert.Equal(room, dialog.Amount);

        dialog.FuelAmountSlider!.OnChanged!(amount);
        Assert.Equal("6", dialog.PriceLabel!.Text);
        dialog.OnRefuelClicked();

        Assert.Equal(coinsAfter, MoneyWallet.GetInstance().GetAmount());
        Assert.Equal(cellsAfter, tank.GetFuelCellCount());
        Assert.Equal(open, !dialog.IsReleased && !dialog.IsDestroyed);
        // A refused purchase keeps the chosen amount of 2, while a paid one resets it to the room
        // that is left.
        Assert.Equal(cellsAfter == 3 ? amount : dialog.Room(), dialog.Amount);
    }

    [Fact]
    public void Buying_the_whole_room_fills_the_tank_and_closes_the_dialog_and_a_full_tank_only_says_so()
    {
        using var boot = CarRun.StartWithCar();
        MoneyWallet.GetInstance().SetAmount(1000, 0);
        UiGasStationInteractionDialog dialog = OpenFor(boot);
        int room = dialog.Room();
        dialog.OnRefuelClicked();
        boot.Tick();
        Assert.Equal(1000 - (3 * room), MoneyWallet.GetInstance().GetAmount());
        Assert.Equal(0, dialog.Room());
        Assert.True(dialog.IsReleased || dialog.IsDestroyed, "closed");

        // Opened again on the full tank, the dialog shows its label and hides the button, so there
        // is nothing to buy.
        UiGasStationInteractionDialog full = OpenFor(boot);
        Assert.True(full.GasTankFullLabel!.ActiveSelf);
        Assert.False(full.RefuelButton!.ActiveSelf);
    }

    [Fact]
    public void Entering_and_leaving_a_zone_is_announced_at_the_next_three_second_check()
    {
        using var boot = BaseIslandRun.Start();
        GasStationZonesManager zones = CurrentLevel.FindLevelController<GasStationZonesManager>()!;
        Assert.Single(zones.Zones);
        List<EventBusMessage> posted = BaseIslandRun.Record(Topic.CarEvents);
        // This check runs with the player outside and uses up its whole 10 seconds: if a remainder
        // were carried over, the 2.9 seconds below would already trigger the next one.
        zones.CheckZones(10f);
        Assert.False(zones.IsPlayerInside);

        PlayerRun.Teleport(BaseIslandRun.AtPump);
        zones.CheckZones(2.9f);
        Assert.False(zones.IsPlayerInside);
        // The 2.9 and 0.2 seconds add up to 3.1, which passes the three-second interval.
        zones.CheckZones(0.2f);
        Assert.True(zones.IsPlayerInside);
        // Single also proves that the first check, made outside the zone, announced no change.
        Assert.Equal(true, posted.Single(m => m.Name == GasStationZonesManager.GasStationZoneModeChangedMessageName).Payload);

        PlayerRun.Teleport(BaseIslandRun.AtPump + new System.Numerics.Vector3(30f, 0f, 0f));
        zones.CheckZones(3f);
        Assert.False(zones.IsPlayerInside);
        Assert.Equal(false, posted.Last().Payload);
    }
}
