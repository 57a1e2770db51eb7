/*
 * Opens the pier's panel on a tap and passes the pier's entity with it, from which the panel finds
 * its PierLogicComponent.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Pier;

/// <summary>A tap on the pier's boat stand opens the boat panel beside the player's inventory.</summary>
public sealed class PierViewComponent : EntityViewComponent
{
    public const string CustomPanelName = "PierPanel";
    public const string PierPanelKey = "pier_panel";

    public override void OnAttached()
    {
        base.OnAttached();
        // The payload may be the player controller itself or an InteractionMessage holding one.
        // The direct cast is tried first; if neither fits, the player passed on is null.
        Subscribe(InteractionLogicComponent.PlayerStartInteraction, payload =>
            FireStationComponent.OpenPanel(payload as PlayerViewController ?? (payload as InteractionMessage)?.Player, Entity!, CustomPanelName, PierPanelKey));
    }
}
