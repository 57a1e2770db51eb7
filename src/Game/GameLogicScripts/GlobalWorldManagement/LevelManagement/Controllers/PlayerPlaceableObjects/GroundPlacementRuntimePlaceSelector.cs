/*
 * Moves a placement preview over the surface the player aims at and judges whether the object may
 * stand there. Bind starts it and reads the bounds, so these must be set beforehand. Tick eases
 * the transform toward the target pose and calls Evaluate at intervals, which casts the rays and
 * renews the target, validity and visibility. IsValid checks the pose reached so far, and Commit
 * writes that pose to the bound object.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlayerPlaceableObjects;

/// <summary>
/// The free placement preview: follows the aim on the ground and on construction parts (snapped to a 0.1 m grid in
/// the part's directions), tilts to the surface, eases to its target and turns green where the object fits and red on
/// slopes of 20° or more and where something is in the way. While the aim finds no surface within reach the preview
/// is hidden, so it never hangs at the camera.
/// </summary>
public sealed class GroundPlacementRuntimePlaceSelector : Component, IPlacementPreview
{
    public const float SlopeLimit = 20f;
    public const float RayLength = 5f;
    public const float GridStep = 0.1f;
    public const float EvaluationInterval = 0.1f;
    /// <summary>
    /// Every layer except the player's ignored raycast layer.
    /// </summary>
    public const int OverlapMask = ~(1 << PlayerViewController.IgnoredRaycastLayer);

    public static readonly Color ValidColor = new(0.1f, 0.8f, 0.1f, 0.7f);
    public static readonly Color InvalidColor = new(0.8f, 0.1f, 0.1f, 0.7f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// Slightly below the centre, as Left is slightly beside it; the three hits give two edges on
    /// the surface, enough to work out its normal.
    /// </summary>
    private static readonly Vector2 Lower = new(0.5f, 0.46f);
    private static readonly Vector2 Left = new(0.46f, 0.5f);

    private readonly PreviewTint tint = new();
    private Vector3 verticalOffset;
    private Vector3 targetPosition;
    private Quaternion targetRotation = Quaternion.Identity;
    private float countdown;
    private bool valid;

    /// <summary>Local box of the object: centre and size.</summary>
    public Vector3 BoundsCenter { get; set; }

    public Vector3 BoundsSize { get; set; } = Vector3.One;

    public Vector3 CenterShift { get; set; }

    public List<MeshRenderer> MaterialsToColor { get; set; } = new();

    public IPlaceableObject? Bound { get; private set; }

    public PlayerViewController? Player { get; set; }

    public bool IsActive { get; private set; }

    public float Yaw { get; private set; }

    public bool GridSnap { get; private set; } = true;

    /// <summary>The slope of the last evaluated surface, in degrees.</summary>
    public float LastSlope { get; private set; }

    public bool IsShownValid => valid;

    /// <summary>False while the aim finds no surface to stand the preview on.</summary>
    public bool IsOnSurface { get; private set; }

    public void Bind(IPlaceableObject? placeable)
    {
        Bound = placeable;
        Yaw = 0f;
        IsActive = true;
        valid = false;
        // Lifts the pivot so that the box's underside rests on the surface: height 2 with the
        // centre at 0.5 puts the underside 0.5 below the pivot, and the offset is 1 - 0.5 = 0.5.
        verticalOffset = new Vector3(0f, (BoundsSize.Y / 2f) - BoundsCenter.Y, 0f);
        Player ??= LevelManager.Instance?.PlayerView;
        countdown = EvaluationInterval;
        targetPosition = Transform.Position;
        targetRotation = Transform.Rotation;
        // Called directly because valid was set without SetValid, which would skip the tint if the
        // value had not changed.
        ShowTint();
        ShowOnSurface(false);
    }

    public void Tick(float dt)
    {
        if (!IsActive)
        {
            return;
        }

        // The share of the remaining way covered in this frame: 0.4 at 0.05 s. The cap at 1 makes
        // frames of 0.125 s or longer land on the target instead of overshooting it.
        float step = MathF.Min(1f, 8f * dt);
        Transform.Position = Vector3.Lerp(Transform.Position, targetPosition, step);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, targetRotation, step);
        countdown -= dt;
        if (countdown <= 0f)
        {
            // Adding the interval, not resetting to it, carries a late frame's overrun into the
            // next wait.
            countdown += EvaluationInterval;
            Evaluate();
        }
    }

    /// <summary>Aims three rays and takes the target pose and validity from their hits.</summary>
    public void Evaluate()
    {
        // All three rays must hit within reach, since the normal needs three points. Otherwise the
        // last target is kept, but the preview is hidden and invalid.
        if (Player == null
            || !Player.RaycastFromViewportPoint(Centre, out RaycastHit centre, RayLength, true)
            || !Player.RaycastFromViewportPoint(Lower, out RaycastHit lower, RayLength, true)
            || !Player.RaycastFromViewportPoint(Left, out RaycastHit left, RayLength, true))
        {
            SetValid(false);
            ShowOnSurface(false);
            return;
        }

        Vector3 normal = Vector3.Cross(lower.Point - centre.Point, left.Point - centre.Point);
        // Hits that coincide or lie in a line give a cross product near zero, which cannot be
        // normalized, so the surface then counts as level. Turning a downward normal over keeps
        // the slope between 0 and 90 degrees.
        normal = normal.LengthSquared() > 1e-10f ? Vector3.Normalize(normal) : Vector3.UnitY;
        if (normal.Y < 0f)
        {
            normal = -normal;
        }

        // The angle between the normal and straight up. A normal with Y 0.94 is about 19.9° and
        // passes, 0.93 is about 21.6° and fails. The clamp stops rounding from pushing Acos
        // outside its domain, which would give NaN.
        LastSlope = MathF.Acos(Math.Clamp(Vector3.Dot(normal, Vector3.UnitY), -1f, 1f)) * (180f / MathF.PI);
        targetPosition = SnapPoint(centre) + verticalOffset;
        SetValid(LastSlope < SlopeLimit && IsFree(targetPosition, Transform.Rotation));
        // The right-hand rotation applies first: the object is tilted onto the surface, then
        // turned by Yaw about the normal.
        targetRotation = Quaternion.CreateFromAxisAngle(normal, Yaw * (MathF.PI / 180f)) * FromUpTo(normal);
        if (!IsOnSurface)
        {
            // From hidden straight onto the surface, not sliding in from where it was.
            Transform.Position = targetPosition;
            Transform.Rotation = targetRotation;
            ShowOnSurface(true);
        }
    }

    public void SetGridSnap(bool on) => GridSnap = on;

    public void SetPosition(Vector3 position) => Transform.Position = position;

    public void RotateStep(bool forward)
    {
        // Steps go to the next multiple of 90: from 100, forward gives 180 and back gives 90. Back
        // from an exact 0 gives -90, which Wrap makes 270; forward from 270 reaches 360, which
        // becomes 0.
        float remainder = Yaw % 90f;
        if (forward)
        {
            Yaw = Yaw - remainder + 90f;
        }
        else
        {
            Yaw = remainder == 0f ? Yaw - 90f : Yaw - remainder;
        }

        Wrap();
    }

    public void RotateBy(float degrees)
    {
        Yaw += degrees;
        Wrap();
    }

    public Transform GetTransform() => Transform;

    /// <summary>
    /// The transform may have eased onward since the last Evaluate, so the overlap is tested again
    /// where the preview stands now; valid still covers slope and surface.
    /// </summary>
    public bool IsValid() => valid && IsFree(Transform.Position, Transform.Rotation);

    public void Destroy() => GameObject.Destroy(GameObject);

    public bool Commit()
    {
        if (Bound == null)
        {
            return false;
        }

        // Hands over the pose as shown, even partway to the target. Fit is not tested here;
        // IsValid answers that separately.
        Bound.SetPose(Transform.Position, Transform.EulerAngles);
        return true;
    }

    /// <summary>Nothing but triggers and layer 2 inside the box at the pose.</summary>
    public bool IsFree(Vector3 position, Quaternion rotation)
    {
        // The box centre is local, so it is rotated with the object before being added; CheckBox
        // takes half sizes.
        Vector3 centre = position + Vector3.Transform(BoundsCenter + CenterShift, rotation);
        return !Physics.CheckBox(centre, BoundsSize / 2f, rotation, OverlapMask, QueryTriggerInteraction.Ignore);
    }

    private static Quaternion FromUpTo(Vector3 up)
    {
        float dot = Vector3.Dot(Vector3.UnitY, up);
        // For an almost vertical normal the cross product below nears zero and normalizing it
        // could yield NaN, so no tilt is applied.
        if (dot > 0.99999f)
        {
            return Quaternion.Identity;
        }

        Vector3 axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, up));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }

    /// <summary>
    /// Cuts toward zero: 0.27 becomes 0.2 and -0.27 becomes -0.2.
    /// </summary>
    private static float CutToGrid(float value) => MathF.Truncate(value / GridStep) * GridStep;

    private Vector3 SnapPoint(RaycastHit hit)
    {
        // Only construction parts have a grid to follow; on other surfaces, or with snapping off,
        // the exact hit point is used.
        if (!GridSnap || hit.Collider == null
            || HitableReference.FindHitable(hit.Collider.GameObject) is not ConstructionHitableLogicComponent part)
        {
            return hit.Point;
        }

        Transform root = part.GetEntity().CachedTransform;
        Vector3 offset = hit.Point - root.Position;
        Vector3 right = root.Right;
        Vector3 up = root.Up;
        Vector3 forward = root.Forward;
        // The offset is split along the part's own axes, so the grid turns with the part. The
        // share along up stays uncut, keeping the point at the height that was hit.
        float x = CutToGrid(Vector3.Dot(offset, right));
        float y = Vector3.Dot(offset, up);
        float z = CutToGrid(Vector3.Dot(offset, forward));
        return root.Position + (right * x) + (up * y) + (forward * z);
    }

    private void Wrap()
    {
        if (Yaw >= 360f)
        {
            Yaw = 0f;
        }
        else if (Yaw < 0f)
        {
            Yaw += 360f;
        }
    }

    private void SetValid(bool value)
    {
        if (value != valid)
        {
            valid = value;
            ShowTint();
        }
    }

    private void ShowOnSurface(bool shown)
    {
        // Evaluate reads this flag to tell a first appearance, where it jumps to the target, from
        // ordinary easing.
        IsOnSurface = shown;
        foreach (MeshRenderer renderer in GameObject.GetComponentsInChildren<MeshRenderer>(true))
        {
            renderer.Enabled = shown;
        }
    }

    private void ShowTint() => tint.Apply(MaterialsToColor, valid ? ValidColor : InvalidColor);
}
