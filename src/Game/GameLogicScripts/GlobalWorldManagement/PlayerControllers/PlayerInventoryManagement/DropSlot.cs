using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

/// <summary>The drop area of the inventory screen: a stack put into its slot goes onto the ground one metre in front
/// of the player.</summary>
public sealed class DropSlot : IModelObserver
{
    public DropSlot()
    {
        Slot = ItemHolderSlot.Create(null, null);
        Slot.AddObserver(this);
    }

    public ItemHolderSlot Slot { get; }

    /// <summary>Without a player in the level the stack stays in the slot rather than vanish.</summary>
    public void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        if (name != ItemHolderSlot.SetItemEventName || Slot.IsEmpty() || LevelManager.Instance?.PlayerView is not { } player)
        {
            return;
        }

        ItemHolder holder = Slot.GetHolder();
        Slot.SetHolder(ItemHolderNull.Instance);
        WorldItemsSpawnLogicComponent.SpawnWorldItem(holder, InFrontOf(player), Vector3.Zero);
    }

    /// <summary>One metre ahead of the player at the player's height.</summary>
    public static Vector3 InFrontOf(PlayerViewController player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return player.Transform.Position + player.Transform.Forward;
    }
}
