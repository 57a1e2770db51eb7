/*
 * Poses a ceiling turret on each tick from the angles its logic component holds, and animates its
 * shots. Attaching finds that component, registers for ticks and subscribes to the attack message.
 * The message starts the recoil clock and effects; later ticks move the gun and switch off the
 * flash.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;

/// <summary>Turns the ceiling turret with its angles, and kicks its gun back at each shot.</summary>
public sealed class CeilingSecurityTurretViewComponent : EntityViewComponent, IUpdatable
{
    public const float RecoilSeconds = 0.1f;
    public const float RecoilDepth = -0.15f;

    private SecurityTurretLogicComponent? turret;
    /// <summary>
    /// Seconds since the last shot; negative means no recoil is running.
    /// </summary>
    private float recoil = -1f;

    public Transform? HorizontalRotationRoot { get; set; }

    public Transform? VerticalRotationRoot { get; set; }

    public Transform? GunRoot { get; set; }

    public ParticleSystem? ShotParticles1 { get; set; }

    public ParticleSystem? ShotParticles2 { get; set; }

    public GameObject? MuzzleFlash { get; set; }

    public override void OnAttached()
    {
        turret = Entity!.GetLogicComponent<SecurityTurretLogicComponent>();
        Entity.AddUpdatable(this);
        Subscribe(SecurityTurretLogicComponent.SECURITY_TURRET_ATTACK_MESSAGE_NAME, _ => OnAttack());
        MuzzleFlash?.SetActive(false);
    }

    public override void OnDetached() => Entity?.RemoveUpdatable(this);

    public void Tick(float deltaTime)
    {
        if (turret == null)
        {
            return;
        }

        SecurityAim.Pose(HorizontalRotationRoot, VerticalRotationRoot, turret.HorizontalAngle, turret.VerticalAngle);

        if (recoil < 0f)
        {
            return;
        }

        // Back 0.15 m over 0.1 s and forward again over the next 0.1 s.
        recoil += deltaTime;
        // At 0.05 s t is 0.5, so Z is -0.075; at 0.15 s it is 0.5 again.
        float t = recoil < RecoilSeconds ? recoil / RecoilSeconds : 1f - ((recoil - RecoilSeconds) / RecoilSeconds);
        if (recoil >= 2f * RecoilSeconds)
        {
            // A long frame can overshoot: at 0.25 s t would be -0.5, pushing the gun forward past
            // rest.
            t = 0f;
            recoil = -1f;
            MuzzleFlash?.SetActive(false);
        }

        if (GunRoot != null)
        {
            // Z is overwritten, so the gun comes to rest at local Z 0; X and Y stay.
            GunRoot.LocalPosition = GunRoot.LocalPosition with { Z = RecoilDepth * t };
        }
    }

    private void OnAttack()
    {
        recoil = 0f;
        MuzzleFlash?.SetActive(true);
        ShotParticles1?.Play();
        ShotParticles2?.Play();
    }
}
