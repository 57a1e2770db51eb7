using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;

/// <summary>The world clock's configuration, the whole of "WorldTimeData.json".</summary>
public sealed class WorldTimeData
{
    public WorldTimeData(JsonValue json)
    {
        DaysInYear = json.GetInt("days_in_year");
        Months = json.GetObjectList("months").Select(static month => new MonthData(month)).ToList();
        StartGameCycleTime = json.GetFloat("start_game_cycle_time", 500f);
        CommonGameCycleTime = json.GetFloat("common_game_cycle_time", 1200f);
        StartGameDay = json.GetInt("StartGameDay", 118);
    }

    public int DaysInYear { get; }

    /// <summary>The months in file order.</summary>
    public IReadOnlyList<MonthData> Months { get; }

    /// <summary>Real seconds into the day at which a new game starts.</summary>
    public float StartGameCycleTime { get; }

    /// <summary>Real seconds per game day.</summary>
    public float CommonGameCycleTime { get; }

    /// <summary>Day of the year of a new game.</summary>
    public int StartGameDay { get; }
}
