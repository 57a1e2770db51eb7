using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.TriggerInteraction;

/// <summary>Payload of a contact event: the point's link id, its own collider and the collider that touched it.</summary>
public sealed class TriggerContactMessage
{
    public TriggerContactMessage(string linkId, Collider? pointCollider, Collider other)
    {
        LinkId = linkId;
        PointCollider = pointCollider;
        Other = other;
    }

    public string LinkId { get; }

    public Collider? PointCollider { get; }

    public Collider Other { get; }
}
