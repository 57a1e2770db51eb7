/*
 * Converts a scene door's state to and from the text saved under door_state. The saved property
 * holds no value of its own: reading goes through ToText and writing through FromText, so the
 * enum's numbers stay out of the save.
 */
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>A scene door's saved state: {"door_state": "opened" | "closed" | "opening" | "closing"}; anything else is closed.</summary>
[ComponentRecord(TypeKey)]
public sealed class CommonDoorDataComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "CommonDoorDataComponentSaveModel";

    public CommonDoorState DoorState { get; set; } = CommonDoorState.Closed;

    [SaveField("door_state")]
    internal string DoorStateText
    {
        get => ToText(DoorState);
        set => DoorState = FromText(value);
    }

    public static string ToText(CommonDoorState state) => state switch
    {
        CommonDoorState.Opened => "opened",
        CommonDoorState.Opening => "opening",
        CommonDoorState.Closing => "closing",
        _ => "closed",
    };

    /// <summary>
    /// The match is case-sensitive, and null or unknown text falls to Closed: "Opened" with a
    /// capital loads as a closed door.
    /// </summary>
    public static CommonDoorState FromText(string? text) => text switch
    {
        "opened" => CommonDoorState.Opened,
        "opening" => CommonDoorState.Opening,
        "closing" => CommonDoorState.Closing,
        _ => CommonDoorState.Closed,
    };
}
