using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Water;

/// <summary>
/// Marks water with a trigger collider on its object: body sensors that enter it are in water, those that leave
/// are not. The surface is the top of the collider.
/// </summary>
public sealed class WaterVolumeLogicComponent : Component, ITriggerListener
{
    public bool FreshWater { get; set; }

    /// <summary>Open sea, which the big-water probe looks for.</summary>
    public bool BigWater { get; set; }

    /// <summary>The top of its collider's world bounds.</summary>
    public float SurfaceHeight => GetComponent<Collider>() is { } volume ? volume.Bounds.Max.Y : Transform.Position.Y;

    public void OnTriggerEnter(Collider other) => other.GetComponent<WaterSensor>()?.SetInWater(true);

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other) => other.GetComponent<WaterSensor>()?.SetInWater(false);
}
