/*
 * Switches the driving camera's object on and off and sets its far clip on each Show. Init must
 * run first, because it records the far clip that Show scales.
 */
using Driftisle.CoreScripts.GameSettings;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The driving camera: off until the player drives; its reach follows the draw-distance setting.</summary>
public sealed class CarViewCamerasComponent : Component
{
    private float baseFarClip;

    public Camera? CarCamera { get; set; }

    public void Init()
    {
        if (CarCamera == null)
        {
            return;
        }

        // Show scales from this stored value, not from the current far clip, so repeated calls do
        // not shrink the range.
        baseFarClip = CarCamera.FarClip;
        CarCamera.GameObject.SetActive(false);
    }

    public void Show()
    {
        if (CarCamera == null)
        {
            return;
        }

        CarCamera.GameObject.SetActive(true);
        float drawDistance = Math.Clamp(SettingsManager.GetSettings().GraphicsSettings.DrawDistance, 0f, 1f);
        // Runs from 10 % to 100 % of the base: with base 1000 and draw distance 0.5 it gives 100 +
        // 450 = 550.
        CarCamera.FarClip = (baseFarClip * 0.1f) + (baseFarClip * 0.9f * drawDistance);
    }

    public void Hide() => CarCamera?.GameObject.SetActive(false);
}
