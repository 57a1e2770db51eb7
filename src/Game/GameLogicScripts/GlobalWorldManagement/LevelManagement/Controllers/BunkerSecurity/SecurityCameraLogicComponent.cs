/*
 * Runs a bunker camera as a small state machine that turns sight of the player into a tracking
 * state other entities react to. Init finds the data, then Restore takes the resting direction,
 * picks the first state from health and subscribes to LOD and death events. While ticks are on,
 * Tick checks sight, changes state through Enter and then turns the aim in Rotate. Enter announces
 * each state it sets, which SecurityTurretLogicComponent uses to start or stop its attack and
 * SecurityCameraViewComponent to pose or drop the head.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.LodSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;

/// <summary>
/// A bunker camera: sweeps between its two angles, and once it has seen the player for two seconds follows them, which
/// sets its turrets firing. Shot down it stays dark until its location renews.
/// </summary>
public sealed class SecurityCameraLogicComponent : EntityLogicComponent, IUpdatable
{
    public const string SECURITY_CAMERA_STATE_CHANGED_MESSAGE_NAME = "security_camera_state_changed";
    public const float CaptureSeconds = 2f;
    public const float PatrolPitch = 15f;

    private readonly TickSwitch ticks;
    private SecurityCameraDataComponent? data;
    private HealthLogicComponent? health;
    private PlayerViewController? player;
    private Transform? cachedTransform;

    public SecurityCameraLogicComponent() => ticks = new TickSwitch(this, () => GetEntity());

    public SecurityCameraDataComponent? Data => data;

    /// <summary>
    /// Without data it reads as Disabled, so turrets hold fire and the view lets the head hang.
    /// </summary>
    public SecurityCameraState CurrentState => data?.CurrentState ?? SecurityCameraState.Disabled;

    public float HorizontalAngle => data?.Aim.HorizontalAngle ?? 0f;

    public float VerticalAngle => data?.Aim.VerticalAngle ?? 0f;

    public override void Init()
    {
        data = GetEntity().GetDataComponent<SecurityCameraDataComponent>();
        cachedTransform = Transform;
    }

    public override void Restore()
    {
        player = LevelManager.Instance?.PlayerView;
        if (data != null)
        {
            // The aim angles are degrees away from this direction, so it is taken here and does
            // not follow the head as it turns.
            data.CameraForward = cachedTransform!.Forward;
            data.Aim.HorizontalAngle = 0f;
            data.Aim.VerticalAngle = PatrolPitch;
        }

        health = GetEntity().GetLogicComponent<HealthLogicComponent>();
        // A camera without a health component counts as alive.
        Enter(health == null || health.IsAlive() ? SecurityCameraState.Patrol : SecurityCameraState.Disabled);
        // A missing LOD component gives null, which ApplyLod treats as ticks off.
        ApplyLod(GetEntity().GetLogicComponentByInterface<ILodComponent>()?.GetLodState());
        Subscribe(LodLogicComponent.LodStateChangedEvent, OnLodChanged);
        Subscribe(HealthLogicComponent.ON_DEATH_MESSAGE_NAME, _ => Enter(SecurityCameraState.Disabled));
        GetEntity().RegisterForSave();
    }

    public override void OnEntityDestroyed() => ticks.Set(false);

    /// <summary>Repaired by a renewal: full health and back on patrol.</summary>
    public void Reset()
    {
        // The aim angles stay as they are, so the sweep resumes from where the head stopped.
        health?.RestoreFullHealth();
        Enter(SecurityCameraState.Patrol);
    }

    public void Tick(float deltaTime)
    {
        // Ticks are switched by LOD and not by death, so a dark camera is stopped here.
        if (data == null || data.CurrentState == SecurityCameraState.Disabled)
        {
            return;
        }

        bool sees = player != null && SeesPlayer();
        switch (data.CurrentState)
        {
            case SecurityCameraState.Patrol when sees:
                Enter(SecurityCameraState.CaptureTarget);
                break;
            case SecurityCameraState.CaptureTarget when sees:
                // With ticks of 0.5 s the first sighting just starts the capture at 2 s, and the
                // fourth seeing tick after it reaches zero and enters FollowTarget.
                data.CaptureTargetTimer -= deltaTime;
                if (data.CaptureTargetTimer <= 0f)
                {
                    Enter(SecurityCameraState.FollowTarget);
                }

                break;
            // CaptureTarget gets here only without sight, as the case above takes it otherwise.
            // Falling back to Patrol discards the progress, so the next sighting waits the full
            // time again.
            case SecurityCameraState.CaptureTarget:
            case SecurityCameraState.FollowTarget when !sees:
                Enter(SecurityCameraState.Patrol);
                break;
        }

        Rotate(deltaTime);
    }

    public bool SeesPlayer()
    {
        if (player == null || data == null)
        {
            return false;
        }

        Vector3 own = cachedTransform!.Position;
        Vector3 target = player.Transform.Position;
        // A player level with the camera or above it does not count as seen.
        if (target.Y - own.Y >= 0f)
        {
            return false;
        }

        float a = SecurityAim.SignedAngle(data.CameraForward with { Y = 0f }, (target - own) with { Y = 0f }, Vector3.UnitY);
        // The cone turns with the head: at ViewAngle 60 and a head angle of 20, bearings from -10
        // to 50 pass. The false lets a line that hits nothing count as sight.
        return MathF.Abs(data.Aim.HorizontalAngle - a) <= data.ViewAngle / 2f && SecurityAim.SeesPlayer(own, player, false);
    }

    private void Rotate(float dt)
    {
        SecurityAim aim = data!.Aim;
        float speed;
        // Both states belong to one pattern, so the player check applies to either of them.
        if (data.CurrentState is SecurityCameraState.CaptureTarget or SecurityCameraState.FollowTarget && player != null)
        {
            aim.AimAt(cachedTransform!.Position, data.CameraForward, player.Transform.Position + new Vector3(0f, 1f, 0f));
            speed = data.FollowRotationSpeed;
        }
        else
        {
            // The ends swap on arrival: at -45 the target becomes 45, and at 45 it becomes -45
            // again.
            if (MathF.Abs(aim.TargetHorizontalAngle - aim.HorizontalAngle) < 0.01f)
            {
                aim.TargetHorizontalAngle = MathF.Abs(aim.HorizontalAngle - data.FromPatrolAngle) < 0.01f ? data.ToPatrolAngle : data.FromPatrolAngle;
            }

            speed = data.PatrolRotationSpeed;
        }

        aim.Step(dt, speed);
    }

    private void Enter(SecurityCameraState state)
    {
        if (data == null)
        {
            return;
        }

        data.CurrentState = state;
        if (state == SecurityCameraState.Patrol)
        {
            data.Aim.TargetHorizontalAngle = data.FromPatrolAngle;
            data.Aim.TargetVerticalAngle = PatrolPitch;
        }
        else if (state == SecurityCameraState.CaptureTarget)
        {
            data.CaptureTargetTimer = CaptureSeconds;
        }

        Debug.Log("Security camera " + GetEntity().Name + " " + state);
        // Sent last, so listeners that read CurrentState get the new state. It is also sent when
        // the same state is entered again.
        SendEvent(SECURITY_CAMERA_STATE_CHANGED_MESSAGE_NAME, state);
    }

    private void OnLodChanged(object? payload) => ApplyLod(payload as EntityLodState?);

    private void ApplyLod(EntityLodState? state) => ticks.Set(state is EntityLodState.Lod0 or EntityLodState.Lod1);
}
