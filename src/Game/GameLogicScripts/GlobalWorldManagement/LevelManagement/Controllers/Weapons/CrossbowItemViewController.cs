/*
 * Shows a crossbow's loaded or slack state from the ammo count of the bound controller's item
 * holder. Bind stores the controller, looks up the HUD crosshair once and sets the first state;
 * Tick then polls the ammo and the spread, so shots and reloads need not report a change here.
 * PlayFire and PlayReload only start animations and leave the bolt and strings to the next Tick.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Weapons;

/// <summary>A crossbow in hand: the bolt and the drawn string show while it is loaded, the slack string while not.</summary>
public sealed class CrossbowItemViewController : Component, IWeaponViewController
{
    private UiFireWeaponCrosshairView? crosshair;
    /// <summary>
    /// The state last applied by ShowLoaded; Tick compares against it so that objects are switched
    /// only when the loaded state changes.
    /// </summary>
    private bool shownLoaded;

    public Animator? WeaponAnimation { get; set; }

    public string FireAnimationName { get; set; } = string.Empty;

    public string ReloadAnimationName { get; set; } = string.Empty;

    public GameObject? ArrowObject { get; set; }

    public GameObject? LoadedString { get; set; }

    public GameObject? EmptyString { get; set; }

    public FireWeaponController? Controller { get; private set; }

    public void Bind(FireWeaponController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        Controller = controller;
        crosshair = LevelManager.Instance?.PlayerView?.UiComponent?.PlayerHudPanel?.GetFireWeaponCrosshair();
        // Applied without comparing, since shownLoaded starts as false whatever the objects' real
        // active state is.
        ShowLoaded(controller.ItemHolder.GetFireWeaponState().GetAmmo() != 0);
    }

    public void PlayFire() => Trigger(FireAnimationName);

    public void PlayReload() => Trigger(ReloadAnimationName);

    public void OnAimStart()
    {
    }

    public void HideWeaponMesh()
    {
    }

    public void ShowWeaponMesh()
    {
    }

    /// <summary>The crosshair follows the spread; the bolt and string follow the magazine as shots and reloads change it.</summary>
    public void Tick(float dt)
    {
        // Accuracy is the complement of spread: 0.25 gives 0.75, and with no controller bound it
        // is 1.
        crosshair?.SetAccuracy(1f - (Controller?.Spread ?? 0f));
        bool loaded = Controller != null && Controller.ItemHolder.GetFireWeaponState().GetAmmo() != 0;
        if (loaded != shownLoaded)
        {
            ShowLoaded(loaded);
        }
    }

    public GameObject? GetArrowObject() => ArrowObject;

    private void ShowLoaded(bool loaded)
    {
        shownLoaded = loaded;
        LoadedString?.SetActive(loaded);
        ArrowObject?.SetActive(loaded);
        EmptyString?.SetActive(!loaded);
    }

    private void Trigger(string name)
    {
        // A missing animator or an unset trigger name skips the animation.
        if (WeaponAnimation != null && !string.IsNullOrEmpty(name))
        {
            WeaponAnimation.SetTrigger(name);
        }
    }
}
