using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>A long tap on the view part, raised on the entity it is attached to at the time.</summary>
public sealed class LongTapInteractionViewComponent : EntityViewComponent, ILongTapInteractable
{
    public bool UseOnClickEnabled { get; set; }

    public bool IsLongTapAvailable() => UseOnClickEnabled;

    public void LongTapInteract(PlayerViewController player) => RaiseLongTap(player, LongTapInteractionLogicComponent.PlayerLongTapInteraction);

    public void RaiseLongTap(PlayerViewController player, string linkId) =>
        Entity?.SendEvent(LongTapInteractionLogicComponent.PlayerLongTapInteraction, new InteractionMessage(player, linkId));
}
