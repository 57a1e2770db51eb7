/*
 * Turns taps on a switch into calls on its PowerSwitchLogicComponent and paints the line lamp from
 * that component's state. OnAttached subscribes to the tap, long tap and state events, then paints
 * once. After that a tap runs ToggleOnOff, whose NotifyState sends WorkStateChanged, and that
 * event repaints the lamp.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>A tap flips the switch, a long tap opens its panel; its line lamp is red without power, green with power
/// while on, grey with power while off.</summary>
public sealed class PowerSwitchViewComponent : EntityViewComponent
{
    public const string PanelName = "PowerSwitchPanel";
    public const string ViewKey = "electric_switch_panel";

    public MeshRenderer? LineStatusMaterial { get; set; }

    public override void OnAttached()
    {
        PowerSwitchLogicComponent? logic = GetLogicComponent<PowerSwitchLogicComponent>();
        Subscribe(InteractionLogicComponent.PlayerStartInteraction, _ => logic?.ToggleOnOff());
        Subscribe(LongTapInteractionLogicComponent.PlayerLongTapInteraction, _ =>
        {
            if (logic != null)
            {
                ElectricPanels.Open(Entity!, PanelName, ViewKey, logic);
            }
        });
        // The event's payload carries only the on/off state, so the lamp reads power and position
        // from the logic component instead.
        Subscribe(ElectricityMessages.WorkStateChanged, _ => RefreshLineLamp(logic));
        RefreshLineLamp(logic);
    }

    private void RefreshLineLamp(PowerSwitchLogicComponent? logic)
    {
        if (logic == null)
        {
            return;
        }

        // Power is tested first: a switch that is on but has no power shows red, not green.
        Color color = logic.GetPowerState() == DevicePowerState.NoPower ? ElectricPanels.LampRed
            : logic.OnOffState == DeviceOnOffState.OnState ? ElectricPanels.LampGreen : ElectricPanels.LampGrey;
        ElectricPanels.SetLamp(LineStatusMaterial, color);
    }
}
