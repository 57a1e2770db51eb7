namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.Renewal;

/// <summary>Renews the entity's creature spawn zone with its location.</summary>
public sealed class LocationRenewalSpawnZoneLogicComponent : LocationRenewalListenerLogicComponent
{
    protected override void Renew() => GetEntity().GetLogicComponent<Characters.LifeForm.BasicLifeFormsSpawnZoneLogicComponent>()?.Renew();
}
