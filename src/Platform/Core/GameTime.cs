namespace Driftisle.Platform;

/// <summary>Frame timing of one engine.</summary>
public sealed class GameTime
{
    /// <summary>Longest frame step; a stall (debugger, slow load) must not fling the simulation forward.</summary>
    public const float MaxDeltaTime = 0.333f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled seconds since start.</summary>
    public float Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = Math.Clamp(unscaledDelta, 0f, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }
}
