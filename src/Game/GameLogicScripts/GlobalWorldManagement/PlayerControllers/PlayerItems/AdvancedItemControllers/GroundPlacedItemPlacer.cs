/*
 * Turns the held item into an entity in the level. SetItem finds the placed-object template by the
 * item's name and spawns a preview; Activate then subscribes to the placement commands and Tick
 * drives the preview. Catch turns or snaps the preview, and on accept checks the spot and the
 * scene limit before Place creates the entity at the preview's pose and takes one item from the
 * holder. Deactivate unsubscribes and destroys the preview, so SetItem has to run again before the
 * next Activate.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlayerPlaceableObjects;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>Sets ground-placed items down where the free preview shows green.</summary>
public sealed class GroundPlacedItemPlacer : IActionCommandCatcher
{
    public const string GroundPlacedItemPlacedName = "groundplaced_item_placed";
    public const string ReachedMaxName = "reached_max_item_on_scene";
    public const string ReachedMaxTextKey = "ui-reached_max_item_on_scene";

    public ItemHolder ItemHolder { get; private set; } = ItemHolderNull.Instance;

    public NoHandsController? HandsView { get; private set; }

    /// <summary>
    /// Can be set while there is no preview, when the template has no object key or its object
    /// could not be created.
    /// </summary>
    public PlacedObjectTemplate? Template { get; private set; }

    public GameObject? PreviewObject { get; private set; }

    /// <summary>
    /// Null when no preview object exists or it lacks this component; Tick then does nothing and
    /// Catch handles only cancel.
    /// </summary>
    public GroundPlacementRuntimePlaceSelector? Preview { get; private set; }

    public bool IsActive { get; private set; }

    public void SetItem(ItemHolder holder, NoHandsController? view)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ItemHolder = holder;
        HandsView = view;
        // The view must be stored before this call, because LoadPreview hands the new object to
        // HandsView.
        LoadPreview(holder.IsNull ? string.Empty : holder.GetItem().GetName());
    }

    public void LoadPreview(string itemName)
    {
        // The old preview goes first, so each early return below leaves both preview references
        // null instead of showing the previous item.
        DestroyPreview();
        Template = PlacedObjectTemplatesManager.GetInstance().GetTemplate(itemName);
        // One pattern covers a missing template, a null key and an empty key.
        if (Template?.TemplateObjectKey is not { Length: > 0 } key)
        {
            return;
        }

        PreviewObject = AssetResourcesManager.InstantiateObjectKeepScale(key, null);
        if (PreviewObject == null)
        {
            return;
        }

        if (HandsView != null)
        {
            HandsView.WeaponObject = PreviewObject;
        }

        Preview = PreviewObject.GetComponent<GroundPlacementRuntimePlaceSelector>();
        PlayerViewController? player = LevelManager.Instance?.PlayerView;
        // Gives the preview a starting position at the carry point; without a level, player or
        // carry point it stays where it was created.
        if (player?.WorldInteractionComponent?.CarryObjectPoint is { } carry)
        {
            PreviewObject.Transform.Position = carry.Transform.Position;
        }

        if (Preview != null)
        {
            Preview.Player = player;
            Preview.Bind(null);
            // Snapping starts switched on for every loaded preview, whatever the last grid command
            // chose.
            Preview.SetGridSnap(true);
        }
    }

    /// <summary>
    /// Expects SetItem to have run. The five subscriptions must match the removals in Deactivate,
    /// or this placer would go on receiving commands after the item is put away.
    /// </summary>
    public void Activate()
    {
        LevelManager.Instance?.PlayerView?.UiComponent?.SetHudMode(PlayerHudMode.Placeable);
        ActionCommandBus.AddCatcher<PlacementAcceptCommand>(this);
        ActionCommandBus.AddCatcher<PlacementCancelCommand>(this);
        ActionCommandBus.AddCatcher<PlacementSwipeRotateCommand>(this);
        ActionCommandBus.AddCatcher<PlacementRotateCommand>(this);
        ActionCommandBus.AddCatcher<PlacementGridCommand>(this);
        IsActive = true;
    }

    public void Deactivate()
    {
        ActionCommandBus.RemoveCatcher<PlacementAcceptCommand>(this);
        ActionCommandBus.RemoveCatcher<PlacementCancelCommand>(this);
        ActionCommandBus.RemoveCatcher<PlacementSwipeRotateCommand>(this);
        ActionCommandBus.RemoveCatcher<PlacementRotateCommand>(this);
        ActionCommandBus.RemoveCatcher<PlacementGridCommand>(this);
        DestroyPreview();
        IsActive = false;
    }

    public void Tick(float dt) => Preview?.Tick(dt);

    public void Catch(IActionCommand command)
    {
        // Handled before the preview check, so the player can still put away an item whose preview
        // failed to load.
        if (command is PlacementCancelCommand)
        {
            LevelManager.Instance?.PlayerView?.EquipmentComponent?.Equip(ItemHolderNull.Instance);
            return;
        }

        if (Preview == null)
        {
            return;
        }

        switch (command)
        {
            // An invalid spot is tested first, so it gives only the no-place notice and the scene
            // limit is not counted.
            case PlacementAcceptCommand when Template != null && !Preview.IsValid():
                PlacementNotices.NoPlaceHere();
                break;
            // At the limit this guard fails and no later case takes an accept command, so nothing
            // is placed; the guard itself has already posted the notification.
            case PlacementAcceptCommand when Template != null && IsBelowSceneLimit():
                Place();
                break;
            case PlacementSwipeRotateCommand swipe:
                Preview.RotateBy(swipe.Degrees);
                break;
            case PlacementRotateCommand rotate:
                Preview.RotateStep(rotate.Clockwise);
                break;
            case PlacementGridCommand grid:
                Preview.SetGridSnap(grid.GridEnabled);
                break;
        }
    }

    /// <summary>
    /// More than a query: it posts the notification when the limit is reached. With a limit of 3,
    /// two entities of this template give true, while the third one counted gives false.
    /// </summary>
    public bool IsBelowSceneLimit()
    {
        int limit = ItemHolder.IsNull ? -1 : ItemHolder.GetItem().CommonProperties.MaxCountOnScene;
        // A limit of zero or below means no limit, which is also how the -1 for an empty holder
        // passes.
        if (limit <= 0 || Template == null)
        {
            return true;
        }

        int count = 0;
        string name = Template.TemplateName ?? string.Empty;
        // Without a level or object manager the sequence is empty and the result is true. Counting
        // stops at the limit, so further entities are not visited.
        foreach (EntityController? _ in LevelManager.Instance?.ObjectManager?.FindEntities(e => e.TemplateName == name) ?? Enumerable.Empty<EntityController>())
        {
            if (++count >= limit)
            {
                UiEventDispatcher.GetInstance().Post(UiEventType.ShowNotification, new NotificationUiEvent(ReachedMaxName, Localization.Get(ReachedMaxTextKey), GameNotificationType.Global, 2f));
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Checks neither the spot nor the limit; Catch does so before calling. Returns null, with no
    /// item taken, when there is no object manager or preview or the entity cannot be created.
    /// </summary>
    public EntityController? Place()
    {
        LevelObjectManager? objects = LevelManager.Instance?.ObjectManager;
        if (objects == null || PreviewObject == null)
        {
            return null;
        }

        EntityController? entity = objects.CreateEntity(Template);
        if (entity == null)
        {
            return null;
        }

        // The pose is copied before pending entities are finished and the entity is registered for
        // saving, so both steps find it where the preview stood.
        entity.CachedTransform.Position = PreviewObject.Transform.Position;
        entity.CachedTransform.EulerAngles = PreviewObject.Transform.EulerAngles;
        objects.FinishPendingEntities();
        entity.RegisterForSave();
        // Posted before RemoveAmount, because the message carries the item and the removal may use
        // up the last one.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.GroundPlacedItem, GroundPlacedItemPlacedName, ItemHolder.GetItem()));
        ConstructionsChanged.Post(entity.CachedTransform.Position);
        ItemHolderOperations.RemoveAmount(ItemHolder, 1);
        return entity;
    }

    /// <summary>
    /// Clears both references together, so Tick and Catch cannot reach a destroyed preview and a
    /// repeated call does nothing.
    /// </summary>
    private void DestroyPreview()
    {
        if (PreviewObject != null)
        {
            GameObject.Destroy(PreviewObject);
        }

        PreviewObject = null;
        Preview = null;
    }
}
