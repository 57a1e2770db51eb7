using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The id and chosen hub id of a device, kept in its save part; a device without one stores a fresh part
/// and starts with empty texts.</summary>
public abstract class HubDeviceDataComponent<TSave> : EntityDataComponent, IHubDeviceData
    where TSave : HubDeviceSaveModel, new()
{
    protected TSave? SavePart { get; private set; }

    public string Id { get; set; } = string.Empty;

    public string HubId { get; set; } = string.Empty;

    public override void RestoreFromSaveModel()
    {
        SavePart = Entity.GetSavePart<TSave>();
        if (SavePart == null)
        {
            SavePart = new TSave();
            Entity.SetSavePart(SavePart);
        }

        Id = SavePart.Id;
        HubId = SavePart.HubId;
        RestoreFrom(SavePart);
    }

    public override void WriteToSaveModel()
    {
        if (SavePart != null)
        {
            SavePart.Id = Id;
            SavePart.HubId = HubId;
            WriteTo(SavePart);
        }
    }

    protected virtual void RestoreFrom(TSave part)
    {
    }

    protected virtual void WriteTo(TSave part)
    {
    }
}
