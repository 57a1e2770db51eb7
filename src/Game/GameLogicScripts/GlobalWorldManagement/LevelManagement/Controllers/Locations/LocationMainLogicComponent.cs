using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.EventsData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations;

/// <summary>A named area of a level that knows whether the player is near: announced on its entity and on the bus.</summary>
public sealed class LocationMainLogicComponent : EntityLogicComponent
{
    public const string LOCATION_ACTIVATED_EVENT_NAME = "on_location_activated";
    public const string LOCATION_DEACTIVATED_EVENT_NAME = "on_location_deactivated";

    public string LocationId { get; set; } = string.Empty;

    public ZoneTrigger? Trigger { get; set; }

    public LocationModifierType ModifierType { get; set; }

    public bool AdditionMode { get; set; }

    public bool IsActive { get; set; }

    /// <summary>The cells join the grid once the level has restored, so the camp's data is there before it activates.</summary>
    public override void Restore()
    {
        IsActive = false;
        Trigger ??= GetComponent<ZoneTrigger>();
        Trigger?.Bind(this);
    }

    public System.Numerics.Vector3 GetPosition() => (Trigger != null ? Trigger.Transform : Transform).Position;

    public void Activate()
    {
        IsActive = true;
        Debug.Log("Location " + LocationId + " activated");
        SendEvent(LOCATION_ACTIVATED_EVENT_NAME);
        EventBus.GetInstance().Post(new ZoneStateUpdateMessage(true, new LocationModifier(ModifierType, AdditionMode)));
    }

    public void Deactivate()
    {
        IsActive = false;
        Debug.Log("Location " + LocationId + " deactivated");
        SendEvent(LOCATION_DEACTIVATED_EVENT_NAME);
        EventBus.GetInstance().Post(new ZoneStateUpdateMessage(false, new LocationModifier(ModifierType, AdditionMode)));
    }
}
