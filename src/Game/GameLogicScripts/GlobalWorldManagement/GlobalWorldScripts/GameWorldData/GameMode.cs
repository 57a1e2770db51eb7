namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;

/// <summary>The two ways to play; each has its own save slots and inbox.</summary>
public enum GameMode
{
    Sandbox = 0,
    Story = 1,
}
