using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>A fast car kills the creatures it runs into and takes body damage for each.</summary>
public sealed class VehicleCatchTriggerLogicComponent : EntityLogicComponent, ITriggerListener
{
    public const int KillSpeed = 10;
    public const float DamageDivider = 30f;

    private CarLogicComponent? car;
    private CarBodyDataComponent? body;

    public override void Restore()
    {
        car = GetEntity().GetLogicComponent<CarLogicComponent>();
        body = GetEntity().GetDataComponent<CarBodyDataComponent>();
    }

    public void OnTriggerEnter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Catch(HitableReference.FindHitable(other.GameObject) as IKillable);
    }

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Only at a whole speed of 10 or more, and only a living creature.</summary>
    public bool Catch(IKillable? creature)
    {
        if (creature == null || car == null || car.CurrentSpeed < KillSpeed || !creature.IsAlive())
        {
            return false;
        }

        creature.Kill();
        CarBodyLogicComponent.ApplyDamage(body, creature.GetMaxHealth() / DamageDivider);

        // A car rolling on its own kills too, but only one the player drives counts as his kill.
        if (car.Data?.IsPlayerInside == true && !creature.IsAlive())
        {
            EventBus.GetInstance().Post(new EventBusMessage(Topic.KilledByPlayer, null, creature));
        }

        return true;
    }
}
