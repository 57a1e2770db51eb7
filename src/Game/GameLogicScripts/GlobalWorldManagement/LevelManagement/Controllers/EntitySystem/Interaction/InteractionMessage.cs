using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>Payload of an interaction event: the acting player and the link id of the point used.</summary>
public sealed class InteractionMessage
{
    public InteractionMessage(PlayerViewController player, string linkId)
    {
        Player = player;
        LinkId = linkId;
    }

    public PlayerViewController Player { get; }

    public string LinkId { get; }
}
