/*
 * Drives the dashboard from a car's logic. Bind sets up the needles and keeps the car, its physics
 * controller and its tank; each Tick then reads them and updates needles and lamps, and does
 * nothing before the first Bind.
 */
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>Speed, fuel and revolution needles and the headlights, out-of-fuel and check-engine lamps.</summary>
public sealed class CarDashboardController : Component
{
    /// <summary>
    /// Speed, in the unit of GetSpeed, that gives a needle value of 1; 30 gives 0.5.
    /// </summary>
    public const float SpeedForFullNeedle = 60f;
    public const float RpmForFullNeedle = 4000f;
    public const float LowFuelFraction = 0.2f;

    private ICarPhysicsController? physics;
    private GasTankLogicComponent? tank;
    private CarLogicComponent? car;
    private bool ready;

    public DashboardArrowController? SpeedArrow { get; set; }

    public DashboardArrowController? GasLevelArrow { get; set; }

    public DashboardArrowController? RpmArrow { get; set; }

    public GameObject? OutOfFuelLamp { get; set; }

    public GameObject? CheckEngineLamp { get; set; }

    public GameObject? HeadlightsLamp { get; set; }

    public void Bind(CarLogicComponent carLogic)
    {
        ArgumentNullException.ThrowIfNull(carLogic);
        SpeedArrow?.Setup(-115f, 170f);
        GasLevelArrow?.Setup(-88f, 180f);
        RpmArrow?.Setup(-115f, 120f);
        car = carLogic;
        // Physics controller and tank are read once here, so if the car gets others, Bind must run
        // again.
        physics = carLogic.CarPhysicsController;
        tank = carLogic.GasTankLogic;
        ready = true;
    }

    public void Tick()
    {
        if (!ready)
        {
            return;
        }

        float fill = tank?.GetFillFraction() ?? 0f;
        // The ratio is not limited here: a speed of 75 passes 1.25 to the arrow.
        SpeedArrow?.SetValue((physics?.GetSpeed() ?? 0f) / SpeedForFullNeedle);
        RpmArrow?.SetValue((physics?.GetEngineRpm() ?? 0f) / RpmForFullNeedle);
        GasLevelArrow?.SetValue(fill);
        SetLamp(HeadlightsLamp, car?.IsHeadlightsOn() == true);
        // Strictly below the limit, so exactly 0.2 leaves the lamp off; a car without a tank
        // counts as empty and lights it.
        SetLamp(OutOfFuelLamp, fill < LowFuelFraction);
        SetLamp(CheckEngineLamp, !GasEngineLogicComponent.ArePartsWorking(car?.EngineData));
    }

    /// <summary>
    /// Changes the object only when its state differs, as Tick calls this repeatedly.
    /// </summary>
    private static void SetLamp(GameObject? lamp, bool on)
    {
        if (lamp != null && lamp.ActiveSelf != on)
        {
            lamp.SetActive(on);
        }
    }
}
