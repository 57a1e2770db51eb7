using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>A tap on the vehicle's trunk becomes the vehicle's event of that name, with the player.</summary>
public sealed class VehicleTrunkInteractionPoint : Component, IInteractable
{
    public const string VEHICLE_TRUNK_INTERACTION_TYPE = "VEHICLE_TRUNK_INTERACTION_TYPE";

    public EntityController? VehicleEntity { get; set; }

    public void Interact(PlayerViewController player) => VehicleEntity?.SendEvent(VEHICLE_TRUNK_INTERACTION_TYPE, player);
}
