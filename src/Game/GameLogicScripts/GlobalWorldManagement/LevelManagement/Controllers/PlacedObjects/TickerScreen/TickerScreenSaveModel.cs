/*
 * Holds the saved form of a screen, with the modes split into two arrays indexed by frame. The
 * data component pushes changes in through the setters and rebuilds its frames through
 * GetFrameData.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;

/// <summary>A screen's saved picture: {"is_turned_on", "pixels", "display_duration_data", "delay_duration_data"};
/// a new record is on, missing arrays read as empty and modes are clamped into their tables.</summary>
[ComponentRecord(TypeKey)]
public sealed class TickerScreenSaveModel : ComponentSaveModel
{
    public const string TypeKey = "ticker_screen";

    [SaveField("is_turned_on")]
    public bool IsTurnedOn { get; set; } = true;

    [SaveField("pixels")]
    public int[] Pixels { get; private set; } = [];

    [SaveField("display_duration_data")]
    public int[] DisplayModes { get; private set; } = [];

    [SaveField("delay_duration_data")]
    public int[] DelayModes { get; private set; } = [];

    /// <summary>
    /// The copy keeps the record apart from the live array, which is edited in place; edits reach
    /// the record only when this is called again.
    /// </summary>
    public void SetPixels(int[] pixels) => Pixels = (int[])pixels.Clone();

    public void SetTurnedOn(bool on) => IsTurnedOn = on;

    public void SetFrameData(IReadOnlyList<TickerScreenFrameData> frames)
    {
        DisplayModes = frames.Select(static f => TickerScreenDurations.ClampDisplay(f.DisplayMode)).ToArray();
        DelayModes = frames.Select(static f => TickerScreenDurations.ClampDelay(f.DelayMode)).ToArray();
    }

    /// <summary>
    /// Each array is checked on its own. With display modes [5] and no delay modes, frame 0 gets
    /// display 5 and delay 2, and frame 1 gets 2 for both.
    /// </summary>
    public TickerScreenFrameData GetFrameData(int index) => new()
    {
        DisplayMode = index < DisplayModes.Length ? TickerScreenDurations.ClampDisplay(DisplayModes[index]) : TickerScreenFrameData.DefaultMode,
        DelayMode = index < DelayModes.Length ? TickerScreenDurations.ClampDelay(DelayModes[index]) : TickerScreenFrameData.DefaultMode,
    };
}
