using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The id of a device and the hub id it is wired to, as its data keeps them.</summary>
public interface IHubDeviceData
{
    string Id { get; set; }

    string HubId { get; set; }
}

/// <summary>A hub that devices join under its id.</summary>
public interface IDeviceHub
{
    string Id { get; }
}

/// <summary>
/// A device wired to a hub by text id: it takes a free id of its kind on its first restore, joins the hub its data
/// names, and leaves the old hub whenever the player picks another (or none).
/// </summary>
public abstract class HubDeviceLogicComponent<TData, THub> : EntityLogicComponent
    where TData : EntityDataComponent, IHubDeviceData
    where THub : EntityLogicComponent, IDeviceHub
{
    private TData? data;

    public TData Data => data ??= GetEntity().GetDataComponent<TData>()!;

    protected THub? Hub { get; private set; }

    protected abstract ElectricDeviceKind Kind { get; }

    public override void Restore()
    {
        if (string.IsNullOrEmpty(Data.Id))
        {
            Data.Id = ElectricityManager.Instance.GenerateFreeId(Kind);
        }

        OnIdKnown();
        if (!string.IsNullOrEmpty(Data.HubId))
        {
            string saved = Data.HubId;
            JoinHub();
            if (Hub == null)
            {
                RestoreLosses.Report("the link of " + Kind + " " + Data.Id + " to the hub " + saved + ", which is not in the level");
            }
        }
    }

    public string GetId() => data?.Id ?? string.Empty;

    public override void OnEntityDestroyed() => ElectricityManager.Leave(this);

    public override void OnLevelUnloaded() => ElectricityManager.Leave(this);

    public string GetHubId() => Hub?.Id ?? string.Empty;

    public void SetHubId(string id)
    {
        Data.HubId = id;
        JoinHub();
    }

    public void JoinHub()
    {
        THub? old = Hub;
        Hub = null;
        if (old != null)
        {
            Leave(old);
        }

        THub? found = FindHub(Data.HubId);
        if (found != null)
        {
            Hub = found;
            Join(found);
        }

        OnHubJoined(found);
    }

    /// <summary>The hub is gone: forget it without messages.</summary>
    public void Detach()
    {
        Hub = null;
        Data.HubId = string.Empty;
    }

    protected abstract THub? FindHub(string id);

    protected abstract void Join(THub hub);

    protected abstract void Leave(THub hub);

    /// <summary>Runs at restore once the device has its id, before it joins its hub.</summary>
    protected virtual void OnIdKnown()
    {
    }

    /// <summary>Runs after every join, with the hub found or none.</summary>
    protected virtual void OnHubJoined(THub? hub)
    {
    }
}
