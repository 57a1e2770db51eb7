/*
 * Opens the boat's two panels in a booted game and compares their widgets with the logic behind
 * them. The engine panel is reached through the hood interaction and the driving panel by boarding
 * with a hull tap; a few frames pass before either is read.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Boats.BoatRun;

namespace Driftisle.Tests.Boats;

/// <summary>The boat's engine panel beside the bag, and its driving panel's fuel.</summary>
public sealed class BoatPanelTests
{
    [Fact]
    public void A_tap_on_the_engine_opens_the_boat_panel_beside_the_bag_with_the_engine_at_1_percent_and_the_tank()
    {
        using var boot = StartAtPier();
        // Sent straight to the boat with the player as argument, so the test need not aim at the
        // engine.
        Boat.SendEvent(VehicleHoodInteractionPoint.VEHICLE_HOOD_INTERACTION_TYPE, PlayerRun.Player);
        boot.Tick(3);
        var screen = (UiPlayerInventoryPanel)PlayerRun.Player.UiComponent!.InventoryPanel!;
        BoatPanel panel = Assert.IsType<BoatPanel>(screen.CustomPanel);
        Assert.Same(Boat, panel.Boat);
        Assert.Equal("1%", panel.EngineWidget!.EngineConditionLabel!.Text);
        // The fill is a fraction and lies below 0.01 although the label says 1%, so the label is
        // no exact reading of the condition.
        Assert.True(panel.EngineWidget.EngineConditionFilledSprite!.FillAmount < 0.01f);
        Assert.Equal(Logic.GasTankLogic!.GetFillFraction(), panel.GastankWidget!.GasolineInsideAmount!.FillAmount);
    }

    [Fact]
    public void The_driving_panel_shows_the_tank_s_cells()
    {
        using var boot = StartAtPier();
        TapHull(boot);
        boot.Tick(2);
        UiBoatHudInfoWidget info = View.ViewUi!.BoatControlPanel!.BoatInfoWidget!;
        Assert.Equal(Logic.GasTankLogic!.GetFuelCellCount().ToString(System.Globalization.CultureInfo.InvariantCulture), info.GasTankFuelAmountLabel!.Text);
    }
}
