using Driftisle.CoreScripts.GameSettings;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>Vibration unless the player switched it off; the setting is read at every call. On the desktop the
/// vibrator is a plugged-in gamepad's rumble, and without one nothing happens.</summary>
public static class VibrationHelper
{
    public static bool CanVibrate() => !SettingsManager.GetSettings().DisableVibrate && Vibrator.HasVibrator;

    public static void Vibrate(float seconds) => VibrateMilliseconds(ToMilliseconds(seconds));

    public static void VibrateMilliseconds(long milliseconds)
    {
        if (CanVibrate())
        {
            Vibrator.Vibrate(milliseconds);
        }
    }

    public static void VibratePattern(float[] seconds, int repeat)
    {
        ArgumentNullException.ThrowIfNull(seconds);
        long[] pattern = new long[seconds.Length];
        for (int i = 0; i < seconds.Length; i++)
        {
            pattern[i] = ToMilliseconds(seconds[i]);
        }

        VibratePatternMilliseconds(pattern, repeat);
    }

    public static void VibratePatternMilliseconds(long[] milliseconds, int repeat)
    {
        if (CanVibrate())
        {
            Vibrator.Vibrate(milliseconds, repeat);
        }
    }

    public static void Cancel()
    {
        if (CanVibrate())
        {
            Vibrator.Cancel();
        }
    }

    /// <summary>Truncated toward zero: 0.0015 s is 1 ms.</summary>
    public static long ToMilliseconds(float seconds) => (long)(seconds * 1000.0);
}
