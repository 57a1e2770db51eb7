/*
 * Passes contacts to the view component, which raises them on whatever entity it is attached to at
 * that moment; with no view component set, contacts are dropped.
 */
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.TriggerInteraction;

/// <summary>A trigger collider of a view part, reporting contacts through the part's
/// <see cref="TriggerInteractionViewComponent"/>.</summary>
public sealed class TriggerInteractionViewLink : Component, ITriggerListener
{
    private Collider? ownCollider;

    public string LinkId { get; set; } = string.Empty;

    public TriggerInteractionViewComponent? TargetViewComponent { get; set; }

    public void SetTargetView(TriggerInteractionViewComponent? view) => TargetViewComponent = view;

    public Collider? GetCollider() => ownCollider;

    /// <summary>
    /// Unlike the interaction points, this sends the message even when ownCollider is null, so
    /// receivers must allow for a null PointCollider.
    /// </summary>
    public void OnTriggerEnter(Collider other) => TargetViewComponent?.RaiseEnter(new TriggerContactMessage(LinkId, ownCollider, other));

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other) => TargetViewComponent?.RaiseExit(new TriggerContactMessage(LinkId, ownCollider, other));

    protected override void Awake() => ownCollider = GetComponent<Collider>();
}
