/*
 * Polls the world temperature while the widget is visible and reformats the label when the degrees
 * or the chosen units change. OnInitialized writes 0 first, so the label has a value before
 * OnUpdate takes its first reading.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Temperature;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The world temperature in whole degrees, Celsius or Fahrenheit as the units setting chooses.</summary>
public sealed class UiGameTemperatureWidget : UiBaseWidgetView
{
    private WorldTemperature? temperature;
    /// <summary>
    /// The units of the text now on the label, set by Show when it writes.
    /// </summary>
    private SystemOfMeasurement shownSystem;

    public UiLabel? TemperatureLabel { get; set; }

    public int LastShownTemperature { get; private set; }

    protected override void OnInitialized()
    {
        temperature = GlobalWorldController.Instance?.Temperature;
        LastShownTemperature = 0;
        Show(LastShownTemperature);
    }

    protected override void OnUpdate(float dt)
    {
        if (!IsInitialized || !RootObject.ActiveInHierarchy || temperature == null)
        {
            return;
        }

        int current = temperature.CurrentTemperature;
        // Either difference is enough: at a steady 20 degrees a switch of units leaves the first
        // test false, and the second one gets the same 20 written again in the new units.
        if (current != LastShownTemperature || shownSystem != SettingsManager.GetSettings().MeasurementSystem)
        {
            LastShownTemperature = current;
            Show(current);
        }
    }

    private void Show(int degrees)
    {
        if (TemperatureLabel != null)
        {
            shownSystem = SettingsManager.GetSettings().MeasurementSystem;
            TemperatureLabel.Text = TemperatureFormatter.Format(degrees, shownSystem);
        }
    }
}
