namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.Renewal;

/// <summary>Renews the entity's loot box with its location.</summary>
public sealed class LocationRenewalLootboxLogicComponent : LocationRenewalListenerLogicComponent
{
    protected override void Renew() => GetEntity().GetLogicComponent<LootBoxSystem.LootboxLogicComponent>()?.ResetLoot();
}
