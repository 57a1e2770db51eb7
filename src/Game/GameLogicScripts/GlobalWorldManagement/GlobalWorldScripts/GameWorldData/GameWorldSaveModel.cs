using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;

/// <summary>
/// The world's part of a saved game: where the player is, and the world-level entities. The vehicle, bag and radio
/// records are kept as their JSON objects, in order, for the managers that read them.
/// </summary>
public sealed class GameWorldSaveModel
{
    public const string PlayerSceneKey = "PlayerScene";
    public const string PlayerTransportKey = "PlayerTransport";
    public const string PlayerPositionKey = "PlayerPosition";
    public const string PlayerRotationKey = "PlayerRotation";
    public const string LastVehiclesSpawnSchemeKey = "LastVehiclesSpawnScheme";
    public const string DestroyedVehiclesKey = "DestroyedVehicles";
    public const string TransportsKey = "Transports";
    public const string PlayerBagsKey = "PlayerBags";
    public const string RadioModulesKey = "RadioModules";

    /// <summary>An empty record: no texts, zero pose, empty lists.</summary>
    public GameWorldSaveModel()
    {
    }

    /// <summary>Reads a stored record; every key has its default.</summary>
    /// <exception cref="FormatException">The JSON is not an object, or a vector is not one.</exception>
    public GameWorldSaveModel(JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(json);
        if (!json.IsObject)
        {
            throw new JsonShapeException("GameWorldSaveModel", "not an object");
        }

        PlayerScene = json.GetText(PlayerSceneKey);
        PlayerTransport = json.GetText(PlayerTransportKey);
        PlayerPosition = json.GetVector3(PlayerPositionKey);
        PlayerRotation = json.GetVector3(PlayerRotationKey);
        DestroyedVehicles.AddRange(json.GetStringList(DestroyedVehiclesKey).Select(static id => id ?? string.Empty));
        LastVehiclesSpawnScheme = json.GetText(LastVehiclesSpawnSchemeKey);
        Vehicles.AddRange(Elements(json, TransportsKey));
        Bags.AddRange(Elements(json, PlayerBagsKey));
        RadioModules.AddRange(Elements(json, RadioModulesKey));
    }

    /// <summary>Vehicle records, cars first, then boats.</summary>
    public List<JsonValue> Vehicles { get; } = new();

    /// <summary>Spawn ids; nothing adds to the list, and a value read back is not written again by a new save.</summary>
    public List<string> DestroyedVehicles { get; } = new();

    /// <summary>Dropped player bag records.</summary>
    public List<JsonValue> Bags { get; } = new();

    public List<JsonValue> RadioModules { get; } = new();

    /// <summary>Scene name of the player's place; empty when the player had none.</summary>
    public string PlayerScene { get; set; } = string.Empty;

    /// <summary>Read and written, never set.</summary>
    public string PlayerTransport { get; set; } = string.Empty;

    /// <summary>Local to the player's place.</summary>
    public Vector3 PlayerPosition { get; set; }

    /// <summary>Euler degrees.</summary>
    public Vector3 PlayerRotation { get; set; }

    public string LastVehiclesSpawnScheme { get; set; } = string.Empty;

    /// <summary>None or JSON null gives an empty record.</summary>
    /// <exception cref="FormatException">The JSON is not an object, or a vector is not one.</exception>
    public static GameWorldSaveModel FromJson(JsonValue? json) => json == null || json.IsNull ? new GameWorldSaveModel() : new GameWorldSaveModel(json);

    /// <summary>The player's place and pose first; the lists only when they hold something.</summary>
    public JsonValue ToJson()
    {
        JsonValue json = JsonValue.NewObject()
            .Add(PlayerSceneKey, PlayerScene)
            .Add(PlayerTransportKey, PlayerTransport);
        json.AddVector3(PlayerPositionKey, PlayerPosition);
        json.AddVector3(PlayerRotationKey, PlayerRotation);
        json.Add(LastVehiclesSpawnSchemeKey, LastVehiclesSpawnScheme);
        if (DestroyedVehicles.Count > 0)
        {
            json.AddStringList(DestroyedVehiclesKey, DestroyedVehicles);
        }

        AddList(json, TransportsKey, Vehicles);
        AddList(json, PlayerBagsKey, Bags);
        AddList(json, RadioModulesKey, RadioModules);
        return json;
    }

    private static IEnumerable<JsonValue> Elements(JsonValue json, string key) =>
        json.Get(key) is { IsArray: true } array ? array.Values : Array.Empty<JsonValue>();

    private static void AddList(JsonValue json, string key, List<JsonValue> records)
    {
        if (records.Count > 0)
        {
            json.Add(key, JsonValue.NewArray(records));
        }
    }
}
