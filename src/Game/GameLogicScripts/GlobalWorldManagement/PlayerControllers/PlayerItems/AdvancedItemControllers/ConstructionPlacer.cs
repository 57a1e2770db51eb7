/*
 * Drives a construction plan from preview to built part. SetItem loads the plan and its preview,
 * Activate registers for placement commands and zone messages, Tick moves the preview, and Catch
 * turns commands into height, rotation or Place. UpdatePreview and Place each cast their own ray
 * with the same reach and test terrain before snap points, so the two must change together for the
 * part to land where the preview showed it. Deactivate undoes the registrations and destroys the
 * preview, so SetItem has to run again before the next use.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlayerPlaceableObjects;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>
/// Places main construction parts from a plan in hand: the preview follows the crosshair onto the snap points that
/// take the plan's kind (foundations also onto the terrain), and Accept builds the part there and uses one plan.
/// </summary>
public sealed class ConstructionPlacer : ConstructionPlacerBase, IActionCommandCatcher, IEventBusSubscriber
{
    /// <summary>
    /// Reach of both the terrain ray and the snap point search, in the preview and in Place alike.
    /// </summary>
    public const float SearchDistance = 10f;

    /// <summary>How far inside its faces a foundation's block is tested, so what merely touches it does not count.</summary>
    public const float ObstacleMargin = 0.1f;

    /// <summary>
    /// Shifts 1 to the ignored layer's bit and inverts the result, which leaves all other layers in
    /// the obstacle test.
    /// </summary>
    public const int ObstacleMask = ~(1 << PlayerViewController.IgnoredRaycastLayer);
    public const float MinHeightOffset = 0.2f;
    public const float MaxHeightOffset = 1.2f;

    public LevelObjectPropertiesConstructionDetail? Properties { get; private set; }

    public ConstructionTemplate? Preview { get; private set; }

    /// <summary>
    /// Read once in Activate and then kept current by OnMessage. Catch checks it before an accept;
    /// Place does not look at it.
    /// </summary>
    public bool BuildingAllowed { get; private set; } = true;

    /// <summary>
    /// Lift above the rounded terrain height, moved in steps of 0.2 between the two limits. It has
    /// no effect on a part that goes to a snap point.
    /// </summary>
    public float HeightOffset { get; private set; } = MinHeightOffset;

    /// <summary>
    /// Text that snap points are matched against; null when the plan's template has no construction
    /// detail.
    /// </summary>
    public string? Kind => Properties?.ConstructionTypeText;

    /// <summary>
    /// The base call comes first because Template and PreviewObject, read below, are filled there.
    /// Height and rotation start afresh with each plan.
    /// </summary>
    public override void SetItem(ItemHolder holder)
    {
        base.SetItem(holder);
        Properties = Template?.GetProperty<LevelObjectPropertiesConstructionDetail>();
        HeightOffset = MinHeightOffset;
        Preview = PreviewObject?.GetComponent<ConstructionTemplate>();
        Preview?.ResetRotation();
        // Asks the parts already built to enable their snap points of this kind; Deactivate posts
        // the matching disable message.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.ConstructionPlacersEvents, ConstructionObjectLogicComponent.EnablePlacersByTypeName, Kind));
    }

    public void Activate()
    {
        Player?.UiComponent?.SetHudMode(PlayerHudMode.Construction);
        ActionCommandBus.AddCatcher<PlacementAcceptCommand>(this);
        ActionCommandBus.AddCatcher<PlacementPlusCommand>(this);
        ActionCommandBus.AddCatcher<PlacementMinusCommand>(this);
        ActionCommandBus.AddCatcher<PlacementSwipeRotateCommand>(this);
        ActionCommandBus.AddCatcher<PlacementRotateCommand>(this);
        // The zone message only reports a change, so the present state has to be fetched here. A
        // level without a zones manager allows building.
        BuildingAllowed = LevelManager.Instance?.FindLevelController<NoConstructionZonesManager>() is not { } zones || zones.IsBuildingAllowed;
        EventBus.GetInstance().Subscribe(Topic.ConstructionEvents, this);
        IsActive = true;
    }

    /// <summary>
    /// Each catcher and the subscription added in Activate is removed here; a command type added
    /// there needs its counterpart in this list.
    /// </summary>
    public void Deactivate()
    {
        ActionCommandBus.RemoveCatcher<PlacementAcceptCommand>(this);
        ActionCommandBus.RemoveCatcher<PlacementPlusCommand>(this);
        ActionCommandBus.RemoveCatcher<PlacementMinusCommand>(this);
        ActionCommandBus.RemoveCatcher<PlacementSwipeRotateCommand>(this);
        ActionCommandBus.RemoveCatcher<PlacementRotateCommand>(this);
        EventBus.GetInstance().Unsubscribe(Topic.ConstructionEvents, this);
        EventBus.GetInstance().Post(new EventBusMessage(Topic.ConstructionPlacersEvents, ConstructionObjectLogicComponent.DisablePlacersName, null));
        IsActive = false;
        DestroyPreview();
        // The component sat on the object just destroyed, so the reference is dropped with it.
        Preview = null;
    }

    /// <summary>
    /// Takes only the zone change with a bool payload. The topic also carries the placed message
    /// that Place itself posts, which falls through here.
    /// </summary>
    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Name == NoConstructionZonesManager.ConstructionZoneModeChangedName && message.Payload is bool allowed)
        {
            BuildingAllowed = allowed;
        }
    }

    public void Catch(IActionCommand command)
    {
        switch (command)
        {
            case PlacementAcceptCommand:
                if (BuildingAllowed)
                {
                    Place();
                }
                else
                {
                    PlacementNotices.CantBuildHere();
                }

                break;
            case PlacementPlusCommand:
                // From 0.2, five presses reach 1.2; a sixth is clamped and changes nothing.
                HeightOffset = Math.Clamp(HeightOffset + 0.2f, MinHeightOffset, MaxHeightOffset);
                break;
            case PlacementMinusCommand:
                HeightOffset = Math.Clamp(HeightOffset - 0.2f, MinHeightOffset, MaxHeightOffset);
                break;
            case PlacementSwipeRotateCommand swipe:
                Preview?.RotateBy(swipe.Degrees);
                break;
            case PlacementRotateCommand rotate:
                Preview?.RotateStep(rotate.Clockwise);
                break;
        }
    }

    public override void Tick(float dt) => UpdatePreview();

    /// <summary>
    /// Picks the preview's pose in order of preference: terrain under the crosshair, then a
    /// matching snap point, then the player's carry point.
    /// </summary>
    public void UpdatePreview()
    {
        if (PreviewObject == null || Player == null)
        {
            return;
        }

        Transform preview = PreviewObject.Transform;
        if (Player.RaycastFromScreenCenter(out RaycastHit hit, SearchDistance, false) && hit.Collider is TerrainCollider)
        {
            // The snap call goes before the position is written, so the terrain height has the
            // last word.
            Preview?.SnapToPlacer(null);
            preview.Position = OnTerrain(hit.Point);
            return;
        }

        if (Preview != null && Preview.SnapToPlacer(CustomPlacerSearch.FindPartPlacerAtCrosshair(Player, SearchDistance, Kind)))
        {
            return;
        }

        // With nothing to snap to, the preview hangs at the carry point. If there is none it stays
        // where it was, but its rotation is still reset, so turns made meanwhile do not last past
        // the next tick.
        if (Player.WorldInteractionComponent?.CarryObjectPoint is { } carry)
        {
            preview.Position = carry.Transform.Position;
        }

        preview.Rotation = Quaternion.Identity;
        Preview?.ResetRotation();
    }

    /// <summary>Builds the part where the preview stands; nothing (and no plan used) where it cannot go.</summary>
    public EntityController? Place()
    {
        if (Player == null || PreviewObject == null)
        {
            return null;
        }

        EntityController? entity;
        Transform preview = PreviewObject.Transform;
        // The target is looked up again at the moment of accepting instead of being taken from the
        // last preview update; only the pose is read from the preview.
        if (Player.RaycastFromScreenCenter(out RaycastHit hit, SearchDistance, false) && hit.Collider is TerrainCollider)
        {
            // Walls and other kinds need a snap point, so on terrain they are refused without a
            // notice.
            if (Properties?.ConstructionType != ConstructionObjectType.Foundation)
            {
                return null;
            }

            // Obstacles are tested on the terrain path only; at a snap point, finding the placer
            // is enough.
            if (!IsClearOfObstacles(PreviewObject))
            {
                PlacementNotices.NoPlaceHere();
                return null;
            }

            entity = CreateEntity(preview.Position, preview.EulerAngles, finishPending: true);
        }
        else
        {
            ConstructionPartPlacer? placer = CustomPlacerSearch.FindPartPlacerAtCrosshair(Player, SearchDistance, Kind);
            if (placer == null)
            {
                return null;
            }

            // Left pending on purpose: the yaw and the occupied snap point are set first, and
            // FinishPendingEntities follows below.
            entity = CreateEntity(placer.Transform.Position, placer.Transform.EulerAngles, finishPending: false);
            if (entity?.GetLogicComponent<ConstructionObjectLogicComponent>() is { } created)
            {
                Vector3 angles = entity.CachedTransform.LocalEulerAngles;
                // Keeps the snap point's tilt but takes the player's chosen yaw: local angles (0,
                // 90, 0) with a preview yaw of 180 become (0, 180, 0).
                entity.CachedTransform.LocalEulerAngles = angles with { Y = preview.EulerAngles.Y };
                placer.Occupy(created);
            }

            LevelManager.Instance?.ObjectManager?.FinishPendingEntities();
        }

        if (entity == null)
        {
            return null;
        }

        // The message reads the item while the plan is still in the holder, before RemoveOneItem
        // takes one away.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.ConstructionEvents, "construction_item_placed", ItemHolder.GetItem()));
        // The enable message from SetItem went out before this part existed, so its snap points
        // are shown directly for the plan still in hand.
        entity.GetLogicComponent<ConstructionObjectLogicComponent>()?.ShowPlacersFor(Kind);
        ConstructionsChanged.Post(entity.CachedTransform.Position);
        RemoveOneItem();
        return entity;
    }

    /// <summary>
    /// Whether the preview's blocks, a little inside their faces, meet nothing but the ground, triggers and the player:
    /// a foundation may sink into the terrain but not into a boulder, a tree or another building.
    /// </summary>
    public bool IsClearOfObstacles(GameObject preview)
    {
        ArgumentNullException.ThrowIfNull(preview);
        foreach (MeshRenderer renderer in preview.GetComponentsInChildren<MeshRenderer>())
        {
            // A renderer without a mesh has no block to test; a preview with no meshes at all
            // counts as clear.
            if (renderer.Mesh is not { } mesh)
            {
                continue;
            }

            Transform at = renderer.Transform;
            // A block with a half width of 1.5 at scale 1 is tested at 1.4. Half sizes under the
            // margin are raised to zero, since the subtraction would make them negative.
            Vector3 half = Vector3.Max((mesh.Bounds.Extents * at.LossyScale) - new Vector3(ObstacleMargin), Vector3.Zero);
            Collider[] met = Physics.OverlapBox(at.TransformPoint(mesh.Bounds.Center), half, at.Rotation, ObstacleMask, QueryTriggerInteraction.Ignore);
            foreach (Collider collider in met)
            {
                // Colliders on the player or its children do not block. Without a player, anything
                // but terrain does.
                if (collider is not TerrainCollider && (Player == null || !collider.GameObject.Transform.IsChildOf(Player.Transform)))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Rounds the height down to a tenth before adding the offset, so small bumps do not shift the
    /// part: 3.47 with an offset of 0.2 gives 3.6, and -0.25 gives -0.1.
    /// </summary>
    private Vector3 OnTerrain(Vector3 point) => point with { Y = HeightOffset + (MathF.Floor(point.Y * 10f) / 10f) };
}
