namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;

/// <summary>A typed button command; its one payload field is overwritten by each send that brings one.</summary>
public interface IActionCommand
{
    void SetPayload(object payload);
}
