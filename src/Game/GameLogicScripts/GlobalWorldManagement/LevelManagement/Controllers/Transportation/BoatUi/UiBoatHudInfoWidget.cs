/*
 * Draws a boat tank's cell count and fill each frame. UiBoatControlPanel sets Tank when it is
 * shown and calls Refresh; after that OnUpdate keeps the values current as the engine takes cells.
 */
using System.Globalization;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The driving HUD's fuel: the cell count and the tank's fill.</summary>
public sealed class UiBoatHudInfoWidget : UiBaseWidgetView
{
    [ContentKey("_gasTankFuelAmountLabel")]
    public UiLabel? GasTankFuelAmountLabel { get; set; }

    [ContentKey("_fuelAmountFilledSprite")]
    public UiSprite? FuelAmountFilledSprite { get; set; }

    public GasTankLogicComponent? Tank { get; set; }

    public void Refresh()
    {
        // With no tank the label and sprite keep what they last showed.
        if (Tank == null)
        {
            return;
        }

        if (GasTankFuelAmountLabel != null)
        {
            // The invariant culture keeps the digits independent of the device's language.
            GasTankFuelAmountLabel.Text = Tank.GetFuelCellCount().ToString(CultureInfo.InvariantCulture);
        }

        if (FuelAmountFilledSprite != null)
        {
            FuelAmountFilledSprite.FillAmount = Tank.GetFillFraction();
        }
    }

    protected override void OnUpdate(float dt) => Refresh();
}
