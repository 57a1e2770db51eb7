/*
 * Turns trigger and reload events into sounds named by the weapon template, leaving the trigger
 * and shot sounds to the derived modes. Bind supplies the template, and a null template, an empty
 * key or a missing sound manager simply gives silence.
 */
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers.FireWeapons;

/// <summary>The sounds both fire modes share: the empty click and the reload.</summary>
public abstract class FireModeBase : IFireMode
{
    public FireWeaponTemplate? Template { get; private set; }

    public void Bind(FireWeaponTemplate template) => Template = template;

    public abstract void TriggerStarted();

    public abstract void TriggerFinished();

    public abstract void Stopped();

    public abstract void ShotFired();

    public void EmptyTrigger() => Overlapping(Template?.EmptySound, false);

    public void ReloadStarted() => Play(Template?.ReloadSound);

    /// <summary>
    /// Plays the empty-click key again, as there is no separate sound for a finished reload.
    /// </summary>
    public void ReloadFinished() => Overlapping(Template?.EmptySound, false);

    /// <summary>
    /// Stops by the same key ReloadStarted played, so the two must go on using one template
    /// property.
    /// </summary>
    public void ReloadCancelled() => Stop(Template?.ReloadSound);

    /// <summary>
    /// A looped sound needs a later Stop with the same key, as the automatic mode does when the
    /// trigger finishes.
    /// </summary>
    protected static void Overlapping(string? key, bool loop)
    {
        if (!string.IsNullOrEmpty(key))
        {
            SoundManager.Instance?.PlayGameFxOverlapping(key, 0f, 1f, loop);
        }
    }

    protected static void Play(string? key)
    {
        if (!string.IsNullOrEmpty(key))
        {
            SoundManager.Instance?.PlayGameFx(key, 0f, 1f, false);
        }
    }

    protected static void Stop(string? key)
    {
        if (!string.IsNullOrEmpty(key))
        {
            SoundManager.Instance?.StopGameFx(key, 0f);
        }
    }
}
