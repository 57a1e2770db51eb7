using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.LodSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.TravelerShacks;

/// <summary>
/// A hut with a radio set: the first use switches its radio on for good; from then on it is a destination of fast
/// travel for energy from any other active shack of the level, and the one the player stands at is remembered.
/// </summary>
public sealed class TravelerShackLogicComponent : EntityLogicComponent
{
    public const string TRAVELER_SHACK_ACTIVATED_MESSAGE_NAME = "TRAVELER_SHACK_ACTIVATED";

    private TravelerShackDataComponent? data;

    /// <summary>The shack the player stands at (its view at full detail); none elsewhere, nor once its level is gone.</summary>
    public static TravelerShackLogicComponent? ClosestToPlayer
    {
        get => ServiceTable.Current.Get<ClosestShack>()?.Shack is { IsDestroyed: false } shack ? shack : null;
        private set => ServiceTable.Current.Set(value == null ? null : new ClosestShack(value));
    }

    public bool IsActivated => data?.IsActivated == true;

    public static bool IsClosestShackActivated() => ClosestToPlayer?.IsActivated == true;

    public override void Restore() => data = GetEntity().GetDataComponent<TravelerShackDataComponent>();

    public override void OnEntityEvent(string name, object? payload)
    {
        if (EventNameEquals(name, InteractionLogicComponent.PlayerStartInteraction))
        {
            Activate();
            GlobalWorldController.Instance?.OpenLocalMap();
        }
        else if (EventNameEquals(name, LodLogicComponent.LodStateChangedEvent) && payload is EntityLodState state)
        {
            if (state == EntityLodState.Lod0)
            {
                ClosestToPlayer = this;
            }
            else if (ClosestToPlayer == this)
            {
                ClosestToPlayer = null;
            }
        }
    }

    public override void OnEntityDestroyed()
    {
        if (ClosestToPlayer == this)
        {
            ClosestToPlayer = null;
        }
    }

    /// <summary>Switches the radio on the first time; later calls change nothing and announce nothing.</summary>
    public void Activate()
    {
        if (data == null || data.IsActivated)
        {
            return;
        }

        data.IsActivated = true;
        EntityController entity = GetEntity();
        entity.RegisterForSave();
        entity.SendEvent(TRAVELER_SHACK_ACTIVATED_MESSAGE_NAME, this);
        EventBus.GetInstance().Post(new EventBusMessage(Topic.LevelEvents, TRAVELER_SHACK_ACTIVATED_MESSAGE_NAME, this));
    }

    public Vector3 GetSpawnPosition() => data?.SpawnTransform?.Position ?? GetEntity().Transform.Position;

    /// <summary>Moves the player here for one energy per 100 m; false, with nothing spent, when this shack is off or the
    /// player lacks the energy.</summary>
    public bool TryTravelHere()
    {
        PlayerViewController? player = LevelManager.Instance?.PlayerView;
        if (!IsActivated || player == null)
        {
            return false;
        }

        Vector3 arrival = GetSpawnPosition();
        int cost = TravelCosts.GetTravelerShackCost(player.Transform.Position, arrival);
        if (TravelCosts.GetPlayerEnergy() < cost)
        {
            return false;
        }

        TravelCosts.SpendEnergy(cost);
        player.Transform.Position = arrival;
        Physics.SyncTransforms();
        return true;
    }

    private sealed record ClosestShack(TravelerShackLogicComponent Shack);
}
