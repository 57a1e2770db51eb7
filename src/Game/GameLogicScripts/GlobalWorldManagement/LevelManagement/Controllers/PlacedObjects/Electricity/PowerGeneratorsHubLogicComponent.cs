/*
 * Picks which of a control unit's generators run. PowerManagerLogicComponent checks GetTotalPower
 * against the demand and then calls SetTargetPower, whose fuel figure it burns on each tick.
 * Adding or removing a generator only announces the change; the manager passes it on and the unit,
 * if on, asks for power again, which brings the totals up to date.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The generators of one control unit: runs them first to last until the target is met.</summary>
public sealed class PowerGeneratorsHubLogicComponent : EntityLogicComponent, IDeviceHub
{
    private readonly List<PowerGeneratorLogicComponent> generators = new();

    public string Id { get; set; } = string.Empty;

    public int TargetPower { get; private set; }

    public int CurrentPower { get; private set; }

    public float CurrentFuelConsumptionPerHour { get; private set; }

    public float MaxFuelConsumptionPerHour { get; private set; }

    public IReadOnlyList<PowerGeneratorLogicComponent> ConnectedGenerators => generators;

    public override void Init() => ElectricityManager.Instance.RegisterGeneratorsHub(this);

    public override void OnEntityDestroyed() => ElectricityManager.Leave(this);

    public override void OnLevelUnloaded() => ElectricityManager.Leave(this);

    public void AddGenerator(PowerGeneratorLogicComponent generator)
    {
        generators.Add(generator);
        SendEvent(ElectricityMessages.GeneratorsHubConfigurationChanged);
    }

    public void RemoveGenerator(PowerGeneratorLogicComponent generator)
    {
        // The generator leaves the list before the event, so the recalculation that follows no
        // longer counts its power.
        generators.Remove(generator);
        if (generator.WorkState == DeviceWorkState.Working)
        {
            generator.StopGenerator();
        }

        SendEvent(ElectricityMessages.GeneratorsHubConfigurationChanged);
    }

    /// <summary>Every attached generator's power, running or not.</summary>
    public int GetTotalPower()
    {
        int sum = 0;
        for (int i = 0; i < generators.Count; i++)
        {
            sum += generators[i].MaxPower;
        }

        return sum;
    }

    /// <summary>Runs generators in attach order while the power is below the target; it may overshoot by one.</summary>
    public void SetTargetPower(int target)
    {
        TargetPower = target;
        // The totals are rebuilt from zero on each call, so repeated calls do not add up.
        CurrentPower = 0;
        CurrentFuelConsumptionPerHour = 0f;
        MaxFuelConsumptionPerHour = 0f;
        for (int i = 0; i < generators.Count; i++)
        {
            PowerGeneratorLogicComponent generator = generators[i];
            // With three generators of 1000 power and 20 fuel each, a target of 1500 starts two:
            // power goes 0, 1000, 2000 and the third is stopped. Current fuel use is then 40 and
            // the maximum 60. A target of 0 starts none.
            if (CurrentPower < TargetPower)
            {
                CurrentPower += generator.MaxPower;
                generator.StartGenerator();
                CurrentFuelConsumptionPerHour += generator.FuelConsumptionPerHour;
            }
            else
            {
                generator.StopGenerator();
            }

            // Outside the branch on purpose: the maximum counts stopped generators too.
            MaxFuelConsumptionPerHour += generator.FuelConsumptionPerHour;
        }
    }

    public void DisconnectAll()
    {
        foreach (PowerGeneratorLogicComponent generator in generators)
        {
            // Detaching sends no stop from here, so the control unit calls TurnOff first. The list
            // must not change during the loop, as a foreach over a modified List throws; it is
            // cleared afterwards.
            generator.Detach();
        }

        generators.Clear();
    }
}
