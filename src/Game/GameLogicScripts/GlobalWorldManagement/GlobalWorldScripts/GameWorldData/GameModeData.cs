using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;

/// <summary>One game mode of "GameModesData.json": its world, start place, save names, starter pack and radios.</summary>
public sealed class GameModeData
{
    public GameModeData(JsonValue json)
    {
        GameMode = GameModeNames.Parse(json.GetString("game_mode", string.Empty));
        GameWorldName = json.GetText("game_world_name");
        InitialScene = json.GetText("initial_scene");
        InboxPrefix = json.GetText("inbox_prefix");
        SavePrefix = json.GetText("save_prefix");
        JsonValue starterPack = json.GetObject("starter_pack");
        Pockets = starterPack.GetIntDictionary("pockets");
        QuickSlots = starterPack.GetIntDictionary("quick_slots");
        RadioModules = json.GetStringList("radio_modules").Select(static id => id ?? string.Empty).ToList();
        UseCalculatedTravelCost = json.GetBool("use_calculated_travel_cost");
        Enabled = json.GetBool("enabled");
    }

    /// <summary>The key the registry keeps the mode under.</summary>
    public GameMode GameMode { get; }

    [GameWorldRef]
    public string GameWorldName { get; }

    /// <summary>The scene a new player starts in.</summary>
    public string InitialScene { get; }

    public string InboxPrefix { get; }

    public string SavePrefix { get; }

    /// <summary>Starting items of the pockets, item name to count.</summary>
    [ItemRef]
    public IReadOnlyDictionary<string, int> Pockets { get; }

    [ItemRef]
    public IReadOnlyDictionary<string, int> QuickSlots { get; }

    /// <summary>Radio ids of the mode's radio modules.</summary>
    [RadioModuleRef]
    public IReadOnlyList<string> RadioModules { get; }

    public bool UseCalculatedTravelCost { get; }

    /// <summary>Whether the main menu offers the mode.</summary>
    public bool Enabled { get; }
}
