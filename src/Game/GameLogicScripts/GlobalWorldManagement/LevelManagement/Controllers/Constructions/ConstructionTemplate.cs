/*
 * Places a building preview on a snap point and works out its yaw. SnapToPlacer stores the placer
 * that the other methods measure against, so it comes before turning. The yaw is the base rotation
 * plus 90° times RotationIndex; the index outlives a change of placer, so the next snap keeps the
 * chosen turn. RotateBy turns freely without touching the index, and the next snap or RotateStep
 * replaces its angle.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlayerPlaceableObjects;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>The preview of a main part: sits on a snap point and turns in 90° steps relative to it.</summary>
public sealed class ConstructionTemplate : Component
{
    public static readonly Color ValidColor = new(0.8f, 1f, 0.8f, 0.6f);

    private readonly PreviewTint tint = new();

    public bool Allow90 { get; set; } = true;

    public bool Allow180 { get; set; } = true;

    public bool Allow270 { get; set; } = true;

    public bool UseRootObjectRotation { get; set; }

    public List<MeshRenderer> MaterialsToColor { get; set; } = new();

    public int RotationIndex { get; private set; }

    public ConstructionPartPlacer? CurrentPlacer { get; private set; }

    protected override void Awake() => tint.Apply(MaterialsToColor, ValidColor);

    public bool SnapToPlacer(ConstructionPartPlacer? placer)
    {
        CurrentPlacer = placer;
        // With no placer the preview stays where it is, and BaseRotation becomes zero.
        if (placer == null)
        {
            return false;
        }

        Transform.Position = placer.Transform.Position;
        Transform.EulerAngles = BaseRotation() + new Vector3(0f, 90f * RotationIndex, 0f);
        return true;
    }

    public void RotateStep(bool forward)
    {
        if (CurrentPlacer?.FreezeRotation == true)
        {
            return;
        }

        // The step is read back from the actual angle, not from RotationIndex, so a free turn
        // counts. A local yaw of 10 with the placer at 350 gives -340, wrapped to 20.
        float relative = Transform.LocalEulerAngles.Y - (CurrentPlacer?.Transform.EulerAngles.Y ?? 0f);
        if (relative < 0f)
        {
            relative += 360f;
        }

        RotationIndex = (int)(relative / 90f) % 4;
        float remainder = relative % 90f;
        // Between two steps, going back only drops to the step below: relative 130 gives index 1,
        // so 90°. Going forward from 130 moves on to index 2, 180°. Exactly on a step, both
        // directions search for a neighbour.
        if (remainder < 0.001f || forward)
        {
            int candidate = RotationIndex;
            // Four tries cover the whole circle, and index 0 is always allowed, so the search ends
            // on an allowed step.
            for (int attempt = 0; attempt < 4; attempt++)
            {
                candidate += forward ? 1 : -1;
                if (candidate > 3)
                {
                    candidate = 0;
                }
                else if (candidate < 0)
                {
                    candidate = 3;
                }

                if (IsAllowed(candidate))
                {
                    break;
                }
            }

            RotationIndex = candidate;
        }

        Transform.EulerAngles = BaseRotation() + new Vector3(0f, 90f * RotationIndex, 0f);
    }

    public void RotateBy(float degrees)
    {
        if (CurrentPlacer?.FreezeRotation == true)
        {
            return;
        }

        Vector3 angles = Transform.EulerAngles;
        // The remainder keeps the sign of its left side, so 10 - 30 gives -20 and is wrapped to
        // 340.
        float yaw = (angles.Y + degrees) % 360f;
        if (yaw < 0f)
        {
            yaw += 360f;
        }

        Transform.EulerAngles = angles with { Y = yaw };
    }

    public void ResetRotation() => RotationIndex = 0;

    public Transform GetTransform() => Transform;

    private bool IsAllowed(int index) => index switch
    {
        1 => Allow90,
        2 => Allow180,
        3 => Allow270,
        _ => true,
    };

    private Vector3 BaseRotation()
    {
        if (CurrentPlacer == null)
        {
            return Vector3.Zero;
        }

        return UseRootObjectRotation && CurrentPlacer.MainObject != null
            ? CurrentPlacer.MainObject.GetEntity().CachedTransform.EulerAngles
            : CurrentPlacer.Transform.EulerAngles;
    }
}
