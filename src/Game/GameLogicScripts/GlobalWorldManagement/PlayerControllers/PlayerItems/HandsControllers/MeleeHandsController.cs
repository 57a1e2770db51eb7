namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

/// <summary>Hands holding a tool or melee weapon; Show has no trigger.</summary>
public sealed class MeleeHandsController : AnimatedHandsController<MeleeHandsAnimationType>
{
    public override string GetTriggerName(MeleeHandsAnimationType animation) => animation switch
    {
        MeleeHandsAnimationType.Idle => "Idle",
        MeleeHandsAnimationType.Attack => "Attack",
        MeleeHandsAnimationType.Run => "Run",
        _ => string.Empty,
    };
}
