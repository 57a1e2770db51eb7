namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;

/// <summary>A vehicle the player sits in, as travel sees it: its kind and the fuel cells in its tank.</summary>
public interface IPlayerTransport
{
    PlayerTransportType GetTransportType();

    int GetFuelCellCount();

    void RemoveFuelCells(int count);
}
