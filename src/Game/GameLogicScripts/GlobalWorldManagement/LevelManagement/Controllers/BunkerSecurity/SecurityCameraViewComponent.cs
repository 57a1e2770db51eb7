/*
 * Poses the camera's two rotation roots from the angles that SecurityCameraLogicComponent
 * computes. A state event leads to Apply, which either starts a timed droop or returns to posing;
 * Tick then carries out whichever is current.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;

/// <summary>Turns the camera's head with its angles; a disabled camera hangs its head.</summary>
public sealed class SecurityCameraViewComponent : EntityViewComponent, IUpdatable
{
    public const float DroopSeconds = 0.25f;
    private static readonly Quaternion Drooped = Platform.MathUtil.FromEuler(new Vector3(85f, 0f, 0f));

    private readonly TickSwitch ticks;
    private SecurityCameraLogicComponent? camera;
    /// <summary>
    /// Progress of the droop from 0 to 1; a negative value means none is running and Tick poses the
    /// head instead.
    /// </summary>
    private float droop = -1f;
    private Quaternion droopFrom;

    public SecurityCameraViewComponent() => ticks = new TickSwitch(this, () => Entity);

    public Transform? HorizontalRotationRoot { get; set; }

    public Transform? VerticalRotationRoot { get; set; }

    public override void OnAttached()
    {
        camera = Entity!.GetLogicComponent<SecurityCameraLogicComponent>();
        Subscribe(SecurityCameraLogicComponent.SECURITY_CAMERA_STATE_CHANGED_MESSAGE_NAME, _ => Apply());
        Apply();
    }

    public override void OnDetached() => ticks.Set(false);

    public void Tick(float deltaTime)
    {
        if (droop >= 0f)
        {
            // At 0.05 s a tick this adds 0.2, so the droop takes five ticks.
            droop = MathF.Min(1f, droop + (deltaTime / DroopSeconds));
            if (VerticalRotationRoot != null)
            {
                VerticalRotationRoot.LocalRotation = Quaternion.Slerp(droopFrom, Drooped, droop);
            }

            if (droop >= 1f)
            {
                droop = -1f;
                // Ticks stop for a disabled camera, since another tick would pose the head from
                // its angles and lift it again.
                ticks.Set(camera?.CurrentState != SecurityCameraState.Disabled);
            }

            return;
        }

        if (camera == null)
        {
            return;
        }

        SecurityAim.Pose(HorizontalRotationRoot, VerticalRotationRoot, camera.HorizontalAngle, camera.VerticalAngle);
    }

    private void Apply()
    {
        if (camera?.CurrentState == SecurityCameraState.Disabled)
        {
            // Starting from the present rotation keeps the head from jumping when the droop
            // begins.
            droopFrom = VerticalRotationRoot?.LocalRotation ?? Quaternion.Identity;
            droop = 0f;
            ticks.Set(true);
            return;
        }

        droop = -1f;
        ticks.Set(true);
    }
}
