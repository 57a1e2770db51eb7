/*
 * Maps the bare-hands animations to triggers of the same names.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

/// <summary>Bare hands; never shown, as empty hands show no view.</summary>
public sealed class EmptyHandsController : AnimatedHandsController<EmptyHandsAnimationType>
{
    /// <summary>
    /// All three enum values have a trigger; the default only answers values outside the enum.
    /// </summary>
    public override string GetTriggerName(EmptyHandsAnimationType animation) => animation switch
    {
        EmptyHandsAnimationType.Idle => "Idle",
        EmptyHandsAnimationType.Attack => "Attack",
        EmptyHandsAnimationType.Run => "Run",
        _ => string.Empty,
    };
}
