namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The boat's driving HUD: the boat control panel and the common HUD panel while the player drives.</summary>
public sealed class BoatViewUiComponent : VehicleViewUiComponent<UiBoatControlPanel>
{
    public const string BOAT_CONTROL_PANEL_NAME = "BoatControlPanel";

    public UiBoatControlPanel? BoatControlPanel => ControlPanel;

    protected override string ControlPanelName => BOAT_CONTROL_PANEL_NAME;
}
