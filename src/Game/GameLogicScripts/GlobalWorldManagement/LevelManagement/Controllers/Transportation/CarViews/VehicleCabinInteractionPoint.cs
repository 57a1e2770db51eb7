using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>A tap on the vehicle's cabin becomes the vehicle's event of that name, with the player.</summary>
public sealed class VehicleCabinInteractionPoint : Component, IInteractable
{
    public const string VEHICLE_CABIN_INTERACTION_TYPE = "VEHICLE_CABIN_INTERACTION_TYPE";

    public EntityController? VehicleEntity { get; set; }

    public void Interact(PlayerViewController player) => VehicleEntity?.SendEvent(VEHICLE_CABIN_INTERACTION_TYPE, player);
}
