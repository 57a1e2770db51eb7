using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

/// <summary>Hands drawing a bow; Reload has no trigger.</summary>
public sealed class BowHandsController : AnimatedHandsController<BowHandsAnimationType>
{
    /// <summary>The arrow in the drawn bow, hidden while a shot flies.</summary>
    public GameObject? ArrowObject { get; set; }

    public override string GetTriggerName(BowHandsAnimationType animation) => animation switch
    {
        BowHandsAnimationType.Idle => "Idle",
        BowHandsAnimationType.Attack => "Shot",
        BowHandsAnimationType.Run => "Run",
        BowHandsAnimationType.Show => "Show",
        _ => string.Empty,
    };
}
