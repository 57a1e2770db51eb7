namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.TriggerInteraction;

/// <summary>Contacts of the view part's trigger links, raised on the entity it is attached to at the time.</summary>
public sealed class TriggerInteractionViewComponent : EntityViewComponent
{
    public void RaiseEnter(TriggerContactMessage message) => Entity?.SendEvent(TriggerInteractionPoint.OnOtherColliderEnter, message);

    public void RaiseExit(TriggerContactMessage message) => Entity?.SendEvent(TriggerInteractionPoint.OnOtherColliderExit, message);
}
