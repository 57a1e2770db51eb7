/*
 * Passes player interactions with the terminal to the linked door's Toggle, which opens, closes or
 * ignores.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>A terminal that toggles its door at every tap.</summary>
public sealed class CommonDoorOpenTerminalLogicComponent : EntityLogicComponent
{
    private CommonDoorOpenTerminalDataComponent? data;

    public override void Restore()
    {
        data = GetEntity().GetDataComponent<CommonDoorOpenTerminalDataComponent>();
        // The link is read at each tap, so it may be set after Restore; true permits opening.
        Subscribe(InteractionLogicComponent.PlayerStartInteraction, _ => data?.LinkedDoorLogic?.Toggle(true));
    }
}
