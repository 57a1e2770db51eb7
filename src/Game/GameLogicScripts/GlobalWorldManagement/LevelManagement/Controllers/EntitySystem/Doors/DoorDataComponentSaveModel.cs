/*
 * Carries a door's open flag and opening direction to and from JSON. LoadBody and SaveBody must
 * use the same key names, or a saved value would not be found on load.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Doors;

/// <summary>A lockable door's saved state: {"is_opened": bool, "interaction_offset": [x, y, z]}.</summary>
[ComponentRecord(TypeKey)]
public sealed class DoorDataComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "DoorDataComponentSaveModel";

    public bool IsOpened { get; set; }

    /// <summary>
    /// The direction starts as (0, 0, 1), the same value LoadBody falls back to, so a fresh model
    /// and a record without the offset agree.
    /// </summary>
    public Vector3 InteractionOffset { get; set; } = Vector3.UnitZ;

    protected override void LoadBody(JsonValue body)
    {
        IsOpened = body.GetBool("is_opened");
        InteractionOffset = body.GetVector3OrDefault("interaction_offset", Vector3.UnitZ);
    }

    protected override JsonValue SaveBody()
    {
        JsonValue json = JsonValue.NewObject().Add("is_opened", IsOpened);
        json.AddVector3("interaction_offset", InteractionOffset);
        return json;
    }
}
