namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;

/// <summary>One rotation step: true one way, false the other.</summary>
public sealed class PlacementRotateCommand : ActionCommand
{
    public bool Clockwise { get; private set; }

    public override void SetPayload(object payload)
    {
        if (payload is bool clockwise)
        {
            Clockwise = clockwise;
        }
    }
}
