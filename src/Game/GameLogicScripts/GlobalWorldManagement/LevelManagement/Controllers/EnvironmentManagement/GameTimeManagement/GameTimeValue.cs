namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;

/// <summary>A time of the game day, in whole hours and minutes.</summary>
public readonly record struct GameTimeValue(int Hour, int Minute)
{
    public int MinuteOfDay => (Hour * 60) + Minute;
}
