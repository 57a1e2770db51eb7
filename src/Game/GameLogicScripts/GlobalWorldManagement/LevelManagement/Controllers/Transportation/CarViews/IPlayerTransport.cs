using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The vehicle the player sits in, as the travel costs see it.</summary>
public interface IPlayerTransport
{
    int GetFuelCellCount();

    void RemoveFuelCells(int n);

    PlayerTransportType GetTransportType();
}
