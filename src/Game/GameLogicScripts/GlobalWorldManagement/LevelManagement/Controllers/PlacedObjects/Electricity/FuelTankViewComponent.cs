/*
 * Opens the fuel tank's panel on the ShowUi message: the subscription made on attach hands the
 * entity, the panel name, the view key and the message's payload to ElectricPanels.Open.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>A fuel tank's panel on a tap.</summary>
public sealed class FuelTankViewComponent : EntityViewComponent
{
    public const string PanelName = "FuelTankPanel";
    public const string ViewKey = "fuel_tank_view";

    public override void OnAttached() =>
        Subscribe(ElectricityMessages.ShowUi, payload => ElectricPanels.Open(Entity!, PanelName, ViewKey, payload!));
}
