using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.OldInteractiveSystem;

/// <summary>The older tap path: reached only when the tapped object has no newer interactable; answers whether it
/// handled the tap.</summary>
public interface IBaseInteractive
{
    bool TryInteract(PlayerViewController player);
}
