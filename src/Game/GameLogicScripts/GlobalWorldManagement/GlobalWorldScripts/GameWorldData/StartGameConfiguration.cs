using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;

/// <summary>
/// How a new world of one name begins, from "StartGameConfiguration.json": the player's pose on the initial place
/// and the vehicles' spawn scheme and data. Read from the archive when needed and not kept.
/// </summary>
public sealed class StartGameConfiguration
{
    public StartGameConfiguration(JsonValue world)
    {
        ArgumentNullException.ThrowIfNull(world);
        JsonValue player = world.GetObject("player");
        PlayerPosition = player.GetVector3("position");
        PlayerRotationY = player.GetFloat("rotation_y");
        JsonValue vehicles = world.GetObject("vehicles");
        VehiclesSpawnScheme = vehicles.GetText("spawn_scheme");
        VehicleSpawnData = vehicles.GetObjectDictionary("spawn_data");
    }

    /// <summary>Local to the initial place.</summary>
    public Vector3 PlayerPosition { get; }

    public float PlayerRotationY { get; }

    /// <summary>Euler degrees (0, rotation_y, 0).</summary>
    public Vector3 PlayerEulerAngles => new(0f, PlayerRotationY, 0f);

    public string VehiclesSpawnScheme { get; }

    /// <summary>Spawn id to {"template", "default_init_data", "scene_name", "position"}.</summary>
    public IReadOnlyDictionary<string, JsonValue> VehicleSpawnData { get; }

    /// <summary>The entry of the world; a missing table or entry gives every default.</summary>
    public static StartGameConfiguration Read(string worldName)
    {
        string? text = DataArchive.Instance?.GetReferenceText(ReferencesNames.StartGameConfiguration);
        JsonValue document = string.IsNullOrEmpty(text) ? JsonValue.NewObject() : JsonValue.Parse(text);
        return new StartGameConfiguration(document.GetObject(worldName));
    }
}
