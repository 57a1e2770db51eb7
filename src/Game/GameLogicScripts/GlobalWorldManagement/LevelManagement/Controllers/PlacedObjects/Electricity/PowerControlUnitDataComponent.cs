/*
 * Passes the control unit's id, work state and on/off state straight through to its save record,
 * so there is no second copy to keep in step, and both states come back after a load.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>A control unit's id, whether its last request succeeded and the player's position.</summary>
public sealed class PowerControlUnitDataComponent : RecordDataComponent<PowerControlUnitComponentSaveModel>
{
    public string Id
    {
        get => Record.Id;
        set => Record.Id = value;
    }

    public DeviceWorkState WorkState
    {
        get => Record.WorkState;
        set => Record.WorkState = value;
    }

    public DeviceOnOffState OnOffState
    {
        get => Record.OnOffState;
        set => Record.OnOffState = value;
    }
}
