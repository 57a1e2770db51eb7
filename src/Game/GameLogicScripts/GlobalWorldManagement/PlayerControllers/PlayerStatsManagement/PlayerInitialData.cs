using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;

/// <summary>What a new player knows and how fast energy comes back, the whole of "PlayerInitialData.json".</summary>
public sealed class PlayerInitialData
{
    public PlayerInitialData(JsonValue json)
    {
        DefaultLearnedBlueprints = json.GetStringList("default_learned_blueprints").Select(static name => name ?? string.Empty).ToList();
        JsonValue common = json.GetObject("common_parameters");
        EnergyRecoverySpeed = common.GetFloat("energy_recovery_speed");
        EnergyRecoverySpeedOnBed = common.GetFloat("energy_recovery_speed_on_bed");
    }

    /// <summary>Item names of the blueprints a new player knows.</summary>
    [ItemRef]
    public IReadOnlyList<string> DefaultLearnedBlueprints { get; }

    /// <summary>Energy per second of time the game was closed.</summary>
    public float EnergyRecoverySpeed { get; }

    /// <summary>Energy per second while sleeping in a bed.</summary>
    public float EnergyRecoverySpeedOnBed { get; }
}
