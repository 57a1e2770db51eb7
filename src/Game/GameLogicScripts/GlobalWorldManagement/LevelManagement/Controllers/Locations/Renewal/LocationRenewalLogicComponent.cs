using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Platform;


namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.Renewal;

/// <summary>
/// Renews its location when the level is entered by a change of place after the location's hours have passed. The
/// message names the location, so only the things inside it renew.
/// </summary>
public sealed class LocationRenewalLogicComponent : EntityLogicComponent
{
    public const string LOCATION_RENEW_MESSAGE_NAME = "location_renew_message";

    private LocationRenewalDataComponent? data;

    public override void Init()
    {
        RestoreLayer = LogicRestoreOrder.LocationRenewal;
        data = GetEntity().GetDataComponent<LocationRenewalDataComponent>();
    }

    public override void Restore()
    {
        if (GlobalWorldController.Instance?.IsSceneChangeRunning() != true)
        {
            return;
        }

        CheckRenewal();
    }

    /// <summary>Strictly more hours than the location waits: it renews now and counts again from now.</summary>
    public bool CheckRenewal()
    {
        GetEntity().RegisterForSave();
        if (data == null)
        {
            return false;
        }

        DateTime now = GameTimeController.GetUtcNow();
        if ((now - data.RenewalTime).TotalHours <= data.HoursToRenewal)
        {
            return false;
        }

        data.RenewalTime = now;
        LocationMainLogicComponent? location = GetEntity().GetLogicComponent<LocationMainLogicComponent>();
        Debug.Log("Location " + (location?.LocationId ?? GetEntity().Name) + " renews");
        EventBus.GetInstance().Post(new EventBusMessage(Topic.LevelEvents, LOCATION_RENEW_MESSAGE_NAME, location));
        return true;
    }
}
