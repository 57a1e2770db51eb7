using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;

/// <summary>One month of the game year with its temperatures and rain.</summary>
public sealed class MonthData
{
    public MonthData(JsonValue json)
    {
        Name = json.GetText("name");
        StartDay = json.GetInt("start_day");
        EndDay = json.GetInt("end_day");
        DayTemp = json.GetInt("day_temp");
        NightTemp = json.GetInt("night_temp");
        RainChance = json.GetFloat("rain_chance");
    }

    public string Name { get; }

    /// <summary>First day of the year in the month, included.</summary>
    public int StartDay { get; }

    /// <summary>Last day of the year in the month, included.</summary>
    public int EndDay { get; }

    public int DayTemp { get; }

    public int NightTemp { get; }

    public float RainChance { get; }
}
