/*
 * Sent without a payload when the Use button is let go.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;

public sealed class UseReleasedCommand : ActionCommand
{
}
