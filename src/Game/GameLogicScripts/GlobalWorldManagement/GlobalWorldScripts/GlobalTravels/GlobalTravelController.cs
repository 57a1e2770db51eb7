namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;

/// <summary>Holds the running travel of the world; <see cref="RealtimeTravelData.Empty"/> while none runs.</summary>
public sealed class GlobalTravelController
{
    public GlobalTravelController(GlobalWorldController owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Owner = owner;
    }

    public GlobalWorldController Owner { get; }

    public RealtimeTravelData CurrentTravel { get; private set; } = RealtimeTravelData.Empty;

    /// <summary>None clears the travel.</summary>
    public void SetTravel(RealtimeTravelData? travel) => CurrentTravel = travel ?? RealtimeTravelData.Empty;

    public void ClearTravel() => CurrentTravel = RealtimeTravelData.Empty;
}
