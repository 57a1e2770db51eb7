/*
 * Checks what reaches the device when the game asks for vibration. A recording backend is
 * installed on the booted engine, the helper is called with seconds, and the recorded calls are
 * compared as text. Installing it has to follow the boot, because it is bound to that engine.
 */
using Driftisle.CoreScripts.GameSettings;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;

namespace Driftisle.Tests.Formatters;

/// <summary>Vibration requests reach the vibrator in milliseconds, and none at all with vibration switched off.</summary>
public sealed class VibrationTests
{
    /// <summary>
    /// 0.0015 s is 1.5 ms and arrives as 1, so the fraction is cut; rounding would give 2.
    /// </summary>
    [Theory]
    [InlineData(0.07f, 70L)]
    [InlineData(0.0015f, 1L)]
    public void Seconds_reach_the_vibrator_as_whole_milliseconds(float seconds, long milliseconds)
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        var motor = new RecordingVibrator();
        Vibrator.UseBackend(boot.Engine, motor);
        VibrationHelper.Vibrate(seconds);
        Assert.Equal(new[] { "vibrate " + milliseconds }, motor.Calls);
    }

    [Fact]
    public void A_pattern_passes_through_unchanged_and_switched_off_vibration_reaches_nothing()
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        var motor = new RecordingVibrator();
        Vibrator.UseBackend(boot.Engine, motor);
        // Just the timings are converted to milliseconds; the repeat argument, -1 here, is handed
        // on as it is.
        VibrationHelper.VibratePattern(new[] { 0f, 0.2f, 0.1f, 0.2f }, -1);
        Assert.Equal(new[] { "pattern 0,200,100,200 -1" }, motor.Calls);

        SettingsManager.GetSettings().DisableVibrate = true;
        VibrationHelper.Vibrate(0.07f);
        VibrationHelper.VibratePattern(new[] { 0f, 0.2f }, 0);
        VibrationHelper.Cancel();
        // The one call is the pattern sent before the setting changed. Cancel is held back as
        // well, or "cancel" would have been recorded.
        Assert.Single(motor.Calls);
        Assert.False(VibrationHelper.CanVibrate());
    }

    private sealed class RecordingVibrator : IVibrationBackend
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Reporting a vibrator makes the setting the reason that CanVibrate returns false.
        /// </summary>
        public bool HasVibrator => true;

        public void Vibrate(long milliseconds) => Calls.Add("vibrate " + milliseconds);

        public void Vibrate(long[] pattern, int repeat) => Calls.Add("pattern " + string.Join(",", pattern) + " " + repeat);

        public void Cancel() => Calls.Add("cancel");
    }
}
