namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>The names of the events an animal hands its behaviour.</summary>
public static class AnimalEvents
{
    public const string CurrentTargetChanged = "current_target_changed";
    public const string OnDead = "on_dead";
    public const string MovingStateChanged = "moving_state_changed";
}
