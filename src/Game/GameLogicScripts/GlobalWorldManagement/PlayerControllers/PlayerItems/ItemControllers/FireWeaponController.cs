using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

/// <summary>Fire weapons in hand. Shooting comes with the fire weapons; until then the weapon is taken but shows nothing.</summary>
public sealed class FireWeaponController : HeldItemController<FireWeaponHandsController>
{
    /// <summary>Interrupts the current state.</summary>
    public void Stop()
    {
    }
}
