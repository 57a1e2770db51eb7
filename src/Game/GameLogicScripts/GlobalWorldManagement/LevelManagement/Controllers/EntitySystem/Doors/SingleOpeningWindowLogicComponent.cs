/*
 * Keeps a window's open flag and flips it on each player tap. Init must find the window data
 * before Restore reads it. Restore announces a window that is already open, then starts listening
 * for taps.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Doors;

/// <summary>A window whose moving part a tap slides open or shut; windows have no lock.</summary>
public sealed class SingleOpeningWindowLogicComponent : EntityLogicComponent
{
    public const string SingleOpeningWindowOpenMessage = "window_open";
    public const string SingleOpeningWindowInstantOpenMessage = "window_instant_open";
    public const string SingleOpeningWindowCloseMessage = "window_closed";

    private WindowDataComponent? data;

    private WindowDataComponent Data => data ?? throw new InvalidOperationException("SingleOpeningWindowLogicComponent on " + Name + " has no WindowDataComponent.");

    public bool IsOpened => Data.IsOpened;

    public override void Init() => data = GetEntity().GetDataComponent<WindowDataComponent>();

    public override void Restore()
    {
        if (Data.IsOpened)
        {
            // The instant message lets a listening view show the open state without playing the
            // slide.
            SendEvent(SingleOpeningWindowInstantOpenMessage);
        }

        Subscribe(InteractionLogicComponent.PlayerStartInteraction, _ =>
        {
            Data.IsOpened = !Data.IsOpened;
            // The flag has already been flipped, so it names the new state: a closed window
            // becomes true and sends the open message.
            SendEvent(Data.IsOpened ? SingleOpeningWindowOpenMessage : SingleOpeningWindowCloseMessage);
        });
    }
}
