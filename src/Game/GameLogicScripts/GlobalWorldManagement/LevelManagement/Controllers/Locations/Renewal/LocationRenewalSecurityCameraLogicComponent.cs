namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.Renewal;

/// <summary>Renews the entity's security camera with its location.</summary>
public sealed class LocationRenewalSecurityCameraLogicComponent : LocationRenewalListenerLogicComponent
{
    protected override void Renew() => GetEntity().GetLogicComponent<BunkerSecurity.SecurityCameraLogicComponent>()?.Reset();
}
