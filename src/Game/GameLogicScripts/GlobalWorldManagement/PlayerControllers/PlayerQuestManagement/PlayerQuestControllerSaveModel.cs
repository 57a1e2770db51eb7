using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;

/// <summary>
/// The "PlayerQuestController" record, kept as its JSON object; "type_id" says whose it is: "quest_day" for the day
/// quests of a sandbox game, "story" for the chapters of a story game. The days and chapters inside come with the
/// quest controllers.
/// </summary>
public sealed class PlayerQuestControllerSaveModel
{
    public const string TypeIdKey = "type_id";
    public const string DayTypeId = "quest_day";
    public const string StoryTypeId = "story";

    private PlayerQuestControllerSaveModel(string typeId, JsonValue json)
    {
        TypeId = typeId;
        Json = json;
        Json.Set(TypeIdKey, typeId);
    }

    public string TypeId { get; }

    public JsonValue Json { get; }

    /// <summary>An empty record of the kind, "type_id" written first.</summary>
    public static PlayerQuestControllerSaveModel Create(string typeId) => new(typeId, JsonValue.NewObject());

    /// <summary>None or a non-object reads as an empty day record; an unknown "type_id" gives none after an error.</summary>
    public static PlayerQuestControllerSaveModel? FromJson(JsonValue? json)
    {
        JsonValue record = json is { IsObject: true } ? json : JsonValue.NewObject();
        string typeId = record.GetString(TypeIdKey, DayTypeId) ?? DayTypeId;
        if (typeId != DayTypeId && typeId != StoryTypeId)
        {
            Debug.LogErrorFormat("Unexpected PlayerQuestControllerSaveModel type={0}", typeId);
            return null;
        }

        return new PlayerQuestControllerSaveModel(typeId, record);
    }

    public JsonValue ToJson() => Json;
}
