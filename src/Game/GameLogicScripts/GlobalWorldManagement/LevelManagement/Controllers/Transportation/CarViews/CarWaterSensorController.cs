using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Water;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// Tells whether a point of a vehicle is in water: inside a water volume's box whose top lies above the ground
/// under the point. Without terrain any volume around the point counts.
/// </summary>
public class CarWaterSensorController : Component
{
    private readonly List<WaterVolumeLogicComponent> volumes = new();
    private bool ready;

    public bool IsInWater { get; private set; }

    public float WaterLevel { get; private set; }

    public void Init()
    {
        volumes.Clear();
        volumes.AddRange(GameObject.FindObjectsOfType<WaterVolumeLogicComponent>());
        ready = true;
    }

    /// <summary>For sensors set up without a scene search.</summary>
    public void AddVolume(WaterVolumeLogicComponent volume) => volumes.Add(volume);

    public bool Check()
    {
        System.Numerics.Vector3 p = Transform.Position;
        Terrain? terrain = Terrain.Active;
        float ground = terrain != null && terrain.Covers(p) ? terrain.Transform.Position.Y + terrain.SampleHeight(p) : float.NegativeInfinity;
        for (int i = 0; i < volumes.Count; i++)
        {
            WaterVolumeLogicComponent volume = volumes[i];
            if (volume.IsDestroyed || volume.GetComponent<Collider>() is not { } box)
            {
                continue;
            }

            Bounds bounds = box.Bounds;
            if (bounds.Contains(p) && bounds.Max.Y > ground)
            {
                WaterLevel = volume.SurfaceHeight;
                return true;
            }
        }

        WaterLevel = 0f;
        return false;
    }

    protected override void Update()
    {
        if (ready)
        {
            IsInWater = Check();
        }
    }
}
