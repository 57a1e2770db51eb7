namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Weather;

/// <summary>Where a weather event stands; only None, Starting and Stopped are ever set.</summary>
public enum WeatherStatus
{
    None = 0,
    Starting = 1,
    InProgress = 2,
    Finishing = 3,
    Stopped = 4,
}
