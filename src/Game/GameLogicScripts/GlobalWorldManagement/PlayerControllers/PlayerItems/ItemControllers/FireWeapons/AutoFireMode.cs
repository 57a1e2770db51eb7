namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers.FireWeapons;

/// <summary>Automatic fire: the shot sound loops while the trigger is held and ends with the tail.</summary>
public sealed class AutoFireMode : FireModeBase
{
    public override void TriggerStarted() => Overlapping(Template?.ShotSound, true);

    public override void TriggerFinished()
    {
        Stop(Template?.ShotSound);
        Overlapping(Template?.TailSound, false);
    }

    public override void Stopped() => TriggerFinished();

    public override void ShotFired()
    {
    }
}
