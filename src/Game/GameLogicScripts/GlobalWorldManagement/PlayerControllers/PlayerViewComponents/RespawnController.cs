using System.Globalization;
using System.Text;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>
/// The stuck player's way back to the scene's respawn position: at most once every 120 s, never inside a
/// no-construction zone nor in the bunker. The wait is measured on a monotonic clock, so setting the system clock back
/// cannot block it.
/// </summary>
public sealed class RespawnController
{
    public const float WaitSeconds = 120f;
    public const string BUNKER_SCENE_NAME = "Bunker1Scene";
    public const string CANT_RESPAWN_NOTIFICATION_NAME = "cant_respawn_here";
    public const string CANT_RESPAWN_TEXT_KEY = "cant_respawn_here";
    public const string WAIT_NOTIFICATION_NAME = "respawnText";
    public const string WAIT_TEXT_KEY = "respawn_time_info";

    private long? lastAccepted;

    public RespawnController(TimeProvider? clock = null) => Clock = clock ?? TimeProvider.System;

    public PlayerViewController? Player { get; private set; }

    /// <summary>The monotonic clock the wait is measured on.</summary>
    public TimeProvider Clock { get; }

    public void Init(PlayerViewController player) => Player = player;

    /// <summary>Moves the player to the respawn position when allowed here and the wait is over; otherwise tells why
    /// not. A refusal for the place does not start the wait.</summary>
    public bool TryRespawnAtSpawnPoint()
    {
        if (Player == null)
        {
            return false;
        }

        if (IsRefusedHere())
        {
            Notify(CANT_RESPAWN_NOTIFICATION_NAME, Localization.Get(CANT_RESPAWN_TEXT_KEY));
            return false;
        }

        long now = Clock.GetTimestamp();
        double since = lastAccepted is long last ? Clock.GetElapsedTime(last, now).TotalSeconds : double.PositiveInfinity;
        if (since <= WaitSeconds)
        {
            int left = (int)Math.Ceiling(WaitSeconds - since);
            Notify(WAIT_NOTIFICATION_NAME, string.Format(CultureInfo.InvariantCulture, CompositeFormat.Parse(Localization.Get(WAIT_TEXT_KEY)), left));
            return false;
        }

        lastAccepted = now;
        if (Player.GetCurrentControlUnit() is { } unit)
        {
            Player.ExitControlUnit(unit, true);
        }

        Player.MoveToRespawnPosition();
        return true;
    }

    private static bool IsRefusedHere()
    {
        LevelManager? level = LevelManager.Instance;
        if (level?.CurrentScene?.SceneName == BUNKER_SCENE_NAME)
        {
            return true;
        }

        Transform? player = level?.PlayerView?.Transform;
        if (level == null || player == null)
        {
            return false;
        }

        foreach (LevelLogicPreplacedController controller in level.LevelControllers)
        {
            if (controller is INoConstructionZones zones && !zones.IsBuildingAllowed(player.Position))
            {
                return true;
            }
        }

        return false;
    }

    private static void Notify(string name, string text) =>
        EventBus.GetInstance().Post(new EventBusMessage(Topic.NotificationEvents, name, ResourceIncomeNotification.FromText(text)));
}
