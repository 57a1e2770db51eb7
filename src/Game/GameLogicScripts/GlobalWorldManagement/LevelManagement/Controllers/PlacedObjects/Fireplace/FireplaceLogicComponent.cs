using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Fireplace;

/// <summary>The fireplace: a fire that burns its fuel and converts nothing; a tap keeps it in the level's save, and
/// its view opens the panel.</summary>
public sealed class FireplaceLogicComponent : FireStationComponent
{
    protected override void OnPlayerInteraction(InteractionMessage? message) => GetEntity().RegisterForSave();
}
