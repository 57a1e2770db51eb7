using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;

/// <summary>At level start a world-item zone either brings back its unpicked items or, once its cooldown in local
/// hours has passed, scatters a new roll over its area.</summary>
public sealed class WorldItemsSpawnZoneLogicComponent : EntityLogicComponent
{
    public WorldItemsSpawnZoneDataComponent? Data { get; private set; }

    public IZoneArea? Area { get; private set; }

    /// <summary>The local clock the cooldown is measured on.</summary>
    public static DateTime LocalNow() => GameTimeController.GetUtcNow().ToLocalTime();

    /// <summary>Fewer seconds than the cooldown since the last spawn.</summary>
    public static bool IsCoolingDown(DateTime spawnTime, float cooldownHours, DateTime now) =>
        (now - spawnTime).TotalSeconds < cooldownHours * 3600.0;

    /// <summary>One try of a spawn-list entry: the chance in percent against a draw in [0, 100].</summary>
    public static bool RollsHit(float chance) => chance >= Random.Shared.NextSingle() * 100f;

    public override void Init() => Data = GetEntity().GetDataComponent<WorldItemsSpawnZoneDataComponent>();

    public override void Restore()
    {
        Area = GetComponent<IZoneArea>() ?? GetComponentInChildren<IZoneArea>();
        if (Data?.SaveModel is not { } save)
        {
            return;
        }

        DateTime now = LocalNow();
        if (IsCoolingDown(Data.SpawnTime, Data.CooldownHours, now))
        {
            foreach (SpawnZoneSlotSave record in save.Placers)
            {
                AddPlacer(new WorldItemPlacer(record, Data.RootObject));
            }

            return;
        }

        Data.SpawnTime = now;
        if (Area == null)
        {
            Debug.LogError("World item spawn zone without an area on " + GetEntity().Name);
        }
        else
        {
            foreach (SerializedWorldItemSpawnType entry in Data.SpawnList)
            {
                for (int i = 0; i < entry.Count; i++)
                {
                    if (RollsHit(entry.Chance))
                    {
                        var record = new ProductSpawnZoneSlotSave { ObjectName = entry.ItemName, Position = Area.GetRandomPoint() };
                        AddPlacer(new WorldItemPlacer(record, Data.RootObject));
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

        foreach (WorldItemPlacer placer in Data.Placers)
        {
            placer.Remove();
        }
    }

    // A zone ends with its level's scene, not by an entity destroy; its placers must not stay on the bus.
    protected override void OnDestroy()
    {
        if (Data == null)
        {
            return;
        }

        foreach (WorldItemPlacer placer in Data.Placers)
        {
            placer.Unsubscribe();
        }
    }

    private void AddPlacer(WorldItemPlacer placer)
    {
        Data!.Placers.Add(placer);
        placer.Register();
    }
}
