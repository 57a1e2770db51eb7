namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

/// <summary>How the rest of the game reaches the player's items for one running game. For now it holds the
/// <see cref="PlayerInventory"/> only; item use and the drop slot come with the player's inventories.</summary>
public sealed class PlayerInventoryFacade
{
    public PlayerInventory PlayerInventory { get; } = new();
}
