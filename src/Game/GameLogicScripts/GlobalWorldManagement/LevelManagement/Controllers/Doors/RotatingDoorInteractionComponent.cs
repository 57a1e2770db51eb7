using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>Lets the player work a rotating door by hand: a tap on its leaf or frame asks the door to toggle from
/// where the player stands.</summary>
public sealed class RotatingDoorInteractionComponent : EntityLogicComponent, IInteractionHintProvider
{
    public override void Restore() =>
        Subscribe(InteractionLogicComponent.PlayerStartInteraction, payload =>
        {
            if (payload is InteractionMessage { Player: { } player })
            {
                SendEvent(RotatingDoorLogicComponent.ToggleStateDoorByPlayer, player.Transform.Position);
            }
        });

    public bool HasInteractionHint(string linkId) => true;

    public string GetInteractionHint(string linkId) =>
        GetEntity().GetLogicComponent<RotatingDoorLogicComponent>()?.IsOpened == true ? DoorLogicComponent.CloseDoorHintKey : DoorLogicComponent.OpenDoorHintKey;
}
