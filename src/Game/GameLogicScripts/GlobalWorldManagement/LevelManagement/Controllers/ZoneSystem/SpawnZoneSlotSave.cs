using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;

/// <summary>One placer of a spawn zone as saved: what stood where and whether it is used up.</summary>
public class SpawnZoneSlotSave
{
    public string ObjectName { get; set; } = string.Empty;

    public bool IsEmpty { get; set; }

    public Vector3 Position { get; set; }

    public virtual void FromJson(JsonValue? json)
    {
        if (json is not { IsObject: true })
        {
            return;
        }

        ObjectName = json.GetString("ObjectName", string.Empty) ?? string.Empty;
        IsEmpty = json.GetBool("IsEmpty");
        Position = json.GetVector3OrDefault("Position", Vector3.Zero);
    }

    public virtual JsonValue ToJson()
    {
        JsonValue json = JsonValue.NewObject().Add("ObjectName", ObjectName).Add("IsEmpty", IsEmpty);
        json.AddVector3("Position", Position);
        return json;
    }
}
