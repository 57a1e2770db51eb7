using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Furnace;

/// <summary>The furnace: a tap keeps it in the level's save and asks its view to open the panel.</summary>
public sealed class FurnaceComponent : FireStationComponent
{
    public const string ShowInteractionUiEvent = "show_interaction_ui";

    protected override void OnPlayerInteraction(InteractionMessage? message)
    {
        GetEntity().RegisterForSave();
        SendEvent(ShowInteractionUiEvent, message);
    }
}
