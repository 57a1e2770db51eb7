namespace Driftisle.CoreScripts.GameScenesManagement;

/// <summary>The travel option slots of a destination.</summary>
public enum TravelType
{
    FastDiscounted = 0,
    Fast = 1,
    Slow = 2,
    Domain = 3,
    Undefined = 4,
}
