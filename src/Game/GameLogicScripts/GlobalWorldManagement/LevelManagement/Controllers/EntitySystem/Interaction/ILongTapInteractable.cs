using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>Answers a long tap; <see cref="IsLongTapAvailable"/> true lets a plain tap do the same.</summary>
public interface ILongTapInteractable
{
    void LongTapInteract(PlayerViewController player);

    bool IsLongTapAvailable();
}
