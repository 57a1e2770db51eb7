using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>Answers a tap of the player.</summary>
public interface IInteractable
{
    void Interact(PlayerViewController player);
}
