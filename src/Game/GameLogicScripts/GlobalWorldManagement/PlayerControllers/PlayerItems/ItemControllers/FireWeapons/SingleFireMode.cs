/*
 * Ties the shot sound to ShotFired and Stopped alone, so pressing or releasing the trigger neither
 * starts nor cuts a sound.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers.FireWeapons;

/// <summary>Single and burst fire: one shot sound per shot.</summary>
public sealed class SingleFireMode : FireModeBase
{
    public override void TriggerStarted()
    {
    }

    public override void TriggerFinished()
    {
    }

    public override void Stopped() => Stop(Template?.ShotSound);

    public override void ShotFired() => Overlapping(Template?.ShotSound, false);
}
