namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

/// <summary>Whether the player wears a backpack and whether its bag holds anything.</summary>
public enum BackpackControllerState
{
    NoBackpack = 0,
    BackpackOnly = 1,
    BackpackAndItems = 2,
}
