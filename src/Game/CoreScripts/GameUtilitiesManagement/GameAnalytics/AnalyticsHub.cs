namespace Driftisle.CoreScripts.GameUtilitiesManagement.GameAnalytics;

/// <summary>Holds the analytics modules (play time, quests, rate-us) and ticks them.</summary>
public sealed class AnalyticsHub
{
    public bool IsInitialized { get; private set; }

    public void Init()
    {
        IsInitialized = true;
    }

    public void Tick(float dt)
    {
    }
}
