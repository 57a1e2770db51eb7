using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerLevel;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerSaveModels;

/// <summary>
/// The player's part of a saved game, kept as its JSON object: the world clock, the logout time, appearance, craft,
/// stats, inventory, skills, quests, map, the running travel and the loot budgets. The map's record is carried as
/// stored until the map markers come.
/// </summary>
public sealed class PlayerSaveModel
{
    public const string LogoutTimeKey = "LogoutTsBinary";
    public const string GameTimeKey = "game_time";
    public const string RealtimeTravelKey = "RealtimeTravelData";
    public const string StatsKey = "PlayerStats";
    public const string SkillsKey = "PlayerSkills";
    public const string LootAmountKey = "loot_amount";
    public const string SaveVersionKey = "SaveVersion";
    public const string AppearanceKey = "AppearanceSaveModel";
    public const string CraftKey = "PlayerCraftData";
    public const string InventoryKey = "PlayerInventory";
    public const string QuestsKey = "PlayerQuestController";
    public const string MapKey = "PlayerMap";

    /// <summary>The keys in the order the record is written; the travel only while one runs.</summary>
    public static readonly string[] KeyOrder =
    {
        SaveVersionKey, GameTimeKey, LogoutTimeKey, AppearanceKey, CraftKey, StatsKey, InventoryKey, SkillsKey, QuestsKey,
        MapKey, RealtimeTravelKey, LootAmountKey,
    };

    /// <summary>The parts the game writes as objects.</summary>
    private static readonly string[] ObjectKeys =
    {
        GameTimeKey, AppearanceKey, CraftKey, StatsKey, InventoryKey, SkillsKey, QuestsKey, MapKey, RealtimeTravelKey, LootAmountKey,
    };

    public PlayerSaveModel()
        : this(JsonValue.NewObject())
    {
    }

    /// <summary>
    /// A stored record. Its logout time must be a date-time, or the record is damaged; a part of the wrong kind
    /// reads as none and is reported as lost.
    /// </summary>
    /// <exception cref="FormatException">The JSON is not an object, or its logout time is no date-time.</exception>
    public PlayerSaveModel(JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(json);
        Json = json.IsObject ? json : throw new JsonShapeException("PlayerSaveModel", "not an object");
        if (Json.HasValue(LogoutTimeKey))
        {
            _ = Json.GetObject(LogoutTimeKey).IsNumber ? LogoutTime : throw new JsonShapeException(LogoutTimeKey, "not a number");
        }

        foreach (string key in ObjectKeys)
        {
            if (Json.Get(key) is { IsNull: false, IsObject: false } part)
            {
                RestoreLosses.Report("the player's record \"" + key + "\", which holds " + part.Kind.ToString().ToLowerInvariant() + " where an object belongs");
            }
        }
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

    /// <summary>None when the record holds no appearance (the controller then draws a new one).</summary>
    public AppearanceSaveModel? ReadAppearance() => Json.Get(AppearanceKey) is { IsObject: true } json ? AppearanceSaveModel.FromJson(json) : null;

    public void WriteAppearance(AppearanceSaveModel appearance)
    {
        ArgumentNullException.ThrowIfNull(appearance);
        Json.Set(AppearanceKey, appearance.ToJson());
    }

    public CraftControllerSaveModel ReadCraft() => new(Json.Get(CraftKey));

    public void WriteCraft(CraftControllerSaveModel craft)
    {
        ArgumentNullException.ThrowIfNull(craft);
        Json.Set(CraftKey, craft.ToJson());
    }

    public PlayerInventorySaveModel ReadInventory() => PlayerInventorySaveModel.FromJson(Json.Get(InventoryKey));

    public void WriteInventory(PlayerInventorySaveModel inventory)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        Json.Set(InventoryKey, inventory.ToJson());
    }

    /// <summary>A record without quests reads as an empty day record.</summary>
    public PlayerQuestControllerSaveModel? ReadQuests() => PlayerQuestControllerSaveModel.FromJson(Json.Get(QuestsKey));

    public void WriteQuests(PlayerQuestControllerSaveModel quests)
    {
        ArgumentNullException.ThrowIfNull(quests);
        Json.Set(QuestsKey, quests.ToJson());
    }

    /// <summary>The stored map record, or an empty one.</summary>
    public JsonValue ReadMap() => Json.Get(MapKey) is { IsObject: true } map ? map : JsonValue.NewObject();

    public void WriteMap(JsonValue map)
    {
        ArgumentNullException.ThrowIfNull(map);
        Json.Set(MapKey, map);
    }

    /// <summary>The record's keys in their written order, the logout time being the one the save stamped (the
    /// current UTC time for a record without one), so the slot's metadata can carry the very same moment; keys this
    /// version does not know follow at the end so nothing stored is dropped.</summary>
    public JsonValue ToJson()
    {
        JsonValue ordered = JsonValue.NewObject();
        foreach (string key in KeyOrder)
        {
            if (key == LogoutTimeKey)
            {
                ordered.Add(key, Json.HasValue(LogoutTimeKey) ? Json.GetLong(LogoutTimeKey) : GameTimeController.GetUtcNow().ToBinary());
            }
            else if (Json.Get(key) is { } value)
            {
                ordered.Add(key, value);
            }
        }

        foreach (string key in Json.Keys)
        {
            if (Array.IndexOf(KeyOrder, key) < 0)
            {
                ordered.Add(key, Json.Get(key));
            }
        }

        return ordered;
    }
}
