namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;

/// <summary>The world clock's state; the values are those of a clock before any configuration.</summary>
public sealed class GameTimeState
{
    /// <summary>Real seconds per game day.</summary>
    public float DayLength { get; internal set; } = 1200f;

    /// <summary>Seconds since the start of the game day, 0 to the day length.</summary>
    public float TimeInDay { get; internal set; } = 530f;

    public float DayFraction { get; internal set; }

    /// <summary>The current month; none until a day of the year has fallen into one.</summary>
    public MonthData? Month { get; internal set; }

    public float DayTemperature { get; internal set; }

    public float NightTemperature { get; internal set; }

    public int DaysPerYear { get; internal set; } = 365;

    public int DayOfYear { get; internal set; }

    public int DayOfMonth { get; internal set; }

    /// <summary>Days played since the new game.</summary>
    public int TotalDays { get; internal set; }

    public int Hour { get; internal set; }

    public int Minute { get; internal set; }

    /// <summary>Game seconds per real second; nothing changes it.</summary>
    public float TimeScale { get; internal set; } = 1f;

    /// <summary>The registered windows by the hours they start and end in.</summary>
    internal Dictionary<int, List<GameTimeEvent>> EventsByHour { get; } = new();
}
