/*
 * Previews where a carried custom construction would go and moves it there on commit. Binding
 * reads the construction's kind and posts an event to enable the placers of that kind. Each tick
 * then searches at the crosshair and snaps the preview to the placer found, or keeps it at the
 * player's carry point. Commit relies on the placer and pose left by the last tick, so ticking has
 * to come before it.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlayerPlaceableObjects;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>The preview of a custom construction: snaps to the custom placers that accept its kind.</summary>
public sealed class ConstructionCustomTemplate : Component, IPlacementPreview
{
    public const float SearchDistance = 10f;
    public const int SearchAttempts = 4;

    public static readonly Color ValidColor = new(0.8f, 1f, 0.8f, 1f);
    public static readonly Color InvalidColor = new(1f, 0.2f, 0.2f, 1f);

    private readonly PreviewTint tint = new();

    public Vector3 BoundsCenter { get; set; }

    public Vector3 BoundsSize { get; set; } = Vector3.One;

    [ContentKey("_materialsToColor")]
    public List<MeshRenderer> MaterialsToColor { get; set; } = new();

    public IPlaceableObject? Bound { get; private set; }

    public PlayerViewController? Player { get; set; }

    public LevelObjectPropertiesConstructionCustom? Properties { get; private set; }

    public ConstructionCustomPartPlacer? CurrentPlacer { get; private set; }

    public void Bind(IPlaceableObject? placeable)
    {
        Bound = placeable;
        // A player assigned beforehand is kept; the level's own is only the fallback.
        Player ??= LevelManager.Instance?.PlayerView;
        EntityController? entity = placeable?.GetEntityController();
        Properties = entity?.Template?.GetProperty<LevelObjectPropertiesConstructionCustom>();
        // An object without these properties, or a null one, posts nothing, and later ticks only
        // follow the carry point.
        if (Properties != null)
        {
            Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems.EventBus.GetInstance().Post(new(
                Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems.Topic.ConstructionPlacersEvents,
                ConstructionObjectLogicComponent.EnableCustomPlacersByTypeName,
                Properties.ConstructionTypeCustomText));
        }
    }

    public void Tick(float dt)
    {
        if (Properties == null)
        {
            CurrentPlacer = null;
            MoveToCarryPoint();
            return;
        }

        Vector3? point = null;
        // Without a player there is no search, so both placer and point stay null and Place falls
        // back to the carry point.
        ConstructionCustomPartPlacer? placer = Player == null ? null
            : CustomPlacerSearch.FindAtCrosshair(Player, SearchDistance, Properties.ConstructionTypeCustomText, out point, SearchAttempts);
        Place(placer, point);
    }

    /// <summary>Puts the preview on the placer (wall-placed ones at the aim point on the wall), or at the carry point.</summary>
    public void Place(ConstructionCustomPartPlacer? placer, Vector3? point)
    {
        CurrentPlacer = placer;
        // Only wall-placed kinds are tinted here: invalid without a placer, otherwise by the
        // overlap test.
        bool wallPlaced = Properties?.ConstructionTypeCustom == ConstructionCustomType.WallPlaced;
        if (placer == null)
        {
            if (wallPlaced)
            {
                SetValidTint(false);
            }

            MoveToCarryPoint();
            return;
        }

        if (wallPlaced)
        {
            SetValidTint(IsPlacementFree());
        }

        // A wall-placed object goes to the aimed point, so it can sit anywhere on the wall; other
        // kinds, or a missing point, use the placer's own position.
        Transform.Position = wallPlaced && point.HasValue ? point.Value : placer.Transform.Position;
        // Overwrites any manual turn on each tick spent on a placer; off a placer the rotation is
        // left alone.
        Transform.Rotation = placer.Transform.Rotation;
    }

    public void SetGridSnap(bool on)
    {
    }

    public void SetPosition(Vector3 position) => Transform.Position = position;

    public void RotateStep(bool forward) => RotateBy(forward ? 90f : -90f);

    public void RotateBy(float degrees)
    {
        Vector3 angles = Transform.LocalEulerAngles;
        // The angles are a copied value, so the changed copy must be assigned back; only Y turns,
        // and the sum is not wrapped: 350 plus 90 gives 440.
        Transform.LocalEulerAngles = angles with { Y = angles.Y + degrees };
    }

    public Transform GetTransform() => Transform;

    public bool IsValid() => IsPlacementFree();

    public void Destroy() => GameObject.Destroy(GameObject);

    /// <summary>Moves the bound construction onto the placer the last tick found; without one it is refused with a
    /// notice and the construction stays on its old placer.</summary>
    public bool Commit()
    {
        // Both checks come before anything moves, so a refusal leaves pose and link untouched.
        if (CurrentPlacer?.MainObject == null || Bound?.GetEntityController()?.GetLogicComponent<ConstructionCustomComponent>() is not { } custom)
        {
            PlacementNotices.NoPlaceHere();
            return false;
        }

        // The pose is copied from the preview, while Relink changes only the link; both calls are
        // needed for a complete move.
        Bound.SetPose(Transform.Position, Transform.EulerAngles);
        custom.Relink(CurrentPlacer);
        return true;
    }

    public bool IsPlacementFree()
    {
        // The centre is given in the preview's local space and has to follow its position and
        // rotation into the world.
        Vector3 centre = Vector3.Transform(BoundsCenter, Transform.LocalToWorldMatrix);
        // The check takes half extents, hence the division: a size of 1 reaches 0.5 to each side.
        // Triggers don't count as obstacles.
        return !Physics.CheckBox(centre, BoundsSize / 2f, Transform.Rotation, GroundPlacementRuntimePlaceSelector.OverlapMask, QueryTriggerInteraction.Ignore);
    }

    public void SetValidTint(bool valid) => tint.Apply(MaterialsToColor, valid ? ValidColor : InvalidColor);

    private void MoveToCarryPoint()
    {
        // With no player or carry point the preview stays where it is.
        if (Player?.WorldInteractionComponent?.CarryObjectPoint is { } carry)
        {
            Transform.Position = carry.Transform.Position;
        }
    }
}
