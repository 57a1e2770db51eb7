/*
 * Supplies the campfire's answer to a tap; lighting, pausing and converting are inherited from
 * FireStationComponent, whose Restore subscribes OnPlayerInteraction to the interaction event.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Campfire;

/// <summary>The campfire: a tap keeps it in the level's save and opens its panel.</summary>
public sealed class CampfireComponent : FireStationComponent
{
    public const string CustomPanelName = "CampfirePanel";
    public const string CustomViewKey = "campfire_panel";

    protected override void OnPlayerInteraction(InteractionMessage? message)
    {
        GetEntity().RegisterForSave();
        // A payload of another type arrives here as a null message; the player is then null and no
        // panel opens.
        OpenPanel(message?.Player, GetEntity(), CustomPanelName, CustomViewKey);
    }
}
