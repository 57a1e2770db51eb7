using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;

/// <summary>At level start a resource zone brings back its producers with what they had left, or, once its cooldown
/// in local hours has passed, rolls a new set over its box on the terrain: that is how harvested resources regrow.</summary>
public class ResourceProducersSpawnZoneLogicComponent : EntityLogicComponent
{
    /// <summary>No producer is rolled this close (horizontally) to where the player stands, about the half diagonal of
    /// the largest rock plus the player's radius: a tree or a rock grown around the player would wall them in.</summary>
    public const float PlayerClearance = 2f;

    private const int PointTries = 8;

    public ResourceProducersSpawnZoneDataComponent? Data { get; private set; }

    public IZoneArea? Area { get; private set; }

    public override void Init() => Data = GetEntity().GetDataComponent<ResourceProducersSpawnZoneDataComponent>();

    public override void Restore()
    {
        Area = GetComponent<TerrainLevelZone>() ?? GetComponent<IZoneArea>() ?? GetComponentInChildren<IZoneArea>();
        if (Data?.SaveModel is not { } save)
        {
            return;
        }

        DateTime now = WorldItemsSpawnZoneLogicComponent.LocalNow();
        if (WorldItemsSpawnZoneLogicComponent.IsCoolingDown(Data.SpawnTime, Data.CooldownHours, now))
        {
            foreach (SpawnZoneSlotSave record in save.Placers)
            {
                if (record is ProductSpawnZoneSlotSave product)
                {
                    AddPlacer(new ResourceProducerPlacer(product, Data.RootObject));
                }
            }

            return;
        }

        Data.SpawnTime = now;
        if (Area == null && NeedsArea)
        {
            Debug.LogError("Resource spawn zone without an area on " + GetEntity().Name);
        }
        else
        {
            ResourceProducerTemplateTable table = FactoryManager.GetResourceProducerFactory();
            PlayerSight? player = PlayerStand.ViewIn(GameObject.Scene);
            foreach (SerializedResourceProducerSpawnType entry in Data.SpawnList)
            {
                for (int i = 0; i < entry.Count; i++)
                {
                    if (WorldItemsSpawnZoneLogicComponent.RollsHit(entry.Chance) && NextPoint(Area, player) is Vector3 point)
                    {
                        string key = table.GetTemplateKey(entry.ProducerType) ?? string.Empty;
                        AddPlacer(new ResourceProducerPlacer(ResourceProducerPlacer.InitSaveRecord(key, point), Data.RootObject));
                    }
                }
            }
        }

        GetEntity().RegisterForSave();
    }

    public override void OnEntityDestroyed()
    {
        if (Data == null)
        {
            return;
        }

        foreach (ResourceProducerPlacer placer in Data.Placers)
        {
            placer.Remove();
        }
    }

    /// <summary>Whether the zone rolls its points inside an area of its own.</summary>
    protected virtual bool NeedsArea => true;

    /// <summary>Where the next producer of a roll goes; none skips the try.</summary>
    private protected virtual Vector3? NextPoint(IZoneArea? area, PlayerSight? player) => area == null ? null : PointClearOfPlayer(area, player);

    private void AddPlacer(ResourceProducerPlacer placer)
    {
        Data!.Placers.Add(placer);
        placer.UpdateCluster();
    }

    /// <summary>A random point of the area away from the player and out of the view ahead of them; none when every
    /// try lands next to them or in their view.</summary>
    private static Vector3? PointClearOfPlayer(IZoneArea area, PlayerSight? player)
    {
        for (int i = 0; i < PointTries; i++)
        {
            Vector3 point = area.GetRandomPoint();
            if (IsClearOf(point, player))
            {
                return point;
            }
        }

        return null;
    }

    /// <summary>Neither beside the player nor in the view ahead of them.</summary>
    internal static bool IsClearOf(Vector3 point, PlayerSight? player) =>
        player is not PlayerSight view || (PlayerStand.Across(point, view.At) >= PlayerClearance && !view.Covers(point));
}
