using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>
/// The player's interaction with the world. For now it starts the water detection and the pick-up tracker, as the full
/// interaction will; the probe under the crosshair and the use state come with world interaction.
/// </summary>
public sealed class PlayerViewWorldInteractionComponent : Component
{
    public PlayerViewController? Player { get; private set; }

    public NearbyWorldItemTracker Tracker { get; } = new();

    public PlayerWaterDetectionController? WaterDetection { get; private set; }

    public void Init(PlayerViewController player)
    {
        Player = player;
        WaterDetection = player.GetComponentInChildren<PlayerWaterDetectionController>(true);
        WaterDetection?.Init();
        Tracker.Init(player);
    }

    public NearbyWorldItemTracker GetPickUpTracker() => Tracker;

    public void Tick(float dt) => Tracker.Refresh();

    public void Teardown()
    {
    }
}
