using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;

/// <summary>One spawn place of a spawn zone: what stands there, whether it is used up, where it is.</summary>
public class SpawnZoneSlotSave
{
    public SpawnZoneSlotSave()
    {
    }

    /// <summary>A missing record keeps the defaults.</summary>
    public SpawnZoneSlotSave(JsonValue? json)
    {
        if (json == null)
        {
            return;
        }

        ObjectName = json.GetString("ObjectName", string.Empty) ?? string.Empty;
        IsEmpty = json.GetBool("IsEmpty");
        Position = json.GetVector3("Position");
    }

    public string ObjectName { get; set; } = string.Empty;

    public bool IsEmpty { get; set; }

    public Vector3 Position { get; set; }

    public virtual JsonValue ToJson()
    {
        JsonValue json = JsonValue.NewObject()
            .Add("ObjectName", ObjectName)
            .Add("IsEmpty", IsEmpty);
        json.AddVector3("Position", Position);
        return json;
    }
}
