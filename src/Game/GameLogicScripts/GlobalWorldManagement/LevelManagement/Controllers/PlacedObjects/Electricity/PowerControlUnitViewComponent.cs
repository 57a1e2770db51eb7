/*
 * Shows the state of a PowerControlUnitLogicComponent on four lamps and opens its panel.
 * OnAttached looks the unit up once and subscribes to the entity's events; RefreshLamps then reads
 * the unit and its hubs afresh on each state change, so no lamp state is kept here.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The control unit's four status lamps, changed on each of its state changes; its panel on a long tap.</summary>
public sealed class PowerControlUnitViewComponent : EntityViewComponent
{
    public const string PanelName = "PcuPanel";
    public const string ViewKey = "ecu_panel";

    public MeshRenderer? OnOffStatusMaterial { get; set; }

    public MeshRenderer? LineOverloadStatusMaterial { get; set; }

    public MeshRenderer? GeneratorsStatusMaterial { get; set; }

    public MeshRenderer? FuelTanksStatusMaterial { get; set; }

    public override void OnAttached()
    {
        PowerControlUnitLogicComponent? unit = GetLogicComponent<PowerControlUnitLogicComponent>();
        Subscribe(ElectricityMessages.ShowInteractionUi, _ =>
        {
            // An entity without a control unit opens no panel, just as RefreshLamps leaves its
            // lamps alone.
            if (unit != null)
            {
                OpenPanel();
            }
        });
        Subscribe(ElectricityMessages.StateChange, _ => RefreshLamps(unit));
        // Sets the lamps at once, since the state may have been settled before this view
        // subscribed.
        RefreshLamps(unit);
    }

    /// <summary>The unit's panel covers the screen on its own rather than sitting beside the bag.</summary>
    public void OpenPanel()
    {
        if (Entity == null)
        {
            return;
        }

        var parameters = new Dictionary<string, object> { ["custom_panel"] = PanelName, ["entity"] = Entity };
        // The view data is optional: without an entry the panel opens with only its name and the
        // entity.
        if (GameDataRegistry.CustomViews.TryGetValue(ViewKey, out var view))
        {
            parameters["custom_view_data"] = view;
        }

        DisplayManager.Instance?.OpenPanel(PanelName, parameters);
    }

    private void RefreshLamps(PowerControlUnitLogicComponent? unit)
    {
        if (unit == null)
        {
            return;
        }

        // This is the capacity of all attached generators, running or not, so the lamps below can
        // be green while the unit is off. A missing manager or hub counts as 0.
        int total = unit.PowerManager?.GeneratorsHub?.GetTotalPower() ?? 0;
        float consumption = unit.SwitchesHub?.GetConsumption() ?? 0f;
        // Green means power flows, red that the unit is on but has no power, grey that it is
        // switched off.
        ElectricPanels.SetLamp(OnOffStatusMaterial, unit.WorkState == DeviceWorkState.Working ? ElectricPanels.LampGreen
            : unit.OnOffState == DeviceOnOffState.OnState ? ElectricPanels.LampRed : ElectricPanels.LampGrey);
        // Demand equal to capacity is not an overload: 1000 against 1000 is green, 1200 against
        // 1000 red. With no generators and no consumers it is 0 against 0, also green.
        ElectricPanels.SetLamp(LineOverloadStatusMaterial, consumption <= total ? ElectricPanels.LampGreen : ElectricPanels.LampRed);
        ElectricPanels.SetLamp(GeneratorsStatusMaterial, total != 0 ? ElectricPanels.LampGreen : ElectricPanels.LampRed);
        // Comparing with true makes a missing manager or tanks hub read as no fuel.
        ElectricPanels.SetLamp(FuelTanksStatusMaterial, unit.PowerManager?.FuelTanksHub?.HasFuel() == true ? ElectricPanels.LampGreen : ElectricPanels.LampRed);
    }
}
