using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.SkyBox;

/// <summary>
/// Feeds the world clock's hour to the time-of-day sky on its object every tick; a jump of the clock (its
/// "forced_update") snaps the sky's light instead of easing it.
/// </summary>
public sealed class SkyTimeChangeController : LevelLogicPreplacedController, IEventBusSubscriber
{
    private Color fallbackSkyColor = new(0.72f, 0.82f, 0.9f);

    public TimeOfDaySky? Sky { get; private set; }

    public override void Init()
    {
        Sky = GetComponent<TimeOfDaySky>();
        if (GameObject.Scene is { } scene)
        {
            fallbackSkyColor = scene.Render.FogColor;
        }

        EventBus.GetInstance().Subscribe(Topic.TimeEvents, this);
        ForceUpdate();
    }

    public override void Tick(float deltaTime)
    {
        if (Sky != null)
        {
            Sky.Hour = DayFraction() * 24f;
        }
    }

    public override void Unload() => EventBus.GetInstance().Unsubscribe(Topic.TimeEvents, this);

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Topic == Topic.TimeEvents && message.Name == GameTimeController.FORCED_UPDATE_MESSAGE_NAME)
        {
            ForceUpdate();
        }
    }

    public void ForceUpdate()
    {
        if (Sky != null)
        {
            Sky.Hour = DayFraction() * 24f;
            Sky.Snap();
        }
    }

    /// <summary>The sky's fog colour, which the player's cameras take as the underwater fog.</summary>
    public Color GetSkyColor() => Sky?.FogColor ?? fallbackSkyColor;

    private static float DayFraction() => GameTimeController.Instance?.GetDayFraction() ?? 0.5f;
}
