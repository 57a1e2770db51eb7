using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;

/// <summary>"quest_object_properties": the id by which quest tasks name the entity, and its map icon.</summary>
[PropertyRecord(Key)]
public sealed class QuestObjectProperties : LevelObjectProperties
{
    public const string Key = "quest_object_properties";

    public QuestObjectProperties(JsonValue properties)
    {
        if (TakeSection(properties, Key) is not { } section)
        {
            return;
        }

        QuestObjectId = section.GetString("quest_object_id", string.Empty);
        Icon = section.GetString("icon", string.Empty);
        ShowOnMap = section.GetBool("show_on_map");
    }

    /// <summary>The id tasks give in "target_item_name".</summary>
    public string? QuestObjectId { get; }

    /// <summary>Sprite-data key of the map icon.</summary>
    public string? Icon { get; }

    public bool ShowOnMap { get; }
}
