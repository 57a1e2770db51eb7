using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The driving HUD: the car control panel, bound to the car's input, and the common HUD panel.</summary>
public sealed class CarViewUiComponent : VehicleViewUiComponent<UiCarControlPanel>
{
    public const string CAR_CONTROL_PANEL_NAME = "CarControlPanel";

    public UiCarControlPanel? CarControlPanel => ControlPanel;

    public EntityController? CarEntity { get; set; }

    protected override string ControlPanelName => CAR_CONTROL_PANEL_NAME;

    protected override void OnControlPanelOpened(UiCarControlPanel panel) =>
        panel.SetInput(CarEntity?.GetLogicComponent<CarInputLogicComponent>());
}
