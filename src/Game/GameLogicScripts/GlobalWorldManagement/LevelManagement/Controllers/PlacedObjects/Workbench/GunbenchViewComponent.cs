/*
 * Listens for the start of a player's interaction with the entity and has FireStationComponent
 * open the gunbench panel for that player.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Workbench;

/// <summary>A tap on the gunbench opens its panel beside the player's inventory; it works as a workbench.</summary>
public sealed class GunbenchViewComponent : EntityViewComponent
{
    public const string CustomPanelName = "GunbenchPanel";
    public const string GunbenchPanelKey = "gunbench_panel";

    public override void OnAttached()
    {
        base.OnAttached();
        // The cast gives a null player when the payload is not an InteractionMessage, and the call
        // is still made. Entity is read when the event arrives, not when subscribing.
        Subscribe(InteractionLogicComponent.PlayerStartInteraction, payload =>
            FireStationComponent.OpenPanel((payload as InteractionMessage)?.Player, Entity!, CustomPanelName, GunbenchPanelKey));
    }
}
