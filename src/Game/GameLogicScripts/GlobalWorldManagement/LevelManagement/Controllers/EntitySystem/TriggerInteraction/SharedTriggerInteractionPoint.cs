/*
 * Builds one TriggerContactMessage per contact and sends that same instance to each target under
 * the event names of TriggerInteractionPoint, so a listener handles both kinds of point alike.
 * Stay contacts are ignored.
 */
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.TriggerInteraction;

/// <summary>A trigger collider that reports every contact to several entities, last to first, with one payload.</summary>
public sealed class SharedTriggerInteractionPoint : Component, ITriggerListener
{
    private Collider? ownCollider;

    public string LinkId { get; set; } = string.Empty;

    public List<EntityController>? TargetEntities { get; set; }

    public void OnTriggerEnter(Collider other) => Send(TriggerInteractionPoint.OnOtherColliderEnter, other);

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other) => Send(TriggerInteractionPoint.OnOtherColliderExit, other);

    protected override void Awake()
    {
        ownCollider = GetComponent<Collider>();
        if (TargetEntities == null)
        {
            Debug.LogError("No TargetEntities in SharedTriggerInteractionPoint");
            // An empty list lets Send run its loop zero times until targets are assigned.
            TargetEntities = new List<EntityController>();
        }
    }

    private void Send(string name, Collider other)
    {
        if (ownCollider == null || TargetEntities == null)
        {
            return;
        }

        var message = new TriggerContactMessage(LinkId, ownCollider, other);
        // Counting down lets a handler remove the entity being notified from the list without
        // another one being skipped. Null entries are passed over.
        for (int i = TargetEntities.Count - 1; i >= 0; i--)
        {
            TargetEntities[i]?.SendEvent(name, message);
        }
    }
}
