/*
 * Carries a bool to the bus's catchers; a payload of another type leaves GridEnabled as the last
 * valid send set it.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;

/// <summary>Grid snapping on or off.</summary>
public sealed class PlacementGridCommand : ActionCommand
{
    public bool GridEnabled { get; private set; }

    public override void SetPayload(object payload)
    {
        if (payload is bool enabled)
        {
            GridEnabled = enabled;
        }
    }
}
