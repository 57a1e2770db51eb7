using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;

/// <summary>One producer of a resource zone: shown from the pool while its space cell is active, with its remaining
/// contents kept in its record; once harvested out it is never shown again until the zone respawns.</summary>
public sealed class ResourceProducerPlacer : ISpaceClusterMember
{
    // The zones roll nothing within 2 m of the player, so no box needs to shrink below this to clear them.
    private const float MinScaleBesidePlayer = 0.5f;

    private SpaceCluster? cluster;
    private string? shownPrefab;

    public ResourceProducerPlacer(ProductSpawnZoneSlotSave record, GameObject? parent)
    {
        ArgumentNullException.ThrowIfNull(record);
        Record = record;
        Parent = parent;
        IsEmpty = record.IsEmpty;
    }

    public ProductSpawnZoneSlotSave Record { get; }

    public string TemplateKey => Record.ObjectName;

    public GameObject? Parent { get; }

    public bool IsEmpty { get; private set; }

    public ResourceProducer? Shown { get; private set; }

    /// <summary>A fresh record for a newly rolled placer.</summary>
    public static ProductSpawnZoneSlotSave InitSaveRecord(string templateKey, Vector3 position) =>
        new() { ObjectName = templateKey, Position = position, IsEmpty = false };

    public ProductSpawnZoneSlotSave GetSaveRecord()
    {
        if (Shown != null)
        {
            Record.Products = Shown.GetRemainingResources();
        }

        Record.IsEmpty = IsEmpty;
        return Record;
    }

    public void UpdateCluster()
    {
        if (cluster != null && cluster.Contains(Record.Position))
        {
            return;
        }

        cluster?.RemoveMember(this);
        cluster = LevelManager.Instance?.SpaceManager?.GetClusterAt(Record.Position);
        if (cluster == null)
        {
            return;
        }

        cluster.AddMember(this);
        if (!cluster.IsActive)
        {
            Deactivate();
        }
        else if (!IsEmpty && Shown == null)
        {
            Activate();
        }
    }

    public void Activate()
    {
        if (IsEmpty || Shown != null || FactoryManager.GetResourceProducerFactory().FindTemplate(TemplateKey) is not { } template)
        {
            return;
        }

        if (template.DefaultPrefabs.Count == 0)
        {
            Debug.LogError("No object template for producer " + TemplateKey);
            return;
        }

        // The look follows from where the producer stands, so a tree is the same tree each time it is shown, in
        // this game and after a continue; the pool keeps each look apart for the same reason.
        var look = new Random(LookSeed(Record.Position));
        shownPrefab = template.DefaultPrefabs[look.Next(template.DefaultPrefabs.Count)];
        ResourceProducer? producer = LevelManager.Instance?.PoolController?.Pop(shownPrefab) as ResourceProducer;
        if (producer == null)
        {
            producer = AssetResourcesManager.InstantiateObject(shownPrefab, null, false)?.GetComponent<ResourceProducer>();
            if (producer == null)
            {
                return;
            }

            producer.Init();
        }

        Transform transform = producer.GetTransform();
        transform.SetParent(Parent?.Transform, true);
        transform.Position = Record.Position;
        transform.LocalScale = Vector3.One * ScaleClearOfPlayer(producer, 1f + (look.NextSingle() * 0.7f));
        transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, look.Next(-180, 180) * MathF.PI / 180f);
        SitOnSlope(producer);
        Shown = producer;
        producer.SetPlacer(this);
        producer.Setup(Record.Products);
    }

    public void Deactivate()
    {
        if (Shown == null)
        {
            return;
        }

        Record.Products = Shown.GetRemainingResources();
        ResourceProducer producer = Shown;
        Shown = null;
        producer.SetPlacer(null);
        LevelManager.Instance?.PoolController?.Push(shownPrefab ?? TemplateKey, producer, false);
    }

    /// <summary>Harvested out: never shown again until the zone rolls anew; with destroy it vanishes with its effect.</summary>
    public void MarkEmpty(bool destroy)
    {
        IsEmpty = true;
        Record.IsEmpty = true;
        if (destroy)
        {
            Shown?.PlayDestroyEffect();
            Deactivate();
        }
    }

    /// <summary>Leaves its cell; the zone is going.</summary>
    public void Remove()
    {
        Deactivate();
        cluster?.RemoveMember(this);
        cluster = null;
    }

    public void Tick(float deltaTime)
    {
    }

    public Vector3 GetPosition() => Record.Position;

    /// <summary>A seed from the position's bits: the same on every run (string and object hashes are not).</summary>
    private static int LookSeed(Vector3 position) =>
        unchecked((BitConverter.SingleToInt32Bits(position.X) * 73856093) ^ (BitConverter.SingleToInt32Bits(position.Z) * 19349663));

    /// <summary>The scale, or less where the producer stands beside the player: whatever its turn, its box never
    /// grows into the player's capsule.</summary>
    private float ScaleClearOfPlayer(ResourceProducer producer, float scale)
    {
        if (PlayerStand.In(Parent?.Scene) is not Vector3 player || producer.GetComponent<BoxCollider>() is not { } box)
        {
            return scale;
        }

        float halfDiagonal = new Vector2(box.Size.X, box.Size.Z).Length() * 0.5f;
        // A hand's breadth more, for the tilt it is given on a slope.
        float room = PlayerStand.Across(Record.Position, player) - PlayerStand.Radius - 0.15f;
        return halfDiagonal > 0f ? Math.Clamp(room / halfDiagonal, MinScaleBesidePlayer, scale) : scale;
    }

    /// <summary>Tilts the producer along the terrain under its collider and lowers it onto the ground.</summary>
    private static void SitOnSlope(ResourceProducer producer)
    {
        Terrain? terrain = Terrain.Active;
        Collider? collider = producer.GetComponentInChildren<Collider>();
        if (terrain == null || collider == null)
        {
            return;
        }

        Transform transform = producer.GetTransform();
        Bounds bounds = collider.Bounds;
        float minHeight = terrain.SurfacePoint(bounds.Min).Y;
        float maxHeight = terrain.SurfacePoint(bounds.Max).Y;
        var forward = new Vector3(bounds.Max.X - bounds.Min.X, maxHeight - minHeight, bounds.Max.Z - bounds.Min.Z);
        if (forward.LengthSquared() > 1e-6f)
        {
            transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(forward), Vector3.UnitY);
        }

        bounds = collider.Bounds;
        float gap = bounds.Min.Y - terrain.SurfacePoint(bounds.Min).Y;
        if (gap > 0f)
        {
            transform.Position -= new Vector3(0f, gap, 0f);
        }
    }
}
