using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Triggers;

/// <summary>Turns contacts with the trigger collider on the entity's own object into entity events carrying the other
/// collider.</summary>
public sealed class TriggerLogicComponent : EntityLogicComponent, ITriggerListener
{
    public static readonly string OnOtherColliderEnter = "on_other_collider_enter";
    public static readonly string OnOtherColliderExit = "on_other_collider_exit";

    public void OnTriggerEnter(Collider other) => GetEntity().SendEvent(OnOtherColliderEnter, other);

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other) => GetEntity().SendEvent(OnOtherColliderExit, other);
}
