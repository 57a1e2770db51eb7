/*
 * The base class filters the level's renewal messages and calls Renew, which resets the door
 * component if the entity has one.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.Renewal;

/// <summary>Renews the entity's door with its location.</summary>
public sealed class LocationRenewalCommonDoorLogicComponent : LocationRenewalListenerLogicComponent
{
    protected override void Renew() => GetEntity().GetLogicComponent<Doors.CommonDoorLogicComponent>()?.ResetToDefault();
}
