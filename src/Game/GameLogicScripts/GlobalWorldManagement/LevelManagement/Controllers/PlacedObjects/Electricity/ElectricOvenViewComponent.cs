/*
 * Drives the oven's visible side from entity events: a player's interaction opens the panel, and a
 * change of work state repaints the lamp. The lamp's colour comes from the consumer component's
 * current power, not from the event's payload.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The oven's lamp, green while it has power; its panel on a tap.</summary>
public sealed class ElectricOvenViewComponent : EntityViewComponent
{
    public const string PanelName = "ElectricOvenPanel";
    public const string ViewKey = "electric_oven_panel";

    public MeshRenderer? OnOffStatusMaterial { get; set; }

    public Color EnabledButtonColor { get; set; } = ElectricPanels.LampGreen;

    public Color DisabledButtonColor { get; set; } = ElectricPanels.LampGrey;

    public override void OnAttached()
    {
        PowerConsumerLogicComponent? consumer = GetLogicComponent<PowerConsumerLogicComponent>();
        // The entity is passed twice: once as the station the panel follows, once as its model.
        Subscribe(InteractionLogicComponent.PlayerStartInteraction, _ => ElectricPanels.Open(Entity!, PanelName, ViewKey, Entity!));
        Subscribe(ElectricityMessages.WorkStateChanged, _ => SetStatusLamp(consumer));
        // Paints the starting colour, without waiting for the first event.
        SetStatusLamp(consumer);
    }

    /// <summary>
    /// With no consumer the comparison is false, so the lamp takes the disabled colour.
    /// </summary>
    private void SetStatusLamp(PowerConsumerLogicComponent? consumer) =>
        ElectricPanels.SetLamp(OnOffStatusMaterial, consumer?.PowerState == DevicePowerState.HasPower ? EnabledButtonColor : DisabledButtonColor);
}
