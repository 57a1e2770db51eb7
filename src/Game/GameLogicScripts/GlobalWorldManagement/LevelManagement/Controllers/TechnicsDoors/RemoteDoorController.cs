using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.OldInteractiveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.TechnicsDoors;

/// <summary>A remote switch: a tap swings its linked door, even one that ignores taps itself.</summary>
public sealed class RemoteDoorController : Component, IBaseInteractive
{
    public EnvironmentRotatedDoor? SlaveDoorController { get; set; }

    public bool TryInteract(PlayerViewController player)
    {
        SlaveDoorController?.ToggleFromRemote();
        return true;
    }
}
