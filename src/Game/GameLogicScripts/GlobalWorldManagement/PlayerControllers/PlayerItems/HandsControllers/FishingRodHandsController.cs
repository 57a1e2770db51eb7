/*
 * Maps the rod's animations to animator triggers, one for each enum value.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

/// <summary>Hands holding a fishing rod.</summary>
public sealed class FishingRodHandsController : AnimatedHandsController<FishingRodHandsAnimationType>
{
    /// <summary>
    /// BaseIdle is the one whose trigger has another name, "Idle"; the text must match the
    /// animator's trigger exactly.
    /// </summary>
    public override string GetTriggerName(FishingRodHandsAnimationType animation) => animation switch
    {
        FishingRodHandsAnimationType.BaseIdle => "Idle",
        FishingRodHandsAnimationType.Pull => "Pull",
        FishingRodHandsAnimationType.Show => "Show",
        FishingRodHandsAnimationType.Run => "Run",
        FishingRodHandsAnimationType.FishBite => "FishBite",
        _ => string.Empty,
    };
}
