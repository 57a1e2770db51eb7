using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>A tap on the view part, raised on the entity it is attached to at the time.</summary>
public sealed class InteractionViewComponent : EntityViewComponent, IInteractable
{
    public const string RootLogicLinkId = "root_logic_link_id";

    public void Interact(PlayerViewController player) => RaiseInteraction(player, RootLogicLinkId);

    public void RaiseInteraction(PlayerViewController player, string linkId)
    {
        if (Entity is not { } entity)
        {
            return;
        }

        entity.SendEvent(InteractionLogicComponent.PlayerStartInteraction, new InteractionMessage(player, linkId));
        InteractionLogicComponent.PostStartInteraction(entity);
    }
}
