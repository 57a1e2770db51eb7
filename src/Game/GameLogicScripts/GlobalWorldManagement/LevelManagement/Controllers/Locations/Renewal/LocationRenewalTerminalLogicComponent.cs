/*
 * Renew runs once the base class has accepted a renewal message for this entity, and does nothing
 * without a terminal component.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.Renewal;

/// <summary>Renews the entity's terminal with its location.</summary>
public sealed class LocationRenewalTerminalLogicComponent : LocationRenewalListenerLogicComponent
{
    protected override void Renew() => GetEntity().GetLogicComponent<BunkerSecurity.TerminalLogicComponent>()?.Reset();
}
