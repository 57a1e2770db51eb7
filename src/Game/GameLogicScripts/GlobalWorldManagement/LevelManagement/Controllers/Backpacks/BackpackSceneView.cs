using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.OldInteractiveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Spawn;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Backpacks;

/// <summary>The scene view of a dropped bag, with a beam above it that shows from afar where it lies: a tap opens the
/// bag's inventory beside the player's; when the bag goes (emptied or expired) the view goes with it.</summary>
public sealed class BackpackSceneView : Component, IBaseInteractive, IModelObserver
{
    public GlobalPlayerBagController? Bag { get; private set; }

    public PlayerBagSpawnController? Controller { get; private set; }

    public void SetController(PlayerBagSpawnController controller) => Controller = controller;

    public void SetSpawner(PlayerBagSpawnController controller) => SetController(controller);

    public void Bind(GlobalPlayerBagController bag)
    {
        ArgumentNullException.ThrowIfNull(bag);
        Bag?.RemoveObserver(this);
        Bag = bag;
        bag.AddObserver(this);
    }

    /// <summary>Opens the bag beside the player's inventory.</summary>
    public bool TryInteract(PlayerViewController player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (Bag != null)
        {
            player.UiComponent?.OpenInventoryPanel(LootPanel.Parameters(Bag.Inventory));
        }

        return true;
    }

    public void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        if (name == GlobalEntityController.ON_MANUAL_DESTROY)
        {
            OnBagGone();
        }
    }

    /// <summary>The bag went away by itself (emptied or expired): the spawner forgets the view first.</summary>
    public void OnBagGone()
    {
        Controller?.ForgetBag(this);
        Controller = null;
        Remove();
    }

    public void Remove()
    {
        Bag?.RemoveObserver(this);
        Bag = null;
        if (!IsDestroyed)
        {
            GameObject.Destroy(GameObject);
        }
    }
}
