using Driftisle.Platform;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>Passes a tap on to an entity's <see cref="InteractionLogicComponent"/> held elsewhere.</summary>
public sealed class InteractionPointReference : Component, IInteractable
{
    public InteractionLogicComponent? InteractionLogicComponent { get; set; }

    public void Interact(PlayerViewController player) => InteractionLogicComponent?.Interact(player);
}
