namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>Clamps the summed driving inputs and passes each on to the car only when it changed.</summary>
public sealed class CarDrivingControls
{
    private float throttle;
    private float steering;
    private float handbrake;

    public CarDrivingControls(CarLogicComponent car)
    {
        ArgumentNullException.ThrowIfNull(car);
        Car = car;
    }

    public CarLogicComponent Car { get; }

    public float Throttle => throttle;

    public float Steering => steering;

    public float Handbrake => handbrake;

    public void SetThrottle(float value)
    {
        value = Math.Clamp(value, -1f, 1f);
        if (value != throttle)
        {
            throttle = value;
            Car.SetThrottle(value);
        }
    }

    public void SetSteering(float value)
    {
        value = Math.Clamp(value, -1f, 1f);
        if (value != steering)
        {
            steering = value;
            Car.SetSteering(value);
        }
    }

    public void SetHandbrake(float value)
    {
        value = Math.Clamp(value, 0f, 1f);
        if (value != handbrake)
        {
            handbrake = value;
            Car.SetHandbrake(value);
        }
    }

    public void ToggleHeadlights() => Car.SetHeadlights(!Car.IsHeadlightsOn());

    /// <summary>Refuelling at a pump needs a gas station zone around the player; the car's view then opens the
    /// refuel dialog.</summary>
    public bool RequestRefuel()
    {
        if (LevelManager.Instance?.FindLevelController<GasStationZonesManager>() is not { IsPlayerInside: true })
        {
            return false;
        }

        Car.SendEvent(CarPlacedViewComponent.REFUEL_CAR_EVENT);
        return true;
    }
}
