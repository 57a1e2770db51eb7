/*
 * Times the pause between two frames. Entering records the current frame, and ticks compare the
 * elapsed time with that frame's delay before moving the screen on.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;

/// <summary>The dark pause after a frame; it keeps the frame it follows.</summary>
public sealed class TickerScreenDelayState : TickerScreenState
{
    public TickerScreenDelayState(TickerScreenLogicComponent screen)
        : base(screen)
    {
    }

    public int FrameIndex { get; private set; }

    public TickerScreenFrameData? Frame { get; private set; }

    protected override void OnEnter()
    {
        FrameIndex = Screen.CurrentFrameIndex;
        Frame = Screen.GetFrameData(FrameIndex);
    }

    protected override void OnTick()
    {
        // Frame is the live object, so a delay mode edited during the pause counts from the next
        // tick.
        if (Frame != null && Elapsed >= TickerScreenDurations.Delay(Frame.DelayMode))
        {
            Screen.NextFrame();
        }
    }
}
