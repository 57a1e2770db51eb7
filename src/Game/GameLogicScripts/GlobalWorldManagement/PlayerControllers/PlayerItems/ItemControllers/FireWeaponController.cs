using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

/// <summary>Fire weapons in hand. Shooting comes with the fire weapons; until then the weapon is taken but shows nothing.</summary>
public sealed class FireWeaponController
{
    public ItemHolder ItemHolder { get; private set; } = ItemHolderNull.Instance;

    public FireWeaponHandsController? HandsView { get; private set; }

    public void SetItem(ItemHolder holder, FireWeaponHandsController? view)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ItemHolder = holder;
        HandsView = view;
    }

    public void Tick(float dt)
    {
    }

    /// <summary>Interrupts the current state.</summary>
    public void Stop()
    {
    }
}
