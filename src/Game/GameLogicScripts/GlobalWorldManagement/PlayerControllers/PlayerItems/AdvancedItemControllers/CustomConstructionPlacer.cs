/*
 * Places custom constructions such as doors onto the custom snap points of built parts. SetItem
 * loads the plan, Activate registers for commands, and each Tick passes the snap point under the
 * crosshair to the preview component, which poses itself. Place searches again on accept, copies
 * the preview's pose to a new entity, links it to the part that owns the snap point and uses one
 * plan. Deactivate removes the catchers and the preview, so SetItem must come before the next use.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>Sets windows, doors and other custom constructions onto the custom snap points of built parts.</summary>
public sealed class CustomConstructionPlacer : ConstructionPlacerBase, IActionCommandCatcher
{
    public LevelObjectPropertiesConstructionCustom? Properties { get; private set; }

    public ConstructionCustomTemplate? Preview { get; private set; }

    /// <summary>
    /// Total of the swipe turns for this plan, in degrees. It is not wrapped, so a fourth swipe
    /// gives 360.
    /// </summary>
    public float Yaw { get; private set; }

    public string? Kind => Properties?.ConstructionTypeCustomText;

    /// <summary>
    /// The base call must come first, since the template, player and preview object read here are
    /// set by it.
    /// </summary>
    public override void SetItem(ItemHolder holder)
    {
        base.SetItem(holder);
        Properties = Template?.GetProperty<LevelObjectPropertiesConstructionCustom>();
        Yaw = 0f;
        Preview = PreviewObject?.GetComponent<ConstructionCustomTemplate>();
        // The preview component is handed the player here, before the first UpdatePreview asks it
        // to place itself.
        if (Preview != null)
        {
            Preview.Player = Player;
        }

        EventBus.GetInstance().Post(new EventBusMessage(Topic.ConstructionPlacersEvents, ConstructionObjectLogicComponent.EnableCustomPlacersByTypeName, Kind));
    }

    public void Activate()
    {
        Player?.UiComponent?.SetHudMode(PlayerHudMode.Construction);
        ActionCommandBus.AddCatcher<PlacementAcceptCommand>(this);
        ActionCommandBus.AddCatcher<PlacementCancelCommand>(this);
        ActionCommandBus.AddCatcher<PlacementSwipeRotateCommand>(this);
        IsActive = true;
    }

    /// <summary>
    /// Mirrors Activate: the catchers come off, the custom snap points are told to switch off, and
    /// the preview goes last.
    /// </summary>
    public void Deactivate()
    {
        ActionCommandBus.RemoveCatcher<PlacementAcceptCommand>(this);
        ActionCommandBus.RemoveCatcher<PlacementCancelCommand>(this);
        ActionCommandBus.RemoveCatcher<PlacementSwipeRotateCommand>(this);
        EventBus.GetInstance().Post(new EventBusMessage(Topic.ConstructionPlacersEvents, ConstructionObjectLogicComponent.DisableCustomPlacersName, null));
        IsActive = false;
        DestroyPreview();
        Preview = null;
    }

    public void Catch(IActionCommand command)
    {
        switch (command)
        {
            case PlacementAcceptCommand:
                Place();
                break;
            // Cancelling equips the null item, which puts the plan away without using it up.
            case PlacementCancelCommand:
                Player?.EquipmentComponent?.Equip(ItemHolderNull.Instance);
                break;
            // Swipes without a preview are ignored. Each one turns a quarter, whatever angle the
            // command carries, and leaves the other two angles alone.
            case PlacementSwipeRotateCommand when PreviewObject != null:
                Yaw += 90f;
                PreviewObject.Transform.LocalEulerAngles = PreviewObject.Transform.LocalEulerAngles with { Y = Yaw };
                break;
        }
    }

    public override void Tick(float dt) => UpdatePreview();

    public void UpdatePreview()
    {
        if (Player == null || Preview == null)
        {
            return;
        }

        // Arguments are evaluated left to right, so the search has filled point by the time it is
        // passed on. The preview is called even when no snap point is found.
        Preview.Place(CustomPlacerSearch.FindAtCrosshair(Player, ConstructionCustomTemplate.SearchDistance, Kind, out Vector3? point), point);
    }

    public EntityController? Place()
    {
        if (Player == null || PreviewObject == null)
        {
            return null;
        }

        // Searches anew on accept with the same distance and kind as the preview, so both settle
        // on the same snap point.
        ConstructionCustomPartPlacer? placer = CustomPlacerSearch.FindAtCrosshair(Player, ConstructionCustomTemplate.SearchDistance, Kind, out _);
        // Refuses a missing snap point or one without an owning part. Only the wall-placed type
        // also asks the preview whether its space is free; other types skip that test.
        if (placer?.MainObject == null
            || (Properties?.ConstructionTypeCustom == ConstructionCustomType.WallPlaced && Preview?.IsPlacementFree() == false))
        {
            return null;
        }

        // Does not go through the base CreateEntity, because the parent link has to be written
        // before the entity is finished and registered for save.
        LevelObjectManager? objects = LevelManager.Instance?.ObjectManager;
        EntityController? entity = objects?.CreateEntity(Template);
        if (entity == null)
        {
            return null;
        }

        // The pose comes from the preview rather than the snap point, so the player's turn and the
        // preview's own adjustment are kept.
        entity.CachedTransform.Position = PreviewObject.Transform.Position;
        entity.CachedTransform.EulerAngles = PreviewObject.Transform.EulerAngles;
        // The parent is stored as a reference and also as an object id plus the snap point's index
        // in that parent, values that do not depend on the live object.
        if (entity.GetDataComponent<ConstructionCustomDataComponent>() is { } data)
        {
            data.Parent = placer.MainObject;
            data.ParentObjectId = placer.MainObject.GetId();
            data.ParentPlacerId = placer.MainObject.IndexOfCustomPlacer(placer);
        }

        objects!.FinishPendingEntities();
        entity.RegisterForSave();
        EventBus.GetInstance().Post(new EventBusMessage(Topic.ConstructionEvents, "construction_custom_item_placed", ItemHolder.GetItem()));
        ConstructionsChanged.Post(entity.CachedTransform.Position);
        // Reached only once the entity exists; each refusal above returns without touching the
        // plan.
        RemoveOneItem();
        return entity;
    }
}
