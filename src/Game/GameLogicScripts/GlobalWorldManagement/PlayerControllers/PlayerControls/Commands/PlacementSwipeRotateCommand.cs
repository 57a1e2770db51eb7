/*
 * Carries a float to the bus's catchers; a boxed int or double fails the type test and leaves
 * Degrees unchanged.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;

/// <summary>Degrees of free rotation from a swipe.</summary>
public sealed class PlacementSwipeRotateCommand : ActionCommand
{
    public float Degrees { get; private set; }

    public override void SetPayload(object payload)
    {
        if (payload is float degrees)
        {
            Degrees = degrees;
        }
    }
}
