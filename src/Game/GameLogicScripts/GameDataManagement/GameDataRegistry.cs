using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement;

/// <summary>The name-keyed template tables, parsed once from the data archive at start-up.</summary>
public sealed class GameDataRegistry
{
    public GameDataRegistry(DataArchive archive)
    {
        Archive = archive;
        LoadScenes(archive);
        LoadGameWorlds(archive);
    }

    public DataArchive Archive { get; }

    /// <summary>Scene records by engine scene name, in file order.</summary>
    public static OrderedDictionary<string, SceneTypeRecord> Scenes { get; } = new(StringComparer.Ordinal);

    /// <summary>World descriptions by world name, in file order.</summary>
    public static OrderedDictionary<string, GameWorldDescription> GameWorlds { get; } = new(StringComparer.Ordinal);

    internal static void ResetForTests()
    {
        Scenes.Clear();
        GameWorlds.Clear();
    }

    private static JsonValue? Parse(DataArchive archive, ReferencesNames table)
    {
        string? text = archive.GetReferenceText(table);
        if (text == null)
        {
            return null;
        }

        if (!JsonValue.TryParse(text, out JsonValue? json, out var error))
        {
            Debug.LogError("Data table " + table + " is not valid JSON: " + error?.Message);
            return null;
        }

        return json;
    }

    private static void LoadGameWorlds(DataArchive archive)
    {
        JsonValue? json = Parse(archive, ReferencesNames.GameWorldsDescription);
        if (json == null)
        {
            return;
        }

        foreach (var (name, world) in json.Fields)
        {
            GameWorlds[name] = new GameWorldDescription(name, world);
        }
    }

    private static void LoadScenes(DataArchive archive)
    {
        JsonValue? json = Parse(archive, ReferencesNames.ScenesData);
        if (json == null)
        {
            return;
        }

        foreach (JsonValue entry in json.Values)
        {
            SceneTypeRecord record = SceneTypeRecord.FromJson(entry);
            Scenes[record.SceneName] = record;
        }
    }
}
