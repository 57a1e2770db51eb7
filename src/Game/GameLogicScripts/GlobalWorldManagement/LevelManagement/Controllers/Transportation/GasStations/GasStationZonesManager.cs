/*
 * Init gathers the colliders of the level's gas station zones; Tick then passes the elapsed time
 * to CheckZones, which tests the player's position against them each time its countdown runs out.
 * A message is posted only when the answer differs from IsPlayerInside. Init has to run before the
 * ticks, since an empty list answers false everywhere.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// Watches, every three seconds, whether the player is inside one of the level's gas station zones and announces each
/// change on the car events.
/// </summary>
public sealed class GasStationZonesManager : LevelLogicPreplacedController
{
    public const string GasStationZoneModeChangedMessageName = UiCarControlPanel.GasStationZoneModeChangedMessageName;
    public const float CheckInterval = 3f;

    private readonly List<Collider> zones = new();
    /// <summary>
    /// Starts at 1, so the first check comes about a second after ticking begins and later ones
    /// CheckInterval apart.
    /// </summary>
    private float countdown = 1f;

    public bool IsPlayerInside { get; private set; }

    public IReadOnlyList<Collider> Zones => zones;

    public override void Init()
    {
        zones.Clear();
        foreach (GasStationZoneController zone in GameObject.FindObjectsOfType<GasStationZoneController>())
        {
            if (zone.GetComponent<Collider>() is { } collider)
            {
                zones.Add(collider);
            }
        }
    }

    public override void Tick(float deltaTime) => CheckZones(deltaTime);

    public void CheckZones(float deltaTime)
    {
        countdown -= deltaTime;
        if (countdown > 0f)
        {
            return;
        }

        // Restarted before the player test, so a missing player also waits a full interval and
        // leaves IsPlayerInside as it was.
        countdown = CheckInterval;
        if (LevelManager.Instance?.PlayerView is not { } player)
        {
            return;
        }

        bool inside = IsInsideAnyZone(player.Transform.Position);
        if (inside != IsPlayerInside)
        {
            IsPlayerInside = inside;
            EventBus.GetInstance().Post(new EventBusMessage(Topic.CarEvents, GasStationZoneModeChangedMessageName, inside));
        }
    }

    public bool IsInsideAnyZone(System.Numerics.Vector3 position)
    {
        for (int i = 0; i < zones.Count; i++)
        {
            // A zone destroyed after Init stays in the list, so it is skipped before its bounds
            // are read.
            if (!zones[i].IsDestroyed && zones[i].Bounds.Contains(position))
            {
                return true;
            }
        }

        return false;
    }
}
