/*
 * Maps the small mode numbers kept per frame to seconds. Lookups accept any number and fall back,
 * while the clamp methods bring a number into its table before it is stored.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;

/// <summary>Seconds a frame shows and the dark pause after it, by mode.</summary>
public static class TickerScreenDurations
{
    /// <summary>
    /// Both fallbacks equal the entry at index 2, which is also TickerScreenFrameData.DefaultMode.
    /// </summary>
    public const float DisplayFallback = 1f;
    public const float DelayFallback = 0.25f;

    private static readonly float[] DisplayValues = [0.25f, 0.5f, 1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 10f];
    private static readonly float[] DelayValues = [0f, 0.05f, 0.25f, 0.5f, 0.75f, 1f, 1.5f, 2f, 3f, 5f];

    public static int MaxDisplayMode => DisplayValues.Length - 1;

    public static int MaxDelayMode => DelayValues.Length - 1;

    /// <summary>
    /// An unknown mode is not clamped here: Display(15) gives 1 second, while ClampDisplay(15)
    /// gives mode 11, which is 10 seconds.
    /// </summary>
    public static float Display(int mode) => mode >= 0 && mode < DisplayValues.Length ? DisplayValues[mode] : DisplayFallback;

    public static float Delay(int mode) => mode >= 0 && mode < DelayValues.Length ? DelayValues[mode] : DelayFallback;

    public static int ClampDisplay(int mode) => Math.Clamp(mode, 0, MaxDisplayMode);

    public static int ClampDelay(int mode) => Math.Clamp(mode, 0, MaxDelayMode);
}
