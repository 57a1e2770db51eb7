namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;

/// <summary>A command without a payload: a payload sent with it is ignored.</summary>
public abstract class ActionCommand : IActionCommand
{
    public virtual void SetPayload(object payload)
    {
    }
}
