using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.SafeHouses;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;

/// <summary>
/// The registries that live exactly as long as one level: made fresh when a level starts and dropped when it
/// unloads, whichever controllers its scene holds, so nothing registered in one level is found in the next.
/// </summary>
public static class LevelRegistries
{
    public static void Open()
    {
        Close();
        ServiceTable.Current.Set(new ElectricityManager());
    }

    public static void Close()
    {
        ElectricityManager.Clear();
        PlayerConstructionsManager.ClearRegistry();
        TeleportTerminalLogicComponent.ClearRegistry();
    }
}
