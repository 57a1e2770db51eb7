/*
 * Decides which equipment manager serves the item in the player's hands and keeps exactly one as
 * current. Init builds the managers under a child object and starts with empty hands. Equip asks
 * CanEquip first, then TryEquip picks a manager, switches to it, hands it the item and activates
 * it; a refusal ends in empty hands. CanEquip depends on two flags: the water state, kept up to
 * date by OnMessage, and the level's building rule, read once in Init. Tick runs the current
 * manager while ticking is allowed.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlayerPlaceableObjects;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>
/// The item in the player's hands: picks the equipment manager that serves it, switches and ticks the managers, and
/// refuses what cannot be used where the player is (under water, or building where the level allows none). The
/// quick slots equip through it; broken or used-up items fall back to empty hands through it.
/// </summary>
public sealed class PlayerViewEquipmentComponent : Component, IEventBusSubscriber
{
    public const string ManagersRootName = "ItemEquipmentManagers";

    /// <summary>
    /// False until the first water state is posted; only UnderWater sets it, so swimming at the
    /// surface restricts nothing.
    /// </summary>
    private bool underWater;
    private bool buildingForbidden;

    public PlayerHandsViewsController? HandsViews { get; set; }

    /// <summary>The holder last passed to <see cref="Equip"/>, or the empty one when that item was refused.</summary>
    public ItemHolder EquippedItemHolder { get; private set; } = ItemHolderNull.Instance;

    public PlayerViewController? Player { get; private set; }

    public GameObject? ManagersRoot { get; private set; }

    public EmptyHandsItemEquipmentManager? EmptyHandsManager { get; private set; }

    public FireWeaponItemsEquipmentManager? FireWeaponManager { get; private set; }

    public MeleeItemsEquipmentManager? MeleeManager { get; private set; }

    public SurfaceRenovationItemEquipmentManager? SurfaceRenovationManager { get; private set; }

    public BowAndRodEquipmentManager? MeleeSpecialManager { get; private set; }

    public ConstructionItemsEquipmentManager? ConstructionManager { get; private set; }

    public GroundPlacedItemEquipmentManager? GroundPlacedManager { get; private set; }

    public MoveInteriorItemsManager? FurnitureManager { get; private set; }

    /// <summary>
    /// Set only by CreateManagers and SwitchTo. It can differ from the manager of
    /// EquippedItemHolder, for instance after UnequipToEmptyHands or while furniture is being
    /// moved.
    /// </summary>
    public ItemEquipmentManagerBase? CurrentManager { get; private set; }

    /// <summary>Whether the current item manager is ticked.</summary>
    public bool ItemTickingAllowed { get; set; }

    public void Init()
    {
        Player = GetComponent<PlayerViewController>();
        HandsViews ??= GetComponent<PlayerHandsViewsController>();
        // True only when a current scene exists and lacks construction mode; with no level manager
        // or scene, building stays allowed.
        buildingForbidden = LevelManager.Instance?.CurrentScene is { HasConstructionMode: false };
        HandsViews?.InitViews();
        CreateManagers();
        EventBus.GetInstance().Subscribe(Topic.PlayerWaterStateUpdate, this);
        // Set last, so Tick does nothing until the managers exist.
        ItemTickingAllowed = true;
    }

    public void CreateManagers()
    {
        // The root has to exist before the first AddManager, which adds its component there. Each
        // manager's Init also runs at once, when the managers created after it are still null.
        ManagersRoot = AssetResourcesManager.CreateEmptyChild(ManagersRootName, Transform);
        EmptyHandsManager = AddManager<EmptyHandsItemEquipmentManager>();
        FireWeaponManager = AddManager<FireWeaponItemsEquipmentManager>();
        MeleeManager = AddManager<MeleeItemsEquipmentManager>();
        SurfaceRenovationManager = AddManager<SurfaceRenovationItemEquipmentManager>();
        MeleeSpecialManager = AddManager<BowAndRodEquipmentManager>();
        ConstructionManager = AddManager<ConstructionItemsEquipmentManager>();
        GroundPlacedManager = AddManager<GroundPlacedItemEquipmentManager>();
        FurnitureManager = AddManager<MoveInteriorItemsManager>();
        // Assigned directly, without SwitchTo or Activate: there is no earlier manager to
        // deactivate.
        CurrentManager = EmptyHandsManager;
    }

    public void Tick(float dt)
    {
        if (ItemTickingAllowed)
        {
            CurrentManager?.Tick(dt);
        }
    }

    public void StopCurrent() => CurrentManager?.Stop();

    /// <summary>
    /// No method of this class calls it, so the owner has to, or the bus subscription remains.
    /// </summary>
    public void Teardown()
    {
        EventBus.GetInstance().Unsubscribe(Topic.PlayerWaterStateUpdate, this);
        CurrentManager?.Teardown();
    }

    /// <summary>Tested in its own order: melee, surface renovation, fire weapons and special tools, then building.</summary>
    public bool CanEquip(ItemHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        // The first manager that can handle the holder gives the final answer, so a melee item
        // refused under water is not offered to those below. Construction is the one exception.
        if (MeleeManager?.CanHandle(holder) == true)
        {
            return !underWater || MeleeManager.IsUsableUnderwater(holder);
        }

        if (SurfaceRenovationManager?.CanHandle(holder) == true)
        {
            return !underWater;
        }

        if (FireWeaponManager?.CanHandle(holder) == true)
        {
            return !underWater || FireWeaponManager.IsUsableUnderwater(holder);
        }

        if (MeleeSpecialManager?.CanHandle(holder) == true)
        {
            return !underWater || MeleeSpecialManager.IsUsableUnderwater(holder);
        }

        if (ConstructionManager?.CanHandle(holder) == true)
        {
            if (buildingForbidden)
            {
                return false;
            }

            // A construction item that is unusable under water falls through, so the ground-placed
            // manager may still accept it.
            if (!underWater || ConstructionManager.IsUsableUnderwater(holder))
            {
                return true;
            }
        }

        return GroundPlacedManager?.CanHandle(holder) == true && !buildingForbidden
            && (!underWater || GroundPlacedManager.IsUsableUnderwater(holder));
    }

    public void Equip(ItemHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        if (CanEquip(holder))
        {
            TryEquip(holder);
            return;
        }

        // The holder is cleared as well as the hands, so a refused item does not go on counting as
        // equipped.
        EquippedItemHolder = ItemHolderNull.Instance;
        ActivateEmptyHands();
    }

    /// <summary>Served in another order than <see cref="CanEquip"/> judges: fire weapons first.</summary>
    public bool TryEquip(ItemHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        // An empty holder changes nothing: the equipped item and the current manager both stay.
        if (holder.IsNull)
        {
            return false;
        }

        // Recorded before a manager is looked for, so it holds this item even when none is found
        // and false is returned with the old manager still current. Water and building rules are
        // not checked here; Equip does that.
        EquippedItemHolder = holder;
        ItemEquipmentManagerBase? manager = new ItemEquipmentManagerBase?[]
        {
            FireWeaponManager, MeleeManager, SurfaceRenovationManager, MeleeSpecialManager, ConstructionManager, GroundPlacedManager,
        }.FirstOrDefault(m => m != null && m.CanHandle(holder));
        if (manager == null)
        {
            return false;
        }

        // The old manager is deactivated first, and the new one has its item before Activate runs.
        SwitchTo(manager);
        manager.SetItem(holder);
        manager.Activate();
        return true;
    }

    /// <summary>
    /// Only half of a switch: the caller must activate the new manager afterwards. Passing the
    /// current manager deactivates it too, so equipping a second item of the same kind restarts it.
    /// </summary>
    public void SwitchTo(ItemEquipmentManagerBase manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        CurrentManager?.Deactivate();
        CurrentManager = manager;
    }

    /// <summary>The item stays the equipped one (the aim assist still reads it); only its slot is deselected.</summary>
    public void UnequipToEmptyHands()
    {
        ActivateEmptyHands();
        ItemHolderSlot.GetSelectedSlot()?.SetSelected(false);
    }

    public void StartMovingFurniture(IPlaceableObject placeable)
    {
        ArgumentNullException.ThrowIfNull(placeable);
        if (FurnitureManager == null)
        {
            return;
        }

        // The slot is deselected because the hands now carry furniture, not the slot's item;
        // EquippedItemHolder is left unchanged.
        ItemHolderSlot.GetSelectedSlot()?.SetSelected(false);
        SwitchTo(FurnitureManager);
        FurnitureManager.StartMoving(placeable);
        FurnitureManager.Activate();
    }

    public bool HasCurrentManager() => CurrentManager != null;

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Topic != Topic.PlayerWaterStateUpdate || message.Payload is not PlayerInWaterState state)
        {
            return;
        }

        // Updated before the check below, because CanEquip reads it. Surfacing only clears the
        // flag; an item put away by a dive is not taken out again.
        underWater = state == PlayerInWaterState.UnderWater;
        if (underWater && CurrentManager != null && CurrentManager != EmptyHandsManager && !CanEquip(CurrentManager.GetItemHolder()))
        {
            UnequipToEmptyHands();
        }
    }

    private void ActivateEmptyHands()
    {
        if (EmptyHandsManager == null)
        {
            return;
        }

        SwitchTo(EmptyHandsManager);
        EmptyHandsManager.Activate();
    }

    /// <summary>
    /// Needs ManagersRoot to be set; CreateManagers does so before its first call.
    /// </summary>
    private T AddManager<T>()
        where T : ItemEquipmentManagerBase, new()
    {
        T manager = ManagersRoot!.AddComponent<T>();
        manager.Init(this);
        return manager;
    }
}
