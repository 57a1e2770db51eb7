/*
 * Starts camera effects on a live player on the big island and samples them at chosen moments of
 * simulated time. The timed tests look once inside the effect, where a range is accepted because
 * time advances in frames, and once past its end, where the final value is fixed.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.ScreenEffects;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.ScreenEffects;

/// <summary>The player's camera rig: the shake along its curve, the teleport dissolve and the bullet tracer.</summary>
public sealed class CameraRigEffectsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shake_of_half_a_curve_second_at_double_speed_lasts_a_quarter_second_and_repeats_when_looped(bool looped)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        CameraShakingAdvanced shake = PlayerRun.Player.CamerasComponent!.MainCameraShaking!;
        Transform camera = shake.CameraToShake!.Transform;
        Assert.Equal(camera.LocalPosition, shake.RestPosition);
        // Three keys with different heights make the moment readable from the offset: 0 at the
        // start, 0.2 in the middle and 0.1 at the end.
        shake.ShakeCurve = new AnimationCurve { Keys = { new Vector2(0f, 0f), new Vector2(0.5f, 0.2f), new Vector2(1f, 0.1f) } };
        shake.ShakeTime = 0.5f;
        shake.ShakeSpeed = 2f;
        shake.Looped = looped;
        shake.IsShaking = true;

        // A ShakeTime of 0.5 at speed 2 takes 0.25 seconds, so 0.125 is the halfway point and the
        // offset should be close to the middle key, 0.2.
        boot.Host.RunSeconds(0.125f);
        Assert.InRange(camera.LocalPosition.Y - shake.RestPosition.Y, 0.15f, 0.2f);
        Assert.Equal(shake.RestPosition.X, camera.LocalPosition.X);

        // Now 0.275 seconds in, just past the end of the first pass: a single shake has stopped, a
        // looped one has begun again.
        boot.Host.RunSeconds(0.15f);
        Assert.Equal(looped, shake.IsShaking);
        if (!looped)
        {
            // The last offset stays.
            float last = camera.LocalPosition.Y;
            boot.Host.RunSeconds(0.3f);
            Assert.Equal(last, camera.LocalPosition.Y);
            // The shake ends on the curve's last key, 0.1 above rest, and does not return to the
            // rest position by itself.
            Assert.Equal(0.1f, last - shake.RestPosition.Y, 2);
        }
        else
        {
            // At 0.375 seconds the second pass is about half done. Elapsed time within 0.5 shows
            // that it wrapped; without that it would stand near 0.75.
            boot.Host.RunSeconds(0.1f);
            Assert.True(shake.IsShaking);
            Assert.InRange(shake.ShakeTimeElapsed, 0.01f, 0.5f);
        }
    }

    [Fact]
    public void A_shake_without_a_camera_warns_once_and_does_nothing()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var shake = new GameObject("Loose").AddComponent<CameraShakingAdvanced>();
        shake.IsShaking = true;

        // Init and Tick are called by hand because the loose component has no camera. The elapsed
        // time staying at 0 shows that Tick left early even though IsShaking is set.
        shake.Init();
        shake.Tick(0.1f);

        Assert.Contains(boot.Log, l => l.Message == "Shaking Camera wasnt defined!" && l.Type == LogType.Warning);
        Assert.Equal(0f, shake.ShakeTimeElapsed);
    }

    [Fact]
    public void The_dissolve_waits_its_delay_reaches_1_at_its_end_calls_back_once_and_clears_to_minus_a_half()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        ScreenEffectsController effects = PlayerRun.Player.CamerasComponent!.ScreenEffects!;
        TeleportEffectController teleport = effects.TeleportEffectController!;
        int completed = 0;

        // The arguments are a duration of 0.5 and a delay of 1, so the dissolve runs from 1.0 to
        // 1.5 seconds. The samples fall at 0.95, still waiting, at 1.35, about 0.7 of the way, and
        // at 1.55, finished.
        effects.StartTeleportEffect(0.5f, 1f, () => completed++);
        boot.Host.RunSeconds(0.95f);
        Assert.Equal(0f, teleport.DissolvePower);
        boot.Host.RunSeconds(0.4f);
        Assert.InRange(teleport.DissolvePower, 0.3f, 0.999f);
        Assert.Equal(0, completed);

        boot.Host.RunSeconds(0.2f);
        Assert.Equal(1f, teleport.Material!.GetFloat(TeleportEffectController.DISSOLVE_POWER_PROPERTY));
        Assert.Equal(1f, teleport.Material.Color.A);
        Assert.Equal(1, completed);

        // Without a delay the effect is over after 0.5 seconds. The callback passed is null and
        // the count stays at 1, so the callback of the start is not kept and called again.
        effects.EndTeleportEffect(0.5f, 0f, null);
        boot.Host.RunSeconds(0.6f);
        Assert.Equal(-0.5f, teleport.DissolvePower);
        Assert.Equal(0f, teleport.Material.Color.A);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_rig_hands_the_bullet_tracer_to_the_cameras()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        PlayerViewCamerasComponent cameras = PlayerRun.Player.CamerasComponent!;

        ParticleSystem? tracer = cameras.GetBulletTracer();

        Assert.NotNull(tracer);
        // The cameras component and the effects controller must share one tracer instance, and the
        // controller must point back to the same cameras.
        Assert.Same(cameras.ScreenEffects!.BulletTracer, tracer);
        Assert.Same(cameras, cameras.ScreenEffects.Cameras);
    }
}
