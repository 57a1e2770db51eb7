/*
 * Names the entity events by which electrical devices, their hubs and their views report changes
 * and ask for panels. Senders and receivers are tied only by these strings, so both sides should
 * use the constant.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>Entity messages of the power chain.</summary>
public static class ElectricityMessages
{
    public const string SwitchConfigurationChanged = "power_switch_configuration_changed";
    public const string SwitchesHubConfigurationChanged = "power_switches_hub_configuration_changed";
    public const string GeneratorsHubConfigurationChanged = "power_generators_hub_configuration_changed";
    public const string FuelTanksHubConfigurationChanged = "fuel_tanks_hub_configuration_changed";
    public const string PowerManagerConfigurationChanged = "power_manager_configuration_changed";
    public const string RestorePowerSystemState = "restore_power_system_state";
    public const string StateChange = "state_change";
    public const string ConsumersHubConfigurationChanged = "consumers_hub_configuration_changed";
    /// <summary>
    /// The oven acts on this one only when the payload is a DevicePowerState. Its text differs from
    /// the generator's event below by just the final "d".
    /// </summary>
    public const string WorkStateChanged = "work_state_changed";
    public const string GeneratorWorkStateChange = "work_state_change";
    /// <summary>
    /// A fuel tank sends this with itself as the payload.
    /// </summary>
    public const string ShowUi = "show_ui";
    public const string ShowInteractionUi = "show_interaction_ui";
}
