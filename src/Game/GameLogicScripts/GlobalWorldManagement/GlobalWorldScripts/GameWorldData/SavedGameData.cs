using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerSaveModels;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;

/// <summary>
/// The whole saved game of one slot: the player, the visited scenes, the world and the game's name. One object is
/// shared by the running game and refreshed in place by every save.
/// </summary>
public sealed class SavedGameData
{
    public const string DefaultGameName = "SavedGame";
    public const string PlayerSaveModelKey = "PlayerSaveModel";
    public const string AllScenesSaveModelKey = "AllScenesSaveModel";
    public const string GameWorldSaveModelKey = "GameWorldSaveModel";
    public const string GameNameKey = "game_name";

    /// <summary>From a slot's text; empty text is a new game.</summary>
    /// <exception cref="FormatException">The text is not a saved game (not JSON, or not an object).</exception>
    public SavedGameData(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0)
        {
            IsNewGame = true;
            AllScenesSaveModel = new AllScenesSaveModel();
            return;
        }

        ReadParts(ParseObject(text));
    }

    private SavedGameData(JsonValue json)
    {
        ReadParts(json);
    }

    /// <summary>The keys every saved game is written with, each present even when its value is null.</summary>
    public static IReadOnlyList<string> TopLevelKeys { get; } = [PlayerSaveModelKey, AllScenesSaveModelKey, GameWorldSaveModelKey, GameNameKey];

    /// <summary>
    /// A slot's stored game, stricter than the constructor: text the game wrote always has the four top-level keys,
    /// so one missing (a damaged key name) makes it no saved game rather than a world with a part dropped.
    /// </summary>
    /// <exception cref="FormatException">The text is not a saved game or lacks one of its top-level records.</exception>
    public static SavedGameData FromStoredText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0)
        {
            return new SavedGameData(text);
        }

        JsonValue json = ParseObject(text);
        foreach (string key in TopLevelKeys)
        {
            if (!json.HasField(key))
            {
                throw new JsonShapeException(key, "the saved game has no such record");
            }
        }

        // The game writes the player and the scenes as objects at every save, and the world as an object or, before
        // a world ran, null: a record of another kind is damage, not a part to begin afresh.
        RequireKind(json, PlayerSaveModelKey, JsonKind.Object, nullAllowed: false);
        RequireKind(json, AllScenesSaveModelKey, JsonKind.Object, nullAllowed: false);
        RequireKind(json, GameWorldSaveModelKey, JsonKind.Object, nullAllowed: true);
        RequireKind(json, GameNameKey, JsonKind.String, nullAllowed: true);

        SavedGameData? game = null;
        List<string> losses = RestoreLosses.Gather(() => game = new SavedGameData(json));
        game!.ReadLosses.AddRange(losses);
        return game;
    }

    /// <summary>What reading the stored text left out of it, until the game starts and reports it for its slot.</summary>
    public List<string> ReadLosses { get; } = new();

    /// <summary>Set for a game begun from an empty slot, until its first save.</summary>
    public bool IsNewGame { get; set; }

    public string GameName { get; set; } = DefaultGameName;

    public PlayerSaveModel? PlayerSaveModel { get; set; }

    public AllScenesSaveModel? AllScenesSaveModel { get; set; }

    public GameWorldSaveModel? GameWorldSaveModel { get; set; }

    private void ReadParts(JsonValue json)
    {
        PlayerSaveModel = json.HasValue(PlayerSaveModelKey) ? new PlayerSaveModel(json.GetObject(PlayerSaveModelKey)) : null;
        AllScenesSaveModel = json.HasValue(AllScenesSaveModelKey) ? AllScenesSaveModel.FromJson(json.GetObject(AllScenesSaveModelKey)) : null;
        GameWorldSaveModel = GameWorldSaveModel.FromJson(json.Get(GameWorldSaveModelKey));
        GameName = json.GetString(GameNameKey, DefaultGameName) ?? DefaultGameName;
        IsNewGame = false;
    }

    private static void RequireKind(JsonValue json, string key, JsonKind kind, bool nullAllowed)
    {
        JsonValue value = json.GetObject(key);
        if (value.Kind != kind && !(nullAllowed && value.IsNull))
        {
            throw new JsonShapeException(key, "the record holds " + value.Kind.ToString().ToLowerInvariant() + " where the game writes " + kind.ToString().ToLowerInvariant());
        }
    }

    private static JsonValue ParseObject(string text)
    {
        JsonValue json = JsonValue.Parse(text);
        return json.IsObject ? json : throw new JsonShapeException("SavedGameData", "not an object");
    }

    /// <summary>The parts (JSON null for a part the game does not have yet) and the name, in this order.</summary>
    /// <param name="sceneTree">Makes the tree of one scene record (scene name, record); by default the record's own.</param>
    public JsonValue ToJson(Func<string, SceneSaveModel, JsonValue>? sceneTree = null) => JsonValue.NewObject()
        .Add(PlayerSaveModelKey, PlayerSaveModel?.ToJson() ?? JsonValue.NewNull())
        .Add(AllScenesSaveModelKey, AllScenesSaveModel?.ToJson(sceneTree) ?? JsonValue.NewNull())
        .Add(GameWorldSaveModelKey, GameWorldSaveModel?.ToJson() ?? JsonValue.NewNull())
        .Add(GameNameKey, GameName);
}
