using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>
/// The player's interaction with the world. For now it starts the water detection, as the full interaction will;
/// the pick-up tracker, the probe under the crosshair and the use state come with world interaction.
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
    }

    public void Tick(float dt)
    {
    }

    public void Teardown()
    {
    }
}
