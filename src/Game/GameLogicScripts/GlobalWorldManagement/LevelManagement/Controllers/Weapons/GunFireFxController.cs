/*
 * Plays the visible side of firing a gun and feeds its spread to the HUD crosshair. Bind fetches
 * the player's shared tracer and crosshair, so it has to run before shots can show a tracer; any
 * part that is absent is skipped. PlayFire runs the flash, tracer and animation in turn and ends
 * with OnFired, while PlayReload does nothing but call OnReload, which leaves both hooks to
 * subclasses.
 */
using System.Collections;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Weapons;

/// <summary>A gun in hand: a 0.05 s muzzle flash, the bullet tracer from the muzzle, its own fire clip, and the
/// crosshair's arms following the weapon's spread.</summary>
public class GunFireFxController : Component, IWeaponViewController
{
    public const float FlashTime = 0.05f;

    /// <summary>
    /// The running flash, kept so that the next shot or the object's destruction can stop it.
    /// </summary>
    private Routine? flash;
    private ParticleSystem? tracer;
    private UiFireWeaponCrosshairView? crosshair;

    public GameObject? WeaponMesh { get; set; }

    public GameObject? FireEffectGo { get; set; }

    public bool WithTracer { get; set; }

    public Animator? WeaponAnimation { get; set; }

    public string WeaponAnimationName { get; set; } = string.Empty;

    public FireWeaponController? Controller { get; private set; }

    public void Bind(FireWeaponController controller)
    {
        Controller = controller;
        PlayerControllers.PlayerViewController? player = LevelManager.Instance?.PlayerView;
        tracer = player?.CamerasComponent?.GetBulletTracer();
        crosshair = player?.UiComponent?.PlayerHudPanel?.GetFireWeaponCrosshair();
        // Places the tracer at the muzzle at once, so a shot fired before any aiming starts from
        // there too.
        OnAimStart();
    }

    public void OnAimStart()
    {
        if (tracer != null && FireEffectGo != null)
        {
            tracer.Transform.Position = FireEffectGo.Transform.Position;
        }
    }

    public void PlayFire()
    {
        if (FireEffectGo != null)
        {
            // Without this stop, the older routine would cut the new flash short: for shots at 0
            // and 0.03 s it would switch the effect off at 0.05 s instead of 0.08 s.
            flash?.Stop();
            flash = StartRoutine(Flash(FireEffectGo));
        }

        if (WithTracer && SettingsManager.GetSettings().GraphicsSettings.EffectsOn)
        {
            tracer?.Play();
        }

        if (!string.IsNullOrEmpty(WeaponAnimationName) && WeaponAnimation != null)
        {
            WeaponAnimation.SetTrigger(WeaponAnimationName);
        }

        OnFired();
    }

    public void PlayReload() => OnReload();

    public void HideWeaponMesh() => WeaponMesh?.SetActive(false);

    public void ShowWeaponMesh() => WeaponMesh?.SetActive(true);

    /// <summary>
    /// Zero spread, or no controller, gives full accuracy of 1.
    /// </summary>
    public void Tick(float dt) => crosshair?.SetAccuracy(1f - (Controller?.Spread ?? 0f));

    protected virtual void OnFired()
    {
    }

    protected virtual void OnReload()
    {
    }

    protected override void OnDestroy() => flash?.Stop();

    private static IEnumerator Flash(GameObject effect)
    {
        effect.SetActive(true);
        yield return new WaitForSeconds(FlashTime);
        effect.SetActive(false);
    }
}
