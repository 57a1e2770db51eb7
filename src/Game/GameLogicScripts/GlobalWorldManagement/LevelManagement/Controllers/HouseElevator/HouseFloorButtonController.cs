using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.HouseElevator;

/// <summary>A floor's call button: brings the cabin to this floor.</summary>
public sealed class HouseFloorButtonController : Component, IInteractable, IAimHintSource
{
    public const string CallHintKey = "ui-elevator_call";

    private HouseElevatorFloorLogicComponent? floorLogic;

    /// <summary>The floor this button calls to: its own part's, or with <see cref="LowerLanding"/> the floor of the
    /// part it stands on (a foundation has no button of its own).</summary>
    public HouseElevatorFloorLogicComponent? FloorLogic
    {
        get => floorLogic ??= FindFloor();
        set => floorLogic = value;
    }

    public bool LowerLanding { get; set; }

    public void Interact(PlayerViewController player) => FloorLogic?.CallElevator();

    private HouseElevatorFloorLogicComponent? FindFloor()
    {
        EntityController? entity = GetComponentInParent<EntityController>();
        if (!LowerLanding)
        {
            return entity?.GetLogicComponent<HouseElevatorFloorLogicComponent>();
        }

        EntityController? below = entity?.GetLogicComponent<ConstructionObjectLogicComponent>()?.GetParentConstruction()?.GetEntity();
        return below?.GetLogicComponent<HouseElevatorFloorLogicComponent>() ?? below?.GetComponent<HouseElevatorFloorLogicComponent>();
    }

    public string GetAimHint() => FloorLogic?.Elevator != null ? Localization.Get(CallHintKey) : string.Empty;
}
