namespace Driftisle.CoreScripts.GameUtilitiesManagement.GameAnalytics;

/// <summary>Holds the analytics modules (play time, quests, rate-us) for the whole run and ticks them.</summary>
public sealed class AnalyticsHub
{
    public bool IsInitialized { get; private set; }

    public PlayTimeAnalytics? PlayTime { get; private set; }

    public QuestAnalytics? Quests { get; private set; }

    public RateUsPrompt? RateUs { get; private set; }

    /// <summary>True once a game has started; the play-time module counts from then.</summary>
    public bool IsPlayTimeTracking { get; private set; }

    public void Init()
    {
        AnalyticsService service = AnalyticsService.GetInstance();
        PlayTime = new PlayTimeAnalytics(service);
        PlayTime.Initialize();
        Quests = new QuestAnalytics(service);
        RateUs = new RateUsPrompt(service);
        RateUs.Initialize();
        IsInitialized = true;
    }

    /// <summary>Called at every game start, new or continued.</summary>
    public void StartPlayTimeTracking()
    {
        PlayTime?.StartTracking();
        IsPlayTimeTracking = true;
    }

    public void Tick(float dt)
    {
        PlayTime?.Tick(dt);
        RateUs?.Tick(dt);
    }
}
