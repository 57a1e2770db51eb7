namespace Driftisle.CoreScripts.GameUtilitiesManagement.GameAnalytics;

/// <summary>Holds the analytics modules (play time, quests, rate-us) and ticks them.</summary>
public sealed class AnalyticsHub
{
    public bool IsInitialized { get; private set; }

    public void Init()
    {
        IsInitialized = true;
    }

    /// <summary>True once a game has started; the play-time module counts from then.</summary>
    public bool IsPlayTimeTracking { get; private set; }

    /// <summary>Called once per started game.</summary>
    public void StartPlayTimeTracking() => IsPlayTimeTracking = true;

    public void Tick(float dt)
    {
    }
}
