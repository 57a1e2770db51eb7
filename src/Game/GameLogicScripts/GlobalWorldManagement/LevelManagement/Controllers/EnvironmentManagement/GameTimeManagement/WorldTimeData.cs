using System.Globalization;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;

/// <summary>
/// The world clock's configuration, the whole of "WorldTimeData.json". The clock divides by the days in the year
/// and by the day length (in whole seconds too), so a value below 1 is refused with an error and the clock's own
/// default is kept.
/// </summary>
public sealed class WorldTimeData
{
    public const int FallbackDaysInYear = 365;
    public const float FallbackDayLength = 1200f;

    public WorldTimeData(JsonValue json)
    {
        DaysInYear = json.GetInt("days_in_year");
        if (DaysInYear < 1)
        {
            Refuse("days_in_year", DaysInYear, FallbackDaysInYear);
            DaysInYear = FallbackDaysInYear;
        }

        Months = json.GetObjectList("months").Select(static month => new MonthData(month)).ToList();
        StartGameCycleTime = json.GetFloat("start_game_cycle_time", 500f);
        CommonGameCycleTime = json.GetFloat("common_game_cycle_time", FallbackDayLength);
        if (!(CommonGameCycleTime >= 1f))
        {
            Refuse("common_game_cycle_time", CommonGameCycleTime, FallbackDayLength);
            CommonGameCycleTime = FallbackDayLength;
        }

        StartGameDay = json.GetInt("StartGameDay", 118);
    }

    /// <summary>At least 1.</summary>
    public int DaysInYear { get; }

    /// <summary>The months in file order.</summary>
    public IReadOnlyList<MonthData> Months { get; }

    /// <summary>Real seconds into the day at which a new game starts.</summary>
    public float StartGameCycleTime { get; }

    /// <summary>Real seconds per game day; at least 1.</summary>
    public float CommonGameCycleTime { get; }

    /// <summary>Day of the year of a new game.</summary>
    public int StartGameDay { get; }

    private static void Refuse(string key, float value, float fallback) => Debug.LogError(string.Format(
        CultureInfo.InvariantCulture, "WorldTimeData.json: \"{0}\" must be at least 1, got {1}; {2} is used", key, value, fallback));
}
