using System.Text;
using System.Globalization;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Temperature;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The world temperature in whole degrees Celsius, whatever the unit setting.</summary>
public sealed class UiGameTemperatureWidget : UiBaseWidgetView
{
    public const string TEMPERATURE_FORMAT = "{0} °C";

    private static readonly CompositeFormat TemperatureFormat = CompositeFormat.Parse(TEMPERATURE_FORMAT);

    private WorldTemperature? temperature;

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
        if (current != LastShownTemperature)
        {
            LastShownTemperature = current;
            Show(current);
        }
    }

    private void Show(int degrees)
    {
        if (TemperatureLabel != null)
        {
            TemperatureLabel.Text = string.Format(CultureInfo.InvariantCulture, TemperatureFormat, degrees);
        }
    }
}
