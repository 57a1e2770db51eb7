/*
 * Moves an object that already stands in the world by steering a preview and committing it.
 * FindMovableAtCrosshair can supply the object, and StartMoving must receive it before Activate,
 * which reads MovedObject to switch its colliders off and build the preview. While active, Tick
 * drives the preview and Catch turns placement commands into a commit, a cancel or a turn. Accept
 * and cancel both end in Release, followed by a request to the owner to equip the empty holder.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlayerPlaceableObjects;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems;

/// <summary>
/// Carries a piece of placed furniture: its colliders go off, a preview of it follows the aim, and Accept puts it where
/// the preview stands; Cancel leaves it where it was. It takes no item of its own.
/// </summary>
public sealed class MoveInteriorItemsManager : ItemEquipmentManagerBase, IActionCommandCatcher
{
    public const float SearchDistance = 10f;

    public IPlaceableObject? MovedObject { get; private set; }

    public PlacedObjectTemplate? Template { get; private set; }

    /// <summary>
    /// Null outside a carry and after a failed setup; ticks and rotation commands then do nothing,
    /// and accept is refused.
    /// </summary>
    public IPlacementPreview? Preview { get; private set; }

    /// <summary>The placeable object of the entity that owns a scene object (on it or named by its entity link).</summary>
    public static IPlaceableObject? GetPlaceable(GameObject? sceneObject)
    {
        if (sceneObject == null)
        {
            return null;
        }

        // Tries the object itself, then the object its HitableReference points to, then the
        // nearest EntityRootViewController on it or its parents; the first entity found wins, even
        // if it has no placeable component and the result is null.
        EntityController? entity = EntityController.FromObject(sceneObject)
            ?? EntityController.FromObject(sceneObject.GetComponent<HitableReference>()?.HitableObject)
            ?? sceneObject.GetComponentInParent<EntityRootViewController>()?.Entity;
        return entity?.GetLogicComponentByInterface<IPlaceableObject>();
    }

    public static IPlaceableObject? FindMovableAtCrosshair(PlayerViewController player)
    {
        ArgumentNullException.ThrowIfNull(player);
        // Null when the ray hits nothing within SearchDistance, when the hit has no collider, or
        // when what it hit is not placeable.
        return player.RaycastFromScreenCenter(out RaycastHit hit, SearchDistance, true) && hit.Collider != null ? GetPlaceable(hit.Collider.GameObject) : null;
    }

    public void StartMoving(IPlaceableObject placeable)
    {
        ArgumentNullException.ThrowIfNull(placeable);
        MovedObject = placeable;
        // Listens for the object's death from here on, so that losing it during the carry makes
        // the owner switch to the empty holder.
        placeable.GetEntityController()?.Subscribe(HealthLogicComponent.ON_DEATH_MESSAGE_NAME, OnCarriedDeath);
    }

    public override void Activate()
    {
        SetHudMode(PlayerHudMode.Placeable);
        SetItem(ItemHolderNull.Instance);
        ActionCommandBus.AddCatcher<PlacementAcceptCommand>(this);
        ActionCommandBus.AddCatcher<PlacementCancelCommand>(this);
        ActionCommandBus.AddCatcher<PlacementSwipeRotateCommand>(this);
        ActionCommandBus.AddCatcher<PlacementRotateCommand>(this);
        MovedObject?.DisableColliders();
        // Comes last because a failed setup asks the owner to equip the empty holder from inside
        // this call.
        SetUpPreview();
    }

    public override void Deactivate()
    {
        ActionCommandBus.RemoveCatcher<PlacementAcceptCommand>(this);
        ActionCommandBus.RemoveCatcher<PlacementCancelCommand>(this);
        ActionCommandBus.RemoveCatcher<PlacementSwipeRotateCommand>(this);
        ActionCommandBus.RemoveCatcher<PlacementRotateCommand>(this);
        MovedObject?.GetEntityController()?.Unsubscribe(HealthLogicComponent.ON_DEATH_MESSAGE_NAME, OnCarriedDeath);
        // After an accept or cancel both fields are already null and this does nothing; when the
        // carry ends any other way, it removes the preview and turns the colliders back on.
        Release();
        Template = null;
    }

    public override void Tick(float dt) => Preview?.Tick(dt);

    public void Catch(IActionCommand command)
    {
        switch (command)
        {
            // With an invalid spot or no preview the guard fails, no other case matches, and the
            // carry simply goes on.
            case PlacementAcceptCommand when Template != null && Preview != null && Preview.IsValid():
                // Commit has to precede Release, which destroys the preview and clears the field.
                Preview.Commit();
                Release();
                Owner?.Equip(ItemHolderNull.Instance);
                break;
            case PlacementCancelCommand:
                Release();
                Owner?.Equip(ItemHolderNull.Instance);
                break;
            case PlacementSwipeRotateCommand swipe:
                Preview?.RotateBy(swipe.Degrees);
                break;
            case PlacementRotateCommand rotate:
                Preview?.RotateStep(rotate.Clockwise);
                break;
        }
    }

    /// <summary>The preview goes, the object gets its colliders back and is forgotten.</summary>
    public void Release()
    {
        Preview?.Destroy();
        Preview = null;
        MovedObject?.EnableColliders();
        MovedObject = null;
    }

    private void SetUpPreview()
    {
        Template = MovedObject?.GetEntityController()?.Template;
        // An absent object, entity, template or key, and an empty key, all end here, so past this
        // check MovedObject is known to be set.
        if (Template?.TemplateObjectKey is not { Length: > 0 } key)
        {
            Debug.LogError("No template for moveable object : " + Template?.TemplateName);
            Owner?.Equip(ItemHolderNull.Instance);
            return;
        }

        GameObject? made = AssetResourcesManager.InstantiateObjectKeepScale(key, null);
        // Covers both a failed instantiation and a prefab without a preview component; only the
        // second leaves an instance behind to destroy.
        if (made?.GetComponent<IPlacementPreview>() is not { } preview)
        {
            Debug.LogError("No template for moveable object : " + key);
            if (made != null)
            {
                GameObject.Destroy(made);
            }

            Owner?.Equip(ItemHolderNull.Instance);
            return;
        }

        if (HandsViews?.FindView<NoHandsController>() is { } hands)
        {
            // Hands the preview object to the empty-hands view as its weapon object; without that
            // view the carry still works.
            hands.WeaponObject = made;
        }

        Preview = preview;
        preview.Bind(MovedObject);
        // Without a carry point the preview stays where it was instantiated.
        if (Owner?.Player?.WorldInteractionComponent?.CarryObjectPoint is { } carry)
        {
            preview.SetPosition(carry.Transform.Position);
        }

        preview.SetGridSnap(true);
        // Starts from the object's own heading: a piece standing at 90 degrees around Y turns its
        // preview by 90.
        preview.RotateBy(MovedObject!.GetEulerAngles().Y);
    }

    private void OnCarriedDeath(object? payload) => Owner?.Equip(ItemHolderNull.Instance);
}
