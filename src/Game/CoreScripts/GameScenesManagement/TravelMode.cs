namespace Driftisle.CoreScripts.GameScenesManagement;

/// <summary>Whether a travel runs through the sea travel scene or jumps straight to the destination.</summary>
public enum TravelMode
{
    Realtime = 0,
    Instant = 1,
    Undefined = 2,
}
