using System.Collections;
using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Spawn;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Weather;

/// <summary>
/// The level's weather, on the object that carries the sky: once a game day it rolls the month's rain chance and plays
/// the rain over its window of the day. When a rain has passed, the coast gets its after-storm loot.
/// </summary>
public sealed class WeatherManager : LevelLogicPreplacedController, IEventBusSubscriber
{
    public const string RAIN_ASSET_NAME = "Rain";
    public const string THUNDER_FAR_SOUND_NAME = "thunder_far";
    public const string THUNDER_NEAR_SOUND_NAME = "thunder_near";
    public const float RainHeight = 15f;

    private Routine? lightning;
    private float savedDayLight;
    private float savedCloudBrightness;

    public TimeOfDaySky? Sky { get; private set; }

    /// <summary>The sky's clear-weather light intensities, read at start.</summary>
    public float DayLightIntens { get; private set; }

    public float NightLightIntens { get; private set; }

    public GameObject? RainObject { get; private set; }

    public ParticleSystem? RainParticles { get; private set; }

    public WeatherEvent? CurrentEvent { get; private set; }

    /// <summary>The day of the year the weather was last rolled for.</summary>
    public int RolledDay { get; private set; }

    /// <summary>The delta time of the tick running now.</summary>
    public float FrameDeltaTime { get; private set; }

    public bool IsLightning => lightning is { IsRunning: true };

    internal Random Random { get; set; } = Random.Shared;

    public override void Init()
    {
        Sky = GetComponent<TimeOfDaySky>();
        if (Sky == null)
        {
            Debug.LogError("SkyController not found!");
            return;
        }

        DayLightIntens = Sky.DayLightIntensity;
        NightLightIntens = Sky.NightLightIntensity;
        RainObject = AssetResourcesManager.InstantiateObject(RAIN_ASSET_NAME, GameObject, false);
        RainParticles = RainObject?.GetComponentInChildren<ParticleSystem>(true);
        Sky.CloudBrightness = 1f;
        Sky.CloudCoverage = 0.1f;
        Sky.CloudOpacity = 0.2f;
        Sky.CloudSize = 3f;
        RainObject?.SetActive(false);
        RolledDay = GameTimeController.Instance?.GetDayOfYear() ?? 0;
        RollWeather();
        EventBus.GetInstance().Subscribe(Topic.TimeEvents, this);
    }

    public override void Tick(float deltaTime)
    {
        if (Sky == null)
        {
            return;
        }

        FrameDeltaTime = deltaTime;
        if (CurrentEvent != null)
        {
            if (CurrentEvent.Status == WeatherStatus.Stopped)
            {
                CurrentEvent = null;
            }
            else
            {
                WeatherStatus before = CurrentEvent.Status;
                CurrentEvent.Advance(GameTimeController.Instance?.GetDayFraction() ?? 0f);

                // Only a rain that fell brings the coast its loot; one rolled for a window already past does not.
                if (before == WeatherStatus.Starting && CurrentEvent.Status == WeatherStatus.Stopped)
                {
                    PostAfterStorm();
                }
            }
        }

        if (RainObject != null && LevelManager.Instance?.PlayerView is { } player)
        {
            RainObject.Transform.Position = player.Transform.Position + new Vector3(0f, RainHeight, 0f);
        }
    }

    public override void Unload()
    {
        // Only a rain under way has its sound playing; stopping a silent one would only be logged.
        if (CurrentEvent is RainWeatherEvent { Status: WeatherStatus.Starting })
        {
            SoundManager.Instance?.StopAtmosphere(RainWeatherEvent.RAIN_SOUND_NAME, 0f);
        }

        GameObject.Destroy(RainObject);
        RainObject = null;
        RainParticles = null;
        StopAllRoutines();
        lightning = null;
        EventBus.GetInstance().Unsubscribe(Topic.TimeEvents, this);
    }

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Topic != Topic.TimeEvents || GameTimeController.Instance is not { } clock)
        {
            return;
        }

        int day = clock.GetDayOfYear();
        if (day != RolledDay)
        {
            RolledDay = day;
            RollWeather();
        }
    }

    /// <summary>The day's roll: below the month's rain chance (percent), a rain somewhere between 0.1 and 0.6 of the
    /// day, 30 to 59 game minutes of fade-in and fade-out and two to four hours at full strength.</summary>
    public void RollWeather()
    {
        MonthData? month = GameTimeController.Instance?.GetMonth();
        float draw = (float)(Random.NextDouble() * 100.0);
        if (month == null || draw >= month.RainChance)
        {
            return;
        }

        float start = NextFloat(0.1f, 0.6f);
        float fadeIn = Random.Next(30, 60) / 1440f;
        float hold = Random.Next(120, 240) / 1440f;
        float fadeOut = Random.Next(30, 60) / 1440f;
        CurrentEvent = new RainWeatherEvent(this, start, fadeIn, hold, fadeOut);
    }

    /// <summary>A rain that is at full strength now: its fade-in already lies behind it.</summary>
    public RainWeatherEvent StartRainNow()
    {
        float now = GameTimeController.Instance?.GetDayFraction() ?? 0f;
        float fadeIn = 30f / 1440f;
        var rain = new RainWeatherEvent(this, now - fadeIn, fadeIn, 180f / 1440f, 30f / 1440f);
        CurrentEvent = rain;
        return rain;
    }

    /// <summary>Ends the current weather at once; the next day rolls as usual.</summary>
    public void ClearWeather()
    {
        if (CurrentEvent is { Status: not WeatherStatus.None and not WeatherStatus.Stopped })
        {
            CurrentEvent.End();
        }

        CurrentEvent = null;
        StopLightning();
        if (Sky != null)
        {
            Sky.DayLightIntensity = DayLightIntens;
            Sky.NightLightIntensity = NightLightIntens;
            Sky.CloudBrightness = 1f;
            Sky.CloudCoverage = 0.1f;
            Sky.CloudOpacity = 0.2f;
            Sky.CloudSize = 3f;
        }
    }

    public float NextFloat(float min, float max) => min + ((max - min) * (float)Random.NextDouble());

    public void StartLightning()
    {
        StopLightning();
        lightning = StartRoutine(Lightning());
    }

    /// <summary>Cuts a running flash off; the light it raised is set again by the next strength update.</summary>
    public void StopLightning()
    {
        if (lightning != null)
        {
            StopRoutine(lightning);
            lightning = null;
        }
    }

    private static void PostAfterStorm() =>
        EventBus.GetInstance().Post(new EventBusMessage(Topic.LevelEvents, CoastItemSpawnLogicComponent.AFTER_STORM_EVENT_MESSAGE_NAME, null));

    private IEnumerator Lightning()
    {
        TimeOfDaySky sky = Sky!;
        savedDayLight = sky.DayLightIntensity;
        savedCloudBrightness = sky.CloudBrightness;
        float elapsed = 0f;
        while (elapsed < 0.2f)
        {
            elapsed += GameObject.Engine.Time.DeltaTime;
            sky.DayLightIntensity = sky.CloudBrightness = (elapsed * 1.5f / 0.2f) + 0.4f;
            yield return null;
        }

        while (elapsed > 0f)
        {
            elapsed -= GameObject.Engine.Time.DeltaTime;
            sky.DayLightIntensity = sky.CloudBrightness = (elapsed * 1.5f / 0.2f) + 0.4f;
            yield return null;
        }

        sky.DayLightIntensity = savedDayLight;
        sky.CloudBrightness = savedCloudBrightness;
        string thunder = Random.Next(0, 100) > 50 ? THUNDER_FAR_SOUND_NAME : THUNDER_NEAR_SOUND_NAME;
        yield return new WaitForSeconds(0.6f);
        SoundManager.Instance?.PlayAtmosphereFx(thunder, 0f, 1f, false);
        lightning = null;
    }
}
