/*
 * Wraps each enter or exit contact in a new TriggerContactMessage and sends it to the target
 * entity. Awake must have found a collider on the same object first, and stay contacts are
 * ignored.
 */
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.TriggerInteraction;

/// <summary>A trigger collider that reports every contact to one entity as "on_other_collider_enter" / "…_exit".</summary>
public sealed class TriggerInteractionPoint : Component, ITriggerListener
{
    /// <summary>
    /// SharedTriggerInteractionPoint and TriggerInteractionViewComponent send under these names
    /// too, and TriggerPlacerLogicComponent compares against them, so a changed value must stay
    /// common to them.
    /// </summary>
    public const string OnOtherColliderEnter = "on_other_collider_enter";
    public const string OnOtherColliderExit = "on_other_collider_exit";

    /// <summary>Marks trigger points meant for creatures only.</summary>
    public const string NpcTriggerLinkId = "npc_trigger";

    private Collider? ownCollider;

    public string LinkId { get; set; } = string.Empty;

    public EntityController? TargetEntityController { get; set; }

    /// <summary>
    /// The link id is read when a contact happens, so a new one affects only later messages. A null
    /// entity silences the point.
    /// </summary>
    public void SetTarget(EntityController? entity, string linkId)
    {
        TargetEntityController = entity;
        LinkId = linkId;
    }

    public void OnTriggerEnter(Collider other) => Send(OnOtherColliderEnter, other);

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other) => Send(OnOtherColliderExit, other);

    protected override void Awake() => ownCollider = GetComponent<Collider>();

    private void Send(string name, Collider other)
    {
        if (ownCollider != null)
        {
            TargetEntityController?.SendEvent(name, new TriggerContactMessage(LinkId, ownCollider, other));
        }
    }
}
