namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;

/// <summary>Showing the current frame for its display time, then its pause or straight the next frame.</summary>
public sealed class TickerScreenDisplayState : TickerScreenState
{
    public TickerScreenDisplayState(TickerScreenLogicComponent screen)
        : base(screen)
    {
    }

    protected override void OnTick()
    {
        TickerScreenFrameData frame = Screen.GetFrameData(Screen.CurrentFrameIndex);
        if (Elapsed < TickerScreenDurations.Display(frame.DisplayMode))
        {
            return;
        }

        if (TickerScreenDurations.Delay(frame.DelayMode) < 1e-4f)
        {
            Screen.NextFrame();
        }
        else
        {
            Screen.SetState<TickerScreenDelayState>();
        }
    }
}
