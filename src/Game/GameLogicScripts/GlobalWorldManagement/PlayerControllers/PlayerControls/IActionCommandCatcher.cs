namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;

/// <summary>Whoever understands a command: the item in hand, the world interaction.</summary>
public interface IActionCommandCatcher
{
    void Catch(IActionCommand command);
}
