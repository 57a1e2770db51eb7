/*
 * Forwards to the clock of whichever engine Engine.Require() returns at each access and keeps no
 * state, so a value read is only a snapshot.
 */
namespace Driftisle.Platform;

/// <summary>Static view of the running engine's clock.</summary>
public static class Time
{
    public static float DeltaTime => Engine.Require().Time.DeltaTime;

    public static float UnscaledDeltaTime => Engine.Require().Time.UnscaledDeltaTime;

    public static float FixedDeltaTime => Engine.Require().Time.FixedDeltaTime;

    public static float TimeSinceStart => Engine.Require().Time.Time;

    /// <summary>
    /// Read from the clock's unscaled time as a double, unlike TimeSinceStart.
    /// </summary>
    public static double RealtimeSinceStartup => Engine.Require().Time.UnscaledTime;

    public static long FrameCount => Engine.Require().Time.FrameCount;

    public static float TimeScale
    {
        get => Engine.Require().Time.TimeScale;
        set => Engine.Require().Time.TimeScale = value;
    }
}
