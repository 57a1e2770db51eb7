using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Fish;

/// <summary>
/// Scatters fish at underwater points of its area and, when the rod's hook hits the water within 100 m, sends one
/// free fish to it; the fish bites on arrival, after which the zone waits 3 to 5 s before it answers the rod again.
/// </summary>
public sealed class FishSpawnZoneLogicComponent : EntityLogicComponent, IUpdatable, IEventBusSubscriber
{
    public const float CallRange = 100f;

    private readonly List<FishController> hookable = new();
    private bool subscribed;

    public FishSpawnZoneDataComponent? Data { get; private set; }

    public IZoneArea? Area { get; private set; }

    public FishController? CalledFish { get; private set; }

    public float BiteCooldown { get; set; }

    internal Random Random { get; set; } = Random.Shared;

    public override void Init() => Data = GetEntity().GetDataComponent<FishSpawnZoneDataComponent>();

    public override void Restore()
    {
        Area = GetComponent<IZoneArea>() ?? GetComponentInChildren<IZoneArea>();
        if (Data?.SaveModel is { } save)
        {
            DateTime now = WorldItemsSpawnZoneLogicComponent.LocalNow();
            if (WorldItemsSpawnZoneLogicComponent.IsCoolingDown(Data.SpawnTime, Data.CooldownHours, now))
            {
                foreach (SpawnZoneSlotSave record in save.Placers)
                {
                    if (record is LifeFormZoneSave fish)
                    {
                        AddPlacer(new FishPlacer(this, fish));
                    }
                }
            }
            else
            {
                Data.SpawnTime = now;
                Scatter();
                GetEntity().RegisterForSave();
            }
        }

        EventBus.GetInstance().Subscribe(Topic.FishingEvents, this);
        subscribed = true;
        GetEntity().AddUpdatable(this);
    }

    /// <summary>"Amount" attempts, each making a fish with "Chance" percent.</summary>
    public void Scatter()
    {
        if (Data == null)
        {
            return;
        }

        for (int i = 0; i < Data.Amount; i++)
        {
            if (Data.Chance >= Random.NextSingle() * 100f)
            {
                AddPlacer(new FishPlacer(this, GetSwimPoint()));
            }
        }
    }

    public Vector3 GetSwimPoint()
    {
        Vector3 point = Area?.GetRandomPoint() ?? Transform.Position;
        float depth = Data?.Depth ?? 0.5f;
        float below = 0.5f + (Random.NextSingle() * Math.Max(0f, depth - 0.5f));
        return new Vector3(point.X, (Data?.WaterLevel ?? 0f) - below, point.Z);
    }

    public void Tick(float deltaTime) => BiteCooldown = Math.Max(0f, BiteCooldown - deltaTime);

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Topic == Topic.FishingEvents && message.Name == FishingEventNames.FishingRodHitWater && message.Payload is Vector3 point)
        {
            CallFish(point);
        }
    }

    /// <summary>A fish of the zone swims to the hook point, lowered by half a metre; a later hit redirects the same one.</summary>
    public void CallFish(Vector3 point)
    {
        if (BiteCooldown > 0f || Vector3.DistanceSquared(point, Transform.Position) >= CallRange * CallRange)
        {
            return;
        }

        if (CalledFish == null)
        {
            hookable.Clear();
            if (Data != null)
            {
                foreach (FishPlacer placer in Data.Placers)
                {
                    if (placer.CanHook())
                    {
                        hookable.Add(placer.Fish!);
                    }
                }
            }

            if (hookable.Count == 0)
            {
                return;
            }

            CalledFish = hookable[Random.Next(hookable.Count)];
            hookable.Clear();
        }

        CalledFish.MoveAction = FishMoveAction.ToRod;
        CalledFish.Speed = FishController.RodSpeed;
        CalledFish.MoveTo(point - new Vector3(0f, 0.5f, 0f));
    }

    /// <summary>The called fish reached the hook: it bites, and the zone rests for 3 to 5 s.</summary>
    public void Bite(FishController fish)
    {
        ArgumentNullException.ThrowIfNull(fish);
        CalledFish = null;
        BiteCooldown = 3f + (Random.NextSingle() * 2f);
        EventBus.GetInstance().Post(new EventBusMessage(Topic.FishingEvents, FishingEventNames.FishBite, fish));
    }

    public void ForgetCalledFish(FishController fish)
    {
        if (ReferenceEquals(CalledFish, fish))
        {
            CalledFish = null;
        }
    }

    public override void OnEntityDestroyed()
    {
        Unsubscribe();
        if (Data != null)
        {
            foreach (FishPlacer placer in Data.Placers)
            {
                placer.Remove();
            }
        }
    }

    // A zone ends with its level's scene, not by an entity destroy; it must not stay on the bus.
    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (subscribed)
        {
            EventBus.GetInstance().Unsubscribe(Topic.FishingEvents, this);
            subscribed = false;
        }
    }

    private void AddPlacer(FishPlacer placer)
    {
        Data!.Placers.Add(placer);
        placer.Register();
    }
}
