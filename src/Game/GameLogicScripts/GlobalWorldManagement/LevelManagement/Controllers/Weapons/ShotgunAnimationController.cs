/*
 * Adds a pump movement to the gun effects by overriding OnReload, which PlayReload calls. Gun and
 * shutter move together to fixed local positions, then back to the pose read when the reload
 * began.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Weapons;

/// <summary>A pump-action gun: each reload works the pump, 0.2 s back and 0.2 s forward again.</summary>
public sealed class ShotgunAnimationController : GunFireFxController
{
    public const float PumpTime = 0.2f;

    private TweenSequence? pump;

    public Transform? ShotgunTransform { get; set; }

    public Transform? ShutterTransform { get; set; }

    protected override void OnReload()
    {
        if (ShotgunTransform == null || ShutterTransform == null)
        {
            return;
        }

        Vector3 gun = ShotgunTransform.LocalPosition;
        Vector3 shutter = ShutterTransform.LocalPosition;
        Vector3 shutterAngles = ShutterTransform.LocalEulerAngles;
        // Ends a sequence still running, so two never drive the same transforms.
        pump?.Kill();
        pump = Tween.Sequence();
        // Append opens a stage and Join runs alongside it, so the five tweens form two stages, 0.4
        // s in all.
        pump.Append(Tween.MoveLocal(ShotgunTransform, new Vector3(-0.024f, 0.014f, -0.095f), PumpTime));
        pump.Join(Tween.MoveLocal(ShutterTransform, new Vector3(0f, 0f, 0.38f), PumpTime));
        pump.Append(Tween.MoveLocal(ShotgunTransform, gun, PumpTime));
        pump.Join(Tween.MoveLocal(ShutterTransform, shutter, PumpTime));
        pump.Join(Tween.RotateLocal(ShutterTransform, shutterAngles, PumpTime));
    }
}
