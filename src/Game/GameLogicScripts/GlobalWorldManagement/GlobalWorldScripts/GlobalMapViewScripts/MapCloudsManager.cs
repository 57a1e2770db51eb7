using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.MapCameras;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapViewScripts;

/// <summary>One drifting cloud over the map: a pooled point with a size; the map view draws it.</summary>
public sealed class MapCloud
{
    public Vector3 Position { get; set; }

    public float Scale { get; set; } = 1f;

    public bool IsFree { get; set; } = true;
}

/// <summary>
/// Clouds that drift north over the local map: a pool spread over the map at the start, then one new cloud a second
/// at the southern edge; a cloud leaving the bounds goes back to the pool.
/// </summary>
public sealed class MapCloudsManager
{
    private readonly List<MapCloud> clouds = new();
    private readonly Random random;
    private float spawnTimer;

    public MapCloudsManager(Random? random = null)
    {
        this.random = random ?? new Random();
    }

    public float BoundsMargin { get; set; } = 10f;

    public float WindSpeed { get; set; } = 1f;

    public float SpawnTime { get; set; } = 1f;

    public int PoolCount { get; set; } = 10;

    public MapBounds3 CloudBounds { get; private set; }

    public float Radius { get; private set; }

    /// <summary>The near (southern) edge the clouds come in from.</summary>
    public Vector3 Origin { get; private set; }

    public bool IsShown { get; private set; }

    public IReadOnlyList<MapCloud> Clouds => clouds;

    /// <summary>Bounds around the camera's, then the pool spread over the map; hidden.</summary>
    public void Init(MapBounds3 cameraBounds)
    {
        Vector3 min = cameraBounds.Min;
        Vector3 max = cameraBounds.Max;
        float e = BoundsMargin;
        CloudBounds = new MapBounds3(new Vector3(min.X - e, min.Y + 5f, min.Z - e), new Vector3(max.X + e, max.Y - 5f, max.Z + e));
        Vector3 cmin = CloudBounds.Min;
        Vector3 cmax = CloudBounds.Max;
        Radius = Vector2.Distance(new Vector2(cmin.X, cmin.Z), new Vector2(cmax.X, cmax.Z)) * 0.5f;
        var centre = (cmin + cmax) * 0.5f;
        Origin = new Vector3(centre.X, centre.Y, centre.Z - Radius);
        for (int i = 0; i < PoolCount; i++)
        {
            Spawn(spread: true);
        }

        Hide();
    }

    public void Show() => IsShown = true;

    public void Hide() => IsShown = false;

    public void Tick(float dt)
    {
        if (!IsShown)
        {
            return;
        }

        foreach (MapCloud cloud in clouds)
        {
            if (cloud.IsFree)
            {
                continue;
            }

            cloud.Position += new Vector3(0f, 0f, WindSpeed * dt);
            // Only across the map: a cloud's height is set below the bounds on purpose and would free it at once.
            if (cloud.Position.X < CloudBounds.Min.X || cloud.Position.X > CloudBounds.Max.X
                || cloud.Position.Z < CloudBounds.Min.Z || cloud.Position.Z > CloudBounds.Max.Z)
            {
                cloud.IsFree = true;
            }
        }

        spawnTimer += dt;
        if (spawnTimer >= SpawnTime)
        {
            spawnTimer = 0f;
            Spawn(spread: false);
        }
    }

    /// <summary>Takes a free cloud, or makes one while the pool is not full; with neither, nothing.</summary>
    private void Spawn(bool spread)
    {
        MapCloud? cloud = clouds.Find(static c => c.IsFree);
        if (cloud == null)
        {
            if (clouds.Count >= PoolCount)
            {
                return;
            }

            cloud = new MapCloud();
            clouds.Add(cloud);
        }

        cloud.IsFree = false;
        Vector3 point;
        if (spread)
        {
            Vector3 inSphere = new((float)((random.NextDouble() * 2) - 1), (float)((random.NextDouble() * 2) - 1), (float)((random.NextDouble() * 2) - 1));
            point = ((CloudBounds.Min + CloudBounds.Max) * 0.5f) + (Vector3.Normalize(inSphere + new Vector3(1e-4f)) * (float)random.NextDouble() * Radius);
        }
        else
        {
            float side = random.Next(100) >= 50 ? 1f : -1f;
            point = Origin + new Vector3(side * (float)random.NextDouble() * Radius, 0f, (float)random.NextDouble() * Radius);
        }

        point = CloudBounds.Clamp(point);
        cloud.Position = point with { Y = point.Y - (1f + ((float)random.NextDouble() * 9f)) };
        cloud.Scale = 0.2f + ((float)random.NextDouble() * 0.8f);
    }
}
