using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Backpacks;

/// <summary>The bag's collider: a tap opens the bag beside the player's inventory on the inventory screen.</summary>
public sealed class PlayerBagInteractionPoint : Component, IInteractable
{
    public void Interact(PlayerViewController player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (GetComponentInParent<BackpackSceneView>()?.Bag is { } bag)
        {
            player.UiComponent?.OpenInventoryPanel(bag.InventoryPanelParameters());
        }
    }
}
