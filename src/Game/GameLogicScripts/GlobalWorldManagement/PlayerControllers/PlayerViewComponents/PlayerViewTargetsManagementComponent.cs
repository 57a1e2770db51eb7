/*
 * Init copies the targets active at that moment into the list, and later arrivals and departures
 * have to come through RegisterTarget and UnregisterTarget. Tick decides whether the assist may
 * run at all and hands the held item's distance to AimAssist. That picks the target with the
 * smallest angle to the camera's forward direction, builds up Strength while it has one, and turns
 * the body sideways and the camera rotation root up or down by a share of the remaining
 * difference. HasNoHostilesWithin uses only the hostile list and does not depend on the assist.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>
/// The targets around the player and the hostile ones among them. With aim assist on and an item that has an
/// "aim_assist_distance" in hand, the body and the camera's pitch are pulled towards the target nearest the line of
/// sight, inside a cone of 10 degrees next to the player that narrows to 0.5 degrees at 100 m.
/// </summary>
public sealed class PlayerViewTargetsManagementComponent : Component
{
    public const float ConeAngle = 10f;
    /// <summary>
    /// Share of ConeAngle left at MaxRange, with a linear blend in between: at 50 m the factor is
    /// 0.525, so the half-angle is 5.25 degrees.
    /// </summary>
    public const float FarConeFactor = 0.05f;
    public const float MaxStrength = 10f;
    /// <summary>
    /// Strength gained per second. From zero, MaxStrength is reached after half a second, so the
    /// pull sets in softly.
    /// </summary>
    public const float StrengthGain = 20f;
    public const float MaxRange = 100f;

    private readonly List<ImTarget> targets = new();
    private readonly List<ImTarget> hostileTargets = new();

    public PlayerViewController? Player { get; private set; }

    public IReadOnlyList<ImTarget> Targets => targets;

    public IReadOnlyList<ImTarget> HostileTargets => hostileTargets;

    public float Strength { get; private set; }

    /// <summary>The target the assist pulled towards last frame; none when it had none.</summary>
    public ImTarget? AssistedTarget { get; private set; }

    /// <summary>The assist cone's half-angle in degrees at a squared distance.</summary>
    public static float ConeAt(float squaredDistance) =>
        ConeAngle * float.Lerp(1f, FarConeFactor, Math.Clamp(MathF.Sqrt(squaredDistance) / MaxRange, 0f, 1f));

    public void Init(PlayerViewController player)
    {
        // Set before the loop, because RegisterTarget compares each target with Player.OwnTarget
        // to keep the player out of the lists.
        Player = player;
        foreach (ImTarget target in ImTarget.ActiveTargets)
        {
            RegisterTarget(target);
        }
    }

    public void Tick(float dt)
    {
        if (Player?.EquipmentComponent is not { } equipment || !SettingsManager.GetSettings().AutoAimMode)
        {
            return;
        }

        var holder = equipment.EquippedItemHolder;
        // An empty hand gives -1, which fails the test below just as an item without an assist
        // distance of its own above zero does.
        float distance = holder.IsNull ? -1f : holder.GetItem().CommonProperties.AimAssistDistance;
        if (distance > 0f)
        {
            AimAssist(distance, dt);
        }
    }

    public void AimAssist(float distance, float dt)
    {
        Camera? camera = Player?.PlayerCamera;
        Transform? body = Player?.BodyTransform;
        Transform? pitchRoot = Player?.CamerasComponent?.CamerasRotationRoot;
        if (camera == null || body == null)
        {
            return;
        }

        Vector3 origin = camera.Transform.Position;
        Vector3 view = camera.Transform.Forward;
        // Kept squared to compare with DistanceSquared: an item distance of 30 gives 900, while
        // 150 is capped to 10000, the square of MaxRange.
        float range = Math.Min(distance * distance, MaxRange * MaxRange);
        ImTarget? best = null;
        float bestAngle = float.MaxValue;
        Vector3 bestPoint = Vector3.Zero;
        foreach (ImTarget target in targets)
        {
            if (target == Player?.OwnTarget || target.IsDestroyed || !target.IsTargetable())
            {
                continue;
            }

            Vector3 point = AimPoint(target);
            float squared = Vector3.DistanceSquared(point, origin);
            if (squared >= range)
            {
                continue;
            }

            float angle = MathUtil.Angle(view, point - origin);
            // Both angles are in degrees. On a tie the target registered earlier stays the best
            // one.
            if (angle > ConeAt(squared) || angle >= bestAngle)
            {
                continue;
            }

            best = target;
            bestAngle = angle;
            bestPoint = point;
        }

        AssistedTarget = best;
        if (best == null)
        {
            // Losing the target restarts the build-up; changing straight from one target to
            // another keeps the strength reached.
            Strength = 0f;
            return;
        }

        if (Strength < MaxStrength)
        {
            Strength = Math.Min(MaxStrength, Strength + (StrengthGain * dt));
        }

        Vector3 dir = Vector3.Normalize(bestPoint - origin);
        // Share of the remaining turn made in this tick: full strength with a dt of 0.02 gives
        // 0.2. The clamp stops a long frame from overshooting the target.
        float t = Math.Clamp(Strength * dt, 0f, 1f);
        Vector3 flat = new(dir.X, 0f, dir.Z);
        Vector3 forward = Vector3.Lerp(body.Forward, flat, t);
        // The height is dropped so that the body only turns about the vertical axis. A blend of
        // almost no length has no direction and cannot be normalised, so the rotation then stays
        // as it is.
        if (forward.LengthSquared() > 1e-8f)
        {
            body.Rotation = MathUtil.LookRotation(Vector3.Normalize(forward), Vector3.UnitY);
        }

        if (pitchRoot != null)
        {
            Vector3 euler = pitchRoot.LocalEulerAngles;
            // Looking up is a negative pitch: a dir.Y of 0.5 gives a goal of -30 degrees.
            float goal = -MathF.Asin(Math.Clamp(dir.Y, -1f, 1f)) * 180f / MathF.PI;
            float current = MathHelper.WrapAngle(euler.X);
            float pitch = current + (MathHelper.WrapAngle(goal - current) * t);
            pitchRoot.LocalEulerAngles = euler with { X = pitch };
        }
    }

    public void RegisterTarget(ImTarget target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target == Player?.OwnTarget || targets.Contains(target))
        {
            return;
        }

        targets.Add(target);
        // The flags are read only here, so a target that turns hostile later is not moved to the
        // hostile list.
        if (target.EnemyHumanoid || target.PredatorAnimal)
        {
            hostileTargets.Add(target);
        }
    }

    public void UnregisterTarget(ImTarget target)
    {
        targets.Remove(target);
        hostileTargets.Remove(target);
    }

    /// <summary>No living hostile target's aim point lies within the radius of the player.</summary>
    public bool HasNoHostilesWithin(float radius)
    {
        Vector3 position = Transform.Position;
        foreach (ImTarget target in hostileTargets)
        {
            // Measured to GetTargetTransform, not to AimPoint; a target exactly at the radius does
            // not count as within it.
            if (!target.IsDestroyed && target.IsTargetable() && Vector3.DistanceSquared(target.GetTargetTransform().Position, position) < radius * radius)
            {
                return false;
            }
        }

        return true;
    }

    private static Vector3 AimPoint(ImTarget target) => (target.MainHitableObject?.Transform ?? target.Transform).Position;
}
