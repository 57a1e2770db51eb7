using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The power manager's running state (stopped after a load) and the fuel unit being burnt.</summary>
public sealed class PowerManagerDataComponent : EntityDataComponent
{
    private PowerManagerSaveModelComponent? part;

    public string Id { get; set; } = string.Empty;

    public DeviceWorkState WorkState { get; set; }

    public float CurrentBufferFuelAmount { get; set; }

    public override void RestoreFromSaveModel()
    {
        part = Entity.GetSavePart<PowerManagerSaveModelComponent>();
        if (part == null)
        {
            part = new PowerManagerSaveModelComponent();
            Entity.SetSavePart(part);
        }

        CurrentBufferFuelAmount = part.FuelAmount;
    }

    public override void WriteToSaveModel()
    {
        if (part != null)
        {
            part.FuelAmount = CurrentBufferFuelAmount;
        }
    }
}
