/*
 * Result of CraftController's check; StartCraft goes ahead only on Ok.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;

public enum CraftSettingsState
{
    Ok = 0,
    NeedBench = 1,
    NotEnoughResources = 2,
}
