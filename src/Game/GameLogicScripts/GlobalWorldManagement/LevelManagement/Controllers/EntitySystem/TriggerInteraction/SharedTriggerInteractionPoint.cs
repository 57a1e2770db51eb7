using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.TriggerInteraction;

/// <summary>A trigger collider that reports every contact to several entities, last to first, with one payload.</summary>
public sealed class SharedTriggerInteractionPoint : Component, ITriggerListener
{
    private Collider? ownCollider;

    public string _linkId { get; set; } = string.Empty;

    public List<EntityController>? _targetEntities { get; set; }

    public void OnTriggerEnter(Collider other) => Send(TriggerInteractionPoint.OnOtherColliderEnter, other);

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other) => Send(TriggerInteractionPoint.OnOtherColliderExit, other);

    protected override void Awake()
    {
        ownCollider = GetComponent<Collider>();
        if (_targetEntities == null)
        {
            Debug.LogError("No TargetEntities in SharedTriggerInteractionPoint");
            _targetEntities = new List<EntityController>();
        }
    }

    private void Send(string name, Collider other)
    {
        if (ownCollider == null || _targetEntities == null)
        {
            return;
        }

        var message = new TriggerContactMessage(_linkId, ownCollider, other);
        for (int i = _targetEntities.Count - 1; i >= 0; i--)
        {
            _targetEntities[i]?.SendEvent(name, message);
        }
    }
}
