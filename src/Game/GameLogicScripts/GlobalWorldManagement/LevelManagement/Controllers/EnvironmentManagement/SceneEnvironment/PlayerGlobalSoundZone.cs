namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.SceneEnvironment;

/// <summary>The kind of place whose ambience plays around the player.</summary>
public enum PlayerGlobalSoundZone
{
    None = 0,
    UnderWater = 1,
    Water = 2,
    Beach = 3,
    Forest = 4,
    NightForest = 5,
    Flatland = 6,
    Bunker = 7,
}
