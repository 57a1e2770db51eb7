/*
 * Reads a portal's destination from its template section once, in the constructor; the values
 * cannot be set afterwards. ScenePortalDataComponent hands them on, and ScenePortalLogicComponent
 * looks PlaceName up among the current place's travels when the portal is tapped.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ScenePortalSystem;

/// <summary>"scene_portal_properties": the map place a portal leads to and where the player arrives there.</summary>
[PropertyRecord(Key, NullIsAbsent = true)]
public sealed class LevelObjectPropertiesScenePortal : LevelObjectProperties
{
    public const string Key = "scene_portal_properties";

    public LevelObjectPropertiesScenePortal(JsonValue properties)
    {
        // Without a section PlaceName stays null, while a section lacking the name gives an empty
        // string; both leave the portal leading nowhere.
        if (TakeSectionWithValue(properties, Key) is not { } section)
        {
            return;
        }

        PlaceName = section.GetString("global_map_place_name", string.Empty);
        ArrivalPosition = section.GetVector3("after_teleport_position");
        ArrivalYaw = section.GetFloat("after_teleport_rotation_y");
    }

    public string? PlaceName { get; }

    public Vector3 ArrivalPosition { get; }

    /// <summary>Degrees about the vertical axis.</summary>
    public float ArrivalYaw { get; }
}
