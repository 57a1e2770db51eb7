/*
 * Keys the rod states play and FishingRodHandsController maps to triggers.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

public enum FishingRodHandsAnimationType
{
    BaseIdle,
    Pull,
    Show,
    Run,
    FishBite,
}
