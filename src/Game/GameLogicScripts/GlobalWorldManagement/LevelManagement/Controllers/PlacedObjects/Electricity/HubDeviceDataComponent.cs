using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The id and chosen hub id of a device, kept in its record; a device without one stores a fresh record
/// and starts with empty texts.</summary>
public abstract class HubDeviceDataComponent<TSave> : RecordDataComponent<TSave>, IHubDeviceData
    where TSave : HubDeviceSaveModel, new()
{
    public string Id
    {
        get => Record.Id;
        set => Record.Id = value;
    }

    public string HubId
    {
        get => Record.HubId;
        set => Record.HubId = value;
    }
}
