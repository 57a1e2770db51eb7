/*
 * Drives a ceiling turret from the state of its linked camera. Restore reads that state once and
 * subscribes to its changes; Apply turns ticking on for FollowTarget and off for the others. Each
 * tick turns the aim towards the player, runs the cooldown and fires when the aim has settled and
 * the sight line meets the player.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;

/// <summary>A ceiling turret: while its camera follows the player it turns on them and fires once aimed.</summary>
public sealed class SecurityTurretLogicComponent : EntityLogicComponent, IUpdatable
{
    public const string SECURITY_TURRET_ATTACK_MESSAGE_NAME = "security_turret_attack";
    /// <summary>
    /// Largest gap in degrees, on each axis, between the aim and its target at which a shot is
    /// allowed.
    /// </summary>
    public const float AimTolerance = 0.1f;

    private readonly TickSwitch ticks;
    private SecurityTurretDataComponent? data;
    private PlayerViewController? player;
    private Transform? cachedTransform;

    public SecurityTurretLogicComponent() => ticks = new TickSwitch(this, () => GetEntity());

    public SecurityTurretDataComponent? Data => data;

    public float HorizontalAngle => data?.Aim.HorizontalAngle ?? 0f;

    public float VerticalAngle => data?.Aim.VerticalAngle ?? 0f;

    public int ShotsFired { get; private set; }

    public override void Init()
    {
        data = GetEntity().GetDataComponent<SecurityTurretDataComponent>();
        cachedTransform = Transform;
    }

    public override void Restore()
    {
        player = LevelManager.Instance?.PlayerView;
        if (data == null)
        {
            return;
        }

        data.AttackCooldown = 0f;
        data.TurretForward = cachedTransform!.Forward;
        SecurityCameraLogicComponent? camera = data.SecurityCameraLogicComponent;
        if (camera != null)
        {
            // Reading the state now catches a camera that is already following; one that restores
            // later announces its state to the subscription below.
            Apply(camera.CurrentState);
            SubscribeTo(camera.GetEntity(), SecurityCameraLogicComponent.SECURITY_CAMERA_STATE_CHANGED_MESSAGE_NAME, OnCameraState);
        }
    }

    public override void OnEntityDestroyed()
    {
        if (data?.SecurityCameraLogicComponent is { } camera && !camera.IsDestroyed)
        {
            // Passes the same named method as Restore did, so that the subscription can be
            // matched; a lambda written here would be a different delegate. A destroyed camera is
            // skipped.
            UnsubscribeFrom(camera.GetEntity(), SecurityCameraLogicComponent.SECURITY_CAMERA_STATE_CHANGED_MESSAGE_NAME, OnCameraState);
        }
    }

    public void Tick(float deltaTime)
    {
        if (data == null || player == null)
        {
            return;
        }

        SecurityAim aim = data.Aim;
        System.Numerics.Vector3 own = cachedTransform!.Position;
        // One unit above the player's position, the same point that SeesPlayer draws its line to.
        System.Numerics.Vector3 target = player.Transform.Position + new System.Numerics.Vector3(0f, 1f, 0f);
        aim.AimAt(own, data.TurretForward, target);
        aim.Step(deltaTime, data.RotationSpeed);
        // The cooldown runs only in ticks, so it pauses while the camera is not following. With
        // AttackSpeed 1 and ticks of 0.25 s, the fourth tick after a shot may fire again.
        data.AttackCooldown -= deltaTime;
        if (data.AttackCooldown > 0f)
        {
            return;
        }

        // Held at zero while the turret is still turning or its line is blocked, so it fires on
        // the first tick that passes the checks.
        data.AttackCooldown = 0f;
        if (MathF.Abs(aim.HorizontalAngle - aim.TargetHorizontalAngle) <= AimTolerance
            && MathF.Abs(aim.VerticalAngle - aim.TargetVerticalAngle) <= AimTolerance
            && SecurityAim.SeesPlayer(own, player, true))
        {
            player.ApplyDamage(data.AttackDamage);
            data.AttackCooldown = data.AttackSpeed;
            ShotsFired++;
            Debug.Log("Ceiling turret fires at the player");
            SendEvent(SECURITY_TURRET_ATTACK_MESSAGE_NAME);
        }
    }

    private void OnCameraState(object? payload)
    {
        if (payload is SecurityCameraState state)
        {
            Apply(state);
        }
    }

    private void Apply(SecurityCameraState state)
    {
        if (data == null)
        {
            return;
        }

        data.AttackTarget = state == SecurityCameraState.FollowTarget;
        ticks.Set(data.AttackTarget);
    }
}
