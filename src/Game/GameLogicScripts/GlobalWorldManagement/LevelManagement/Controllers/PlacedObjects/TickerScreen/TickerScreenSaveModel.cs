using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;

/// <summary>A screen's saved picture: {"is_turned_on", "pixels", "display_duration_data", "delay_duration_data"};
/// a new record is on, missing arrays read as empty and modes are clamped into their tables.</summary>
[ComponentRecord(TypeKey)]
public sealed class TickerScreenSaveModel : ComponentSaveModel
{
    public const string TypeKey = "ticker_screen";

    public bool IsTurnedOn { get; set; } = true;

    public int[] Pixels { get; private set; } = [];

    public int[] DisplayModes { get; private set; } = [];

    public int[] DelayModes { get; private set; } = [];

    public void SetPixels(int[] pixels) => Pixels = (int[])pixels.Clone();

    public void SetTurnedOn(bool on) => IsTurnedOn = on;

    public void SetFrameData(IReadOnlyList<TickerScreenFrameData> frames)
    {
        DisplayModes = frames.Select(static f => TickerScreenDurations.ClampDisplay(f.DisplayMode)).ToArray();
        DelayModes = frames.Select(static f => TickerScreenDurations.ClampDelay(f.DelayMode)).ToArray();
    }

    public TickerScreenFrameData GetFrameData(int index) => new()
    {
        DisplayMode = index < DisplayModes.Length ? TickerScreenDurations.ClampDisplay(DisplayModes[index]) : TickerScreenFrameData.DefaultMode,
        DelayMode = index < DelayModes.Length ? TickerScreenDurations.ClampDelay(DelayModes[index]) : TickerScreenFrameData.DefaultMode,
    };

    protected override void LoadBody(JsonValue body)
    {
        IsTurnedOn = body.GetBool("is_turned_on", true);
        Pixels = body.GetIntList("pixels").ToArray();
        DisplayModes = body.GetIntList("display_duration_data").ToArray();
        DelayModes = body.GetIntList("delay_duration_data").ToArray();
    }

    protected override JsonValue SaveBody() => JsonValue.NewObject()
        .Add("is_turned_on", IsTurnedOn)
        .Add("pixels", Array(Pixels))
        .Add("display_duration_data", Array(DisplayModes))
        .Add("delay_duration_data", Array(DelayModes));

    private static JsonValue Array(int[] values) => JsonValue.NewArray(values.Select(static v => (JsonValue?)JsonValue.FromInt(v)));
}
