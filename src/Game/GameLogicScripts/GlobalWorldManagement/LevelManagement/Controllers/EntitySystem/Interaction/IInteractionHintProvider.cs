namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>A localisation key describing what an interaction point would do.</summary>
public interface IInteractionHintProvider
{
    bool HasInteractionHint(string linkId);

    string GetInteractionHint(string linkId);
}
