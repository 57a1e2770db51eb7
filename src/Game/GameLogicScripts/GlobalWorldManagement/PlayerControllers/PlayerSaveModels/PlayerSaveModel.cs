using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerLevel;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerSaveModels;

/// <summary>
/// The player's part of a saved game, kept as its JSON object; for now the logout time, the world clock, the
/// running travel, the stats, the skills and the loot budgets are read. The player's other fields come with the player.
/// </summary>
public sealed class PlayerSaveModel
{
    public const string LogoutTimeKey = "LogoutTsBinary";
    public const string GameTimeKey = "game_time";
    public const string RealtimeTravelKey = "RealtimeTravelData";
    public const string StatsKey = "PlayerStats";
    public const string SkillsKey = "PlayerSkills";
    public const string LootAmountKey = "loot_amount";

    public PlayerSaveModel()
        : this(JsonValue.NewObject())
    {
    }

    /// <exception cref="FormatException">The JSON is not an object.</exception>
    public PlayerSaveModel(JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(json);
        Json = json.IsObject ? json : throw new JsonShapeException("PlayerSaveModel", "not an object");
    }

    public JsonValue Json { get; }

    /// <summary>The moment of the save that made the model, stored as the date-time's 64-bit binary form.</summary>
    /// <exception cref="FormatException">The stored number is no date-time.</exception>
    public DateTime LogoutTime
    {
        get
        {
            long binary = Json.GetLong(LogoutTimeKey);
            try
            {
                return DateTime.FromBinary(binary);
            }
            catch (ArgumentException e)
            {
                throw new FormatException(LogoutTimeKey + " is no date-time", e);
            }
        }

        set => Json.Set(LogoutTimeKey, value.ToBinary());
    }

    /// <summary>The world clock's three values; a missing or null "game_time" gives <see cref="PlayerGameTime.Default"/>.</summary>
    public PlayerGameTime ReadGameTime()
    {
        if (!Json.HasValue(GameTimeKey))
        {
            return PlayerGameTime.Default;
        }

        JsonValue time = Json.GetObject(GameTimeKey);
        PlayerGameTime fallback = PlayerGameTime.Default;
        return new PlayerGameTime(
            time.GetFloat("CurrentCycleTime", fallback.CycleTime), time.GetInt("CurrentGameDay", fallback.GameDay), time.GetInt("CurrentDays", fallback.Days));
    }

    public void WriteGameTime(PlayerGameTime time) => Json.Set(GameTimeKey, JsonValue.NewObject()
        .Add("CurrentCycleTime", time.CycleTime)
        .Add("CurrentGameDay", time.GameDay)
        .Add("CurrentDays", time.Days));

    /// <summary>The travel running at the save; <see cref="RealtimeTravelData.Empty"/> when the record holds none.</summary>
    public RealtimeTravelData ReadRealtimeTravel() => RealtimeTravelData.FromJson(Json.Get(RealtimeTravelKey));

    /// <summary>Only a running travel is written; the key is dropped for none.</summary>
    public void WriteRealtimeTravel(RealtimeTravelData travel)
    {
        ArgumentNullException.ThrowIfNull(travel);
        if (travel.IsEmpty)
        {
            Json.Remove(RealtimeTravelKey);
            return;
        }

        Json.Set(RealtimeTravelKey, travel.ToJson());
    }

    public PlayerStatsSaveModel ReadStats() => new(Json.Get(StatsKey));

    /// <summary>Whether the record holds the player's stats; saves from before stats were kept have none.</summary>
    public bool HasStats => Json.Get(StatsKey) is { IsObject: true };

    public void WriteStats(PlayerStatsSaveModel stats)
    {
        ArgumentNullException.ThrowIfNull(stats);
        Json.Set(StatsKey, stats.ToJson());
    }

    public PlayerSkillsSaveModel ReadSkills() => new(Json.Get(SkillsKey));

    public void WriteSkills(PlayerSkillsSaveModel skills)
    {
        ArgumentNullException.ThrowIfNull(skills);
        Json.Set(SkillsKey, skills.ToJson());
    }

    /// <summary>Loot box id to the percentage left; empty when the record holds none.</summary>
    public Dictionary<string, float> ReadLootAmounts() => Json.GetFloatDictionary(LootAmountKey);

    public void WriteLootAmounts(IEnumerable<KeyValuePair<string, float>> amounts)
    {
        Json.Remove(LootAmountKey);
        Json.AddFloatDictionary(LootAmountKey, amounts);
    }

    public JsonValue ToJson() => Json;
}
