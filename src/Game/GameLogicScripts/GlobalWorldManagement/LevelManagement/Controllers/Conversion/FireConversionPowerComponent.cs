using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;

/// <summary>
/// A station's fire: it burns fuel items from "fuel_inventory" one after another, each for the seconds of the
/// template's fuel table, and goes out when none is left. Offline seconds burn fuel the same way; the seconds it
/// actually burned go to the station as "evolve_state_by_working_fuel_component_time".
/// </summary>
public sealed class FireConversionPowerComponent : EntityLogicComponent, IUpdatable
{
    public const string POWER_ON = "power_on";
    public const string POWER_OFF = "power_off";
    public const string EVOLVE_STATE_BY_WORKING_FUEL_COMPONENT_TIME = "evolve_state_by_working_fuel_component_time";

    private FireConversionPowerDataComponent? fireData;

    public FireConversionPowerDataComponent FireData =>
        fireData ?? throw new InvalidOperationException("FireConversionPowerComponent on " + Name + " has no FireConversionPowerDataComponent.");

    public InventoryDataComponent? InventoryData { get; private set; }

    public override void Init()
    {
        fireData = GetEntity().GetDataComponent<FireConversionPowerDataComponent>();
        InventoryData = GetEntity().GetDataComponent<InventoryDataComponent>();
    }

    public override void Restore()
    {
        if (FireData.IsWorking)
        {
            SendEvent(POWER_ON, this);
        }

        GetEntity().AddUpdatable(this);
    }

    public bool IsWorking() => FireData.IsWorking;

    /// <summary>Lights the fire when something is left of the current item or a new one can be taken.</summary>
    public void TurnOn()
    {
        FireConversionPowerDataComponent data = FireData;
        if (data.IsWorking || (data.CurrentItem.IsNull && !TakeNextFuel()))
        {
            return;
        }

        data.IsWorking = true;
        SendEvent(POWER_ON, this);
    }

    /// <summary>Puts the fire out; the burning item keeps its time left.</summary>
    public void TurnOff()
    {
        if (!FireData.IsWorking)
        {
            return;
        }

        FireData.IsWorking = false;
        SendEvent(POWER_OFF, this);
    }

    public void Tick(float deltaTime)
    {
        FireConversionPowerDataComponent data = FireData;
        if (!data.IsWorking)
        {
            return;
        }

        data.BurningTimeLeft -= deltaTime;
        if (data.BurningTimeLeft <= 0f && !TakeNextFuel())
        {
            TurnOff();
        }
    }

    /// <summary>A cold fire sends nothing. A burning one burns the offline seconds (going out, with "power_off",
    /// when the fuel runs out) and then reports the seconds it burned.</summary>
    public override void ApplyElapsedTime(double seconds)
    {
        FireConversionPowerDataComponent data = FireData;
        if (!data.IsWorking)
        {
            return;
        }

        double left = data.BurningTimeLeft;
        double burnt;
        if (left > seconds)
        {
            data.BurningTimeLeft = (float)(left - seconds);
            burnt = seconds;
        }
        else
        {
            double covered = BurnFuelFor(seconds - left);
            data.BurningTimeLeft = 0f;
            if (!TakeNextFuel())
            {
                TurnOff();
            }

            burnt = left + covered;
        }

        SendEvent(EVOLVE_STATE_BY_WORKING_FUEL_COMPONENT_TIME, burnt);
    }

    /// <summary>The first fuel of the table that "fuel_inventory" holds becomes the burning item, at its full time;
    /// false, with nothing burning, when there is none.</summary>
    public bool TakeNextFuel()
    {
        FireConversionPowerDataComponent data = FireData;
        Inventory? fuel = FuelInventory;
        if (fuel != null)
        {
            foreach (var (item, seconds) in data.GetFuels())
            {
                if (InventoryOperations.TryRemoveItem(fuel, item, 1))
                {
                    data.CurrentItem = item;
                    data.BurningTimeLeft = seconds;
                    data.BurningTimeFull = seconds;
                    return true;
                }
            }
        }

        data.CurrentItem = ItemBaseNull.Instance;
        data.BurningTimeLeft = 0f;
        return false;
    }

    /// <summary>Burns whole fuel items, kind by kind in table order, for up to <paramref name="seconds"/>; returns
    /// the seconds covered. The item that would be in progress at the end is not charged.</summary>
    public double BurnFuelFor(double seconds)
    {
        Inventory? fuel = FuelInventory;
        if (fuel == null)
        {
            return 0;
        }

        double remainder = seconds;
        foreach (var (item, perItem) in FireData.GetFuels())
        {
            int count = InventoryOperations.CountItem(fuel, item);
            if (count <= 0)
            {
                continue;
            }

            if (remainder <= count * (double)perItem)
            {
                InventoryOperations.TryRemoveItem(fuel, item, (int)Math.Floor(remainder / perItem));
                return seconds;
            }

            InventoryOperations.TryRemoveItem(fuel, item, count);
            remainder -= count * (double)perItem;
        }

        return seconds - remainder;
    }

    private Inventory? FuelInventory => InventoryData?.GetInventory(InventoryDataComponent.FuelInventory);
}
