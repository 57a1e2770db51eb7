namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>How the player stands while interacting with an entity.</summary>
public enum InteractionType
{
    Standing = 0,
    Sitting = 1,
    TreeCutting = 2,
    Mining = 3,
}
