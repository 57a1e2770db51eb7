/*
 * Gives a long tap a direct way to the entity's event; the payload is the bare player, whereas the
 * points and view parts send an InteractionMessage under the same name.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>Raises the entity's "player_long_tap_interaction" with the bare player.</summary>
public sealed class LongTapInteractionLogicComponent : EntityLogicComponent
{
    public const string PlayerLongTapInteraction = "player_long_tap_interaction";

    public void LongTapInteract(PlayerViewController player) => SendEvent(PlayerLongTapInteraction, player);
}
