using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>Answers a press held on the object, from its start to its end.</summary>
public interface IContinuousInteractable
{
    void StartContinuousInteraction(PlayerViewController player);

    void FinishContinuousInteraction(PlayerViewController player);
}
