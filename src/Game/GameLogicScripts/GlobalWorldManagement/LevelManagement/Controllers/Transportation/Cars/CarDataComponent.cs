/*
 * Adds the headlight flag and the live steering value to the common vehicle data, and saves the
 * flags but not the steering.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The car's identity and its flags.</summary>
public sealed class CarDataComponent : VehicleDataComponent<CarDataSaveModel>
{
    public bool IsHeadlightsOn { get; set; }

    /// <summary>-1..1; not saved.</summary>
    public float CurrentSteering { get; set; }

    protected override void Restore(CarDataSaveModel save)
    {
        // The base part is restored first, so the car's own flags are set last and stand.
        base.Restore(save);
        IsPlayerInside = save.IsPlayerInside;
        IsHeadlightsOn = save.IsHeadlightsOn;
    }

    protected override void Write(CarDataSaveModel save)
    {
        base.Write(save);
        save.IsPlayerInside = IsPlayerInside;
        save.IsHeadlightsOn = IsHeadlightsOn;
    }
}
