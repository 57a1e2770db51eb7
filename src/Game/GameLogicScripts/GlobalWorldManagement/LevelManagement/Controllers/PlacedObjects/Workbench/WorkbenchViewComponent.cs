/*
 * Waits for a player to start interacting with the entity, then asks FireStationComponent to open
 * the workbench panel under this class's panel name and key.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Workbench;

/// <summary>A tap on the workbench opens its panel beside the player's inventory.</summary>
public sealed class WorkbenchViewComponent : EntityViewComponent
{
    public const string CustomPanelName = "WorkbenchPanel";
    public const string WorkbenchPanelKey = "workbench_panel";

    public override void OnAttached()
    {
        base.OnAttached();
        // The player comes from the event's payload; any payload other than an InteractionMessage
        // passes null on to OpenPanel, which is called all the same.
        Subscribe(InteractionLogicComponent.PlayerStartInteraction, payload =>
            FireStationComponent.OpenPanel((payload as InteractionMessage)?.Player, Entity!, CustomPanelName, WorkbenchPanelKey));
    }
}
