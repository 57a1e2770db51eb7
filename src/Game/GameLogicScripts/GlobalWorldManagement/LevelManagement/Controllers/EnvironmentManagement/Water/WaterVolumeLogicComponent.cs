using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Water;

/// <summary>
/// Marks water with a trigger collider on its object: body sensors that enter it are in water, those that leave
/// are not. The surface is the top of the collider. A player under water sees the surface from below: the volume
/// shows its underside mesh instead of the top one.
/// </summary>
public sealed class WaterVolumeLogicComponent : Component, ITriggerListener, IEventBusSubscriber
{
    public const float AboveDensity = 1.05f;
    public const float BelowDensity = 0.25f;

    private bool subscribed;

    public bool FreshWater { get; set; }

    /// <summary>Open sea, which the big-water probe looks for.</summary>
    public bool BigWater { get; set; }

    /// <summary>The surface as seen from above; none when the volume draws no surface of its own.</summary>
    public GameObject? WaterMeshHiQuality { get; set; }

    /// <summary>The surface as seen from below.</summary>
    public GameObject? WaterMeshHiQualityFliped { get; set; }

    /// <summary>The surface's planar reflection, kept off.</summary>
    public Component? ReflectionScript { get; set; }

    /// <summary>The top of its collider's world bounds.</summary>
    public float SurfaceHeight => GetComponent<Collider>() is { } volume ? volume.Bounds.Max.Y : Transform.Position.Y;

    public void OnTriggerEnter(Collider other) => other.GetComponent<WaterSensor>()?.SetInWater(true);

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other) => other.GetComponent<WaterSensor>()?.SetInWater(false);

    /// <summary>Under water the underside shows; in every other state the top.</summary>
    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Topic == Topic.PlayerWaterStateUpdate && message.Payload is PlayerInWaterState state)
        {
            ShowUnderside(state == PlayerInWaterState.UnderWater);
        }
    }

    protected override void Start()
    {
        SetDensity(WaterMeshHiQuality, AboveDensity);
        SetDensity(WaterMeshHiQualityFliped, BelowDensity);
        ShowUnderside(false);
        if (ReflectionScript != null)
        {
            ReflectionScript.Enabled = false;
        }

        if (WaterMeshHiQuality?.GetComponent<MeshRenderer>() is { } above)
        {
            above.Material.SetFloat("_EnableReflections", 0f);
        }

        EventBus.GetInstance().Subscribe(Topic.PlayerWaterStateUpdate, this);
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            EventBus.GetInstance().Unsubscribe(Topic.PlayerWaterStateUpdate, this);
            subscribed = false;
        }
    }

    private static void SetDensity(GameObject? mesh, float density) => mesh?.GetComponent<MeshRenderer>()?.Material.SetFloat("Density", density);

    private void ShowUnderside(bool underside)
    {
        WaterMeshHiQuality?.SetActive(!underside);
        WaterMeshHiQualityFliped?.SetActive(underside);
    }
}
