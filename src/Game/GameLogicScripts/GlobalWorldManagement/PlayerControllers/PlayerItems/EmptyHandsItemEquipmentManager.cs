using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems;

/// <summary>Nothing in hand: no hands view, only the HUD mode.</summary>
public sealed class EmptyHandsItemEquipmentManager : ItemEquipmentManagerBase
{
    public override void Activate() => SetHudMode(PlayerHudMode.EmptyHands);
}
