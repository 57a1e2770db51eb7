using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>A control unit's id, whether its last request succeeded and the player's position.</summary>
public sealed class PowerControlUnitDataComponent : EntityDataComponent
{
    private PowerControlUnitComponentSaveModel? part;

    public string Id { get; set; } = string.Empty;

    public DeviceWorkState WorkState { get; set; }

    public DeviceOnOffState OnOffState { get; set; }

    public override void RestoreFromSaveModel()
    {
        part = Entity.GetSavePart<PowerControlUnitComponentSaveModel>();
        if (part == null)
        {
            part = new PowerControlUnitComponentSaveModel();
            Entity.SetSavePart(part);
        }

        Id = part.Id;
        WorkState = part.WorkState;
        OnOffState = part.OnOffState;
    }

    public override void WriteToSaveModel()
    {
        if (part != null)
        {
            part.Id = Id;
            part.WorkState = WorkState;
            part.OnOffState = OnOffState;
        }
    }
}
