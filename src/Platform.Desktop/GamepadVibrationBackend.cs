using Driftisle.Platform;
using Raylib_cs;

namespace Driftisle.Platform.Desktop;

/// <summary>The desktop's vibrator: the rumble motors of the first gamepad, when one is plugged in.</summary>
internal sealed class GamepadVibrationBackend : IVibrationBackend
{
    private const int Gamepad = 0;

    public bool HasVibrator => Raylib.IsGamepadAvailable(Gamepad);

    public void Vibrate(long milliseconds) => Raylib.SetGamepadVibration(Gamepad, 1f, 1f, Math.Max(0, milliseconds) / 1000f);

    /// <summary>The motors take one duration, so a pattern rumbles once for the sum of its on durations.</summary>
    public void Vibrate(long[] pattern, int repeat)
    {
        long on = 0;
        for (int i = 1; i < pattern.Length; i += 2)
        {
            on += Math.Max(0, pattern[i]);
        }

        Vibrate(on);
    }

    public void Cancel() => Raylib.SetGamepadVibration(Gamepad, 0f, 0f, 0f);
}
