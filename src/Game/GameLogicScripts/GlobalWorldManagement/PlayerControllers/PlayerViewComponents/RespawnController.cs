namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>The player's respawn action, bound to the level's player; the action itself comes with respawning.</summary>
public sealed class RespawnController
{
    public PlayerViewController? Player { get; private set; }

    public void Init(PlayerViewController player) => Player = player;
}
