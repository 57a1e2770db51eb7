using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.TriggerInteraction;

/// <summary>Contacts of the trigger collider on the entity's own object, passed on with the other collider's object.</summary>
public sealed class TriggerInteractionLogicComponent : EntityLogicComponent, ITriggerListener
{
    public const string OnTriggerEnterEvent = "on_trigger_enter";
    public const string OnTriggerExitEvent = "on_trigger_exit";

    public void OnTriggerEnter(Collider other) => SendEvent(OnTriggerEnterEvent, other.GameObject);

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other) => SendEvent(OnTriggerExitEvent, other.GameObject);
}
