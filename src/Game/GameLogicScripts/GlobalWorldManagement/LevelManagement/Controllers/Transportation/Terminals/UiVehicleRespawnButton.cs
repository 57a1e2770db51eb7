/*
 * Shows one vehicle of a terminal's list and orders it on a tap. SetVehicle binds the row, and
 * Refresh fills the labels from the vehicle's template, its distance from the player and the
 * dialog's DeliveryCost. The tap hands the vehicle to Dialog.Respawn, which checks the spot and
 * takes the coins.
 */
using System.Globalization;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>A terminal row: the vehicle's name, how far it is and what its delivery costs; a tap orders it.</summary>
public class UiVehicleRespawnButton : UiBaseWidgetView
{
    private const float MetresPerFoot = 0.3048f;

    [ContentKey("_nameLabel")]
    public UiLabel? NameLabel { get; set; }

    [ContentKey("_distanceLabel")]
    public UiLabel? DistanceLabel { get; set; }

    [ContentKey("_respawnPriceLabel")]
    public UiLabel? RespawnPriceLabel { get; set; }

    /// <summary>
    /// While this is null, a tap orders nothing and only refreshes the row.
    /// </summary>
    public UiVehicleTerminalDialogView? Dialog { get; set; }

    public GlobalVehicleController? Vehicle { get; private set; }

    /// <summary>
    /// Shown in whole units: 100 metres reads "100 m", or "328 ft" in imperial, since 100 / 0.3048
    /// is about 328.08.
    /// </summary>
    public static string FormatDistance(float metres) =>
        SettingsManager.GetSettings().MeasurementSystem == SystemOfMeasurement.ImperialSystem
            ? (metres / MetresPerFoot).ToString("0", CultureInfo.InvariantCulture) + " ft"
            : metres.ToString("0", CultureInfo.InvariantCulture) + " m";

    /// <summary>
    /// Rows are reused as the list scrolls, so one row may be given several vehicles in turn and
    /// must refill its labels each time.
    /// </summary>
    public void SetVehicle(GlobalVehicleController vehicle)
    {
        Vehicle = vehicle;
        Refresh();
    }

    /// <summary>The vehicle is named by its template's title, as the player knows it.</summary>
    public void Refresh()
    {
        if (Vehicle == null)
        {
            return;
        }

        if (NameLabel != null)
        {
            string key = Vehicle.Template?.LocalizedName ?? string.Empty;
            // Without a localized name the spawn id is shown, so the row can still be told apart.
            NameLabel.Text = string.IsNullOrEmpty(key) ? Vehicle.SpawnId : Localization.Get(key);
        }

        // With no player the distance reads 0, and DeliveryCost gives 0 as well.
        float distance = GlobalWorldController.Instance?.Player is { } player ? GlobalTravelController.GetEntityDistance(player, Vehicle) : 0f;
        if (DistanceLabel != null)
        {
            DistanceLabel.Text = FormatDistance(distance);
        }

        if (RespawnPriceLabel != null)
        {
            // Respawn works the price out again with the same method at the tap, so the charge
            // follows the distance at that moment, not this text.
            RespawnPriceLabel.Text = UiVehicleTerminalDialogView.DeliveryCost(Vehicle).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The handler reads Vehicle when tapped instead of capturing it, so a reused row orders the
    /// vehicle it shows now.
    /// </summary>
    protected override void OnInitialized() => UiEventListener.Get(RootObject).Click += _ =>
    {
        if (Vehicle != null)
        {
            Dialog?.Respawn(Vehicle);
        }

        // A delivery moves the vehicle, so its distance and price are worked out again.
        Refresh();
    };
}

/// <summary>
/// Adds nothing to the base row; the dialog's Rows looks rows up by the base type, so car and boat
/// rows are handled alike.
/// </summary>
public sealed class UiCarRespawnButton : UiVehicleRespawnButton
{
}

public sealed class UiBoatRespawnButton : UiVehicleRespawnButton
{
}
