using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;

/// <summary>What cameras and ceiling turrets share: their two angles eased towards targets, and the player's sight line.</summary>
public sealed class SecurityAim
{
    /// <summary>Layers 0, 13, 14, 18 and 23: walls, floors and the player.</summary>
    public const int SightMask = 8675329;

    public float HorizontalAngle { get; set; }

    public float TargetHorizontalAngle { get; set; }

    public float HorizontalVelocity { get; set; }

    public float VerticalAngle { get; set; }

    public float TargetVerticalAngle { get; set; }

    public float VerticalVelocity { get; set; }

    /// <summary>Signed degrees about world up from one horizontal direction to another.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        if (from.LengthSquared() < 1e-8f || to.LengthSquared() < 1e-8f)
        {
            return 0f;
        }

        Vector3 a = Vector3.Normalize(from);
        Vector3 b = Vector3.Normalize(to);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f)) * 180f / MathF.PI;
        return Vector3.Dot(axis, Vector3.Cross(a, b)) < 0f ? -angle : angle;
    }

    /// <summary>A critically damped ease towards the target, never faster than the speed (degrees a second).</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float maxSpeed, float dt)
    {
        if (dt <= 0f)
        {
            return current;
        }

        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        float change = current - target;
        float originalTo = target;
        float maxChange = maxSpeed * smoothTime;
        change = Math.Clamp(change, -maxChange, maxChange);
        target = current - change;
        float temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        float output = target + ((change + temp) * exp);
        if ((originalTo - current > 0f) == (output > originalTo))
        {
            output = originalTo;
            velocity = (output - originalTo) / dt;
        }

        return output;
    }

    /// <summary>The angles towards the player from a device whose rest forward is given.</summary>
    public void AimAt(Vector3 from, Vector3 forward, Vector3 point)
    {
        Vector3 d = point - from;
        if (d.LengthSquared() < 1e-8f)
        {
            return;
        }

        d = Vector3.Normalize(d);
        var f = new Vector3(d.X, 0f, d.Z);
        TargetHorizontalAngle = SignedAngle(forward with { Y = 0f }, f, Vector3.UnitY);

        // The right of f: a quarter turn about up.
        Vector3 right = Vector3.Transform(f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        TargetVerticalAngle = SignedAngle(f, d, right);
    }

    public void Step(float dt, float maxSpeed)
    {
        float hv = HorizontalVelocity;
        float vv = VerticalVelocity;
        HorizontalAngle = SmoothDamp(HorizontalAngle, TargetHorizontalAngle, ref hv, dt, maxSpeed, dt);
        VerticalAngle = SmoothDamp(VerticalAngle, TargetVerticalAngle, ref vv, dt, maxSpeed, dt);
        HorizontalVelocity = hv;
        VerticalVelocity = vv;
    }

    /// <summary>Turns a head's two rotation roots to the angles (degrees): about up, then about its own right.</summary>
    public static void Pose(Transform? horizontalRoot, Transform? verticalRoot, float horizontalAngle, float verticalAngle)
    {
        if (horizontalRoot != null)
        {
            horizontalRoot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, horizontalAngle * MathF.PI / 180f);
        }

        if (verticalRoot != null)
        {
            verticalRoot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, verticalAngle * MathF.PI / 180f);
        }
    }

    /// <summary>A line to the player that meets nothing, or meets the player first.</summary>
    public static bool SeesPlayer(Vector3 from, PlayerViewController player, bool requireHit)
    {
        Vector3 to = player.Transform.Position + new Vector3(0f, 1f, 0f);
        if (!Physics.Linecast(from, to, out RaycastHit hit, SightMask, QueryTriggerInteraction.Ignore))
        {
            return !requireHit;
        }

        Transform? hitTransform = hit.Collider?.Transform;
        return hitTransform != null && (hitTransform == player.Transform || hitTransform.IsChildOf(player.Transform));
    }
}
