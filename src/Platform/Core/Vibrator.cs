namespace Driftisle.Platform;

/// <summary>What makes the device shake: a phone's vibrator, a gamepad's motors.</summary>
public interface IVibrationBackend
{
    bool HasVibrator { get; }

    void Vibrate(long milliseconds);

    /// <summary>Alternating off and on durations, starting with an off one; repeat is the index to loop from, −1 for none.</summary>
    void Vibrate(long[] pattern, int repeat);

    void Cancel();
}

/// <summary>The running engine's vibrator; without a backend (headless, no gamepad) there is none and nothing shakes.</summary>
public static class Vibrator
{
    public static bool HasVibrator => Backend?.HasVibrator == true;

    private static IVibrationBackend? Backend => ServiceTable.Current.Get<Holder>()?.Backend;

    public static void UseBackend(Engine engine, IVibrationBackend? backend) => engine.Services.Set(new Holder(backend));

    public static void Vibrate(long milliseconds) => Backend?.Vibrate(milliseconds);

    public static void Vibrate(long[] pattern, int repeat) => Backend?.Vibrate(pattern, repeat);

    public static void Cancel() => Backend?.Cancel();

    private sealed record Holder(IVibrationBackend? Backend);
}
