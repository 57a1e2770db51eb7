using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>
/// Watches whether the player stands inside a no-construction zone (by the zone's world bounding box, every 3 s) and
/// posts "ConstructionZoneModeChanged" with the new value of <see cref="IsBuildingAllowed"/> when it changes.
/// </summary>
public sealed class NoConstructionZonesManager : LevelLogicPreplacedController, INoConstructionZones
{
    public const string ConstructionZoneModeChangedName = "ConstructionZoneModeChanged";
    public const float TestInterval = 3f;

    private readonly List<Collider> zones = new();
    private PlayerViewController? player;
    private float countdown = 1f;

    public bool IsBuildingAllowed { get; private set; }

    public IReadOnlyList<Collider> Zones => zones;

    public override void Init()
    {
        player = LevelManager.Instance?.PlayerView;
        zones.Clear();
        foreach (NoConstructionZoneController marker in GameObject.FindObjectsOfType<NoConstructionZoneController>())
        {
            if (marker.GetComponent<Collider>() is { } collider)
            {
                zones.Add(collider);
            }
        }
    }

    public override void Tick(float deltaTime)
    {
        countdown -= deltaTime;
        if (countdown > 0f)
        {
            return;
        }

        countdown = TestInterval;
        player ??= LevelManager.Instance?.PlayerView;
        if (player == null)
        {
            return;
        }

        bool allowed = IsAllowedAt(player.Transform.Position);
        if (allowed != IsBuildingAllowed)
        {
            IsBuildingAllowed = allowed;
            EventBus.GetInstance().Post(new EventBusMessage(Topic.ConstructionEvents, ConstructionZoneModeChangedName, allowed));
        }
    }

    /// <summary>The respawn asks at the player's point now, not at the last watch.</summary>
    bool INoConstructionZones.IsBuildingAllowed(System.Numerics.Vector3 position) => IsAllowedAt(position);

    /// <summary>Outside every zone's axis-aligned world box.</summary>
    public bool IsAllowedAt(System.Numerics.Vector3 position)
    {
        foreach (Collider zone in zones)
        {
            if (zone.Bounds.Contains(position))
            {
                return false;
            }
        }

        return true;
    }
}
