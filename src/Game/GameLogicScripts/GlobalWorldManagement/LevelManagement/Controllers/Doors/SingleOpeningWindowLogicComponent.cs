/*
 * Flips a window's saved open flag on each tap and names the message that tells the view which way
 * to slide. On restore, a saved open state is shown through the instant message, which sets the
 * pose without a slide.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>A window whose moving part a tap slides open or shut; windows have no lock.</summary>
public sealed class SingleOpeningWindowLogicComponent : DoorLogicBase<WindowDataComponent>
{
    public const string SingleOpeningWindowOpenMessage = "window_open";
    public const string SingleOpeningWindowInstantOpenMessage = "window_instant_open";
    public const string SingleOpeningWindowCloseMessage = "window_closed";

    public bool IsOpened => IsOpen;

    protected override bool Opened
    {
        get => Data.IsOpened;
        set => Data.IsOpened = value;
    }

    public override void Restore()
    {
        ShowSavedOpen(SingleOpeningWindowInstantOpenMessage);
        // Both arguments are evaluated before Become runs, so they agree: an open window yields
        // false with the closed message, a shut one true with the open message.
        Subscribe(InteractionLogicComponent.PlayerStartInteraction, _ =>
            Become(!Data.IsOpened, Data.IsOpened ? SingleOpeningWindowCloseMessage : SingleOpeningWindowOpenMessage));
    }
}
